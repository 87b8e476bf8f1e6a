/*
 * Plays the picnic scene headlessly to check when the rate-us callout opens, what it blocks and
 * where its star leads. The stored "ratecount" drives it: a visit raises the count by one during
 * its first frames, and an even result opens the callout. Tests therefore either visit several
 * times or store a count of 1 before the first frame to have the callout open at once. While it is
 * up the picnic takes no press, so CallClose must be tapped before the cover or the food.
 */
using ZooPals.Engine.Audio;
using ZooPals.Engine.Logging;
using ZooPals.Engine.Settings;
using ZooPals.Game.Flow;

namespace ZooPals.Game.Tests.Promo;

/// <summary>The rate-us callout of the picnic scene: its count, its every-second opening, and bites on every visit.</summary>
public class RateUsCallOutTests
{
    /// <summary>
    /// Bites are counted as root objects named DepthMask that lie above -29; masks at or below that
    /// height are left out. A scene must be current.
    /// </summary>
    private static int BiteCount(GameWorld game) =>
        game.Runtime.Scenes.Current!.RootObjects.Count(o => o.Name == "DepthMask" && o.Transform.Position.Y > -29f);

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void Each_visit_counts_a_request_and_every_second_one_opens_the_callout_yet_the_child_can_always_bite(int visits, bool opens)
    {
        var game = GameWorld.Start(BuildIndex.FinalEating);
        // Starting the game is the first visit, so the loop adds one fewer: for 3 visits the scene
        // is loaded twice more.
        for (int visit = 1; visit < visits; visit++)
        {
            game.Runtime.Scenes.Load(BuildIndex.FinalEating);
            game.Frame();
        }
        game.Frame();

        Assert.Equal(visits, game.Runtime.Settings.GetInt("ratecount"));
        Assert.Equal(opens, game.Find("CallOut") is not null);
        Assert.Equal(opens, game.Component<AudioSource>("s_callout").IsPlaying);
        Assert.False(game.State.b_isRateCall);

        // Closes the callout only where it opened. From there all four cases must play alike:
        // lifting the cover and tapping the food leaves one bite.
        if (opens) game.Tap("CallClose");
        Assert.Null(game.Find("CallOut"));
        game.Tap("Cover");
        game.TapAt(-0.8f, 0.4f);
        Assert.Equal(1, BiteCount(game));
    }

    [Fact]
    public void The_count_is_kept_between_runs_so_the_second_run_opens_the_callout()
    {
        var folder = Path.Combine(Path.GetTempPath(), "zoopals-rate-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The two runs share nothing but the folder. The test never saves by itself, so the
            // second run can only reach 2 if the game wrote the 1 to disk.
            var first = GameWorld.Start(BuildIndex.FinalEating, new SettingsStore(folder, new GameLog()));
            first.Frame();
            Assert.Null(first.Find("CallOut"));

            var second = GameWorld.Start(BuildIndex.FinalEating, new SettingsStore(folder, new GameLog()));
            second.Frame();
            Assert.NotNull(second.Find("CallOut"));
            Assert.Equal(2, second.Runtime.Settings.GetInt("ratecount"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void While_the_callout_shows_nothing_of_the_picnic_under_it_takes_a_press()
    {
        var game = GameWorld.Start(BuildIndex.FinalEating);
        // Stored after the start but before the first frame, so this visit raises it to 2 and
        // opens the callout.
        game.Runtime.Settings.SetInt("ratecount", 1);
        game.Frame();

        game.Tap("Cover");
        game.Tap("lion_seat");
        game.Step(0.3f);
        Assert.Equal(0.25f, game.PositionOf("Cover").Y, 0.001f);
        Assert.False(game.Component<Engine.Effects.Animator>("lion_seat").Enabled);
        Assert.False(game.State.b_isRateCall);

        game.Tap("CallClose");
        // The same tap now moves the cover from 0.25 to 8.5, which shows that the earlier one was
        // blocked and did not simply miss.
        game.Tap("Cover");
        game.Step(1f);
        Assert.Equal(8.5f, game.PositionOf("Cover").Y, 0.001f);
    }

    [Fact]
    public void The_callouts_star_opens_the_store_page_and_closes_it()
    {
        var game = GameWorld.Start(BuildIndex.FinalEating);
        game.Runtime.Settings.SetInt("ratecount", 1);
        game.Frame();

        game.Tap("RateStar");
        // The star does not open the store directly; its request goes through the parental gate
        // like any other page.
        game.PassGate();
        Assert.Equal(["https://zoopals.example.com/store/details?id=com.zoopals.game"], game.Browser.Opened);
        Assert.Null(game.Find("CallOut"));
        Assert.True(game.State.b_isRateCall);
    }

    [Fact]
    public void A_stored_store_page_address_stands_for_the_games_own_page_in_the_promotion_and_behind_the_star()
    {
        var settings = SettingsStore.InMemory();
        settings.SetString("StorePageUrl", "https://other-store.example/zoopals");
        settings.SetInt("ratecount", 1);
        var game = GameWorld.Start(BuildIndex.MainMenu, new GameWorld.Setup { Settings = settings });
        // The stored address has already replaced the game's own page once the menu is started,
        // before the picnic scene is loaded.
        Assert.Equal("https://other-store.example/zoopals", ZooPals.Game.Ads.AdsIds.appId);

        game.Runtime.Scenes.Load(BuildIndex.FinalEating);
        game.Frame();
        game.Frame();
        game.Tap("RateStar");
        game.PassGate();

        Assert.Equal(["https://other-store.example/zoopals"], game.Browser.Opened);
    }

    /// <summary>
    /// 2147483647 is the largest int; one more would wrap round to -2147483648. The first row still
    /// counts up by one, the second stays where it is. Both end on an odd count, so no callout
    /// opens.
    /// </summary>
    [Theory]
    [InlineData(2147483646, 2147483647)]
    [InlineData(2147483647, 2147483647)]
    public void The_request_count_stops_at_the_largest_count_instead_of_turning_negative(int stored, int counted)
    {
        var settings = SettingsStore.InMemory();
        settings.SetInt("ratecount", stored);

        var game = GameWorld.Start(BuildIndex.FinalEating, new GameWorld.Setup { Settings = settings });
        game.Frame();

        Assert.Equal(counted, game.Settings.GetInt("ratecount"));
        Assert.Null(game.Find("CallOut"));
    }
}
