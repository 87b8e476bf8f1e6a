using System.Runtime.InteropServices;

namespace ZooPals.Desktop.Input;

/// <summary>Finds the SDL library that MonoGame ships beside the program (and has loaded already).</summary>
internal static class SdlLibrary
{
    public static bool TryOpen(out nint library) =>
        NativeLibrary.TryLoad(FileName(), typeof(SdlLibrary).Assembly, null, out library);

    private static string FileName() =>
        OperatingSystem.IsWindows() ? "SDL2.dll"
        : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib"
        : "libSDL2-2.0.so.0";
}
