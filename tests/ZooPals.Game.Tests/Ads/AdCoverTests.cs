/*
 * Puts ads over a running game and checks the clock's scale, the audio pause and
 * AppController.adShowing during and after them. The theory passes through three helpers: Stage
 * builds a world on the sample networks, Show opens one kind of ad and Close ends it by the route
 * that belongs to that kind. The other tests use TestNetworks and raise the callbacks by hand,
 * which lets them overlap two ads or hold one open in front of a scene change.
 */
using ZooPals.Engine.Audio;
using ZooPals.Game.Ads;
using ZooPals.Game.Flow;
using ZooPals.Game.Platform;
using ZooPals.Game.Platform.Sample;

namespace ZooPals.Game.Tests.Ads;

/// <summary>Whatever network shows a full-screen ad, the game stands still under it and goes on as it was afterwards.</summary>
public class AdCoverTests
{
    /// <summary>
    /// Neither 0 nor 1, so the checks can tell a restored scale from a clock still frozen and from
    /// one simply reset to normal speed.
    /// </summary>
    private const float ScaleBefore = 0.5f;

    [Theory]
    [InlineData("primary interstitial")]
    [InlineData("banner network's interstitial")]
    [InlineData("video network's default ad")]
    [InlineData("rewarded video")]
    [InlineData("text-event network's ad")]
    public void While_any_full_screen_ad_covers_the_game_its_time_and_sound_stand_still_and_afterwards_both_are_as_they_were(string ad)
    {
        var (game, sample, music) = Stage();
        sample.Interstitials.CacheInterstitial("Static");
        // Steps past the half-second load while the clock still runs at its normal scale; the
        // slower scale is set only afterwards.
        game.Step(0.6f);
        game.Runtime.Clock.TimeScale = ScaleBefore;

        Show(game, sample, ad);
        // Read once the ad is up, so the two seconds stepped next must add nothing at all to the
        // game's clock.
        double frozenAt = game.Runtime.Clock.Time;
        game.Step(2f);

        Assert.Equal(0f, game.Runtime.Clock.TimeScale);
        Assert.Equal(frozenAt, game.Runtime.Clock.Time);
        Assert.True(game.Runtime.Audio.Paused);
        Assert.True(AppController.adShowing);

        Close(game, ad);
        Assert.Null(game.Find("AdOverlay"));
        Assert.Equal(ScaleBefore, game.Runtime.Clock.TimeScale);
        Assert.False(game.Runtime.Audio.Paused);
        // The source must still count as playing: the sound was paused as a whole, not stopped.
        Assert.True(music.IsPlaying);
        Assert.False(AppController.adShowing);
    }

    [Fact]
    public void Two_ads_over_each_other_hold_the_game_until_the_last_one_goes_and_a_close_heard_twice_counts_once()
    {
        var ads = new TestNetworks();
        var game = GameWorld.Fixture(ads.Set, s =>
        {
            s.Root("ChartBoostListeners").With(new ChartBoostListeners());
            s.Root("AppLovin").With(new Lovin()).With(new AppLovinAdEventListener());
        });
        game.Frame();
        game.Runtime.Clock.TimeScale = ScaleBefore;
        var primary = ads.Primary.Subscribers[0];

        // The primary ad covers the game first and the video joins it, so two ads are up. The
        // dismissal takes the count to one, and the close that follows belongs to the same ad and
        // must not take it to zero, or the game would run under the video.
        primary.didDisplayInterstitial("Static");
        TextEventDelivery.Deliver(game.Runtime, "AppLovin", "VIDEOBEGAN");
        primary.didDismissInterstitial("Static");
        primary.didCloseInterstitial("Static");
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);
        Assert.True(AppController.adShowing);

