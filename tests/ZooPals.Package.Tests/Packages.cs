using System.Diagnostics;
using System.Xml.Linq;

namespace ZooPals.Package.Tests;

/// <summary>
/// The release packages under test: the folder $ZOOPALS_PACKAGES names (test.sh makes them there
/// first), else made here once by the repository's package command into a folder of their own.
/// </summary>
public sealed class Packages : IDisposable
{
    public const string Variable = "ZOOPALS_PACKAGES";
    /// <summary>Why test.sh could not make the packages, when it could not (a full disk, say).</summary>
    public const string ProblemVariable = "ZOOPALS_PACKAGES_PROBLEM";
    private readonly string? _made;

    public Packages()
    {
        Root = RepositoryRoot();
        Version = XDocument.Load(Path.Combine(Root, "src", "ZooPals.Desktop", "ZooPals.Desktop.csproj")).Descendants("Version").Single().Value;
        if (Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } given)
        {
            Folder = given;
            return;
        }
        _made = Folder = Directory.CreateTempSubdirectory("zoopals-packages-").FullName;
        var run = Tools.Run(Path.Combine(Root, "package.sh"), ["--out", Folder], TimeSpan.FromMinutes(20));
        if (run.ExitCode != 0)
            throw new InvalidOperationException(run.Output.Contains("No space left on device", StringComparison.Ordinal)
                ? $"package.sh failed because the disk was full (that is this machine, not the code; free some space and run again):\n{run.Output}"
                : $"package.sh failed:\n{run.Output}");
    }

    public string Root { get; }
    public string Version { get; }
    public string Folder { get; }

    public string Archive(string label, string extension)
    {
        var path = Path.Combine(Folder, $"ZooPals-{Version}-{label}{extension}");
        Assert.True(File.Exists(path), $"{path} was not made: {Environment.GetEnvironmentVariable(ProblemVariable) ?? "see the output of package.sh"}");
        return path;
    }

    /// <summary>The art the game draws, as paths under assets/art: every package must hold all of it.</summary>
    public IReadOnlyList<string> ArtFiles()
    {
        var art = Path.Combine(Root, "assets", "art");
        return [.. Directory.EnumerateFiles(art, "*.svg", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(art, file).Replace('\\', '/'))
            .Where(file => !file.StartsWith("icon/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)];
    }

    public void Dispose()
    {
        if (_made is not null) Directory.Delete(_made, recursive: true);
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "ZooPals.sln"))) return folder.FullName;
        throw new DirectoryNotFoundException("ZooPals.sln was not found above the tests.");
    }
}

[CollectionDefinition(Name)]
public sealed class PackagesCollection : ICollectionFixture<Packages>
{
    public const string Name = "packages";
}

/// <summary>Runs a program and collects what it printed.</summary>
public static class Tools
{
    public readonly record struct Outcome(int ExitCode, string Output);

    /// <summary>Runs it with exactly <paramref name="environment"/> when given (nothing inherited), else with ours.</summary>
    public static Outcome Run(string program, IEnumerable<string> args, TimeSpan limit, IDictionary<string, string>? environment = null,
        Action<Process>? whileRunning = null)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        if (environment is not null)
        {
            start.Environment.Clear();
            foreach (var (name, value) in environment) start.Environment[name] = value;
        }
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} could not be started");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        whileRunning?.Invoke(process);
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} did not end within {limit.TotalSeconds} s:\n{output.Result}{errors.Result}");
        }
        return new Outcome(process.ExitCode, output.Result + errors.Result);
    }

    /// <summary>Fails the test with the tool's own words when it is missing (test.sh installs it).</summary>
    public static string Require(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var path = Path.Combine(folder, name);
            if (File.Exists(path)) return path;
        }
        Assert.Fail($"{name} is not installed: test.sh installs it on Debian and Ubuntu.");
        return name;
    }
}
