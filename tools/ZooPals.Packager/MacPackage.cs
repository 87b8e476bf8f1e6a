/*
 * Assembles an application bundle in the staging folder and zips it. Make lays out the folders,
 * moves the published program in and writes the property list that InfoPlist composes. The two
 * must agree: the executable and icon named in the list have to be the files in Contents/MacOS and
 * Contents/Resources. The program folder is moved, not copied, so it is gone from its old place
 * afterwards.
 */
using System.Security;
using ZooPals.Icons;

namespace ZooPals.Packager;

/// <summary>
/// The macOS package: ZooPals.app, the program and everything beside it in Contents/MacOS (where the
/// game looks for its assets), its Info.plist and its icon in Contents/Resources, zipped.
/// </summary>
public static class MacPackage
{
    /// <summary>
    /// Kept without an extension: Make adds .icns for the file, while the property list uses the
    /// bare name.
    /// </summary>
    public const string IconName = "zoopals";

    public static void Make(PackageNames names, string programFolder, string iconFolder, string staging, string archive)
    {
        var bundle = Path.Combine(staging, $"{names.Title}.app");
        // A bundle left by an earlier run would make the move and the icon copy below fail, since
        // neither overwrites.
        if (Directory.Exists(bundle)) Directory.Delete(bundle, recursive: true);
        var contents = Path.Combine(bundle, "Contents");
        Directory.CreateDirectory(Path.Combine(contents, "Resources"));
        // The move needs Contents to exist and MacOS not to; creating Resources above has made
        // Contents along the way.
        Directory.Move(programFolder, Path.Combine(contents, "MacOS"));
        File.Copy(Path.Combine(iconFolder, IconSet.Icns), Path.Combine(contents, "Resources", IconName + ".icns"));
        File.WriteAllText(Path.Combine(contents, "Info.plist"), InfoPlist(names).ReplaceLineEndings("\n"));
        // The first four characters repeat the CFBundlePackageType of the property list.
        File.WriteAllText(Path.Combine(contents, "PkgInfo"), "APPL????");
        Archive.WriteZip(bundle, archive);
    }

    public static string InfoPlist(PackageNames names)
    {
        // Escapes the inserted names, since a bare ampersand in a title would make the XML
        // unreadable.
        string Text(string value) => SecurityElement.Escape(value);
        return $"""
            <?xml version="1.0" encoding="UTF-8"?>
            <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
            <plist version="1.0">
            <dict>
              <key>CFBundleDevelopmentRegion</key>
              <string>en</string>
              <key>CFBundleDisplayName</key>
              <string>{Text(names.Title)}</string>
              <key>CFBundleExecutable</key>
              <string>{Text(names.Title)}</string>
              <key>CFBundleIconFile</key>
              <string>{IconName}</string>
              <key>CFBundleIdentifier</key>
              <string>{Text(names.Identifier)}</string>
              <key>CFBundleInfoDictionaryVersion</key>
              <string>6.0</string>
              <key>CFBundleName</key>
              <string>{Text(names.Title)}</string>
              <key>CFBundlePackageType</key>
              <string>APPL</string>
              <key>CFBundleShortVersionString</key>
              <string>{Text(names.Version)}</string>
              <key>CFBundleVersion</key>
              <string>{Text(names.Version)}</string>
              <key>LSApplicationCategoryType</key>
              <string>public.app-category.kids-games</string>
              <key>LSMinimumSystemVersion</key>
              <string>12.0</string>
              <key>NSHighResolutionCapable</key>
              <true/>
            </dict>
            </plist>

            """;
    }
}
