namespace ZooPals.Packager;

/// <summary>
/// The one step that puts art into a package. The published program brings the SVG art in its
/// assets/ folder (the game project ships it beside every build); each further art folder (say, art
/// drawn ahead of time) is copied into that assets/ folder here, under its own name, for every package.
/// </summary>
public static class ArtStep
{
    public const string ContentFolder = "assets";

    public static void AddTo(string programFolder, IReadOnlyList<string> artFolders)
    {
        var content = Path.Combine(programFolder, ContentFolder);
        if (!Directory.Exists(Path.Combine(content, "art")))
            throw new PackagingException($"the published program has no {ContentFolder}/art folder");
        foreach (var folder in artFolders)
        {
            if (!Directory.Exists(folder)) throw new PackagingException($"the art folder {folder} does not exist");
            CopyFolder(folder, Path.Combine(content, Path.GetFileName(Path.TrimEndingDirectorySeparator(folder))));
        }
    }

    public static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy, overwrite: true);
        }
    }
}
