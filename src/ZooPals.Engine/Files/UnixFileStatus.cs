using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace ZooPals.Engine.Files;

/// <summary>What kind of entry a path or an open file is, and which file it is (device and inode).</summary>
internal readonly record struct UnixFileStatus(UnixFileKind Kind, ulong Device, ulong Inode);

internal enum UnixFileKind
{
    Regular,
    Folder,
    Fifo,
    Device,
    Socket,
    Link,
    Other,
}

/// <summary>
/// The few Linux calls .NET does not offer: opening without blocking (a FIFO would hang an
/// ordinary open until a writer comes) and asking an open file what kind it is. statx is used
/// because its record has the same layout on every Linux architecture.
/// </summary>
internal static class UnixFiles
{
    private const int ReadOnly = 0, WriteOnly = 1, Create = 0x40, Append = 0x400, NonBlocking = 0x800, CloseOnExec = 0x80000;
    private const int EmptyPath = 0x1000, CurrentFolder = -100;
    private const uint WantTypeAndInode = 0x1 | 0x100;
    private const int StatusSize = 256, ModeOffset = 28, InodeOffset = 32, DeviceMajorOffset = 136, DeviceMinorOffset = 140;

    /// <summary>True where these calls exist (Linux with a C library that has statx); elsewhere callers use the plain .NET calls.</summary>
    public static bool Available { get; } = Probe();

    private static bool Probe()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return statx(CurrentFolder, "/", 0, WantTypeAndInode, new byte[StatusSize]) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    public static SafeFileHandle OpenForReading(string path) => Open(path, ReadOnly | NonBlocking | CloseOnExec);

    public static SafeFileHandle OpenForAppending(string path) =>
        Open(path, WriteOnly | Create | Append | NonBlocking | CloseOnExec);

    public static UnixFileStatus StatusOf(SafeFileHandle file)
    {
        var status = new byte[StatusSize];
        bool added = false;
        try
        {
            file.DangerousAddRef(ref added);
            Check(statx((int)file.DangerousGetHandle(), "", EmptyPath, WantTypeAndInode, status), "the open file");
        }
        finally
        {
            if (added) file.DangerousRelease();
        }
        return Read(status);
    }

    /// <summary>What the path names, links followed; null when nothing is there.</summary>
    public static UnixFileStatus? StatusOf(string path)
    {
        var status = new byte[StatusSize];
        if (statx(CurrentFolder, path, 0, WantTypeAndInode, status) != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            if (error is 2 or 20) return null; // ENOENT, ENOTDIR
            throw Failure(error, path);
        }
        return Read(status);
    }

    private static SafeFileHandle Open(string path, int flags)
    {
        int descriptor = open(path, flags, Convert.ToInt32("644", 8));
        if (descriptor >= 0) return new SafeFileHandle(descriptor, ownsHandle: true);
        int error = Marshal.GetLastPInvokeError();
        // ENXIO: a FIFO with no reader or a socket; EISDIR: a folder opened for writing. Say which.
        if (error is 6 or 21 && StatusOf(path) is { } status) throw new NotRegularFileException(path, RegularFile.Describe(status.Kind));
        throw Failure(error, path);
    }

    private static UnixFileStatus Read(byte[] status)
    {
        int mode = BinaryPrimitives.ReadUInt16LittleEndian(status.AsSpan(ModeOffset));
        var kind = (mode & 0xF000) switch
        {
            0x8000 => UnixFileKind.Regular,
            0x4000 => UnixFileKind.Folder,
            0x1000 => UnixFileKind.Fifo,
            0x2000 or 0x6000 => UnixFileKind.Device,
            0xC000 => UnixFileKind.Socket,
            0xA000 => UnixFileKind.Link,
            _ => UnixFileKind.Other,
        };
        ulong device = ((ulong)BinaryPrimitives.ReadUInt32LittleEndian(status.AsSpan(DeviceMajorOffset)) << 32)
                       | BinaryPrimitives.ReadUInt32LittleEndian(status.AsSpan(DeviceMinorOffset));
        return new UnixFileStatus(kind, device, BinaryPrimitives.ReadUInt64LittleEndian(status.AsSpan(InodeOffset)));
    }

    private static void Check(int result, string what)
    {
        if (result != 0) throw Failure(Marshal.GetLastPInvokeError(), what);
    }

    /// <summary>The exceptions .NET's own file calls throw for the same errors, so callers catch one set.</summary>
    private static Exception Failure(int error, string path) => error switch
    {
        2 => new FileNotFoundException($"Could not find file '{path}'.", path),
        20 => new DirectoryNotFoundException($"Could not find a part of the path '{path}'."),
        13 or 1 => new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
        _ => new IOException($"'{path}': {Marshal.GetPInvokeErrorMessage(error)}"),
    };

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] status);
}
