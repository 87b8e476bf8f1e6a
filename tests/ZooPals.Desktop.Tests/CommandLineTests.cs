/*
 * Checks how CommandLine.Parse turns an argument array into HostOptions or a reason for refusal,
 * and how the running program reports arguments it can't use. Most tests call Parse directly: on
 * success Error is null and Options is set, on refusal it is the other way round. The last tests
 * start the program through GameProgram.Run, with a temporary folder that is removed afterwards,
 * and judge it by its exit code and output. Two more hold the usage text to the options and to a
 * promise about the music.
 */
namespace ZooPals.Desktop.Tests;

public class CommandLineTests
{
    [Fact]
    public void No_arguments_give_the_defaults()
    {
        var options = CommandLine.Parse([]).Options!;

        // The parsed options are compared with a fresh instance, so this relies on HostOptions
        // having value equality.
        Assert.Equal(new HostOptions(), options);
        // The numbers are pinned as well, because the comparison above would still pass if the
        // defaults themselves changed.
        Assert.Equal((1280, 720), (options.Width, options.Height));
        Assert.Null(options.StartScene);
        Assert.Null(options.ScreenshotAfterSeconds);
    }

    /// <summary>
    /// Rows hold a command line, the option to read back and its expected text. They include the
    /// limits (scene 0, ad cap 0, a side of 16384) and an upper-case X in a size. A repeated --size
    /// keeps the last value, while a repeated --ad-event adds to the list.
    /// </summary>
    [Theory]
    [InlineData("--help", nameof(HostOptions.ShowHelp), "True")]
    [InlineData("-h", nameof(HostOptions.ShowHelp), "True")]
    [InlineData("--version", nameof(HostOptions.ShowVersion), "True")]
    [InlineData("--scene 3", nameof(HostOptions.StartScene), "3")]
    [InlineData("--scene 0", nameof(HostOptions.StartScene), "0")]
    [InlineData("--size 1920x1080", "Size", "1920x1080")]
    [InlineData("--size 800X600", "Size", "800x600")]
    [InlineData("--size 16384x16384", "Size", "16384x16384")]
    [InlineData("--fullscreen", nameof(HostOptions.Fullscreen), "True")]
    [InlineData("--mute", nameof(HostOptions.Mute), "True")]
    [InlineData("--settings-dir some/folder", nameof(HostOptions.SettingsFolder), "some/folder")]
    [InlineData("--screenshot 2 shots/menu.png", "Screenshot", "2 shots/menu.png")]
    [InlineData("--screenshot 0.5 a.png", "Screenshot", "0.5 a.png")]
    [InlineData("--size 640x360 --size 1024x576", "Size", "1024x576")]
    [InlineData("--bench-scenes 1,2,1,0", "Tour", "1 2 1 0")]
    [InlineData("--bench-scenes 3", "Tour", "3")]
    [InlineData("--ads off", nameof(HostOptions.Ads), "Off")]
    [InlineData("--ads sample", nameof(HostOptions.Ads), "Sample")]
    [InlineData("--ad-cap 0", nameof(HostOptions.AdCapSeconds), "0")]
    [InlineData("--ad-cap 300", nameof(HostOptions.AdCapSeconds), "300")]
    [InlineData("--ad-event VIDEOBEGAN --ad-event REWARDAPPROVEDINFO|5|sticker", "Events", "VIDEOBEGAN, REWARDAPPROVEDINFO|5|sticker")]
    public void Good_arguments_set_their_option(string line, string option, string expected)
    {
        // Splitting at every space means that no row can hold a value with a space in it;
        // "--screenshot 0.5 a.png" becomes three arguments.
        var result = CommandLine.Parse(line.Split(' '));

        Assert.Null(result.Error);
        var options = result.Options!;
        // Size and Screenshot each read two properties, and the two lists are joined because their
        // own ToString would not show the items. Other names are looked up as properties by
        // reflection, and a null value there throws instead of comparing. The invariant culture
        // keeps 0.5 from printing as "0,5" on some machines.
        string actual = option switch
        {
            "Size" => $"{options.Width}x{options.Height}",
            "Screenshot" => $"{options.ScreenshotAfterSeconds?.ToString(System.Globalization.CultureInfo.InvariantCulture)} {options.ScreenshotPath}",
            "Tour" => string.Join(' ', options.BenchScenes!),
            "Events" => string.Join(", ", options.AdEvents),
            _ => typeof(HostOptions).GetProperty(option)!.GetValue(options)!.ToString()!,
        };
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void Options_combine()
    {
        // Flags stand between options that take values, so this also shows that an option takes no
        // more arguments than it needs: --scene takes "2" and leaves --fullscreen to be read as an
        // option.
        var options = CommandLine.Parse(["--mute", "--scene", "2", "--fullscreen", "--size", "1000x500", "--settings-dir", "s"]).Options!;

        // Comparing the whole object also proves that no option outside the list was changed.
        Assert.Equal(new HostOptions { Mute = true, StartScene = 2, Fullscreen = true, Width = 1000, Height = 500, SettingsFolder = "s" }, options);
    }

    /// <summary>
    /// The reasons are fragments, so a row pins only the part of the message that matters to it.
    /// "--scene --mute" shows that a following option is not swallowed as a value, "--ads OFF" that
    /// these words are case-sensitive, and 16385 and 86401 are one past the largest values allowed.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option \"--bogus\"")]
    [InlineData("menu", "unknown option \"menu\"")]
    [InlineData("--scene", "--scene needs a build index")]
    [InlineData("--scene -1", "--scene needs a build index")]
    [InlineData("--scene two", "not \"two\"")]
    [InlineData("--scene --mute", "--scene needs a build index")]
    [InlineData("--size", "--size needs a size")]
    [InlineData("--size 1280", "--size needs WIDTHxHEIGHT")]
    [InlineData("--size 0x720", "--size needs WIDTHxHEIGHT")]
    [InlineData("--size x720", "--size needs WIDTHxHEIGHT")]
    [InlineData("--size 1280x", "--size needs WIDTHxHEIGHT")]
    [InlineData("--size 12a0x720", "--size needs WIDTHxHEIGHT")]
    [InlineData("--size 40000x40000", "--size 40000x40000 is too big: at most 16384 pixels on a side.")]
    [InlineData("--size 16385x720", "at most 16384 pixels on a side")]
    [InlineData("--size 1280x16385", "at most 16384 pixels on a side")]
    [InlineData("--settings-dir", "--settings-dir needs a folder")]
    [InlineData("--screenshot", "--screenshot needs SECONDS and PATH")]
    [InlineData("--screenshot 2", "--screenshot needs a PATH")]
    [InlineData("--screenshot soon a.png", "needs a number of seconds")]
    [InlineData("--screenshot -1 a.png", "needs a number of seconds")]
    [InlineData("--bench-scenes", "--bench-scenes needs build indices")]
    [InlineData("--bench-scenes 1,,2", "not \"1,,2\"")]
    [InlineData("--bench-scenes 1,-2", "not \"1,-2\"")]
    [InlineData("--ads", "--ads needs sample or off")]
    [InlineData("--ads none", "--ads needs sample or off, not \"none\"")]
    [InlineData("--ads OFF", "not \"OFF\"")]
    [InlineData("--ad-event", "--ad-event needs an event text")]
    [InlineData("--ad-cap", "--ad-cap needs whole seconds")]
    [InlineData("--ad-cap -5", "--ad-cap needs whole seconds")]
    [InlineData("--ad-cap 1.5", "--ad-cap needs whole seconds from 0 to 86400, not \"1.5\"")]
    [InlineData("--ad-cap 86401", "not \"86401\"")]
    public void Bad_arguments_are_refused_with_the_reason(string line, string reason)
    {
        var result = CommandLine.Parse(line.Split(' '));

        // One bad argument refuses the whole line: no partly filled options come back.
        Assert.Null(result.Options);
        Assert.Contains(reason, result.Error);
    }

    [Fact]
    public void Usage_names_every_option()
    {
        // The list is kept by hand, so a new option is covered only once it is added here, spelled
        // with its value names as in the usage text.
        foreach (var option in new[] { "--help", "--version", "--scene N", "--size WxH", "--fullscreen", "--mute", "--settings-dir DIR", "--screenshot SECONDS PATH", "--bench-scenes N,N,...", "--ads sample|off", "--ad-cap SECONDS", "--ad-event TEXT" })
            Assert.Contains(option, CommandLine.Usage);
    }

    [Fact]
    public void Usage_says_that_starting_past_the_menu_plays_no_music()
    {
        // The match is exact, so the phrase has to stay on one line in the usage text.
        Assert.Contains("the music starts only from the main menu, so N > 0 plays none", CommandLine.Usage);
    }

    [Fact]
    public void An_oversized_window_ends_the_program_with_exit_code_2_and_no_stack_trace()
    {
        using var home = new TempFolder();

        var run = GameProgram.Run(home.Path, "--size", "40000x40000", "--settings-dir", home.File("settings"));

        Assert.Equal(2, run.ExitCode);
        // Empty lines before the message are skipped, but other text printed ahead of it fails the
        // test.
        Assert.StartsWith("ZooPals: --size 40000x40000 is too big", run.Output.Split('\n').First(l => l.Length > 0));
        // .NET begins the frames of a stack trace with these characters, so their absence shows
        // that no exception was dumped.
        Assert.DoesNotContain("   at ", run.Output);
    }

    /// <summary>
    /// Both messages state the range of build indices, so adding or removing a scene means changing
    /// them. In the list 1,99,2 the message has to name the one entry that is wrong.
    /// </summary>
    [Theory]
    [InlineData("--scene 99", "ZooPals: --scene 99 does not exist; the build indices are 0 to 10.")]
    [InlineData("--bench-scenes 1,99,2", "ZooPals: --bench-scenes 1,99,2 names scene 99, which does not exist; the build indices are 0 to 10.")]
    public void A_scene_that_does_not_exist_ends_the_program_with_exit_code_2_before_a_window_opens(string line, string said)
    {
        using var home = new TempFolder();

        var run = GameProgram.Run(home.Path, [.. line.Split(' '), "--settings-dir", home.File("settings"), "--mute"]);

        Assert.Equal(2, run.ExitCode);
        // Contains on an array compares whole elements, so the message must be a complete output
        // line and not just part of one.
        Assert.Contains(said, run.Output.Split('\n'));
        // That nothing was opened is judged from the output alone: a scene that had started would
        // be expected to leave this text there.
        Assert.DoesNotContain("Scene change", run.Output);
    }

    [Fact]
    public void The_program_tells_the_version_its_project_file_sets()
    {
        using var home = new TempFolder();
        var project = System.Xml.Linq.XDocument.Load(Path.Combine(GameProgram.RepositoryRoot(), "src", "ZooPals.Desktop", "ZooPals.Desktop.csproj"));
        // The expected version is read from the project file, so raising it needs no change here.
        // Single throws if the file has no Version element or more than one.
        var version = project.Descendants("Version").Single().Value;

        var run = GameProgram.Run(home.Path, "--version");

        Assert.Equal(0, run.ExitCode);
        // Trim drops the line end; any other output beside the version line fails the test.
        Assert.Equal($"ZooPals {version}", run.Output.Trim());
    }
}
