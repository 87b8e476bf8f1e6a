/*
 * Follows the ChartBoostGeneric request object, which asks for an ad when it is switched on, and
 * compares the calls recorded by TestNetworks with the expected order. MomentFixture sets up a
 * single request object for the table of moments, while the later tests run whole scenes to cover
 * the menu, the hub cards, the pause panel and the closing scene. What the primary network holds,
 * and whether the other networks are ready, is set before the request, because that state decides
 * how far down the chain it goes.
 */
using ZooPals.Engine.Core;
using ZooPals.Game.Ads;
using ZooPals.Game.Flow;

namespace ZooPals.Game.Tests.Ads;

/// <summary>Which interstitial each ad moment asks for, the fallback chain, and the main menu's first-visit wait.</summary>
public class InterstitialScheduleTests
{
    private static readonly string[] AllLocations = ["MainMenuStart", "Static", "GameLoopEnd", "MainMenuEnd"];

    /// <summary>
    /// The text lists what the network already holds. With Static and MainMenuEnd held, only
    /// MainMenuStart and GameLoopEnd are requested, still in the fixed order.
    /// </summary>
    [Theory]
    [InlineData("", "cache MainMenuStart; cache Static; cache GameLoopEnd; cache MainMenuEnd")]
    [InlineData("Static,MainMenuEnd", "cache MainMenuStart; cache GameLoopEnd")]
    [InlineData("MainMenuStart,Static,GameLoopEnd,MainMenuEnd", "")]
    public void A_new_request_object_caches_every_location_not_yet_cached_in_a_fixed_order(string cached, string expected)
    {
        var ads = new TestNetworks();
        // Must be filled before the world is built, since the request object checks the cache as
        // it is created.
        ads.Primary.Cached.UnionWith(List(cached));
        // A moment outside the enumeration asks for nothing, so only the caching at creation is seen.
        GameWorld.Fixture(ads.Set, s => s.Root("Moment").With(new ChartBoostGeneric { CallTypeName = (ChartBoostGeneric.CallType)9 }));

        Assert.Equal(expected, string.Join("; ", ads.Calls));
    }

    /// <summary>
    /// Take Selection with nothing cached, no banner interstitial loaded and the video ready.
    /// Static is missing, so it is cached for next time; the banner network has nothing to show, so
    /// a new interstitial is created and loaded; the video network is ready and shows its ad. When
    /// the banner interstitial is loaded, it is shown first, its replacement is then requested, and
    /// the chain stops there.
    /// </summary>
    [Theory]
    // Taken as Enum: a public test method cannot take the game's internal enum types.
    // The hub's step into an activity: the general location, else the banner network, else the video network.
    [InlineData(ChartBoostGeneric.CallType.Selection, "Static", true, true, "show Static")]
    [InlineData(ChartBoostGeneric.CallType.Selection, "", true, true, "cache Static; show interstitial; interstitial unit-i; load interstitial")]
    [InlineData(ChartBoostGeneric.CallType.Selection, "", false, true, "cache Static; interstitial unit-i; load interstitial; show video")]
    [InlineData(ChartBoostGeneric.CallType.Selection, "GameLoopEnd", false, false, "cache Static; interstitial unit-i; load interstitial")]
    // The end of the game: the loop-end location with the same chain.
    [InlineData(ChartBoostGeneric.CallType.GameEnd, "GameLoopEnd", false, false, "show GameLoopEnd")]
    [InlineData(ChartBoostGeneric.CallType.GameEnd, "Static", true, false, "cache GameLoopEnd; show interstitial; interstitial unit-i; load interstitial")]
    [InlineData(ChartBoostGeneric.CallType.GameEnd, "", false, false, "cache GameLoopEnd; interstitial unit-i; load interstitial")]
    // A later main-menu visit: the menu-end location at once.
    [InlineData(ChartBoostGeneric.CallType.MainMenu, "MainMenuEnd", true, true, "show MainMenuEnd")]
    [InlineData(ChartBoostGeneric.CallType.MainMenu, "MainMenuStart", false, true, "cache MainMenuEnd; interstitial unit-i; load interstitial; show video")]
    // The pause panel: banner network first, then the video network, then the general location; never a cache request.
    [InlineData(ChartBoostGeneric.CallType.Pause, "Static", true, true, "show interstitial; interstitial unit-i; load interstitial")]
    [InlineData(ChartBoostGeneric.CallType.Pause, "Static", false, true, "interstitial unit-i; load interstitial; show video")]
    [InlineData(ChartBoostGeneric.CallType.Pause, "Static", false, false, "interstitial unit-i; load interstitial; show Static")]
    [InlineData(ChartBoostGeneric.CallType.Pause, "", false, false, "interstitial unit-i; load interstitial")]
    public void Each_moment_asks_the_networks_in_its_order(Enum moment, string cached, bool bannerLoaded, bool videoReady, string expected)
    {
        var ads = new TestNetworks();
        var (game, request) = MomentFixture(ads, (ChartBoostGeneric.CallType)moment);
        // The first switch-on caches (and, for the menu, spends the first visit); the row's state applies to the next.
        request.SetActive(true);
        request.SetActive(false);
        game.Frame();
        // The cache is emptied before the row's locations go in, so nothing held earlier can
        // satisfy the request.
        ads.Primary.Cached.Clear();
        ads.Primary.Cached.UnionWith(List(cached));
        // The newest interstitial made is the one the game will try next, so its loaded flag
        // decides whether the banner network can serve.
        ads.Banners.Made[^1].IsLoaded = bannerLoaded;
        ads.Videos.DefaultReady = videoReady;
        // From here only the second switch-on is recorded; the requests from creation and from the
        // first one are dropped.
        ads.Calls.Clear();

        request.SetActive(true);

        Assert.Equal(expected, string.Join("; ", ads.Calls));
    }

