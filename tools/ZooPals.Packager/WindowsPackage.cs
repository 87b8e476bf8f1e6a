namespace ZooPals.Packager;

/// <summary>The Windows package: a folder ZooPals/ with ZooPals.exe and everything beside it, zipped.</summary>
public static class WindowsPackage
{
    public static void Make(PackageNames names, string programFolder, string staging, string archive)
    {
        var top = Path.Combine(staging, names.Title);
        if (Directory.Exists(top)) Directory.Delete(top, recursive: true);
        Directory.CreateDirectory(staging);
        Directory.Move(programFolder, top);
        Archive.WriteZip(top, archive);
    }
}
