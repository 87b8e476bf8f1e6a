using System.Diagnostics;

namespace ZooPals.StartBench;

/// <summary>The two programs compared, built in Release from this checkout.</summary>
internal static class Programs
{
    private const string GameProject = "src/ZooPals.Desktop";
    private const string BareProject = "bench/ZooPals.BareWindow";

    public static string RepositoryRoot()
    {
        foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
            for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
                if (File.Exists(Path.Combine(folder.FullName, "ZooPals.sln"))) return folder.FullName;
        throw new DirectoryNotFoundException("ZooPals.sln was not found above the current folder nor above the bench.");
    }

    public static bool BuildRelease(string root, bool includeGame)
    {
        foreach (var project in includeGame ? new[] { GameProject, BareProject } : [BareProject])
        {
            Console.WriteLine($"Building {project} (Release) ...");
            var start = new ProcessStartInfo("dotnet") { WorkingDirectory = root, UseShellExecute = false };
            foreach (var arg in new[] { "build", "-c", "Release", "-nologo", "-v", "q", project }) start.ArgumentList.Add(arg);
            using var build = Process.Start(start)!;
            build.WaitForExit();
            if (build.ExitCode != 0)
            {
                Console.Error.WriteLine($"The build of {project} failed.");
                return false;
            }
        }
        return true;
    }

    public static string Game(string root) => Output(root, GameProject, "ZooPals");

    public static string Bare(string root) => Output(root, BareProject, "ZooPals.BareWindow");

    private static string Output(string root, string project, string name)
    {
        var program = Path.Combine(root, project, "bin", "Release", "net10.0", name);
        if (!File.Exists(program)) throw new FileNotFoundException($"{program} is not built; run without --skip-build.");
        return program;
    }
}
