/*
 * Checks the main menu and the exit dialog that the back key brings up over it. Both classes run a
 * simulated game from the menu, press its buttons by name and step the clock across waits and
 * slides. The menu tests cover the reward sticker, the wait before the hub, the pages behind the
 * gate and what is drawn. The dialog tests follow its position, from -20 when hidden to 0 when
 * shown, and the buttons it makes inert meanwhile.
 */
using System.Numerics;
using ZooPals.Engine.UI;
using ZooPals.Game.Flow;

namespace ZooPals.Game.Tests.Flow;

public class MainMenuTests
{
    [Fact]
    public void A_reward_sticker_pops_up_beside_the_lion_clear_of_it_and_pops_away_after_a_few_seconds_until_the_next_reward()
    {
        var game = GameWorld.Start();
        game.Step(3f);
        var showAds = game.Component<ZooPals.Game.Ads.ShowAds>("Canvas");

        // The second round shows that a sticker which has gone away can come back. In each round
        // it is still there 0.7 + 5.5 = 6.2 s after the reward and gone at 7.2 s.
        for (int reward = 0; reward < 2; reward++)
        {
            showAds.EnableRewarded();
            game.Step(0.7f);
            var sticker = game.Component<Image>("RewardSticker").Bounds;
            Assert.False(Overlap(sticker, game.Component<Engine.Rendering.SpriteRenderer>("lion").Bounds), "the sticker covers the lion");
            game.Step(5.5f);
            Assert.NotNull(game.Find("RewardSticker"));
            game.Step(1f);
            Assert.Null(game.Find("RewardSticker"));
        }
    }

    /// <summary>
    /// Two boxes overlap only if they do so on both axes. The comparisons are strict, so boxes that
    /// merely touch don't count: 0 to 2 and 2 to 4 give false.
    /// </summary>
    private static bool Overlap(Engine.Rendering.Bounds a, Engine.Rendering.Bounds b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    [Fact]
    public void Play_loads_the_hub_one_second_after_the_press()
    {
        var game = GameWorld.Start();
        game.Tap("Play");
        game.Step(0.95f);
        Assert.Equal(BuildIndex.MainMenu, game.Scene);
        game.Step(0.1f);
        Assert.Equal(BuildIndex.Hub, game.Scene);
    }

    [Fact]
    public void The_wait_before_the_hub_stands_still_while_game_time_is_stopped()
    {
        var game = GameWorld.Start();
        game.Tap("Play");
        game.Runtime.Clock.TimeScale = 0f;
        // Five seconds of steps at scale 0 add nothing to the wait, so it still needs its full
        // second once time runs again.
        game.Step(5f);
        Assert.Equal(BuildIndex.MainMenu, game.Scene);
        game.Runtime.Clock.TimeScale = 1f;
        game.Step(1f);
        Assert.Equal(BuildIndex.Hub, game.Scene);
    }

    [Theory]
    [InlineData("Privacy", "https://zoopals.example.com/privacy")]
    [InlineData("More", "https://zoopals.example.com/store/developer")]
    public void Privacy_and_More_open_their_pages_at_once(string button, string address)
    {
        var game = GameWorld.Start();
        game.Tap(button);
        game.PassGate();
        Assert.Equal([address], game.Browser.Opened);
        Assert.Equal(BuildIndex.MainMenu, game.Scene);
    }

    [Fact]
    public void A_page_address_comes_from_the_stored_settings_when_set()
    {
        var game = GameWorld.Start();
        // Set after the game has started, so this also shows that the address is looked up at the
        // press and not kept from the start.
        game.Runtime.Settings.SetString(GamePages.PrivacyPolicyKey, "https://example.org/our-privacy");
        game.Tap("Privacy");
        game.PassGate();
        Assert.Equal(["https://example.org/our-privacy"], game.Browser.Opened);
    }

    [Fact]
    public void The_menu_draws_its_art_and_the_title()
    {
        var game = GameWorld.Start();
        game.Frame();
        var draws = game.Headless.CollectDraws();
        var keys = new HashSet<string>();
        string? title = null;
        foreach (var item in draws.Items)
        {
            if (item.Sprite is { } sprite) keys.Add(sprite.Key);
            if (item.Text == ZooPalsGame.Title) title = item.Text;
        }
        Assert.Contains("menu/background", keys);
        Assert.Contains("common/btn_play", keys);
        Assert.Equal("ZooPals", title);
        // The first item drawn lies behind the rest, so the background has to come first or it
        // would cover the other art.
        Assert.Equal("menu/background", draws[0].Sprite!.Key);
        // Any log line above plain information fails the test, even if the expected pictures were
        // all drawn.
        Assert.DoesNotContain(game.Log.Lines, l => l.Level != Engine.Logging.LogLevel.Info);
    }
}

public class ExitDialogTests
{
    /// <summary>
    /// Holds the key for one frame and returns while the dialog has only begun to slide in. Callers
    /// that need it in place step half a second more.
    /// </summary>
    private static GameWorld ShowDialog()
    {
        var game = GameWorld.Start();
        game.Frame();
        game.Headless.HoldKey(Engine.Input.Key.Escape, true);
        game.Frame();
        game.Headless.HoldKey(Engine.Input.Key.Escape, false);
        return game;
    }