        TextEventDelivery.Deliver(game.Runtime, "AppLovin", "VIDEOSTOPPED");
        // The video began when the scale was already 0, so the value to restore is the one from
        // before the first ad, 0.5.
        Assert.Equal(ScaleBefore, game.Runtime.Clock.TimeScale);
        Assert.False(game.Runtime.Audio.Paused);
        Assert.False(AppController.adShowing);
    }

    [Fact]
    public void A_hub_card_whose_ad_comes_from_the_fallback_network_opens_its_scene_only_a_second_after_the_ad_has_gone()
    {
        var ads = new TestNetworks();
        ads.Banners.InterstitialsLoad = true;
        var game = GameWorld.Start(ads.Set);
        game.State.NextCounter = 1;
        game.Frame();
        game.Tap("Play");
        game.Step(1.05f);
        game.Step(4f);

        game.Tap("CardSkin");
        Assert.Contains("show interstitial", ads.Calls);
        // Showing an interstitial at once creates its replacement, so the newest entry is the next
        // ad and the one on screen is second from the end.
        var shown = ads.Banners.Made[^2];
        shown.RaiseOpening();
        game.Step(5f);
        Assert.Equal(BuildIndex.Hub, game.Scene);

        shown.RaiseClosed();
        // The five seconds under the ad count for nothing. After the close, 0.9 seconds is short
        // of the one-second wait and 0.9 + 0.2 = 1.1 is past it.
        game.Step(0.9f);
        Assert.Equal(BuildIndex.Hub, game.Scene);
        game.Step(0.2f);
        Assert.Equal(BuildIndex.SkinTreatment, game.Scene);
    }

    private static void Show(GameWorld game, SampleNetworks sample, string ad)
    {
        switch (ad)
        {
            case "primary interstitial": sample.Interstitials.ShowInterstitial("Static"); break;
            case "banner network's interstitial": AdMob.ShowInterstitial(); break;
            case "video network's default ad": sample.Videos.Show(); break;
            case "rewarded video": game.Component<ShowAds>("Canvas").ShowVideoRewardedAd(); break;
            default: TextEventDelivery.Deliver(game.Runtime, "AppLovin", "DISPLAYEDINTER"); break;
        }
        // The text event only tells the listener that an ad is up; no sample network draws an
        // overlay for it.
        if (ad != "text-event network's ad") Assert.NotNull(game.Find("AdOverlay"));
    }

    private static void Close(GameWorld game, string ad)
    {
        if (ad == "text-event network's ad")
        {
            TextEventDelivery.Deliver(game.Runtime, "AppLovin", "HIDDENINTER");
            return;
        }
        // The close button appears only some time after the ad opens, so this polls in steps of
        // 0.1 seconds, for at most 100 steps or ten seconds.
        for (int wait = 0; wait < 100 && game.Find("AdClose") is null; wait++) game.Step(0.1f);
        game.Tap("AdClose");
    }

    /// <summary>The menu's ad components with music playing; the sample ads load in half a second and can be closed soon.</summary>
    private static (GameWorld Game, SampleNetworks Sample, AudioSource Music) Stage()
    {
        var sample = new SampleNetworks(new SampleAdOptions { LoadSeconds = 0.5f, CloseAfterSeconds = 1f, VideoSeconds = 2f, SkipAfterSeconds = 1f });
        var game = GameWorld.Fixture(sample.ToAdNetworks(), s =>
        {
            s.Root("AdsIds").With(new AdsIds());
            s.Root("AdMob").With(new AdMob());
            s.Root("Data").With(new Data());
            s.Root("ChartBoostListeners").With(new ChartBoostListeners());
            s.Root("AppLovin").With(new Lovin()).With(new AppLovinAdEventListener());
            s.Root("Music").Audio("music1", loop: true);
            var canvas = s.Root("Canvas");
            canvas.Add(new ShowAds { rewarded = canvas.Child("Sticker").Inactive().Object });
        });
        // One frame lets the components start and subscribe before a caller caches or shows
        // anything.
        game.Frame();
        var music = game.Component<AudioSource>("Music");
        music.Play();
        return (game, sample, music);
    }
}
