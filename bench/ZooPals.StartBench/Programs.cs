/*
 * Finds the checkout, builds the game and the bare window in it, and hands out the paths of the
 * programs that ChildRun starts. Everything hangs on the root from RepositoryRoot: BuildRelease
 * runs there first unless the builds are to be reused, and Game and Bare then insist that the file
 * exists. GameWithShippedArt works on a finished game only, since it copies that build and runs
 * the copy to add the art.
 */
using System.Diagnostics;

namespace ZooPals.StartBench;

/// <summary>The two programs compared, built in Release from this checkout.</summary>
internal static class Programs
{
    private const string GameProject = "src/ZooPals.Desktop";
    private const string BareProject = "bench/ZooPals.BareWindow";

    public static string RepositoryRoot()
    {
        // The current folder and its parents are tried first, so a bench run from inside another
        // checkout measures that one; the bench's own folder is the fallback.
        foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
            for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
                if (File.Exists(Path.Combine(folder.FullName, "ZooPals.sln"))) return folder.FullName;
        throw new DirectoryNotFoundException("ZooPals.sln was not found above the current folder nor above the bench.");
    }

    public static bool BuildRelease(string root, bool includeGame)
    {
        // With --game the game is not built, but the bare window still is, as the figures are set
        // against it.
        foreach (var project in includeGame ? new[] { GameProject, BareProject } : [BareProject])
        {
            Console.WriteLine($"Building {project} (Release) ...");
            var start = new ProcessStartInfo("dotnet") { WorkingDirectory = root, UseShellExecute = false };
            foreach (var arg in new[] { "build", "-c", "Release", "-nologo", "-v", "q", project }) start.ArgumentList.Add(arg);
            using var build = Process.Start(start)!;
            build.WaitForExit();
            // The first failure ends the loop, and Program then returns 1 before anything is
            // measured.
            if (build.ExitCode != 0)
            {
                Console.Error.WriteLine($"The build of {project} failed.");
                return false;
            }
        }
        return true;
    }

    public static string Game(string root) => Output(root, GameProject, "ZooPals");

    /// <summary>The window size the starts open at, whose art a package ships rasterized.</summary>
    public const string ShippedWindow = "1280x720";

    /// <summary>
    /// The game as a package lays it out: a copy of its build in <paramref name="folder"/>, with the art
    /// rasterized for the window the starts open at shipped beside it.
    /// </summary>
    public static string GameWithShippedArt(string game, string folder)
    {
        var from = Path.GetDirectoryName(game)!;
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(folder, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            // Copy throws on a file that is already there, so the folder has to be a fresh one, as
            // Scratch.NewFolder gives.
            File.Copy(file, to);
        }
        var copy = Path.Combine(folder, Path.GetFileName(game));
        var start = new ProcessStartInfo(copy) { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var arg in new[] { "--bake-shipped-art", Path.Combine(folder, "assets", "art-cache"), ShippedWindow }) start.ArgumentList.Add(arg);
        using var bake = Process.Start(start)!;
        // The output is read to its end before the wait and then dropped: left unread, it could
        // fill the pipe and block the child, and the wait would never end.
        bake.StandardOutput.ReadToEnd();
        bake.WaitForExit();
        if (bake.ExitCode != 0) throw new InvalidOperationException($"Baking the shipped art failed (exit code {bake.ExitCode}).");
        return copy;
    }

    public static string Bare(string root) => Output(root, BareProject, "ZooPals.BareWindow");

    private static string Output(string root, string project, string name)
    {
        // The target framework is part of the path, so moving either project to another one means
        // changing it here too.
        var program = Path.Combine(root, project, "bin", "Release", "net10.0", name);
        if (!File.Exists(program)) throw new FileNotFoundException($"{program} is not built; run without --skip-build.");
        return program;
    }
}
