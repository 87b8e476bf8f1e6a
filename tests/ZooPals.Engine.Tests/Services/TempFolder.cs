namespace ZooPals.Engine.Tests.Services;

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

    /// <summary>Makes a FIFO (named pipe) here; opening one for reading waits for a writer that never comes.</summary>
    public string Fifo(string name)
    {
        var path = File(name);
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
        return path;
    }

    /// <summary>Puts one of the awkward kinds of entry at the path: a link to an endless device, a FIFO, a folder.</summary>
    public string Plant(string name, string kind)
    {
        var path = File(name);
        switch (kind)
        {
            case "fifo": Fifo(name); break;
            case "folder": Directory.CreateDirectory(System.IO.Path.Combine(path, "inside")); break;
            default: System.IO.File.CreateSymbolicLink(path, kind); break;
        }
        return path;
    }

    public void Dispose()
    {
        if (Directory.Exists(Path))
        {
            Directory.Delete(Path, recursive: true);
        }
    }
}
