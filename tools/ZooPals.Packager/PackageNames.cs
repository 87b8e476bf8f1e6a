using ZooPals.Game;

namespace ZooPals.Packager;

/// <summary>The names one package carries: the game's, its identifier, its version and its system.</summary>
public sealed record PackageNames(string Version, Target Target)
{
    public string Title => ZooPalsGame.Title;
    /// <summary>Reverse-DNS, as freedesktop and macOS both want it: the desktop entry, the icon and the bundle are named by it.</summary>
    public string Identifier => ZooPalsGame.ApplicationIdentifier;
    public string FolderName => $"{Title}-{Version}-{Target.FileLabel}";
    public string DesktopFile => $"{Identifier}.desktop";
    public string MetainfoFile => $"{Identifier}.metainfo.xml";

    public string ArchiveName => FolderName + (Target.System == TargetSystem.Linux ? ".tar.gz" : ".zip");
}
