/*
 * Runs the promotion tiles of the menu and the closing scene against settings that an earlier
 * start has filled from the promotion document. A tile's presence follows from what is stored when
 * its scene is built, so most tests first make a fed installation and then start or load the scene
 * under test. FramesUntilFetchesDone must run before a fetched icon is checked, because pictures
 * arrive after the scene is up. The menu tile's currentIcon and the end tiles' number are static
 * and carry over from one scene load to the next, which is what the rotation tests count on.
 */
using System.Numerics;
using ZooPals.Engine.Files;
using ZooPals.Engine.Logging;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Settings;
using ZooPals.Engine.UI;
using ZooPals.Game.Flow;
using ZooPals.Game.Promo;
using ZooPals.Game.Scenes;

namespace ZooPals.Game.Tests.Promo;

/// <summary>The more-games tiles in the real menu and closing scene, fed by the document shipped with the game.</summary>
public class MoreGamesTests
{
    /// <summary>
    /// The file address of a shipped icon. A fetched sprite carries its address as its key, so this
    /// can be compared directly with what Shown returns.
    /// </summary>
    private static string Icon(int n) => new Uri(Path.Combine(ContentFolder.Default(), "promo", "icons", $"icon{n}.png")).AbsoluteUri;

    /// <summary>An installation that has read the shipped document once (its first menu visit).</summary>
    private static SettingsStore FedInstallation()
    {
        // The returned settings are the only thing that outlives this first game; they hold the
        // switch and the addresses that the next start reads.
        var settings = SettingsStore.InMemory();
        var first = GameWorld.Start(BuildIndex.MainMenu, settings);
        first.FramesUntilFetchesDone();
        return settings;
    }

    /// <summary>A second start of a fed installation, at the menu, with the first icon in.</summary>
    private static GameWorld SecondStart()
    {
        // Two starts are needed because the visit that fetches the document does not show the tile
        // itself.
        var game = GameWorld.Start(BuildIndex.MainMenu, FedInstallation());
        game.FramesUntilFetchesDone();
        return game;
    }

    /// <summary>
    /// Gives null while the image draws no sprite, so a missing picture fails a comparison instead
    /// of throwing.
    /// </summary>
    private static string? Shown(GameWorld game, string tile) => game.Component<Image>(tile).DrawnSprite?.Key;

    [Fact]
    public void The_menu_tile_stands_clear_of_the_three_animals()
    {
        var game = SecondStart();
        game.Step(3f);
        var tile = game.Component<Image>("MoreGamesTile").Bounds;

        foreach (var animal in new[] { "lion", "panda", "giraffe" })
        {
            var body = game.Component<SpriteRenderer>(animal).Bounds;
            // Two boxes overlap only when their ranges cross on both axes, so one separated axis
            // is enough to pass. The strict comparisons let edges that just touch count as clear.
            Assert.False(tile.Min.X < body.Max.X && body.Min.X < tile.Max.X && tile.Min.Y < body.Max.Y && body.Min.Y < tile.Max.Y,
                $"the tile lies over the {animal}");
        }
    }

    [Fact]
    public void The_menu_tile_is_off_before_any_fetch_and_on_at_the_next_start_after_a_yes_feed()
    {
        var settings = SettingsStore.InMemory();
        var first = GameWorld.Start(BuildIndex.MainMenu, settings);
        first.FramesUntilFetchesDone();
        // The feed has already stored YES by now, yet the tile stays away for the rest of this
        // visit.
        Assert.Null(first.Find("MoreGamesTile"));
        Assert.Equal("YES", settings.GetString("CanshowCustomPopup"));

        var second = GameWorld.Start(BuildIndex.MainMenu, settings);
        second.FramesUntilFetchesDone();

        Assert.NotNull(second.Find("MoreGamesTile"));
        Assert.Equal(Icon(1), Shown(second, "MoreGamesTile"));
        var picture = second.Component<Image>("MoreGamesTile").DrawnSprite!;
        // The 192 pixel icon is scaled to 1.78 world units wide, so the tile's size does not
        // follow from the pixel count alone.
        Assert.Equal(192, picture.Pixels!.Width);
        Assert.Equal(1.78f, picture.Width, 3);
    }

