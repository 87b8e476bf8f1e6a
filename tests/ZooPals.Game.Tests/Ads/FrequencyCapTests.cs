/*
 * Checks that the sample networks share one minimum gap between ads, and how that gap is stored
 * and read. The play tests take a world from SampleNetworkTests.Stage, step past the half-second
 * load, put one ad through ShowAndClose and ask again at a chosen moment; the presence of
 * AdOverlay tells whether the request was served. The gap runs from the closing of an ad, and a
 * rewarded video also starts it but is not held back by it. The settings tests need no world, only
 * an in-memory store.
 */
using ZooPals.Engine.Logging;
using ZooPals.Engine.Settings;
using ZooPals.Game.Ads;
using ZooPals.Game.Platform;
using ZooPals.Game.Platform.Sample;

namespace ZooPals.Game.Tests.Ads;

/// <summary>The sample networks' shared frequency cap and its stored setting.</summary>
public class FrequencyCapTests
{
    [Fact]
    public void Inside_the_cap_each_network_answers_no_fill_keeps_its_ad_and_shows_it_once_the_cap_has_passed()
    {
        var (game, sample, _) = SampleNetworkTests.Stage(new SampleAdOptions { LoadSeconds = 0.5f, FrequencyCapSeconds = 120 });
        sample.Interstitials.CacheInterstitial("Static");
        // Cached before the first ad is shown, so the refusal further down happens with a loaded
        // ad in hand and can only come from the cap.
        sample.Interstitials.CacheInterstitial("GameLoopEnd");
        game.Step(0.6f);
        ShowAndClose(game, () => sample.Interstitials.ShowInterstitial("Static"), 2f);
        // The count starts when the first ad closes, so the game is now one second short of the
        // 120.
        game.Step(119f);

        sample.Interstitials.ShowInterstitial("GameLoopEnd");
        // Readiness ignores the cap: the network still says it has an ad, and only the attempt to
        // show it is turned down.
        Assert.True(AdMob.IsInterstitialReady());
        AdMob.interstitial!.Show();
        sample.Videos.Show();

        Assert.Null(game.Find("AdOverlay"));
        Assert.True(game.Log.Contains("didFailToLoadInterstitial: NoAdFound at location GameLoopEnd"));
        Assert.True(game.Log.Contains("HandleInterstitialFailedToLoad event received with message: No fill"));
        Assert.True(sample.Interstitials.HasInterstitial("GameLoopEnd"));
        Assert.True(AdMob.interstitial.IsLoaded);
        Assert.True(sample.Videos.IsReady());

        // 119 + 1.1 = 120.1 seconds since the close, just past the cap. The ad shown next was
        // never cached again, so it is the one that was refused before.
        game.Step(1.1f);
        sample.Interstitials.ShowInterstitial("GameLoopEnd");
        Assert.NotNull(game.Find("AdOverlay"));
        Assert.True(game.Log.Contains("didDisplayInterstitial: GameLoopEnd"));
    }

    /// <summary>
    /// In the row with 200 seconds on screen the ad is up for longer than the whole cap, yet one
    /// second after its close the next is refused: time under an ad does not count. The rewarded
    /// rows show that such a video starts the cap too, with 29 seconds too few for 30 and 30.5
    /// enough.
    /// </summary>
    [Theory]
    [InlineData(0, "interstitial", 2f, 0.6f, true)]
    [InlineData(120, "interstitial", 2f, 119f, false)]
    [InlineData(120, "interstitial", 2f, 120.5f, true)]
    [InlineData(120, "interstitial", 200f, 1f, false)]
    [InlineData(30, "rewarded", 6.5f, 29f, false)]
    [InlineData(30, "rewarded", 6.5f, 30.5f, true)]
    public void The_next_ad_the_game_asks_for_waits_the_caps_seconds_of_play_after_the_last_one_closed(
        int capSeconds, string first, float upSeconds, float played, bool served)
    {
        var (game, sample, _) = SampleNetworkTests.Stage(new SampleAdOptions { LoadSeconds = 0.5f, VideoSeconds = 6f, FrequencyCapSeconds = capSeconds });
        sample.Interstitials.CacheInterstitial("Static");
        game.Step(0.6f);
        Action show = first == "rewarded"
            ? game.Component<ShowAds>("Canvas").ShowVideoRewardedAd
            : () => sample.Interstitials.ShowInterstitial("Static");
        ShowAndClose(game, show, upSeconds);
        // Cached again because the first showing may have used up the ad. The shortest play, 0.6
        // seconds, still covers the 0.5-second load, so a refusal is never due to a missing ad.
        sample.Interstitials.CacheInterstitial("Static");
        game.Step(played);

        sample.Interstitials.ShowInterstitial("Static");

        Assert.Equal(served, game.Find("AdOverlay") is not null);
    }

