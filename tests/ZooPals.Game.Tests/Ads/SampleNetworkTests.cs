/*
 * Runs the sample ad networks inside small test scenes and checks what the game gets from them.
 * Most tests call Stage, which builds the scene around a SampleNetworks, runs one frame so the ad
 * components start, and hands back the game, the networks and a press counter. The tests then
 * switch the mode or ask for ads, move time on with Step, and read the outcome from readiness
 * queries, log lines and named scene objects such as AdBanner, AdOverlay and AdClose. The delays
 * in the options are chosen so that each check falls clearly before or after a load, a skip or a
 * close is due.
 */
using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.UI;
using ZooPals.Game.Ads;
using ZooPals.Game.Platform;
using ZooPals.Game.Platform.Sample;

namespace ZooPals.Game.Tests.Ads;

/// <summary>Our sample networks: loads on real time, fill, failure callbacks, the full-screen card and its input, videos.</summary>
public class SampleNetworkTests
{
    [Fact]
    public void Caching_takes_its_delay_in_real_time_even_while_game_time_is_frozen()
    {
        var (game, sample, _) = Stage(new SampleAdOptions { LoadSeconds = 1f });
        // Frozen before the request, so a load counted in scaled game time would never finish.
        game.Runtime.Clock.TimeScale = 0f;

        sample.Interstitials.CacheInterstitial("Static");
        // 0.9 s is short of the 1 s load; the next 0.15 s brings the total to 1.05 s, so the load
        // must end between the two checks.
        game.Step(0.9f);
        Assert.False(sample.Interstitials.HasInterstitial("Static"));

        game.Step(0.15f);
        Assert.True(sample.Interstitials.HasInterstitial("Static"));
        Assert.True(game.Log.Contains("didCacheInterstitial: Static"));
    }

    [Fact]
    public void Without_fill_every_load_fails_through_its_networks_callback_and_nothing_becomes_ready()
    {
        var (game, sample, _) = Stage(new SampleAdOptions { Fill = false, LoadSeconds = 0.5f });

        sample.Interstitials.CacheInterstitial("Static");
        game.Step(2f);

        // The test asks only for Static. The two "No fill" lines answer loads that the staged
        // scene started by itself.
        Assert.True(game.Log.Contains("didFailToLoadInterstitial: NoAdFound at location Static"));
        Assert.True(game.Log.Contains("HandleFailedToReceiveAd event received with message: No fill"));
        Assert.True(game.Log.Contains("HandleInterstitialFailedToLoad event received with message: No fill"));
        Assert.False(sample.Interstitials.HasInterstitial("Static"));
        Assert.False(AdMob.IsInterstitialReady());
        Assert.False(sample.Videos.IsReady());
        Assert.False(sample.Videos.IsReady("rewardedVideo"));
        Assert.Null(game.Find("AdBanner"));
    }

    [Fact]
    public void With_ads_off_nothing_is_ever_cached_or_ready_and_no_network_says_anything()
    {
        var (game, sample, _) = Stage(new SampleAdOptions { Mode = AdsMode.Off, LoadSeconds = 0.5f });

        sample.Interstitials.CacheInterstitial("Static");
        // Six times the load delay, so a load that was merely late would still be caught.
        game.Step(3f);

        Assert.False(sample.Interstitials.HasInterstitial("Static"));
        Assert.False(AdMob.IsInterstitialReady());
        Assert.False(sample.Videos.IsReady());
        // The two prefixes match successes as well as failures, so a refused load reported as a
        // failure would also break this.
        Assert.DoesNotContain(game.Log.Lines, l => l.Text.StartsWith("did") || l.Text.StartsWith("Handle"));
        Assert.Null(game.Find("AdBanner"));
    }

    [Fact]
    public void Switched_off_the_networks_offer_nothing_they_hold_and_switched_on_again_it_is_all_there()
    {
        var (game, sample, _) = Stage(new SampleAdOptions { LoadSeconds = 0.5f });
        sample.Interstitials.CacheInterstitial("Static");
        game.Step(0.6f);
        Assert.True(AdMob.IsInterstitialReady());

        sample.SwitchMode(AdsMode.Off);
        game.Frame();

        Assert.Equal(AdsMode.Off, sample.Mode);
        Assert.False(sample.Interstitials.HasInterstitial("Static"));
        Assert.False(AdMob.IsInterstitialReady());
        Assert.False(sample.Videos.IsReady());
        Assert.False(sample.Videos.IsReady("rewardedVideo"));
        Assert.Null(game.Find("AdBanner"));
        // Static was cached before the switch, so only the mode can keep this show from opening a
        // card.
        sample.Interstitials.ShowInterstitial("Static");
        Assert.Null(game.Find(AdCard.RootName));

        sample.SwitchMode(AdsMode.Sample);
        // Only one frame passes and the 0.5 s delay is not stepped again, so what is ready below
        // was kept through the off period and not loaded anew.
        game.Frame();

        Assert.True(sample.Interstitials.HasInterstitial("Static"));
        Assert.True(sample.Videos.IsReady("rewardedVideo"));
        Assert.NotNull(game.Find("AdBanner"));
    }

