/*
 * Puts one stored value at a time into an in-memory settings store and checks both the mode
 * AdsModes returns and whether it logged a complaint.
 */
using ZooPals.Engine.Logging;
using ZooPals.Engine.Settings;
using ZooPals.Game.Platform;

namespace ZooPals.Game.Tests.Ads;

/// <summary>The stored choice between our sample networks and no ads.</summary>
public class AdsModeTests
{
    [Theory]
    [InlineData(null, AdsMode.Sample, false)]
    [InlineData("sample", AdsMode.Sample, false)]
    [InlineData("off", AdsMode.Off, false)]
    [InlineData("Off!", AdsMode.Sample, true)]
    public void The_stored_setting_picks_the_networks_and_a_broken_one_is_reported_and_means_sample(string? stored, AdsMode expected, bool warned)
    {
        var log = new GameLog();
        var recorded = new RecordingLog(log);
        var settings = SettingsStore.InMemory();
        // A null row writes nothing and so stands for a setting never stored, which gives Sample
        // without a report.
        if (stored is not null) settings.SetString("Ads", stored);

        Assert.Equal(expected, AdsModes.FromSettings(settings, log));
        Assert.Equal(warned, recorded.Contains("The stored setting \"Ads\" should be sample or off, not \"Off!\"; the sample networks run."));
    }
}
