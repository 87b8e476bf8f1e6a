/*
 * Checks the operations that the ad buttons call on ShowAds, against TestNetworks, which answers
 * as the test sets it and writes the game's requests to Calls. Most tests use Canvas, which builds
 * a scene with ShowAds and two inactive reward objects and runs the first frame. That frame
 * already caches the menu interstitials, so later tests clear Calls or skip the log lines written
 * so far before they act. Two tests load the real menu and closing scenes instead, to check the
 * rewarded video button there.
 */
using ZooPals.Engine.Core;
using ZooPals.Engine.Logging;
using ZooPals.Game.Ads;
using ZooPals.Game.Flow;
using ZooPals.Game.Platform;
using ZooPals.Game.Platform.Sample;

namespace ZooPals.Game.Tests.Ads;

/// <summary>The button operations on "Canvas": menu interstitials with their log lines, videos, and the reward.</summary>
public class ShowAdsTests
{
    [Theory]
    [InlineData("", "Cache ChartBoost MM Start; Cache ChartBoost MM End", "cache MainMenuStart; cache MainMenuEnd")]
    [InlineData("MainMenuStart", "Cache ChartBoost MM End", "cache MainMenuEnd")]
    [InlineData("MainMenuStart,MainMenuEnd", "", "")]
    public void On_its_first_frame_it_caches_the_two_menu_locations_it_lacks(string cached, string lines, string calls)
    {
        var ads = new TestNetworks();
        // Must come before Canvas, whose frame does the caching. The length check matters because
        // splitting an empty string would give one empty location.
        if (cached.Length > 0) ads.Primary.Cached.UnionWith(cached.Split(','));
        var (game, _) = Canvas(ads);

        // ShowAds writes a line before each request, so a location that is already cached must
        // leave neither a line nor a call.
        Assert.Equal(lines, string.Join("; ", game.Log.Lines.Where(l => l.Text.StartsWith("Cache ")).Select(l => l.Text)));
        Assert.Equal(calls, string.Join("; ", ads.Calls));
    }

    [Theory]
    [InlineData(nameof(ShowAds.ChartBoost), true, "ChartBoost MainMenuStart; ChartBoost Shown MainMenuStart", "show MainMenuStart")]
    [InlineData(nameof(ShowAds.ChartBoost), false, "ChartBoost MainMenuStart; ChartBoost not available MainMenuStart", "cache MainMenuStart")]
    [InlineData(nameof(ShowAds.ChartBoostMMEnd), true, "ChartBoost MainMenuEnd; ChartBoost Shown MainMenuEnd", "show MainMenuEnd")]
    [InlineData(nameof(ShowAds.ChartBoostMMEnd), false, "ChartBoost MainMenuEnd; ChartBoost not available MainMenuEnd", "cache MainMenuEnd")]
    public void The_menu_interstitial_buttons_show_it_or_say_it_is_not_there_and_fall_back_to_nothing(string operation, bool cached, string lines, string calls)
    {
        var ads = new TestNetworks();
        var (game, showAds) = Canvas(ads);
        // Set only after the first frame, so the start of ShowAds has run the same way in all
        // rows.
        if (cached) ads.Primary.Cached.UnionWith(["MainMenuStart", "MainMenuEnd"]);
        // Videos stand ready, so a fallback to one would appear in Calls as "show video".
        ads.Videos.DefaultReady = true;
        int logged = game.Log.Lines.Count;
        ads.Calls.Clear();

        // Called by name because the operation is test data; nameof in the rows makes a renamed
        // method a compile error instead of a null here.
        typeof(ShowAds).GetMethod(operation)!.Invoke(showAds, null);

        Assert.Equal(lines, string.Join("; ", game.Log.Lines.Skip(logged).Select(l => l.Text)));
        Assert.Equal(calls, string.Join("; ", ads.Calls));
    }

