using ZooPals.Engine.Files;

namespace ZooPals.Desktop;

/// <summary>Where the program keeps its files when no folder is given on the command line.</summary>
internal static class HostFolders
{
    /// <summary>The program's own folder under each XDG base directory.</summary>
    public const string Program = "zoopals";

    /// <summary>Settings: $XDG_DATA_HOME/zoopals, or ~/.local/share/zoopals.</summary>
    public static string Settings() => XdgFolders.Resolve("XDG_DATA_HOME", Path.Combine(".local", "share"), Program);

    /// <summary>The log: $XDG_STATE_HOME/zoopals, or ~/.local/state/zoopals.</summary>
    public static string Log() => XdgFolders.Resolve("XDG_STATE_HOME", Path.Combine(".local", "state"), Program);
}
