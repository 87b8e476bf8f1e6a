namespace ZooPals.Engine.Tests;

/// <summary>A fresh folder under the system's temporary folder, removed when the test ends.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "zoopals-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Puts an awkward entry (see <see cref="ZooPals.Tests.Shared.AwkwardEntries"/>) at a name in this folder.</summary>
    public string Plant(string name, string kind) => ZooPals.Tests.Shared.AwkwardEntries.Plant(File(name), kind);

    public void Dispose()
    {
        if (Directory.Exists(Path))
        {
            Directory.Delete(Path, recursive: true);
        }
    }
}
