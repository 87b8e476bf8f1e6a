namespace ZooPals.Packager;

/// <summary>
/// Publishes the game for one system: self-contained (the runtime pack of that system, so no .NET is
/// needed where it runs), with that system's native libraries from their packages, compiled ahead of
/// time (ReadyToRun) and trimmed; or, with Native AOT (the Linux package: it starts faster and
/// lighter; it cannot be made for Windows or macOS from here), one native program. The build goes into a
/// folder of its own, so a developer's build and the tests are never touched.
/// </summary>
public static class Publisher
{
    public const string DesktopProject = "src/ZooPals.Desktop/ZooPals.Desktop.csproj";

    public static string Version(string root) =>
        Dotnet.Run(root, ["msbuild", DesktopProject, "-getProperty:Version", "-p:Configuration=Release", "-nologo"], capture: true).Trim();

    public static void Publish(string root, Target target, bool nativeAot, string buildFolder, string programFolder)
    {
        if (Directory.Exists(programFolder)) Directory.Delete(programFolder, recursive: true);
        var args = new List<string>
        {
            "publish", DesktopProject, "-c", "Release", "-r", target.RuntimeIdentifier, "--self-contained",
            "--artifacts-path", buildFolder, "-o", programFolder, "-nologo", "-v", "q",
            "-p:PublishTrimmed=true", "-p:DebugType=none",
        };
        args.Add(nativeAot ? "-p:PublishAot=true" : "-p:PublishReadyToRun=true");
        Dotnet.Run(root, args);
        // The native libraries' packages bring their debug symbols (most of the Windows package's size): no player needs them.
        foreach (var symbols in Directory.EnumerateFiles(programFolder, "*.pdb", SearchOption.AllDirectories)) File.Delete(symbols);
    }
}