    [Fact]
    public void The_first_menu_visit_waits_three_seconds_of_game_time_and_later_visits_ask_for_the_menu_end_at_once()
    {
        var ads = new TestNetworks();
        ads.Primary.Cached.UnionWith(AllLocations);
        var game = GameWorld.Start(ads.Set);

        // Game time is what counts: 1 second, then 4 frozen seconds that add nothing, then 1.9 to
        // reach 2.9, still too early. The last 0.2 makes 3.1, and the ad is asked for exactly
        // once.
        game.Step(1f);
        game.Runtime.Clock.TimeScale = 0f;
        game.Step(4f);
        Assert.DoesNotContain("show MainMenuStart", ads.Calls);

        game.Runtime.Clock.TimeScale = 1f;
        game.Step(1.9f);
        Assert.DoesNotContain("show MainMenuStart", ads.Calls);
        game.Step(0.2f);
        Assert.Single(ads.Calls, "show MainMenuStart");

        // Two returns show that the first-visit wait does not come back on any later visit tried
        // here.
        for (int visit = 0; visit < 2; visit++)
        {
            game.Runtime.Scenes.Load(BuildIndex.Hub);
            game.Frame();
            ads.Calls.Clear();
            game.Runtime.Scenes.Load(BuildIndex.MainMenu);
            game.Frame();
            Assert.Contains("show MainMenuEnd", ads.Calls);
            // Longer than the three-second wait, so a first-visit request that was still pending
            // would show itself.
            game.Step(4f);
            Assert.DoesNotContain("show MainMenuStart", ads.Calls);
        }
    }

    [Fact]
    public void A_hub_card_switches_the_ad_object_on_and_the_activity_waits_while_the_interstitial_freezes_game_time()
    {
        var ads = new TestNetworks();
        ads.Primary.Cached.UnionWith(AllLocations);
        var game = GameWorld.Start(ads.Set, scene: BuildIndex.Hub);
        game.Step(5.5f);

        game.Tap("CardPool");
        Assert.Contains("show Static", ads.Calls);
        // The display callback stops the game clock, so the three seconds stepped next do not
        // shorten the wait before the scene opens.
        ads.Primary.Subscribers[0].didDisplayInterstitial("Static");
        game.Step(3f);
        Assert.Equal(BuildIndex.Hub, game.Scene);

        ads.Primary.Subscribers[0].didCloseInterstitial("Static");
        // Once the ad is closed the clock runs again, and 1.1 seconds takes it past the one-second
        // wait for the activity.
        game.Step(1.1f);
        Assert.Equal(BuildIndex.PoolCleaning, game.Scene);
    }

    [Fact]
    public void Each_opening_of_the_pause_panel_asks_for_an_ad_and_the_closing_scene_asks_for_the_loop_end()
    {
        var ads = new TestNetworks();
        // The pause panel tries the banner network, then the video network. With the video ready
        // and no banner interstitial loaded, an opening shows up as one "show video".
        ads.Videos.DefaultReady = true;
        ads.Primary.Cached.Add("GameLoopEnd");
        var game = GameWorld.Start(ads.Set);
        // The run passes through the menu first, since the ad objects that persist into later
        // scenes come from there.
        game.Frame();
        game.Runtime.Scenes.Load(BuildIndex.PoolCleaning);
        game.Step(1f);
        ads.Calls.Clear();

        for (int opening = 0; opening < 2; opening++)
        {
            game.Tap("Paused_Menu");
            game.Step(1.1f);
            game.Tap("P_Resume_X");
            game.Step(1.1f);
        }
        // Exactly two for two openings, so resuming the game must not ask for an ad as well.
        Assert.Equal(2, ads.Calls.Count(c => c == "show video"));

        game.Runtime.Scenes.Load(BuildIndex.Closing);
        game.Frame();
        Assert.Contains("show GameLoopEnd", ads.Calls);
    }

    /// <summary>
    /// The request object starts switched off, so it asks for nothing until the caller turns it on.
    /// The frame before the return lets AdMob create its first interstitial, which the caller needs
    /// when it sets the loaded flag.
    /// </summary>
    private static (GameWorld Game, SceneObject Request) MomentFixture(TestNetworks ads, ChartBoostGeneric.CallType moment)
    {
        SceneObject? request = null;
        var game = GameWorld.Fixture(ads.Set, s =>
        {
            s.Root("AdsIds").With(new AdsIds { adMobBanner = "unit-b", adMobInterstitial = "unit-i", videoAdsId = "game-1" });
            s.Root("AdMob").With(new AdMob());
            request = s.Root("Moment").Inactive().With(new ChartBoostGeneric { CallTypeName = moment }).Object;
        });
        game.Frame();
        return (game, request!);
    }

    /// <summary>
    /// Splitting an empty text would give one empty name instead of no names, so that case is
    /// answered separately.
    /// </summary>
    private static string[] List(string csv) => csv.Length == 0 ? [] : csv.Split(',');
}
