namespace ZooPals.Packager;

public enum TargetSystem
{
    Linux,
    Windows,
    MacOS,
}

/// <summary>One package: the runtime identifier it is published for and the name its file carries.</summary>
public sealed record Target(string RuntimeIdentifier, TargetSystem System, string FileLabel)
{
    public static readonly IReadOnlyList<Target> All =
    [
        new("linux-x64", TargetSystem.Linux, "linux-x64"),
        new("win-x64", TargetSystem.Windows, "windows-x64"),
        new("osx-arm64", TargetSystem.MacOS, "macos-arm64"),
        new("osx-x64", TargetSystem.MacOS, "macos-x64"),
    ];
}
