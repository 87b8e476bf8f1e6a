using System.Diagnostics;

namespace ZooPals.Desktop.Tests;

/// <summary>A tmpfs of a few megabytes mounted at a folder for one test, for a disk that fills at once; needs root.</summary>
internal sealed class SmallDisk : IDisposable
{
    private static readonly Lazy<bool> Mountable = new(Probe);

    private SmallDisk(string path) => Path = path;

    public string Path { get; }

    /// <summary>Whether this process may mount one here (root, with the right to mount: not in every container).</summary>
    public static bool CanMount => Mountable.Value;

    public static SmallDisk Mount(string path, string size)
    {
        Directory.CreateDirectory(path);
        if (!Run("mount", "-t", "tmpfs", "-o", $"size={size}", "tmpfs", path)) throw new InvalidOperationException($"a {size} tmpfs could not be mounted at {path}");
        return new SmallDisk(path);
    }

    /// <summary>Lazily: an art worker that outlives the game may still hold a file there.</summary>
    public void Dispose() => Run("umount", "-l", Path);

    private static bool Probe()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root") return false;
        var probe = Directory.CreateTempSubdirectory("zoopals-small-disk-").FullName;
        try
        {
            if (!Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", probe)) return false;
            Run("umount", probe);
            return true;
        }
        finally
        {
            Directory.Delete(probe);
        }
    }

    private static bool Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        try
        {
            using var process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
