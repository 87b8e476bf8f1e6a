using System.Buffers.Binary;
using System.Reflection.PortableExecutable;

namespace ZooPals.Package.Tests;

/// <summary>What a program or native library file is built for, read from its own headers.</summary>
public static class Binaries
{
    public const int Arm64 = 0x0100000C;
    public const int X64 = 0x01000007;
    private const uint MachO64 = 0xfeedfacf;
    private const uint Fat = 0xcafebabe;
    private const uint CodeSignature = 0x1d;

    /// <summary>A Windows PE file's machine and subsystem, and the resource types at the root of its resource table.</summary>
    public static (Machine Machine, Subsystem Subsystem, IReadOnlyList<int> ResourceTypes) WindowsFile(byte[] file)
    {
        using var reader = new PEReader(new MemoryStream(file));
        var headers = reader.PEHeaders;
        var types = new List<int>();
        var table = headers.PEHeader!.ResourceTableDirectory;
        if (table.Size > 0)
        {
            var root = reader.GetSectionData(table.RelativeVirtualAddress).GetReader();
            root.Offset = 12;
            int named = root.ReadUInt16(), numbered = root.ReadUInt16();
            root.Offset += 8 * named;
            for (int i = 0; i < numbered; i++)
            {
                types.Add((int)root.ReadUInt32());
                root.ReadUInt32();
            }
        }
        return (headers.CoffHeader.Machine, headers.PEHeader.Subsystem, types);
    }

    /// <summary>The CPU types a Mach-O file holds: one for a thin file, each slice's for a universal one.</summary>
    public static IReadOnlyList<int> MacCpuTypes(byte[] file)
    {
        uint magic = BinaryPrimitives.ReadUInt32LittleEndian(file);
        if (magic == MachO64) return [BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(4))];
        if (BinaryPrimitives.ReadUInt32BigEndian(file) != Fat) return [];
        int count = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(4));
        return [.. Enumerable.Range(0, count).Select(i => BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(8 + 20 * i)))];
    }

    /// <summary>Whether a thin 64-bit Mach-O file carries a code signature (Apple silicon runs no program without one).</summary>
    public static bool IsSigned(byte[] file)
    {
        if (BinaryPrimitives.ReadUInt32LittleEndian(file) != MachO64) return false;
        int commands = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(16));
        int at = 32;
        for (int i = 0; i < commands; i++)
        {
            if (BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at)) == CodeSignature) return true;
            at += BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at + 4));
        }
        return false;
    }
}
