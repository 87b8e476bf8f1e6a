using System.Diagnostics;
using System.Reflection;

namespace ZooPals.Desktop.Tests;

/// <summary>Runs the built ZooPals program as a child process and collects what it printed.</summary>
internal static class GameProgram
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    public readonly record struct Outcome(int ExitCode, string Output);

    /// <summary>
    /// The program where its own build put it, in the configuration of these tests, else the copy beside
    /// the tests. The copy can lack what the program needs: its Release build is made for this machine's
    /// runtime and looks for its native libraries beside it, which the copy keeps under runtimes/.
    /// </summary>
    public static string Locate()
    {
        var configuration = typeof(GameProgram).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration ?? "Debug";
        var built = Path.Combine(RepositoryRoot(), "src", "ZooPals.Desktop", "bin", configuration, "net10.0", "ZooPals.dll");
        if (File.Exists(built)) return built;
        var beside = Path.Combine(AppContext.BaseDirectory, "ZooPals.dll");
        if (File.Exists(beside) && File.Exists(Path.ChangeExtension(beside, ".runtimeconfig.json"))) return beside;
        throw new FileNotFoundException($"The ZooPals program was not found in the Desktop project's build output ({built}) nor beside the tests.");
    }

    /// <summary>The checkout the tests were built from: the folder above them that holds ZooPals.sln.</summary>
    public static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "ZooPals.sln"))) return folder.FullName;
        throw new DirectoryNotFoundException("ZooPals.sln was not found above the tests.");
    }

    /// <summary>Runs it with its cache and log folders inside <paramref name="home"/>, so the machine's own stay untouched.</summary>
    public static Outcome Run(string home, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Locate());
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["XDG_CACHE_HOME"] = Path.Combine(home, "cache");
        start.Environment["XDG_STATE_HOME"] = Path.Combine(home, "state");
        start.Environment["XDG_DATA_HOME"] = Path.Combine(home, "data");

        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet could not be started");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"ZooPals did not end within {Limit.TotalMinutes} minutes.");
        }
        return new Outcome(process.ExitCode, output.Result + errors.Result);
    }
}