    [Theory]
    [InlineData(nameof(ShowAds.ShowVideoRewardedAd), true, false, false, "show rewardedVideo")]
    [InlineData(nameof(ShowAds.ShowVideoRewardedAd), false, false, false, "")]
    [InlineData(nameof(ShowAds.ShowRewardedAd), true, true, true, "show rewardedVideo")]
    [InlineData(nameof(ShowAds.ShowRewardedAd), false, true, true, "")]
    [InlineData(nameof(ShowAds.ShowVideo), true, false, true, "show video")]
    [InlineData(nameof(ShowAds.ShowVideo), false, false, false, "")]
    [InlineData(nameof(ShowAds.ShowAppLovinRewarded), true, false, false, "")]
    [InlineData(nameof(ShowAds.ShowOtherNetworkRewarded), true, false, false, "")]
    [InlineData(nameof(ShowAds.ShowOtherNetworkVideo), true, false, false, "")]
    public void The_video_buttons_switch_the_reward_objects_and_show_only_what_is_ready(string operation, bool ready, bool rewardedAfter, bool simpleAfter, string calls)
    {
        var ads = new TestNetworks();
        var (game, showAds) = Canvas(ads);
        // Both are switched on first, since they start inactive and an operation that switches
        // them off would otherwise leave no trace. ShowRewardedAd, for example, leaves both on,
        // while ShowVideo clears the rewarded one and keeps the simple one only when a video is
        // ready.
        showAds.rewarded!.SetActive(true);
        showAds.simple!.SetActive(true);
        // Both kinds get the same readiness, so the recorded placement shows which one the
        // operation chose.
        ads.Videos.DefaultReady = ads.Videos.RewardedReady = ready;
        ads.Calls.Clear();

        typeof(ShowAds).GetMethod(operation)!.Invoke(showAds, null);

        Assert.Equal(rewardedAfter, showAds.rewarded.ActiveSelf);
        Assert.Equal(simpleAfter, showAds.simple.ActiveSelf);
        Assert.Equal(calls, string.Join("; ", ads.Calls));
    }

    [Theory]
    // Taken as Enum: a public test method cannot take the game's internal enum types.
    [InlineData(ShowResult.Finished, LogLevel.Info, "The ad was successfully shown.", true)]
    [InlineData(ShowResult.Skipped, LogLevel.Info, "The ad was skipped before reaching the end.", false)]
    [InlineData(ShowResult.Failed, LogLevel.Error, "The ad failed to be shown.", false)]
    [InlineData((ShowResult)7, null, null, false)]
    public void A_rewarded_video_rewards_only_when_watched_to_the_end(Enum result, LogLevel? level, string? line, bool rewarded)
    {
        var ads = new TestNetworks();
        var (game, showAds) = Canvas(ads);
        ads.Videos.RewardedReady = true;
        // Hands its result handler to the test network, which keeps it as LastHandler, and
        // switches both reward objects off, so an active one below comes from the result.
        showAds.ShowVideoRewardedAd();
        int logged = game.Log.Lines.Count;

        // Plays the network's part by reporting the end. The value 7 is no named result and must
        // pass without a line or a reward.
        ads.Videos.LastHandler!((ShowResult)result);

        var written = game.Log.Lines.Skip(logged).ToList();
        if (line is null) Assert.Empty(written);
        else Assert.Equal(new LogLine(level!.Value, line), written[0]);
        Assert.Equal(rewarded, game.Log.Contains("Reward Received"));
        Assert.Equal(rewarded, showAds.rewarded!.ActiveSelf);
        Assert.False(showAds.simple!.ActiveSelf);
    }