    [Fact]
    public void A_feed_that_is_not_yes_keeps_the_tile_off()
    {
        var settings = SettingsStore.InMemory();
        // The stored value differs from the accepted YES only in case, which shows that the match
        // is exact. The closed port keeps a document from supplying the right value during the
        // test.
        settings.SetString("CanshowCustomPopup", "yes");
        settings.SetString("PromotionDocumentUrl", "http://127.0.0.1:" + LoopbackServer.ClosedPort() + "/games.plist");

        var game = GameWorld.Start(BuildIndex.MainMenu, settings);
        game.FramesUntilFetchesDone();

        Assert.Null(game.Find("MoreGamesTile"));
    }

    [Fact]
    public void The_icon_changes_every_15_seconds_through_slots_1_to_6_with_slot_7_for_this_game()
    {
        var game = SecondStart();
        // Slot 2 of the shipped document is this game's own store page.
        int[] slots = [1, 2, 3, 4, 5, 6, 1, 2];
        // Differs from the slots only where slot 2 comes up: the slot number stays 2 while the
        // picture is taken from slot 7.
        string[] icons = [Icon(1), Icon(7), Icon(3), Icon(4), Icon(5), Icon(6), Icon(1), Icon(7)];
        var tile = game.Component<MoreGamesForMenu>("MoreGamesTile");
        Assert.Equal(1, MoreGamesForMenu.currentIcon);

        for (int i = 1; i < slots.Length; i++)
        {
            // Stops 0.1 seconds short of the change, and the next 0.2 seconds cross it. Reading
            // the timer each round absorbs the time spent on fetching: at a timer of 0.3 the step
            // is 14.6, which ends at 14.9.
            game.Step(15f - tile.timer - 0.1f);
            Assert.Equal(slots[i - 1], MoreGamesForMenu.currentIcon);
            game.Step(0.2f);
            Assert.Equal(slots[i], MoreGamesForMenu.currentIcon);
            game.FramesUntilFetchesDone();
            Assert.Equal(icons[i], Shown(game, "MoreGamesTile"));
            Assert.Equal(slots[i] == 2, tile.same);
        }
        Assert.True(game.Log.Contains("Caught Same"));
        Assert.True(game.Log.Contains("Get Image 7"));
    }

    [Fact]
    public void The_slot_shown_carries_on_across_menu_visits_of_one_run()
    {
        var game = SecondStart();
        game.Tap("Play");
        game.Step(1.1f);
        Assert.Equal(BuildIndex.Hub, game.Scene);

        game.Runtime.Scenes.Load(BuildIndex.MainMenu);
        game.FramesUntilFetchesDone();

        // Only about a second was stepped, far from the 15 second change, so the move from slot 1
        // to 2 comes from the new menu visit.
        Assert.Equal(2, MoreGamesForMenu.currentIcon);
        Assert.Equal(Icon(7), Shown(game, "MoreGamesTile"));
    }

    /// <summary>
    /// At 0 seconds slot 1 is showing. After 15.1 seconds it is slot 2, this game's own, so the
    /// page opened is the one of slot 7.
    /// </summary>
    [Theory]
    [InlineData(0f, "https://zoopals.example.com/store/details?id=com.zoopals.lionlibrary")]
    [InlineData(15.1f, "https://zoopals.example.com/store/details?id=com.zoopals.rabbitrace")]
    public void A_tap_on_the_tile_opens_the_page_of_the_game_shown_behind_the_gate(float after, string page)
    {
        var game = SecondStart();
        game.Step(after);

        game.Tap("MoreGamesTile");
        // The tap alone must open nothing; the page follows only once the gate is passed.
        Assert.Empty(game.Browser.Opened);
        game.PassGate();

        Assert.Equal([page], game.Browser.Opened);
        Assert.True(game.Log.Contains("Image Clicked"));
    }

