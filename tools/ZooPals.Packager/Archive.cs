using System.Formats.Tar;
using System.IO.Compression;

namespace ZooPals.Packager;

/// <summary>
/// Writes a folder as a .tar.gz or a .zip whose entries keep which files may be run (0755) and which
/// are data (0644), so a program and its launcher can be started straight after unpacking, the macOS
/// bundle included (the zip's Unix attributes). Entries go in name order, for the same file each time.
/// </summary>
public static class Archive
{
    private const UnixFileMode Program = (UnixFileMode)0b111_101_101;
    private const UnixFileMode Data = (UnixFileMode)0b110_100_100;
    /// <summary>The "regular file" type bits of a Unix mode, which a zip's external attributes carry with it.</summary>
    private const int RegularFile = 0x8000;

    public static void WriteTarGz(string folder, string archive)
    {
        using var file = File.Create(archive);
        using var gzip = new GZipStream(file, CompressionLevel.SmallestSize);
        using var tar = new TarWriter(gzip, TarEntryFormat.Pax);
        var root = Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(folder))!;
        foreach (var directory in Folders(folder))
            tar.WriteEntry(new PaxTarEntry(TarEntryType.Directory, EntryName(root, directory)) { Mode = Program });
        foreach (var path in Files(folder))
        {
            using var content = File.OpenRead(path);
            tar.WriteEntry(new PaxTarEntry(TarEntryType.RegularFile, EntryName(root, path))
            {
                Mode = ModeOf(path),
                DataStream = content,
                ModificationTime = File.GetLastWriteTimeUtc(path),
            });
        }
    }

    public static void WriteZip(string folder, string archive)
    {
        using var file = File.Create(archive);
        using var zip = new ZipArchive(file, ZipArchiveMode.Create);
        var root = Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(folder))!;
        foreach (var path in Files(folder))
        {
            var entry = zip.CreateEntry(EntryName(root, path), CompressionLevel.SmallestSize);
            entry.ExternalAttributes = (RegularFile | (int)ModeOf(path)) << 16;
            entry.LastWriteTime = File.GetLastWriteTime(path);
            using var content = File.OpenRead(path);
            using var stream = entry.Open();
            content.CopyTo(stream);
        }
    }

    /// <summary>A file the owner may run on disk is a program in the package; everything else is data.</summary>
    public static UnixFileMode ModeOf(string path) =>
        !OperatingSystem.IsWindows() && (File.GetUnixFileMode(path) & UnixFileMode.UserExecute) != 0 ? Program : Data;

    public static void MarkProgram(string path)
    {
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, Program);
    }

    private static IEnumerable<string> Folders(string folder) =>
        new[] { folder }.Concat(Directory.EnumerateDirectories(folder, "*", SearchOption.AllDirectories)).Order(StringComparer.Ordinal);

    private static IEnumerable<string> Files(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal);

    private static string EntryName(string root, string path) => Path.GetRelativePath(root, path).Replace('\\', '/');
}