    /// <summary>
    /// Reads only the button's own enabled state. A button can be enabled and still get no press
    /// because something lies over it, as More does while the dialog shows.
    /// </summary>
    private static bool Reacts(GameWorld game, string name) => game.Component<Button>(name).Enabled;

    [Fact]
    public void The_back_key_slides_the_dialog_in_within_half_a_second_and_makes_play_and_privacy_inert()
    {
        var game = ShowDialog();
        Assert.False(Reacts(game, "Play"));
        Assert.False(Reacts(game, "Privacy"));
        Assert.True(Reacts(game, "More"));
        game.Step(0.5f);
        Assert.Equal(0f, game.PositionOf("ExitDialog").X, 3);

        game.Tap("Play");
        // Play would load the hub after one second, so 1.5 s shows that the tap was ignored.
        game.Step(1.5f);
        Assert.Equal(BuildIndex.MainMenu, game.Scene);
    }

    [Fact]
    public void Holding_the_back_key_restarts_the_same_slide_and_changes_nothing_else()
    {
        var game = GameWorld.Start();
        game.Frame();
        game.Headless.HoldKey(Engine.Input.Key.Escape, true);
        // The key stays down over many frames, and each may start the slide again. It must still
        // end at 0 and not be taken for a second press that closes the dialog.
        game.Step(0.3f);
        game.Headless.HoldKey(Engine.Input.Key.Escape, false);
        game.Step(0.5f);
        Assert.Equal(0f, game.PositionOf("ExitDialog").X, 3);
        Assert.False(Reacts(game, "Play"));
        Assert.Empty(game.Browser.Opened);
        Assert.False(game.Runtime.Device.QuitRequested);
    }

    [Theory]
    [InlineData(0.5f, 4)]
    [InlineData(0.5f, 40)]
    [InlineData(0.15f, 4)]
    public void A_new_press_of_the_back_key_on_the_open_dialog_does_what_its_cross_does_however_long_it_is_held(float open, int heldFrames)
    {
        var game = ShowDialog();
        // At 0.5 s the dialog is fully in, while at 0.15 s it is still sliding; a new press sends
        // it out from either position.
        game.Step(open);

        game.PressBack(heldFrames);
        game.Step(0.6f);

        Assert.Equal(-20f, game.PositionOf("ExitDialog").X, 3);
        Assert.True(Reacts(game, "Play"));
        Assert.True(Reacts(game, "Privacy"));
        Assert.Empty(game.Browser.Opened);
        Assert.False(game.Runtime.Device.QuitRequested);

        // Once the dialog is out, the next press opens it again, so the key goes on switching
        // between the two.
        game.PressBack();
        game.Step(0.5f);
        Assert.Equal(0f, game.PositionOf("ExitDialog").X, 3);
    }

