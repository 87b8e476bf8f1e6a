namespace ZooPals.Engine.Services;

public static class StatePaths
{
    /// <summary>Where the log file goes: $XDG_STATE_HOME/zoopals, or ~/.local/state/zoopals.</summary>
    public static string DefaultLogFolder() => XdgFolders.Resolve("XDG_STATE_HOME", Path.Combine(".local", "state"));
}