    [Theory]
    [InlineData("Canvas", true)]
    [InlineData("Board", false)]
    public void The_reward_switches_on_what_the_canvas_holds_and_without_a_canvas_nothing_happens(string canvasName, bool rewarded)
    {
        var ads = new TestNetworks();
        SceneObject? sticker = null;
        var game = GameWorld.Fixture(ads.Set, s =>
        {
            s.Root("Data").With(new Data());
            // The reward looks for its object by the name Canvas. On Board the same ShowAds with
            // the same sticker is not found, and the sticker stays off.
            var canvas = s.Root(canvasName);
            sticker = canvas.Child("Sticker").Inactive().Object;
            canvas.Add(new ShowAds { rewarded = sticker });
        });
        game.Frame();

        Data.RewardedAdWatched(game.Runtime);

        // Written in both rows: a missing canvas stops only the switching on, and without an
        // error.
        Assert.True(game.Log.Contains("Reward Received"));
        Assert.Equal(rewarded, sticker!.ActiveSelf);
        Assert.DoesNotContain(game.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(BuildIndex.MainMenu, false, "")]
    [InlineData(BuildIndex.MainMenu, true, "show rewardedVideo")]
    [InlineData(BuildIndex.Closing, false, "")]
    [InlineData(BuildIndex.Closing, true, "show rewardedVideo")]
    public void The_rewarded_video_button_on_the_menu_and_the_closing_scene_reacts_only_while_the_video_is_ready(int scene, bool ready, string calls)
    {
        var ads = new TestNetworks();
        var game = GameWorld.Start(ads.Set, scene);
        // Set after the scene has started and before a frame, because the button takes its state
        // from the video's readiness while frames run.
        ads.Videos.RewardedReady = ready;
        game.Frame();
        ads.Calls.Clear();

        game.Tap("RewardedVideo");

        Assert.Equal(ready, game.Component<Engine.UI.Button>("RewardedVideo").Enabled);
        // A button that cannot be used stays visible, faded to 0.4.
        Assert.Equal(ready ? 1f : 0.4f, game.Component<Engine.UI.Image>("RewardedVideo").Color.A);
        // The scenes make other ad requests too, so only those for the rewarded video are
        // compared.
        Assert.Equal(calls, string.Join("; ", ads.Calls.Where(c => c.Contains("rewarded"))));
    }

    [Theory]
    [InlineData(BuildIndex.MainMenu, "off", false)]
    [InlineData(BuildIndex.Closing, "off", false)]
    [InlineData(BuildIndex.MainMenu, "sample", true)]
    [InlineData(BuildIndex.Closing, "sample", true)]
    public void With_ads_off_the_rewarded_video_button_on_the_menu_and_the_closing_scene_is_not_shown(int scene, string ads, bool shown)
    {
        AdsModes.TryParse(ads, out var mode);
        var game = GameWorld.Start(SampleNetworks.Create(new SampleAdOptions { Mode = mode }), scene);
        game.Frame();

        // Checks right after the first frame and again after 1 s and 2 s, so a button that shows
        // up late or disappears is caught as well.
        for (int second = 0; second < 3; second++)
        {
            var drawn = game.Headless.CollectDraws().Items.ToArray();
            Assert.Equal(shown, drawn.Any(d => d.Sprite?.Key == "ads/btn_reward"));
            game.Step(1f);
        }
    }

    [Fact]
    public void The_banner_buttons_reach_the_banner_network_wrapper()
    {
        var ads = new TestNetworks();
        var (_, showAds) = Canvas(ads, withAdMob: true);
        // The ad made last in the first frame is the interstitial. Marked as loaded, it can be
        // shown by AdMobInterstitial below.
        ads.Banners.Made[^1].IsLoaded = true;
        ads.Calls.Clear();

        showAds.AdMobBanner();
        showAds.HideAdMobBanner();
        showAds.DestroyAdMobBanner();
        showAds.AdMobInterstitial();

        // Showing the interstitial is followed at once by making and loading the next one, with
        // the same id.
        Assert.Equal("banner b-1 Banner Bottom; load banner; hide banner; destroy banner; show interstitial; interstitial i-1; load interstitial",
            string.Join("; ", ads.Calls));
    }

    private static (GameWorld Game, ShowAds ShowAds) Canvas(TestNetworks ads, bool withAdMob = false)
    {
        // Filled inside the fixture's callback, which runs before Fixture returns, hence nullable
        // here and asserted at the end.
        ShowAds? showAds = null;
        var game = GameWorld.Fixture(ads.Set, s =>
        {
            if (withAdMob)
            {
                s.Root("AdsIds").With(new AdsIds { adMobBanner = "b-1", adMobInterstitial = "i-1" });
                s.Root("AdMob").With(new AdMob());
            }
            s.Root("Data").With(new Data());
            var canvas = s.Root("Canvas");
            var rewarded = canvas.Child("Sticker").Inactive().Object;
            var simple = canvas.Child("Thanks").Inactive().Object;
            showAds = canvas.Add(new ShowAds { rewarded = rewarded, simple = simple });
        });
        // Runs the start of the components. Without ads cached beforehand, Calls already holds the
        // two menu cache requests when this returns.
        game.Frame();
        return (game, showAds!);
    }
}