    [Fact]
    public void While_the_tile_is_dragged_its_button_rests_and_the_tile_follows_the_finger()
    {
        var game = SecondStart();
        var button = game.Component<Button>("MoreGamesTile");
        var start = game.PositionOf("MoreGamesTile");

        game.Headless.DragFrom(new Vector2(start.X, start.Y), new Vector2(2f, 1f), seconds: 0.3f, release: false);

        // With the button off during the drag, letting go does not count as a tap, which the
        // missing gate question confirms below. A tap at the tile's new place then works as usual.
        Assert.False(button.Enabled);
        Assert.True(game.Log.Contains("Drag Down"));
        Assert.Equal(2f, game.PositionOf("MoreGamesTile").X, 2);
        Assert.Equal(1f, game.PositionOf("MoreGamesTile").Y, 2);

        game.Headless.PointerUp();

        Assert.True(button.Enabled);
        Assert.True(game.Log.Contains("Drag Up"));
        Assert.Null(game.Find(GateView.QuestionName));
        game.Tap("MoreGamesTile");
        Assert.NotNull(game.Find(GateView.QuestionName));
    }

    [Fact]
    public void The_cross_closes_the_tile_without_opening_anything()
    {
        var game = SecondStart();

        game.Tap("MoreGamesCross");
        // Twenty seconds run past the 15 second icon change, so a closed tile must not come back
        // with the next icon.
        game.Step(20f);

        Assert.Null(game.Find("MoreGamesTile"));
        Assert.Null(game.Find(GateView.QuestionName));
        Assert.Empty(game.Browser.Opened);
    }

    /// <summary>
    /// Refused points at a port nobody listens on, NotAPicture gets a successful answer holding
    /// HTML, and StillComing gets no bytes while the test runs.
    /// </summary>
    public enum IconAnswer { Refused, NotAPicture, StillComing }

    [Theory]
    [InlineData(IconAnswer.Refused)]
    [InlineData(IconAnswer.NotAPicture)]
    [InlineData(IconAnswer.StillComing)]
    public void A_tile_shows_its_own_paw_tile_while_the_icon_loads_or_when_it_gives_no_picture(IconAnswer answer)
    {
        // Disposal at the end of the test cancels the 30 second delay, so the held request does
        // not outlast it. In the Refused case this server runs but is not asked.
        using var server = answer == IconAnswer.StillComing
            ? new LoopbackServer(async (_, stream, stop) => await Task.Delay(TimeSpan.FromSeconds(30), stop))
            : LoopbackServer.Serving(200, "<html>not a picture</html>");
        var settings = SettingsStore.InMemory();
        settings.SetString("CanshowCustomPopup", "YES");
        // No document: only the icon is fetched.
        settings.SetString("PromotionDocumentUrl", "");
        settings.SetString("Image1Url", answer == IconAnswer.Refused ? "http://127.0.0.1:" + LoopbackServer.ClosedPort() + "/icon.png" : server.Url("/icon.png"));

        var game = GameWorld.Start(BuildIndex.MainMenu, settings);
        if (answer == IconAnswer.StillComing)
        {
            // Waiting for the fetches to finish would not work here, as the answer is held back;
            // one pending request proves that the icon was asked for.
            game.Step(1f);
            Assert.Equal(1, game.Web.Pending);
        }
        else
        {
            game.FramesUntilFetchesDone();
            Assert.Contains(game.Log.Lines, line => line.Level == LogLevel.Warning && line.Text.StartsWith("No image from ", StringComparison.Ordinal));
        }

        Assert.Equal("promo/tile_loading", Shown(game, "MoreGamesTile"));
        // Counts the draws as well as checking the key, so the paw tile must really reach the
        // screen, and just once.
        var drawn = game.Headless.CollectDraws().Items.ToArray().Where(item => item.Sprite?.Key == "promo/tile_loading").ToArray();
        Assert.Single(drawn);
    }

    private static GameWorld ClosingContent(SettingsStore settings)
    {
        var game = GameWorld.Start(BuildIndex.Closing, settings);
        game.FramesUntilFetchesDone();
        return game;
    }

    /// <summary>
    /// Tiles are named from MoreGamesEnd1 upwards. The result is the slot each one was given, which
    /// stays 2 even where slot 7 is shown in its place.
    /// </summary>
    private static int[] EndSlots(GameWorld game, int tiles) =>
        Enumerable.Range(1, tiles).Select(i => game.Component<MoreGamesForEnd>("MoreGamesEnd" + i).itemNumber).ToArray();

