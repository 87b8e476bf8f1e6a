using ZooPals.Engine.Files;

namespace ZooPals.Desktop;

/// <summary>The systems the program is packaged for, which keep a user's program files in different places.</summary>
internal enum HostSystem { Linux, Windows, MacOS }

/// <summary>What a folder of the program holds.</summary>
internal enum HostFolderKind { Settings, Log, Cache }

/// <summary>Where the program keeps its files when no folder is given on the command line.</summary>
internal static class HostFolders
{
    /// <summary>The program's own folder under each XDG base directory.</summary>
    public const string Program = "zoopals";

    /// <summary>The program's own folder in the places Windows and macOS keep programs' files.</summary>
    private const string ProgramTitle = "ZooPals";

    /// <summary>Settings: $XDG_DATA_HOME/zoopals, else ~/.local/share/zoopals (Linux), %APPDATA%\ZooPals (Windows), ~/Library/Application Support/ZooPals (macOS).</summary>
    public static string Settings() => Resolve(HostFolderKind.Settings, Current, Environment.GetEnvironmentVariable);

    /// <summary>The log: $XDG_STATE_HOME/zoopals, else ~/.local/state/zoopals, %LOCALAPPDATA%\ZooPals\Logs, ~/Library/Logs/ZooPals.</summary>
    public static string Log() => Resolve(HostFolderKind.Log, Current, Environment.GetEnvironmentVariable);

    /// <summary>The cache: $XDG_CACHE_HOME/zoopals, else ~/.cache/zoopals, %LOCALAPPDATA%\ZooPals\Cache, ~/Library/Caches/ZooPals.</summary>
    public static string Cache() => Resolve(HostFolderKind.Cache, Current, Environment.GetEnvironmentVariable);

    private static HostSystem Current =>
        OperatingSystem.IsWindows() ? HostSystem.Windows : OperatingSystem.IsMacOS() ? HostSystem.MacOS : HostSystem.Linux;

    /// <summary>
    /// An absolute XDG variable wins on every system (whoever sets one means it); without one each system's
    /// own place, so that a parent finds the game's files where that system keeps them.
    /// </summary>
    internal static string Resolve(HostFolderKind kind, HostSystem system, Func<string, string?> environment)
    {
        var (variable, underHome, windowsFolder, macFolder) = kind switch
        {
            HostFolderKind.Settings => ("XDG_DATA_HOME", Path.Combine(".local", "share"), null, "Application Support"),
            HostFolderKind.Log => ("XDG_STATE_HOME", Path.Combine(".local", "state"), "Logs", "Logs"),
            _ => ("XDG_CACHE_HOME", ".cache", "Cache", "Caches"),
        };
        if (XdgFolders.Under(environment(variable), Program) is { } given) return given;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return system switch
        {
            // Settings roam with the user's profile; the log and the cache stay on this computer.
            HostSystem.Windows when windowsFolder is null =>
                Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), ProgramTitle),
            HostSystem.Windows =>
                Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), ProgramTitle, windowsFolder),
            HostSystem.MacOS =>
                Path.Combine(home, "Library", macFolder, ProgramTitle),
            _ => Path.Combine(home, underHome, Program),
        };
    }
}
