/*
 * Starts game worlds over TestNetworks, which record what the game asks of them, and reads the
 * results from the static fields of AdsIds, AdMob and Lovin or from the recorded call list. Those
 * statics are shared by the whole process, so a test that reads them first builds its own world to
 * set or reset them. The two mapping tests need no world and call BannerMapping directly. Other
 * tests start a second world, or travel between scenes in one world, to see what is reset and what
 * is kept.
 */
using ZooPals.Game.Ads;
using ZooPals.Game.Flow;
using ZooPals.Game.Platform;

namespace ZooPals.Game.Tests.Ads;

/// <summary>The authored identifiers reaching the networks' components, the banner mapping, and statics that start fresh each run.</summary>
public class AdConfigurationTests
{
    [Fact]
    public void The_identifiers_reach_the_statics_before_any_first_frame_and_the_store_address_ends_with_the_app_identifier()
    {
        var ads = new TestNetworks();
        var game = GameWorld.Fixture(ads.Set, s => s.Root("AdsIds").With(new AdsIds
        {
            bannerPosition = BannerPosition.TopRight,
            bannerSize = BannerSize.Leaderboard,
            adMobBanner = "b-9",
            adMobInterstitial = "i-9",
            applovinSdkKey = "k-9",
            videoAdsId = "v-9",
        }));

        // No Frame or Step has been called yet, so the identifiers must have been copied while the
        // scene was being built.
        Assert.Equal(0, game.Runtime.Clock.Frame);
        Assert.Equal(BannerPosition.TopRight, AdMob.bannerPosition);
        Assert.Equal(BannerSize.Leaderboard, AdMob.bannerSize);
        Assert.Equal("b-9", AdMob.bannerID);
        Assert.Equal("i-9", AdMob.interstitialID);
        Assert.Equal("k-9", Lovin.sdkKey);
        // Comparing the whole list also shows that no banner or interstitial was requested: this
        // scene has identifiers but no AdMob component.
        Assert.Equal(["video init v-9 False"], ads.Calls);
        Assert.Equal("https://zoopals.example.com/store/details?id=com.zoopals.game", AdsIds.appId);
    }

    [Fact]
    public void The_banner_network_wrapper_persists_and_asks_for_a_banner_then_an_interstitial_with_the_mapped_values()
    {
        var ads = new TestNetworks();
        var game = GameWorld.Fixture(ads.Set, s =>
        {
            s.Root("AdsIds").With(new AdsIds { adMobBanner = "b-1", adMobInterstitial = "i-1" });
            s.Root("AdMob").With(new AdMob());
        });
        // Drops whatever was recorded while the scene was built, so the comparison below holds
        // only the first frame's requests.
        ads.Calls.Clear();
        game.Frame();

        // The game's Bottom is 0, the network's Bottom is 1: the default place is the bottom all the same.
        Assert.Equal("banner b-1 Banner Bottom; load banner; interstitial i-1; load interstitial", string.Join("; ", ads.Calls));
        Assert.True(game.Get("AdMob").IsPersistent);
    }

    /// <summary>
    /// The value 42 has no name in the enumeration, so the second argument, Center, comes back
    /// unchanged.
    /// </summary>
    [Theory]
    // Taken as Enum: a public test method cannot take the game's internal enum types.
    [InlineData(BannerPosition.Bottom, NetworkAdPosition.Bottom)]
    [InlineData(BannerPosition.Top, NetworkAdPosition.Top)]
    [InlineData(BannerPosition.TopLeft, NetworkAdPosition.TopLeft)]
    [InlineData(BannerPosition.TopRight, NetworkAdPosition.TopRight)]
    [InlineData(BannerPosition.BottomLeft, NetworkAdPosition.BottomLeft)]
    [InlineData(BannerPosition.BottomRight, NetworkAdPosition.BottomRight)]
    [InlineData(BannerPosition.Center, NetworkAdPosition.Center)]
    [InlineData((BannerPosition)42, NetworkAdPosition.Center)]
    public void Banner_places_map_by_name_and_an_unknown_one_keeps_the_previous(Enum game, Enum network) =>
        Assert.Equal((NetworkAdPosition)network, BannerMapping.ToNetwork((BannerPosition)game, NetworkAdPosition.Center));