    [Fact]
    public void The_three_end_tiles_show_slots_1_to_3_then_4_to_6_then_1_to_3_over_three_visits()
    {
        var game = ClosingContent(FedInstallation());
        // Each visit adds one per tile, giving 3, 6 and 9; the odd totals go with slots 1 to 3 and
        // the even one with 4 to 6. Expecting 3 here relies on a new GameWorld starting the static
        // count at zero.
        Assert.Equal(3, MoreGamesForEnd.number);
        Assert.Equal([1, 2, 3], EndSlots(game, 3));
        Assert.Equal(Icon(3), Shown(game, "MoreGamesEnd3"));

        game.Runtime.Scenes.Load(BuildIndex.Closing);
        game.FramesUntilFetchesDone();
        Assert.Equal(6, MoreGamesForEnd.number);
        Assert.Equal([4, 5, 6], EndSlots(game, 3));
        Assert.Equal(Icon(6), Shown(game, "MoreGamesEnd3"));

        game.Runtime.Scenes.Load(BuildIndex.Closing);
        game.FramesUntilFetchesDone();
        Assert.Equal(9, MoreGamesForEnd.number);
        Assert.Equal([1, 2, 3], EndSlots(game, 3));
    }

    [Fact]
    public void With_an_even_number_of_end_tiles_every_visit_shows_the_second_set()
    {
        var settings = FedInstallation();
        // Two tiles raise the count to 2, 4 and 6 over three visits, so it is even each time and
        // the first set does not come up.
        var game = GameWorld.Fixture(scene => MoreGamesContent.EndTiles(scene, (-2f, 0f), (2f, 0f)));
        game.Settings.SetString("CanshowCustomPopup", "YES");
        for (int n = 1; n <= 7; n++)
        {
            // The fixture has its own settings, so the addresses of all seven slots are copied
            // over by hand. The tiles see them only after the load below.
            game.Settings.SetString($"Game{n}Url", settings.GetString($"Game{n}Url"));
            game.Settings.SetString($"Image{n}Url", settings.GetString($"Image{n}Url"));
        }
        game.Runtime.Scenes.Load(0);
        game.FramesUntilFetchesDone();
        Assert.Equal([4, 5], EndSlots(game, 2));

        game.Runtime.Scenes.Load(0);
        game.FramesUntilFetchesDone();

        // The fixture's first visit (tiles off, the feed not yet in) counted too.
        Assert.Equal(6, MoreGamesForEnd.number);
        Assert.Equal([4, 5], EndSlots(game, 2));
        Assert.Equal(Icon(5), Shown(game, "MoreGamesEnd2"));
    }

    [Fact]
    public void Switched_off_end_tiles_still_count_towards_the_next_visits_set()
    {
        var settings = FedInstallation();
        settings.SetString("CanshowCustomPopup", "NO");
        var game = ClosingContent(settings);
        Assert.Null(game.Find("MoreGamesEnd1"));
        // The three tiles are absent, yet the count has moved on to 3, so the visit after this one
        // gets the second set.
        Assert.Equal(3, MoreGamesForEnd.number);

        // Must be set before the load, since the switch decides whether the newly built scene has
        // tiles.
        settings.SetString("CanshowCustomPopup", "YES");
        game.Runtime.Scenes.Load(BuildIndex.Closing);
        game.FramesUntilFetchesDone();

        Assert.Equal([4, 5, 6], EndSlots(game, 3));
    }

    [Fact]
    public void An_end_tile_whose_slot_is_this_game_shows_and_opens_slot_7()
    {
        var settings = FedInstallation();
        var menu = GameWorld.Start(BuildIndex.MainMenu, settings);
        menu.Frame();
        menu.Runtime.Scenes.Load(BuildIndex.Closing);
        menu.FramesUntilFetchesDone();
        // Slot 2 of the shipped document is this game itself.
        Assert.Equal([1, 2, 3], EndSlots(menu, 3));
        // Tile 2 keeps its slot number but is flagged as this game, and both its icon and the page
        // it opens then come from slot 7.
        Assert.True(menu.Component<MoreGamesForEnd>("MoreGamesEnd2").same);
        Assert.Equal(Icon(7), Shown(menu, "MoreGamesEnd2"));

        menu.Tap("MoreGamesEnd2");
        menu.PassGate();

        Assert.Equal(["https://zoopals.example.com/store/details?id=com.zoopals.rabbitrace"], menu.Browser.Opened);
    }
}
