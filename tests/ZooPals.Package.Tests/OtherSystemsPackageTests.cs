/*
 * Opens the Windows and macOS archives as zips and checks them from their bytes, without running
 * the programs inside. Each test indexes the entries by full name and pulls files out through
 * Read; Binaries judges the programs and native libraries, and for macOS PlistKeys and IcnsReader
 * cover the bundle's metadata and icon. Both tests end in AssertContent, which compares the
 * package's art with the repository's. The archives come from the Packages fixture shared by the
 * collection.
 */
using System.IO.Compression;
using System.Reflection.PortableExecutable;
using System.Xml.Linq;

namespace ZooPals.Package.Tests;

/// <summary>
/// The Windows and macOS packages cannot be run here: they are opened and checked for the program, the
/// native libraries of their own system, the content and, for macOS, a valid bundle.
/// </summary>
[Collection(PackagesCollection.Name)]
public sealed class OtherSystemsPackageTests(Packages packages)
{
    private const int ResourceIcon = 14;
    private const int ResourceVersion = 16;
    /// <summary>
    /// The execute bits of owner, group and others, octal 111.
    /// </summary>
    private const int Executable = 0b001_001_001;

    [Fact]
    public void The_windows_package_holds_a_windowed_program_with_its_icon_the_windows_natives_and_the_content()
    {
        using var zip = ZipFile.OpenRead(packages.Archive("windows-x64", ".zip"));
        // ToDictionary throws on a repeated key, so an archive with two entries of the same name
        // fails here.
        var files = zip.Entries.ToDictionary(entry => entry.FullName);

        var (machine, subsystem, resources) = Binaries.WindowsFile(Read(files, "ZooPals/ZooPals.exe"));
        Assert.Equal((Machine.Amd64, Subsystem.WindowsGui), (machine, subsystem));
        Assert.Contains(ResourceIcon, resources);
        Assert.Contains(ResourceVersion, resources);
        foreach (var native in new[] { "SDL2.dll", "openal.dll", "libSkiaSharp.dll", "libHarfBuzzSharp.dll", "coreclr.dll", "hostfxr.dll" })
            Assert.Equal(Machine.Amd64, Binaries.WindowsFile(Read(files, "ZooPals/" + native)).Machine);
        Assert.Contains("ZooPals/ZooPals.dll", files.Keys);
        Assert.DoesNotContain(files.Keys, name => name.EndsWith(".pdb", StringComparison.Ordinal) || name.EndsWith(".so", StringComparison.Ordinal) || name.EndsWith(".dylib", StringComparison.Ordinal));
        AssertContent(files, "ZooPals/assets/");
    }

