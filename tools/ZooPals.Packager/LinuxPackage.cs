using ZooPals.Icons;

namespace ZooPals.Packager;

/// <summary>
/// The Linux package: a folder with the launcher (runs the game from wherever the folder is), the game
/// itself in game/, its freedesktop entry, its icon at the usual sizes, its AppStream metadata (with
/// the version) and install.sh, which puts all of it under ~/.local with no root (and, given
/// --uninstall, takes it away again), written as a .tar.gz.
/// </summary>
public static class LinuxPackage
{
    public const string Launcher = "ZooPals";
    public const string Installer = "install.sh";
    public const string GameFolder = "game";

    public static void Make(PackageNames names, string programFolder, string iconFolder, string staging, string archive)
    {
        var top = Path.Combine(staging, names.FolderName);
        if (Directory.Exists(top)) Directory.Delete(top, recursive: true);
        Directory.CreateDirectory(top);
        Directory.Move(programFolder, Path.Combine(top, GameFolder));

        Write(top, Launcher, LinuxTexts.Launcher(names), program: true);
        Write(top, Installer, LinuxTexts.Installer(names), program: true);
        Write(top, names.DesktopFile, LinuxTexts.DesktopEntry(names), program: false);
        Write(top, names.MetainfoFile, LinuxTexts.Metainfo(names), program: false);
        foreach (int size in IconSizes.Png)
        {
            var icon = Path.Combine(top, "icons", "hicolor", $"{size}x{size}", "apps", $"{names.Identifier}.png");
            Directory.CreateDirectory(Path.GetDirectoryName(icon)!);
            File.Copy(Path.Combine(iconFolder, IconSet.Png(size)), icon);
        }
        Archive.WriteTarGz(top, archive);
    }

    private static void Write(string folder, string name, string text, bool program)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, text.ReplaceLineEndings("\n"));
        if (program) Archive.MarkProgram(path);
    }
}
