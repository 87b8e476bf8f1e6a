using System.Diagnostics;
using System.Runtime.InteropServices;

namespace ZooPals.Packager;

/// <summary>
/// Rasterizes the art for the usual window sizes once, into a folder named as the game looks for it
/// (assets/art-cache), which <see cref="ArtStep"/> then puts into every package: a first start at one
/// of those sizes reads pixels as a second start does, with no art worker and no wait. The pixels are
/// the same on every system, so the program published for this machine makes them; without one
/// among the targets, the game is built for this machine in a folder of its own to make them.
/// </summary>
public static class ShippedArtStep
{
    /// <summary>The default window, and full screen on the most common screen.</summary>
    public const string WindowSizes = "1280x720,1920x1080";
    public const string FolderName = "art-cache";
    private const string BakeOption = "--bake-shipped-art";

    /// <summary>Makes the folder under <paramref name="intermediate"/> and returns it.</summary>
    public static string Make(string root, string intermediate, IReadOnlyDictionary<Target, string> programs)
    {
        var folder = Path.Combine(intermediate, FolderName);
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        var here = programs.FirstOrDefault(program => program.Key.RuntimeIdentifier == RuntimeInformation.RuntimeIdentifier).Value;
        if (here is not null)
        {
            RunProgram(Path.Combine(here, "ZooPals"), folder);
        }
        else
        {
            Dotnet.Run(root, ["run", "--project", Publisher.DesktopProject, "-c", "Release", "--artifacts-path", Path.Combine(intermediate, "build", "art"),
                "-nologo", "-v", "q", "--", BakeOption, folder, WindowSizes]);
        }
        if (!Directory.Exists(folder)) throw new PackagingException($"the shipped art was not made in {folder}");
        return folder;
    }

    private static void RunProgram(string program, string folder)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var arg in new[] { BakeOption, folder, WindowSizes }) start.ArgumentList.Add(arg);
        using var process = Process.Start(start) ?? throw new PackagingException($"{program} could not be started");
        process.WaitForExit();
        if (process.ExitCode != 0) throw new PackagingException($"{program} {BakeOption} failed (exit code {process.ExitCode}).");
    }
}