    /// <summary>
    /// The value -1 matches no named size, so the result is the size passed as the second argument,
    /// IABBanner.
    /// </summary>
    [Theory]
    // Taken as Enum: a public test method cannot take the game's internal enum types.
    [InlineData(BannerSize.Banner, NetworkAdSize.Banner)]
    [InlineData(BannerSize.SmartBanner, NetworkAdSize.SmartBanner)]
    [InlineData(BannerSize.MediumRectangle, NetworkAdSize.MediumRectangle)]
    [InlineData(BannerSize.IABBanner, NetworkAdSize.IABBanner)]
    [InlineData(BannerSize.Leaderboard, NetworkAdSize.Leaderboard)]
    [InlineData((BannerSize)(-1), NetworkAdSize.IABBanner)]
    public void Banner_sizes_map_by_name_and_an_unknown_one_keeps_the_previous(Enum game, Enum network) =>
        Assert.Equal((NetworkAdSize)network, BannerMapping.ToNetwork((BannerSize)game, NetworkAdSize.IABBanner));

    [Fact]
    public void A_new_run_starts_with_the_ad_statics_fresh()
    {
        var first = new TestNetworks();
        // With all four locations held by the primary network, the menu's first request can be met
        // there and needs no fallback.
        first.Primary.Cached.UnionWith(["MainMenuStart", "Static", "GameLoopEnd", "MainMenuEnd"]);
        var game = GameWorld.Start(first.Set);
        // Runs past the three seconds of game time that the first menu visit waits before asking
        // for its ad.
        game.Step(3.5f);
        first.Primary.Subscribers[0].didDisplayInterstitial("MainMenuStart");
        // These three checks prove that the first run really changed the statics; without them the
        // checks on the second run could pass on values that were never touched.
        Assert.False(ChartBoostGeneric.firstTimeOnMainMenu);
        Assert.True(AppController.adShowing);
        Assert.NotNull(AdMob.interstitial);

        var second = new TestNetworks();
        // The second run starts in the hub and no frame is stepped, so the menu's ad objects do
        // not fill the statics again before they are read.
        GameWorld.Start(second.Set, scene: BuildIndex.Hub);

        Assert.True(ChartBoostGeneric.firstTimeOnMainMenu);
        Assert.False(AppController.adShowing);
        Assert.Null(AdMob.interstitial);
        Assert.Null(AdMob.bannerView);
        Assert.Equal("", AdsIds.appId);
        Assert.Equal("", Lovin.sdkKey);
        Assert.Equal("", AdMob.bannerID);
    }

    [Fact]
    public void Later_menu_visits_keep_the_runs_one_banner_wrapper_text_event_listener_and_reward_entry()
    {
        var ads = new TestNetworks();
        var game = GameWorld.Start(ads.Set);
        game.Frame();
        // Two returns make three menu visits in all, so a wrapper or listener created anew on each
        // visit would show up as a duplicate below.
        for (int visit = 0; visit < 2; visit++)
        {
            game.Runtime.Scenes.Load(BuildIndex.Hub);
            game.Frame();
            game.Runtime.Scenes.Load(BuildIndex.MainMenu);
            game.Frame();
        }
        game.Runtime.Scenes.Load(BuildIndex.Hub);
        game.Frame();

        // The trailing space limits the match to entries that create a banner, such as "banner b-1
        // Banner Bottom", and leaves out "load banner". Single fails on none as well as on two.
        Assert.Single(ads.Calls, c => c.StartsWith("banner "));
        Assert.Single(ads.Calls, c => c == "initialise");
        Assert.Single(game.Runtime.PersistentRoots, r => r.Get<AdMob>() is not null);
        Assert.Single(game.Runtime.PersistentRoots, r => r.Get<Lovin>() is not null);
        Assert.Single(game.Runtime.PersistentRoots, r => r.Get<Data>() is not null);
    }
}