    [Fact]
    public void What_the_game_asked_for_while_the_ads_were_off_loads_once_they_are_on_and_no_sooner()
    {
        var (game, sample, _) = Stage(new SampleAdOptions { Mode = AdsMode.Off, LoadSeconds = 0.5f });
        sample.Interstitials.CacheInterstitial("Static");
        // Asked for twice on purpose: the request is remembered while off, but the log must later
        // hold just one didCacheInterstitial line for it.
        sample.Interstitials.CacheInterstitial("Static");
        game.Step(3f);
        Assert.DoesNotContain(game.Log.Lines, l => l.Text.StartsWith("did") || l.Text.StartsWith("Handle"));

        sample.SwitchMode(AdsMode.Sample);
        // The delay counts from the switch, not from the request: 0.4 s after it the 0.5 s load is
        // still open, and at 0.6 s it is done. The 3 s spent off count for nothing.
        game.Step(0.4f);
        Assert.False(sample.Interstitials.HasInterstitial("Static"));
        game.Step(0.2f);

        Assert.True(sample.Interstitials.HasInterstitial("Static"));
        Assert.Single(game.Log.Lines, l => l.Text == "didCacheInterstitial: Static");
        Assert.True(AdMob.IsInterstitialReady());
        Assert.True(sample.Videos.IsReady("rewardedVideo"));
        Assert.NotNull(game.Find("AdBanner"));
    }

    [Fact]
    public void A_load_under_way_when_the_ads_go_off_waits_and_starts_again_from_the_beginning_when_they_are_on()
    {
        var (game, sample, _) = Stage(new SampleAdOptions { LoadSeconds = 1f });
        sample.Interstitials.CacheInterstitial("Static");
        // Leaves 0.2 s of the 1 s load to go when the ads are switched off.
        game.Step(0.8f);

        sample.SwitchMode(AdsMode.Off);
        game.Step(2f);
        Assert.False(game.Log.Contains("didCacheInterstitial: Static"));
        sample.SwitchMode(AdsMode.Sample);
        // A load that resumed would be ready here, at 0.8 + 0.5 = 1.3 s. Still not ready means it
        // began again, and the next step takes it to 1.05 s.
        game.Step(0.5f);
        Assert.False(sample.Interstitials.HasInterstitial("Static"));
        game.Step(0.55f);

        Assert.True(sample.Interstitials.HasInterstitial("Static"));
    }

    [Fact]
    public void A_shown_interstitial_covers_everything_takes_every_press_and_can_be_closed_within_five_seconds()
    {
        var (game, sample, presses) = Stage(new SampleAdOptions { LoadSeconds = 0.5f, CloseAfterSeconds = 1.5f });
        sample.Interstitials.CacheInterstitial("Static");
        game.Step(0.6f);
        // A scale other than 1, so the check after closing can tell restoring the earlier value
        // from simply setting 1.
        game.Runtime.Clock.TimeScale = 0.5f;

        sample.Interstitials.ShowInterstitial("Static");
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);
        var draws = game.Headless.CollectDraws();
        // The last draw lies on top, so the overlay layer there means nothing of the game is
        // painted over the card.
        Assert.Equal(DrawLayer.Overlay, draws[draws.Count - 1].Layer);
        Assert.Contains(draws.Items.ToArray(), d => d.Kind == DrawKind.Text && d.Text == "Ad" && d.Layer == DrawLayer.Overlay);

        // Three ways to reach past the card: a tap on the button beneath, a tap far from the
        // middle, and a drag that starts on the button.
        game.Tap("Under");
        game.TapAt(-8.6f, 4.7f);
        game.Headless.Drag("Under", new Vector2(2f, 2f));
        Assert.Equal(0, presses[0]);
        Assert.Null(game.Find("AdClose"));

        // The card holds the time scale at 0, so its 1.5 s wait for the close button has to run on
        // real time.
        game.Step(1.5f);
        game.Tap("AdClose");
        Assert.Null(game.Find("AdOverlay"));
        Assert.True(game.Log.Contains("didDismissInterstitial: Static"));
        Assert.True(game.Log.Contains("didCloseInterstitial: Static"));
        Assert.Equal(0.5f, game.Runtime.Clock.TimeScale);
        // Showing uses the ad up; the location must be cached again before it can be shown once
        // more.
        Assert.False(sample.Interstitials.HasInterstitial("Static"));

