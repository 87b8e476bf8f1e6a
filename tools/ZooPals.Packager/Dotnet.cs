using System.Diagnostics;

namespace ZooPals.Packager;

/// <summary>Runs the dotnet command line (the SDK's own publish does the building).</summary>
public static class Dotnet
{
    /// <summary>The dotnet that runs this tool, else the one on the PATH.</summary>
    private static string Host() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host
        : Environment.ProcessPath is { } self && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self
        : "dotnet";

    /// <summary>Runs it in <paramref name="folder"/>; its output goes to ours, or is returned when <paramref name="capture"/>.</summary>
    public static string Run(string folder, IEnumerable<string> args, bool capture = false)
    {
        var start = new ProcessStartInfo(Host()) { WorkingDirectory = folder, UseShellExecute = false, RedirectStandardOutput = capture };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["DOTNET_CLI_UI_LANGUAGE"] = "en";
        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet could not be started");
        var output = capture ? process.StandardOutput.ReadToEnd() : "";
        process.WaitForExit();
        if (process.ExitCode != 0) throw new PackagingException($"dotnet {string.Join(' ', args)} failed (exit code {process.ExitCode}).");
        return output;
    }
}

/// <summary>A step that cannot go on: said in one line, no stack trace.</summary>
public sealed class PackagingException(string message) : Exception(message);