    [Theory]
    [InlineData("macos-arm64", Binaries.Arm64)]
    [InlineData("macos-x64", Binaries.X64)]
    public void The_macos_package_is_a_valid_signed_bundle_with_its_icon_the_natives_of_its_processor_and_the_content(string label, int cpu)
    {
        using var zip = ZipFile.OpenRead(packages.Archive(label, ".zip"));
        var files = zip.Entries.ToDictionary(entry => entry.FullName);
        const string contents = "ZooPals.app/Contents/";

        var plistBytes = Read(files, contents + "Info.plist");
        var plistFile = Path.Combine(Directory.CreateTempSubdirectory("zoopals-plist-").FullName, "Info.plist");
        File.WriteAllBytes(plistFile, plistBytes);
        // Converting to binary makes a real plist parser read the whole file; PlistKeys alone
        // would accept any XML of roughly the right shape.
        var check = Tools.Run(Tools.Require("plistutil"), ["-i", plistFile, "-o", plistFile + ".bin", "-f", "bin"], TimeSpan.FromSeconds(30));
        Assert.True(check.ExitCode == 0 && File.Exists(plistFile + ".bin"), $"plistutil could not read the Info.plist: {check.Output}");
        Directory.Delete(Path.GetDirectoryName(plistFile)!, recursive: true);
        var plist = PlistKeys(plistBytes);

        Assert.Equal("APPL", plist["CFBundlePackageType"]);
        Assert.Equal("com.zoopals.game", plist["CFBundleIdentifier"]);
        Assert.Equal(packages.Version, plist["CFBundleShortVersionString"]);
        // The plist names the program, so a name that doesn't match the file in MacOS fails in
        // Read.
        var program = contents + "MacOS/" + plist["CFBundleExecutable"];
        var programBytes = Read(files, program);
        // Equality with a one-item list demands a program for this processor alone. IsSigned
        // relies on that too, as it answers false for a universal file.
        Assert.Equal([cpu], Binaries.MacCpuTypes(programBytes));
        Assert.True(Binaries.IsSigned(programBytes), "the program carries no code signature");
        // A zip entry made with Unix attributes keeps the file mode in the upper 16 bits. Mode 755
        // masked with 111 gives 111, while 644 gives 0 and fails: the program could not be started
        // once unpacked.
        Assert.Equal(Executable, (files[program].ExternalAttributes >> 16) & Executable);

        var icons = IcnsReader.Read(Read(files, contents + "Resources/" + plist["CFBundleIconFile"] + ".icns"));
        Assert.Contains(icons, icon => icon.Picture.Width == 512);
        Assert.All(icons, icon => Assert.Equal(icon.Picture.Width, icon.Picture.Height));

        // Contains, not equality: a library may be universal, as long as one slice fits this
        // processor.
        foreach (var native in new[] { "libSDL2-2.0.0.dylib", "libopenal.dylib", "libSkiaSharp.dylib", "libHarfBuzzSharp.dylib", "libcoreclr.dylib", "libhostfxr.dylib" })
            Assert.Contains(cpu, Binaries.MacCpuTypes(Read(files, contents + "MacOS/" + native)));
        // && binds tighter than ||, so a .dll is refused only when its path also contains "/lib".
        // The managed assemblies are .dll files on macOS too and must pass.
        Assert.DoesNotContain(files.Keys, name => name.EndsWith(".pdb", StringComparison.Ordinal) || name.EndsWith(".so", StringComparison.Ordinal) || name.EndsWith(".dll", StringComparison.Ordinal) && name.Contains("/lib", StringComparison.Ordinal));
        AssertContent(files, contents + "MacOS/assets/");
    }

    /// <summary>Every SVG the game draws, the shipped promotion document, and the art rasterized for the usual windows are there.</summary>
    private void AssertContent(Dictionary<string, ZipArchiveEntry> files, string assets)
    {
        // The 4 is the length of "art/": "ZooPals/assets/art/a/b.svg" becomes "a/b.svg", the form
        // ArtFiles returns. Both lists are sorted ordinally, so the comparison shows missing and
        // surplus pictures alike.
        var art = files.Keys.Where(name => name.StartsWith(assets + "art/", StringComparison.Ordinal) && name.EndsWith(".svg", StringComparison.Ordinal))
            .Select(name => name[(assets.Length + 4)..]).Order(StringComparer.Ordinal).ToList();
        Assert.Equal(packages.ArtFiles(), art);
        Assert.Contains(assets + "promo/games.plist", files.Keys);
        // Each picture once for a 1280x720 and once for a 1920x1080 window (pixel scales 720/1080 and 1;
        // a picture of little detail goes into the folder of its smaller scale).
        var rasterized = files.Keys.Where(name => name.StartsWith(assets + "art-cache/", StringComparison.Ordinal) && name.EndsWith(".rgba", StringComparison.Ordinal)).ToList();
        // The total is counted over all scale folders, since a picture's two files need not lie in
        // the folders of the two window scales.
        Assert.Equal(2 * art.Count, rasterized.Count);
        foreach (var scale in new[] { "0.666667", "1" })
            Assert.Contains(rasterized, name => name.StartsWith($"{assets}art-cache/{scale}/", StringComparison.Ordinal));
    }

    private static byte[] Read(Dictionary<string, ZipArchiveEntry> files, string name)
    {
        // Fails with the missing entry's name, so callers need no check of their own.
        Assert.True(files.TryGetValue(name, out var entry), $"the package has no {name}");
        using var stream = entry.Open();
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    /// <summary>The string values of the plist's top dictionary, by key.</summary>
    private static Dictionary<string, string> PlistKeys(byte[] plist)
    {
        var dict = XDocument.Load(new MemoryStream(plist)).Root!.Element("dict")!.Elements().ToList();
        var keys = new Dictionary<string, string>();
        // A plist dictionary alternates key and value elements, hence the step of two. Values of
        // other types, such as arrays or booleans, are left out, and looking one up throws.
        for (int i = 0; i + 1 < dict.Count; i += 2)
            if (dict[i].Name == "key" && dict[i + 1].Name == "string") keys[dict[i].Value] = dict[i + 1].Value;
        return keys;
    }
}
