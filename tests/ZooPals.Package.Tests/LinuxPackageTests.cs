using System.Diagnostics;
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace ZooPals.Package.Tests;

/// <summary>
/// The Linux package as a parent gets it: unpacked into a fresh folder and started by its launcher on a
/// machine with no .NET (no dotnet on the PATH, no SDK variables), then installed and uninstalled.
/// </summary>
[Collection(PackagesCollection.Name)]
public sealed class LinuxPackageTests(Packages packages) : IDisposable
{
    private const string Identifier = "com.zoopals.game";
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);
    // A space in the path: the launcher, the installer and the desktop entry must all cope with one.
    private readonly string _scratch = Directory.CreateTempSubdirectory("zoopals package ").FullName;

    public void Dispose() => Directory.Delete(_scratch, recursive: true);

    [Fact]
    public void The_unpacked_launcher_starts_the_game_without_dotnet_draws_the_menu_from_the_shipped_art_and_a_later_scene_at_another_size_with_its_art_worker()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) Assert.Fail("no DISPLAY: test.sh runs the tests under xvfb-run");
        var launcher = Path.Combine(Unpack(), "ZooPals");
        var home = Directory.CreateDirectory(Path.Combine(_scratch, "home")).FullName;
        var environment = BareEnvironment(home);

        var version = Tools.Run(launcher, ["--version"], Limit, environment);
        Assert.Equal($"ZooPals {packages.Version}", version.Output.Trim());

        var menu = Path.Combine(_scratch, "menu.png");
        (int[]? Icon, string Title) window = (null, "");
        var menuRun = Tools.Run(launcher, ["--screenshot", "4", menu, "--ads", "off", "--mute"], Limit, environment,
            whileRunning: game => window = WindowIconAndTitle(game));
        Assert.True(menuRun.ExitCode == 0, $"exit code {menuRun.ExitCode}:\n{menuRun.Output}");
        // The cache was empty, but the package brings the art rasterized for this window: nothing was drawn.
        Assert.DoesNotContain("Art worker started", menuRun.Output);

        var feeding = Path.Combine(_scratch, "feeding.png");
        var feedingRun = Tools.Run(launcher, ["--scene", "6", "--screenshot", "3", feeding, "--ads", "off", "--mute"], Limit, environment);
        Assert.True(feedingRun.ExitCode == 0, $"exit code {feedingRun.ExitCode}:\n{feedingRun.Output}");

        // At a size the package has no art for, the art worker draws it: this same program started again.
        var smaller = Path.Combine(_scratch, "smaller.png");
        var smallerRun = Tools.Run(launcher, ["--size", "1000x600", "--screenshot", "2", smaller, "--ads", "off", "--mute"], Limit, environment);
        Assert.True(smallerRun.ExitCode == 0, $"exit code {smallerRun.ExitCode}:\n{smallerRun.Output}");
        Assert.Contains("Art worker started", smallerRun.Output);
        Assert.DoesNotContain("drawn in this process", smallerRun.Output);
        using (var smallerPicture = Pictures.Load(smaller)) Pictures.AssertDrawn(smallerPicture, "the menu at another size");

        using var menuPicture = Pictures.Load(menu);
        using var feedingPicture = Pictures.Load(feeding);
        Pictures.AssertDrawn(menuPicture, "the menu");
        Pictures.AssertDrawn(feedingPicture, "the feeding round");
        Assert.True(Pictures.MeanDifference(menuPicture, feedingPicture) > 20, "the feeding round looks like the menu");

        // The window is named after the game and shows its own icon (the one the package installs), not the library's.
        Assert.Equal("\"ZooPals\"", window.Title);
        Assert.NotNull(window.Icon);
        using var shown = IconPicture(window.Icon);
        using var ours = Pictures.Load(Path.Combine(_scratch, "unpacked", Top, "icons", "hicolor", $"{shown.Width}x{shown.Height}", "apps", Identifier + ".png"));
        Assert.True(Pictures.MeanDifference(shown, ours) < 3, "the window's icon is not the game's");
    }

    [Fact]
    public void The_installer_puts_the_game_under_local_and_its_uninstall_takes_all_of_it_away()
    {
        var unpacked = Unpack();
        var home = Directory.CreateDirectory(Path.Combine(_scratch, "a home")).FullName;
        var environment = BareEnvironment(home);
        environment["PATH"] = "/usr/local/bin:/usr/bin:/bin";

        var install = Tools.Run(Path.Combine(unpacked, "install.sh"), [], Limit, environment);
        Assert.True(install.ExitCode == 0, install.Output);

        var share = Path.Combine(home, ".local", "share");
        var entry = Path.Combine(share, "applications", Identifier + ".desktop");
        var program = Path.Combine(home, ".local", "lib", "zoopals", "ZooPals");
        Assert.Contains($"Exec=\"{program}\"", File.ReadAllLines(entry));
        foreach (var size in new[] { 16, 24, 32, 48, 64, 128, 256, 512 })
            Assert.True(File.Exists(Path.Combine(share, "icons", "hicolor", $"{size}x{size}", "apps", Identifier + ".png")), $"no {size} px icon");
        Assert.True(File.Exists(Path.Combine(share, "metainfo", Identifier + ".metainfo.xml")));
        var validation = Tools.Run(Tools.Require("desktop-file-validate"), [entry], Limit);
        Assert.True(validation.ExitCode == 0 && validation.Output.Trim().Length == 0, validation.Output);

        // The link in ~/.local/bin runs the installed launcher, which finds the game beside itself; the unpacked folder can go.
        Directory.Delete(unpacked, recursive: true);
        var version = Tools.Run(Path.Combine(home, ".local", "bin", "zoopals"), ["--version"], Limit, environment);
        Assert.Equal($"ZooPals {packages.Version}", version.Output.Trim());

        var uninstall = Tools.Run(Path.Combine(home, ".local", "lib", "zoopals", "install.sh"), ["--uninstall"], Limit, environment);
        Assert.True(uninstall.ExitCode == 0, uninstall.Output);
        // Folders may stay (~/.local/share is not the game's); no file or link of it does.
        Assert.DoesNotContain(Directory.EnumerateFileSystemEntries(home, "*", SearchOption.AllDirectories),
            path => !Directory.Exists(path) || File.GetAttributes(path).HasFlag(FileAttributes.ReparsePoint));
    }

    [Fact]
    public void The_desktop_entry_is_valid_and_the_metadata_carries_the_version()
    {
        var unpacked = Unpack();

        var validation = Tools.Run(Tools.Require("desktop-file-validate"), [Path.Combine(unpacked, Identifier + ".desktop")], Limit);
        Assert.True(validation.ExitCode == 0 && validation.Output.Trim().Length == 0, validation.Output);
        var metainfo = XDocument.Load(Path.Combine(unpacked, Identifier + ".metainfo.xml"));
        Assert.Equal(Identifier, metainfo.Root!.Element("id")!.Value);
        Assert.Equal(packages.Version, metainfo.Descendants("release").Single().Attribute("version")!.Value);
        Assert.Equal(Identifier + ".desktop", metainfo.Root.Element("launchable")!.Value);
    }

    private string Top => $"ZooPals-{packages.Version}-linux-x64";

    /// <summary>Unpacks the archive with the system's tar into a fresh folder; the package's own folder.</summary>
    private string Unpack()
    {
        var into = Directory.CreateDirectory(Path.Combine(_scratch, "unpacked")).FullName;
        var tar = Tools.Run("tar", ["-xzf", packages.Archive("linux-x64", ".tar.gz"), "-C", into], Limit);
        Assert.True(tar.ExitCode == 0, tar.Output);
        Assert.Equal([Top], Directory.EnumerateFileSystemEntries(into).Select(Path.GetFileName));
        return Path.Combine(into, Top);
    }

    /// <summary>
    /// Only what a desktop session gives a program: a home, the display, and a PATH of a folder that
    /// holds the few system tools the launcher and the game call (no dotnet, no DOTNET_ variables).
    /// </summary>
    private Dictionary<string, string> BareEnvironment(string home)
    {
        var tools = Directory.CreateDirectory(Path.Combine(_scratch, "bin")).FullName;
        foreach (var tool in new[] { "sh", "dirname", "readlink", "fc-match" })
        {
            var link = Path.Combine(tools, tool);
            if (!File.Exists(link)) File.CreateSymbolicLink(link, Tools.Require(tool));
        }
        var environment = new Dictionary<string, string> { ["HOME"] = home, ["PATH"] = tools };
        foreach (var name in new[] { "DISPLAY", "XAUTHORITY" })
            if (Environment.GetEnvironmentVariable(name) is { } value) environment[name] = value;
        return environment;
    }

    /// <summary>Waits for the game's window and reads its icon (_NET_WM_ICON: width, height, then ARGB pixels) and title.</summary>
    private static (int[]? Icon, string Title) WindowIconAndTitle(Process game)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(30) && !game.HasExited)
        {
            var search = Tools.Run(Tools.Require("xdotool"), ["search", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)], Limit);
            foreach (var window in search.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                var icon = Property(window, "32c", "_NET_WM_ICON").Split(',', StringSplitOptions.TrimEntries);
                if (icon.Length > 2 && icon.All(number => uint.TryParse(number, CultureInfo.InvariantCulture, out _)))
                    return ([.. icon.Select(number => unchecked((int)uint.Parse(number, CultureInfo.InvariantCulture)))], Property(window, "8u", "_NET_WM_NAME"));
            }
            Thread.Sleep(200);
        }
        return (null, "");
    }

    /// <summary>What xprop says after the "=" of the window's property, or "" when the window has none.</summary>
    private static string Property(string window, string format, string name)
    {
        var property = Tools.Run(Tools.Require("xprop"), ["-id", window, "-notype", "-f", name, format, name], Limit);
        int equals = property.Output.IndexOf('=');
        return property.ExitCode == 0 && equals >= 0 ? property.Output[(equals + 1)..].Trim() : "";
    }

    private static SKBitmap IconPicture(int[] icon)
    {
        int width = icon[0], height = icon[1];
        Assert.True(width > 0 && height > 0 && icon.Length >= 2 + width * height, "the window's icon is cut short");
        var picture = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (int i = 0; i < width * height; i++)
        {
            uint argb = unchecked((uint)icon[2 + i]);
            picture.SetPixel(i % width, i / width, new SKColor((byte)(argb >> 16), (byte)(argb >> 8), (byte)argb, (byte)(argb >> 24)));
        }
        return picture;
    }
}
