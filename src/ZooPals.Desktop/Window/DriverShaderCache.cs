using System.Runtime.InteropServices;
using ZooPals.Engine.Files;
using ZooPals.Engine.Logging;

namespace ZooPals.Desktop.Window;

/// <summary>
/// The GL driver keeps a shader cache of its own in the user's cache folder, and Mesa's dies with a
/// bus error when that cache cannot grow (a full disk, or a tiny one). Before the window opens, when
/// the folder has little space left, the driver's cache is turned off for this run through the
/// variables the drivers read, with one log line; a variable the user has set is left as it is.
/// </summary>
internal static partial class DriverShaderCache
{
    /// <summary>
    /// Below this much free space the cache is turned off: room for the art cache the game itself may
    /// write during the run (about 300 MB in a 16384-pixel window) on top of what the driver writes.
    /// </summary>
    public const long LowSpaceBytes = 512L * 1024 * 1024;

    /// <summary>Mesa's switch (its older name MESA_GLSL_CACHE_DISABLE is still read, with a warning) and NVIDIA's.</summary>
    private static readonly (string Name, string Off)[] Switches = [("MESA_SHADER_CACHE_DISABLE", "true"), ("__GL_SHADER_DISK_CACHE", "0")];

    /// <summary>Turns the driver's shader cache off for this run when its folder is low on space; logs it once.</summary>
    public static void TurnOffWhenLow(GameLog log)
    {
        var folder = Folder();
        long? free = FreeBytes(folder);
        var turnedOff = Decide(free, Environment.GetEnvironmentVariable);
        foreach (var (name, value) in turnedOff) Set(name, value);
        if (turnedOff.Count > 0)
            log.Warning($"Only {free / (1024 * 1024)} MiB free for the graphics driver's shader cache in {folder}: it is off for this run ({string.Join(", ", turnedOff.Select(v => $"{v.Name}={v.Value}"))}).");
    }

    /// <summary>The variables to set for this much free space (null: it could not be read): none when there is room, or where the user has set one.</summary>
    public static IReadOnlyList<(string Name, string Value)> Decide(long? freeBytes, Func<string, string?> environment)
    {
        if (freeBytes is not { } free || free >= LowSpaceBytes) return [];
        var variables = new List<(string Name, string Value)>();
        foreach (var (name, off) in Switches)
            if (string.IsNullOrEmpty(environment(name))) variables.Add((name, off));
        return variables;
    }

    /// <summary>Where Mesa keeps its cache: MESA_SHADER_CACHE_DIR, else under $XDG_CACHE_HOME (or ~/.cache), beside the game's own art cache.</summary>
    private static string Folder() =>
        Environment.GetEnvironmentVariable("MESA_SHADER_CACHE_DIR") is { Length: > 0 } own && Path.IsPathFullyQualified(own)
            ? own
            : XdgFolders.Resolve("XDG_CACHE_HOME", ".cache", "mesa_shader_cache");

    /// <summary>The space free to this user on the disk that holds the folder (or would, once made); null when it cannot be read.</summary>
    private static long? FreeBytes(string folder)
    {
        try
        {
            var existing = new DirectoryInfo(folder);
            while (existing is { Exists: false }) existing = existing.Parent;
            return existing is null ? null : new DriveInfo(existing.FullName).AvailableFreeSpace;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>For the driver, which reads the process's own environment, not .NET's copy of it (and for child processes).</summary>
    private static void Set(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (!OperatingSystem.IsWindows()) _ = SetEnv(name, value, 1);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
