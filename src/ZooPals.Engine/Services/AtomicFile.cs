namespace ZooPals.Engine.Services;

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
        var temporary = $"{path}.{Environment.ProcessId}-{Guid.NewGuid():N}.tmp";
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
}
