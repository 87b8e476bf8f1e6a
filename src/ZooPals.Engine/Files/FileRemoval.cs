namespace ZooPals.Engine.Files;

/// <summary>Removing files the game made or no longer trusts, without ever failing the caller.</summary>
public static class FileRemoval
{
    /// <summary>Deletes a file if it is there; a failure is ignored (whatever led here is logged already).</summary>
    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray file is harmless; the caller has reported the failure that matters.
        }
    }

    /// <summary>
    /// Removes whatever stands at the path — a file, a link (not what it points at), a FIFO, or a
    /// whole folder — and says whether the path is free now.
    /// </summary>
    public static bool TryRemoveEntry(string path)
    {
        try
        {
            var entry = new DirectoryInfo(path);
            if (entry.Exists && entry.LinkTarget is null)
            {
                entry.Delete(recursive: true);
            }
            else
            {
                File.Delete(path);
            }
            return !File.Exists(path) && !Directory.Exists(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
