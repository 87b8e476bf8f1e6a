namespace ZooPals.Engine.Files;

/// <summary>A program's folders under the XDG base directories (data for settings, state for logs, cache for art).</summary>
public static class XdgFolders
{
    /// <summary>
    /// "$VARIABLE/&lt;programFolder&gt;" when the variable holds an absolute path (the XDG rules say to
    /// ignore a relative one), otherwise "~/&lt;fallback&gt;/&lt;programFolder&gt;".
    /// </summary>
    public static string Resolve(string variable, string fallbackUnderHome, string programFolder)
    {
        var fromEnvironment = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrEmpty(fromEnvironment) && Path.IsPathFullyQualified(fromEnvironment))
        {
            return Path.Combine(fromEnvironment, programFolder);
        }
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, fallbackUnderHome, programFolder);
    }
}
