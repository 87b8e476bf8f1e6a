namespace ZooPals.Engine.Files;

/// <summary>
/// Opens files the game reads or appends to (settings, fetched files, the log, cached art) only
/// when they are regular files. A FIFO never blocks the open, and a device, a folder or a socket
/// in the file's place is refused with <see cref="NotRegularFileException"/>; links are followed
/// to what they point at.
/// </summary>
public static class RegularFile
{
    public static FileStream OpenRead(string path)
    {
        if (!UnixFiles.Available)
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        }
        return Checked(UnixFiles.OpenForReading(path), path, FileAccess.Read);
    }

    /// <summary>Opens for appending, creating the file when it is missing; every write lands at the end.</summary>
    public static FileStream OpenAppend(string path)
    {
        if (!UnixFiles.Available)
        {
            return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        }
        return Checked(UnixFiles.OpenForAppending(path), path, FileAccess.Write);
    }

    /// <summary>The whole file, refused with <see cref="FileTooLargeException"/> as soon as it passes <paramref name="maxBytes"/>.</summary>
    public static byte[] ReadAll(string path, long maxBytes)
    {
        using var file = OpenRead(path);
        var bytes = CappedReader.ReadAllAsync(file, maxBytes, CancellationToken.None).GetAwaiter().GetResult();
        return bytes ?? throw new FileTooLargeException(path, maxBytes);
    }

    private static FileStream Checked(Microsoft.Win32.SafeHandles.SafeFileHandle handle, string path, FileAccess access)
    {
        try
        {
            var kind = UnixFiles.StatusOf(handle).Kind;
            if (kind != UnixFileKind.Regular)
            {
                throw new NotRegularFileException(path, Describe(kind));
            }
            return new FileStream(handle, access, bufferSize: 1);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    internal static string Describe(UnixFileKind kind) => kind switch
    {
        UnixFileKind.Folder => "a folder",
        UnixFileKind.Fifo => "a FIFO",
        UnixFileKind.Device => "a device",
        UnixFileKind.Socket => "a socket",
        UnixFileKind.Link => "a link",
        _ => "an unknown kind of entry",
    };
}

/// <summary>Something other than a regular file stands where a file was expected.</summary>
public sealed class NotRegularFileException(string path, string kind)
    : IOException($"{path} is {kind}, not a regular file");

/// <summary>A file is bigger than the cap its reader allows.</summary>
public sealed class FileTooLargeException(string path, long maxBytes)
    : IOException($"{path} is larger than {maxBytes} bytes");
