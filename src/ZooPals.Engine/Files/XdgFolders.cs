namespace ZooPals.Engine.Files;

/// <summary>A program's folders under the XDG base directories (data for settings, state for logs, cache for art).</summary>
public static class XdgFolders
{
    /// <summary>
    /// "$VARIABLE/&lt;programFolder&gt;" when the variable holds an absolute path (the XDG rules say to
    /// ignore a relative one), otherwise "~/&lt;fallback&gt;/&lt;programFolder&gt;".
    /// </summary>
    public static string Resolve(string variable, string fallbackUnderHome, string programFolder) =>
        Under(Environment.GetEnvironmentVariable(variable), programFolder)
        ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), fallbackUnderHome, programFolder);

    /// <summary>"&lt;baseFolder&gt;/&lt;programFolder&gt;" when a base directory variable's value is an absolute path; null when it is unset or relative.</summary>
    public static string? Under(string? baseFolder, string programFolder) =>
        baseFolder is { Length: > 0 } && Path.IsPathFullyQualified(baseFolder) ? Path.Combine(baseFolder, programFolder) : null;
}
