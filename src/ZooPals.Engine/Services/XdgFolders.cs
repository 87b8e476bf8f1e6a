namespace ZooPals.Engine.Services;

/// <summary>The game's folders under the XDG base directories (data for settings, state for logs, cache for art).</summary>
public static class XdgFolders
{
    private const string GameFolderName = "zoopals";

    /// <summary>
    /// "$VARIABLE/zoopals" when the variable holds an absolute path (the XDG rules say to ignore a
    /// relative one), otherwise "~/&lt;fallback&gt;/zoopals".
    /// </summary>
    public static string Resolve(string variable, string fallbackUnderHome)
    {
        var fromEnvironment = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrEmpty(fromEnvironment) && Path.IsPathFullyQualified(fromEnvironment))
        {
            return Path.Combine(fromEnvironment, GameFolderName);
        }
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, fallbackUnderHome, GameFolderName);
    }
}