    [Fact]
    public void A_rewarded_video_is_the_players_own_choice_and_is_shown_inside_the_cap_and_a_lowered_cap_counts_at_once()
    {
        var (game, sample, _) = SampleNetworkTests.Stage(new SampleAdOptions { LoadSeconds = 0.5f, VideoSeconds = 6f, FrequencyCapSeconds = 120 });
        sample.Interstitials.CacheInterstitial("Static");
        game.Step(0.6f);
        ShowAndClose(game, () => sample.Interstitials.ShowInterstitial("Static"), 2f);

        // Opened straight after the close, well inside the 120 seconds. Its 6.5 seconds on screen
        // outlast the 6-second video, so it counts as watched to the end and the success line is
        // logged.
        ShowAndClose(game, game.Component<ShowAds>("Canvas").ShowVideoRewardedAd, 6.5f);
        Assert.True(game.Log.Contains("The ad was successfully shown."));

        sample.Interstitials.CacheInterstitial("Static");
        game.Step(0.6f);
        sample.Interstitials.ShowInterstitial("Static");
        Assert.Null(game.Find("AdOverlay"));
        // The limit is read from the options at the time of the request, so lowering it lets the
        // ad refused a moment ago appear without another load.
        sample.Options.FrequencyCapSeconds = 0;
        sample.Interstitials.ShowInterstitial("Static");
        Assert.NotNull(game.Find("AdOverlay"));
    }

    /// <summary>
    /// A missing setting gives 120 silently, and 0 is a valid value that turns the wait off.
    /// Negative, too large, text and fractional values also give 120, but with a warning.
    /// </summary>
    [Theory]
    [InlineData(null, 120, false)]
    [InlineData(45, 45, false)]
    [InlineData(0, 0, false)]
    [InlineData(-3, 120, true)]
    [InlineData(86_401, 120, true)]
    [InlineData("two minutes", 120, true)]
    [InlineData(1.5f, 120, true)]
    public void The_stored_cap_is_read_at_start_and_a_broken_one_is_reported_and_means_two_minutes(object? stored, int expected, bool warned)
    {
        var log = new GameLog();
        var recorded = new RecordingLog(log);
        var settings = SettingsStore.InMemory();
        // The boxed type picks the setter, so the wrong-type rows really are stored as text or as
        // a float. Null matches no case and leaves the setting absent.
        switch (stored)
        {
            case int seconds: settings.SetInt(AdFrequencyCap.SettingKey, seconds); break;
            case float seconds: settings.SetFloat(AdFrequencyCap.SettingKey, seconds); break;
            case string text: settings.SetString(AdFrequencyCap.SettingKey, text); break;
        }

        Assert.Equal(expected, AdFrequencyCap.FromSettings(settings, log));
        Assert.Equal(warned, recorded.Lines.Any(l => l.Level == LogLevel.Warning && l.Text.StartsWith("The stored setting \"AdFrequencyCapSeconds\" should be whole seconds")));
    }

    [Fact]
    public void A_stored_cap_is_read_back_and_one_out_of_range_is_refused_leaving_the_old_one()
    {
        var log = new GameLog();
        var settings = SettingsStore.InMemory();

        Assert.True(AdFrequencyCap.Store(settings, 300));
        // A refused value returns false and writes nothing, so the 300 stored before is what is
        // read back.
        Assert.False(AdFrequencyCap.Store(settings, -1));

        Assert.Equal(300, AdFrequencyCap.FromSettings(settings, log));
    }

    /// <summary>
    /// The time on screen must be long enough for the close button to have appeared, or there is
    /// nothing to tap. The cap starts counting at that tap.
    /// </summary>
    private static void ShowAndClose(GameWorld game, Action show, float upSeconds)
    {
        show();
        Assert.NotNull(game.Find("AdOverlay"));
        game.Step(upSeconds);
        game.Tap("AdClose");
        Assert.Null(game.Find("AdOverlay"));
    }
}
