using System.Diagnostics;
using System.Globalization;
using ZooPals.Engine.Logging;

namespace ZooPals.Engine.Files;

/// <summary>
/// Replaces a file as a whole: the new content goes to a temporary file beside it, which is then
/// renamed over it, so a reader (another game too) sees the old file or the new one, never half of
/// one. The temporary name is new for every write and created exclusively: two writers never share
/// one, and a link planted under such a name is never followed.
/// </summary>
public static class AtomicFile
{
    /// <param name="durable">Flush to the disk before the rename, so a crash keeps the old file or the new one.</param>
    /// <exception cref="IOException">Writing or renaming failed; the temporary file is gone and the old file is untouched.</exception>
    public static void Replace(string path, Action<Stream> write, bool durable)
    {
        var temporary = $"{path}.{Environment.ProcessId}-{Guid.NewGuid():N}{TemporaryEnd}";
        try
        {
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                write(file);
                file.Flush(flushToDisk: durable);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            FileRemoval.TryDelete(temporary);
            throw;
        }
    }

    private const string TemporaryEnd = ".tmp";

    /// <summary>A write takes moments: a temporary file this old is left over, whatever program has its number now.</summary>
    private static readonly TimeSpan LeftoverAge = TimeSpan.FromMinutes(10);

    /// <summary>
    /// Removes the temporary files that writes of <paramref name="path"/> left behind when their
    /// program was killed mid-write: those named as <see cref="Replace"/> names them whose program is
    /// no longer running, or which were written long ago. Another program's write under way keeps its
    /// file. Each removal is logged; one that fails is left for a later start.
    /// </summary>
    public static void RemoveLeftovers(string path, GameLog log)
    {
        var prefix = Path.GetFileName(path) + ".";
        try
        {
            foreach (var file in Directory.EnumerateFiles(Path.GetDirectoryName(path)!, prefix + "*" + TemporaryEnd))
            {
                var name = Path.GetFileName(file);
                if (WriterOf(name.AsSpan(prefix.Length, name.Length - prefix.Length - TemporaryEnd.Length)) is not { } writer) continue;
                if (IsRunning(writer) && DateTime.UtcNow - File.GetLastWriteTimeUtc(file) < LeftoverAge) continue;
                if (FileRemoval.TryRemoveEntry(file)) log.Info($"Removed {name}, left by a save that did not finish.");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The folder cannot be listed: the leftovers wait for a later start.
        }
    }

    /// <summary>The process number in "{pid}-{32 hex digits}", or null for a name of another form.</summary>
    private static int? WriterOf(ReadOnlySpan<char> middle)
    {
        int dash = middle.IndexOf('-');
        if (dash < 1 || middle.Length - dash - 1 != 32) return null;
        foreach (var c in middle[(dash + 1)..])
            if (!char.IsAsciiHexDigitLower(c)) return null;
        return int.TryParse(middle[..dash], NumberStyles.None, CultureInfo.InvariantCulture, out int pid) ? pid : null;
    }

    private static bool IsRunning(int pid)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }
}
