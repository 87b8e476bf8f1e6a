using SkiaSharp;
using ZooPals.Engine.Logging;
using ZooPals.Engine.Settings;

namespace ZooPals.Desktop.Tests;

/// <summary>The real program with its ad choice: the menu-start interstitial covers the window, or nothing does.</summary>
public class AdWindowTests
{
    [DisplayTheory]
    [InlineData("sample", null, true)]
    [InlineData("off", null, false)]
    [InlineData(null, "off", false)]
    public void The_menu_start_interstitial_covers_the_window_only_when_the_sample_networks_run(string? flag, string? stored, bool covered)
    {
        using var home = new TempFolder();
        var settings = home.File("settings");
        if (stored is not null)
        {
            var store = new SettingsStore(settings, new GameLog());
            store.SetString("Ads", stored);
            store.Save();
        }
        var shot = home.File("menu.png");
        string[] ads = flag is null ? [] : ["--ads", flag];

        var run = GameProgram.Run(home.Path, [.. ads, "--screenshot", "5", shot, "--settings-dir", settings, "--mute"]);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.Output}");
        Assert.Equal(covered, run.Output.Contains("didDisplayInterstitial: MainMenuStart"));
        using var picture = SKBitmap.Decode(shot);
        // The sky in the top-left corner: bright on the menu, dimmed under the ad's backdrop.
        var corner = picture.GetPixel(30, picture.Height / 3);
        Assert.Equal(covered, corner.Red + corner.Green + corner.Blue < 300);
    }
}