        // The same tap now counts, which proves that the card, and not a dead button, kept the
        // counter at 0 before.
        game.Tap("Under");
        Assert.Equal(1, presses[0]);
    }

    [Theory]
    [InlineData(1.2f, "AdSkip", "The ad was skipped before reaching the end.", false)]
    [InlineData(6.1f, "AdClose", "The ad was successfully shown.", true)]
    public void A_rewarded_video_counts_down_offers_to_skip_and_reports_how_it_ended(float watched, string button, string line, bool rewarded)
    {
        var (game, sample, _) = Stage(new SampleAdOptions { LoadSeconds = 0.5f, VideoSeconds = 6f, SkipAfterSeconds = 1f });
        game.Step(0.6f);
        var showAds = game.Component<ShowAds>("Canvas");

        showAds.ShowVideoRewardedAd();
        // No time has been stepped yet, so the full 6 s are left and the skip button, due after 1
        // s, is absent.
        Assert.Equal("6", Countdown(game));
        Assert.Null(game.Find("AdSkip"));
        game.Step(2.1f);
        // After 2.1 s there are 3.9 s left and the text reads 4, so the countdown rounds up.
        Assert.Equal("4", Countdown(game));
        Assert.NotNull(game.Find("AdSkip"));
        game.Step(watched - 2.1f);

        game.Tap(button);

        Assert.True(game.Log.Contains(line));
        // The sticker starts inactive and Find gives null for it until the reward switches it on,
        // so its presence stands for the reward.
        Assert.Equal(rewarded, game.Find("Sticker") is not null);
        Assert.Null(game.Find("AdOverlay"));
        Assert.False(sample.Videos.IsReady("rewardedVideo"));
        // Nothing asks for another video here: the network loads the next one itself after the 0.5
        // s delay.
        game.Step(0.6f);
        Assert.True(sample.Videos.IsReady("rewardedVideo"));
    }

    [Theory]
    [InlineData("interstitial", 1f, "didCloseInterstitial: Static")]
    [InlineData("video", 5.5f, "The ad was successfully shown.")]
    public void The_back_key_does_nothing_to_a_card_until_its_close_shows_and_then_closes_it_as_the_close_does(string kind, float before, string line)
    {
        var (game, sample, _) = Stage(new SampleAdOptions { LoadSeconds = 0.5f, CloseAfterSeconds = 1.5f, VideoSeconds = 6f, SkipAfterSeconds = 1f });
        sample.Interstitials.CacheInterstitial("Static");
        game.Step(0.6f);
        if (kind == "video") game.Component<ShowAds>("Canvas").ShowVideoRewardedAd();
        else sample.Interstitials.ShowInterstitial("Static");

        // Stops short of the close in both rows: 1 s of 1.5 s for the interstitial, 5.5 s of 6 s
        // for the video. The video can already be skipped by then, yet the back key must not skip
        // it.
        game.Step(before);
        game.PressBack();
        Assert.NotNull(game.Find("AdOverlay"));
        Assert.Null(game.Find("AdClose"));

        // Waits in steps of 0.1 s for at most 5 s, so a close button that never comes fails the
        // test instead of hanging it.
        for (int wait = 0; wait < 50 && game.Find("AdClose") is null; wait++) game.Step(0.1f);
        game.PressBack();

        Assert.Null(game.Find("AdOverlay"));
        Assert.True(game.Log.Contains(line));
    }

    [Fact]
    public void A_second_full_screen_ad_while_one_shows_fails_at_once()
    {
        var (game, sample, _) = Stage(new SampleAdOptions { LoadSeconds = 0.5f });
        game.Step(0.6f);
        // Opens the default video, which occupies the screen while the rewarded one is asked for.
        sample.Videos.Show();
        ShowResult? result = null;

        sample.Videos.Show("rewardedVideo", r => result = r);

        // No frame runs between the request and this check, so the handler must be called within
        // Show itself.
        Assert.Equal(ShowResult.Failed, result);
        // The refused show does not use up the loaded video.
        Assert.True(sample.Videos.IsReady("rewardedVideo"));
    }

    [Theory]
    // Taken as Enum: a public test method cannot take the game's internal enum types.
    [InlineData(BannerPosition.Bottom, 0f, -4.64f)]
    [InlineData(BannerPosition.Top, 0f, 4.64f)]
    [InlineData(BannerPosition.BottomRight, 6.26f, -4.64f)]
    public void A_loaded_banner_is_a_labelled_strip_at_its_place_until_hidden(Enum place, float x, float y)
    {
        var (game, _, _) = Stage(new SampleAdOptions { LoadSeconds = 0.5f }, (BannerPosition)place);
        game.Step(0.6f);

        var banner = game.Get("AdBanner").Transform.Position;
        // The last argument is a tolerance in world units, not a number of decimals.
        Assert.Equal(x, banner.X, 0.1f);
        Assert.Equal(y, banner.Y, 0.1f);
        Assert.Equal("Ad", game.Get("AdBannerLabelText").Get<Text>()!.Value);
        Assert.True(game.Log.Contains("HandleAdLoaded event received."));

        AdMob.HideBanner();
        // Checked without another frame, so hiding must take the banner out of the scene at once.
        Assert.Null(game.Find("AdBanner"));
    }

    [Theory]
    [InlineData(true, "LOADEDREWARDED", "LOADEDINTER")]
    [InlineData(false, "LOADFAILED", "LOADFAILED")]
    public void The_text_event_network_reports_its_loads_to_its_listener_as_text(bool fill, string rewardedEvent, string interstitialEvent)
    {
        var sample = new SampleNetworks(new SampleAdOptions { Fill = fill, LoadSeconds = 0.5f });
        var heard = new EventRecorder();
        // The recorder sits on the same object as Lovin, which names that object as the listener,
        // so both receive the network's events.
        var game = GameWorld.Fixture(sample.ToAdNetworks(), s => s.Root("AppLovin").With(heard).With(new Lovin()));
        game.Frame();

        game.Step(0.6f);

        Assert.Equal("AppLovin", sample.TextEvents.ListenerObject);
        // The order matters: the rewarded load is answered before the interstitial one, and
        // without fill both give the same text.
        Assert.Equal([rewardedEvent, interstitialEvent], heard.Events);
    }

    [Fact]
    public void The_development_events_arrive_one_by_one_and_a_reward_event_grants_the_reward()
    {
        // A load of 100 s never ends within the test, so the listed events are the only ones that
        // arrive.
        var sample = new SampleNetworks(new SampleAdOptions
        {
            LoadSeconds = 100f,
            EventsToSend = ["VIDEOBEGAN", "VIDEOSTOPPED", "REWARDAPPROVEDINFO|1|sticker"],
            EventSpacingSeconds = 1f,
        });
        var game = GameWorld.Fixture(sample.ToAdNetworks(), s =>
        {
            s.Root("Data").With(new Data());
            s.Root("AppLovin").With(new Lovin());
            var canvas = s.Root("Canvas");
            canvas.Add(new ShowAds { rewarded = canvas.Child("Sticker").Inactive().Object });
        });
        game.Frame();
        game.Frame();
        // The first event has arrived within two frames; the other two follow 1 s apart, and each
        // step of 1.05 s below lets exactly one through.
        Assert.True(AppController.adShowing);
        Assert.Equal(0f, game.Runtime.Audio.ListenerVolume);

        game.Step(1.05f);
        Assert.False(AppController.adShowing);
        // The end of the video alone grants nothing; the sticker waits for the reward event.
        Assert.Null(game.Find("Sticker"));

        game.Step(1.05f);
        Assert.NotNull(game.Find("Sticker"));
        Assert.Equal("rewarded ad is called", game.Runtime.Settings.GetString("a"));
    }

    private sealed class EventRecorder : Component, ITextEventReceiver
    {
        public List<string> Events { get; } = new();

        public void onAppLovinEventReceived(string ev) => Events.Add(ev);
    }

    private static string Countdown(GameWorld game) => game.Get("AdCountdown").Get<Text>()!.Value;

    /// <summary>The ad components of the menu with a plain button under everything that counts its clicks.</summary>
    internal static (GameWorld Game, SampleNetworks Sample, int[] Presses) Stage(SampleAdOptions options, BannerPosition place = BannerPosition.Bottom)
    {
        var sample = new SampleNetworks(options);
        // An array, so the button's handler and the test share one counter; an int in the returned
        // tuple would stay a copy of 0.
        int[] presses = [0];
        var game = GameWorld.Fixture(sample.ToAdNetworks(), s =>
        {
            s.Root("AdsIds").With(new AdsIds { bannerPosition = place });
            s.Root("AdMob").With(new AdMob());
            s.Root("Data").With(new Data());
            s.Root("ChartBoostListeners").With(new ChartBoostListeners());
            s.Root("Under").At(0f, -3.2f).Image("common/btn_play").Button(() => presses[0]++);
            var canvas = s.Root("Canvas");
            // Inactive from the start, so that finding it later means the reward was given.
            var sticker = canvas.Child("Sticker").Inactive().Object;
            canvas.Add(new ShowAds { rewarded = sticker });
        });
        // Lets the components start and make their first requests, so the load delays in the tests
        // count from about here.
        game.Frame();
        return (game, sample, presses);
    }
}
