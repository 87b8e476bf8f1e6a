using System.Runtime.InteropServices;

namespace ZooPals.Desktop.Window;

/// <summary>
/// Notices when SDL found no screen and quietly fell back to drawing off screen: the game would run
/// with nobody able to see it, so that counts as no window.
/// </summary>
internal static partial class VideoDriver
{
    private static readonly string[] Windowless = ["offscreen", "dummy"];

    /// <summary>Why there is no visible window, or null when there is one (or it cannot be told).</summary>
    public static string? WindowlessReason()
    {
        // Asking for a driver on purpose (SDL_VIDEODRIVER=offscreen for a run with no screen) is respected.
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER"))) return null;
        string? driver;
        try
        {
            driver = Marshal.PtrToStringUTF8(CurrentVideoDriver());
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        return driver is not null && Array.IndexOf(Windowless, driver) >= 0
            ? $"no display could be reached (DISPLAY={Environment.GetEnvironmentVariable("DISPLAY") ?? "unset"}), SDL fell back to its \"{driver}\" video driver"
            : null;
    }

    [LibraryImport("libSDL2-2.0.so.0", EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static partial IntPtr CurrentVideoDriver();
}