    [Fact]
    public void The_back_key_while_the_dialog_slides_out_brings_it_back_though_the_dialog_is_a_popup()
    {
        var game = ShowDialog();
        game.Step(0.5f);
        game.Tap("Close");
        game.Step(0.1f);
        // Away from both ends, -20 and 0, so the key below is sure to arrive during the slide out.
        Assert.InRange(game.PositionOf("ExitDialog").X, -19f, -0.5f);

        game.PressBack();
        game.Step(0.5f);

        Assert.Equal(0f, game.PositionOf("ExitDialog").X, 3);
        Assert.False(Reacts(game, "Play"));
        Assert.False(Reacts(game, "Privacy"));
    }

    [Fact]
    public void The_cross_slides_the_dialog_out_and_the_menu_buttons_react_again_without_opening_a_page()
    {
        var game = ShowDialog();
        game.Step(0.5f);
        game.Tap("Close");
        game.Step(0.5f);
        Assert.Equal(-20f, game.PositionOf("ExitDialog").X, 3);
        Assert.True(Reacts(game, "Play"));
        Assert.True(Reacts(game, "Privacy"));
        Assert.Empty(game.Browser.Opened);
    }

    [Fact]
    public void Yes_opens_the_store_page_and_closes_the_dialog()
    {
        var game = ShowDialog();
        game.Step(0.5f);
        game.Tap("Yes");
        game.Step(0.5f);
        // The dialog slides away without waiting for the gate, but the store page opens only once
        // the gate has been passed.
        game.PassGate();
        Assert.Equal(["https://zoopals.example.com/store/details?id=com.zoopals.game"], game.Browser.Opened);
        Assert.Equal(-20f, game.PositionOf("ExitDialog").X, 3);
        Assert.True(Reacts(game, "Play"));
    }

    [Fact]
    public void While_the_dialog_shows_more_under_its_dim_layer_opens_nothing_and_once_closed_it_opens_its_page()
    {
        var game = ShowDialog();
        game.Step(0.5f);

        // More stays enabled, unlike Play and Privacy, so it is the dim layer in front that keeps
        // this tap from it.
        game.Tap("More");
        Assert.Empty(game.Browser.Opened);

        game.Tap("Close");
        game.Step(0.5f);
        game.Tap("More");
        game.PassGate();
        Assert.Equal(["https://zoopals.example.com/store/developer"], game.Browser.Opened);
    }

    [Fact]
    public void The_dim_stays_in_place_and_fades_in_as_the_panel_slides_in_and_out_as_it_slides_out()
    {
        var game = GameWorld.Start();
        game.Frame();
        var dim = game.Component<Image>("ExitDim");
        Assert.False(dim.Enabled);

        game.Headless.HoldKey(Engine.Input.Key.Escape, true);
        game.Frame();
        game.Headless.HoldKey(Engine.Input.Key.Escape, false);
        game.Step(0.1f);
        // The dim must not travel with the panel; it stays at the origin and only its alpha
        // changes.
        Assert.Equal(Vector3.Zero, dim.Transform.Position);
        Assert.True(dim.Enabled);
        Assert.InRange(dim.Color.A, 0.05f, 0.95f);
        // At 0.1 + 0.45 = 0.55 s the fade is complete. The way out takes the same steps and ends
        // with the dim disabled.
        game.Step(0.45f);
        Assert.Equal(1f, dim.Color.A, 3);

        game.Tap("Close");
        game.Step(0.1f);
        Assert.InRange(dim.Color.A, 0.05f, 0.95f);
        game.Step(0.45f);
        Assert.False(dim.Enabled);
        Assert.Equal(Vector3.Zero, dim.Transform.Position);
    }

    [Fact]
    public void No_quits_the_app()
    {
        var game = ShowDialog();
        game.Step(0.5f);
        game.Tap("No");
        // Checked with no step after the tap, since quitting has neither a wait nor a gate in
        // front of it.
        Assert.True(game.Runtime.Device.QuitRequested);
    }
}
