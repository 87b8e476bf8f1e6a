/*
 * Tests the pause menu, first alone in three small fixture scenes and then over the real
 * pool-cleaning scene, where it must keep taps and drags from what lies beneath. Most tests tap
 * Paused_Menu, step one second until the panel is fully open, press something and step again. The
 * scale of P_Bg tells the state of the panel. Delayed effects are checked just before and just
 * after their time, and outside pages also need the parental gate answered.
 */
using System.Numerics;
using ZooPals.Engine.Audio;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.UI;
using ZooPals.Game.Flow;
using ZooPals.Game.Scenes;

namespace ZooPals.Game.Tests.Flow;

public class PauseMenuTests
{
    /// <summary>
    /// Despite its name, this returns with the menu still shut; a test opens it by tapping
    /// Paused_Menu. Three scenes are the fewest that give Home (0), Back (1) and Restart (2)
    /// different targets when starting from scene 2.
    /// </summary>
    private static GameWorld Paused(int scene = 1)
    {
        var game = GameWorld.Fixture(s => PauseMenuContent.Add(s), s => PauseMenuContent.Add(s), s => PauseMenuContent.Add(s));
        game.Runtime.Scenes.Load(scene);
        game.Frame();
        return game;
    }

    /// <summary>
    /// 0 means shut and 1 fully open; values between occur while it grows or shrinks.
    /// </summary>
    private static float PanelScale(GameWorld game) => game.Get("P_Bg").Transform.LocalScale.X;

    [Fact]
    public void The_panel_grows_half_a_second_after_the_pause_press_reaches_full_size_at_one_second_and_the_buttons_swap_at_once()
    {
        var game = Paused();
        Assert.Equal(0f, PanelScale(game));
        Assert.False(game.Component<Button>("P_Resume_X").Enabled);

        game.Tap("Paused_Menu");
        Assert.False(game.Component<Button>("Paused_Menu").Enabled);
        Assert.True(game.Component<Button>("P_Resume_X").Enabled);
        Assert.True(game.Component<AudioSource>("s_btn").IsPlaying);
        Assert.True(game.Log.Contains("Paused Fun Activate"));
        // 0.45 s is still inside the half-second delay, so the scale must be exactly 0. Another
        // 0.55 s makes 1.0 s, the end of the growth, compared to three decimals because the scale
        // is animated.
        game.Step(0.45f);
        Assert.Equal(0f, PanelScale(game));
        game.Step(0.55f);
        Assert.Equal(1f, PanelScale(game), 3);

        game.Tap("Paused_Menu");   // inert while open
        Assert.Equal(1, game.Log.Count("Paused Fun Activate"));

        game.Tap("P_Resume_X");
        Assert.True(game.Component<Button>("Paused_Menu").Enabled);
        Assert.False(game.Component<Button>("P_Resume_X").Enabled);
        Assert.True(game.Log.Contains("Resume Fun Activate"));
        game.Step(1f);
        Assert.Equal(0f, PanelScale(game), 3);
    }

    [Fact]
    public void The_activity_dims_behind_the_panel_as_it_grows_and_the_dim_is_gone_once_the_panel_has_shrunk_away()
    {
        var game = Paused();
        var dim = game.Component<SpriteRenderer>("P_Dim");
        // Lets time pass without a press first, to show that the dim does not come on by itself.
        game.Step(0.5f);
        Assert.False(dim.Enabled);

        game.Tap("Paused_Menu");
        game.Step(1f);
        Assert.True(dim.Enabled);
        Assert.Equal(1f, dim.Color.A, 3);

        game.Tap("P_Resume_X");
        game.Step(1f);
        // The renderer has to be switched off, not just faded to nothing.
        Assert.False(dim.Enabled);
    }

    [Fact]
    public void Pausing_does_not_stop_game_time()
    {
        var game = Paused();
        game.Tap("Paused_Menu");
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
    }

    /// <summary>
    /// All three start from scene 2: Home goes to 0, Back to 2 - 1 = 1, and Restart to 2 again.
    /// </summary>
    [Theory]
    [InlineData("P_Home", "Go to the Home Screen (MainMenu)", 2, 0)]
    [InlineData("P_Back", "Go to the Previous Page ", 2, 1)]
    [InlineData("P_Restart", "Reload the Current Scene ", 2, 2)]
    public void The_navigation_buttons_run_time_log_and_load_a_second_later_even_when_time_was_stopped(string button, string line, int from, int expected)
    {
        var game = Paused(from);
        int loadsBefore = game.Runtime.Scenes.LoadCount;
        game.Tap("Paused_Menu");
        game.Step(1f);
        // Stopped by hand, since pausing leaves the clock running. The press has to set the scale
        // back to 1 itself.
        game.Runtime.Clock.TimeScale = 0f;

        game.Tap(button);
        Assert.True(game.Log.Contains(line));
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
        game.Step(0.9f);
        Assert.Equal(loadsBefore, game.Runtime.Scenes.LoadCount);
        game.Step(0.15f);
        Assert.Equal(expected, game.Scene);
        // For Restart the scene index is 2 before and after, so only the load count proves that a
        // load took place, and that there was just one.
        Assert.Equal(loadsBefore + 1, game.Runtime.Scenes.LoadCount);
        Assert.Equal(0f, PanelScale(game));
    }

    [Fact]
    public void Back_in_the_first_scene_loads_nothing()
    {
        var game = Paused(0);
        game.Tap("Paused_Menu");
        game.Step(1f);
        game.Tap("P_Back");
        game.Step(1.1f);
        // There is no scene before index 0, so nothing loads and the panel stays open as it was.
        Assert.Equal(0, game.Scene);
        Assert.Equal(1f, PanelScale(game), 3);
    }

    [Theory]
    [InlineData("P_Social1", "Go To The Facebook Page", "https://zoopals.example.com/social/facebook")]
    [InlineData("P_Social2", "Go To The G+ Page", "https://zoopals.example.com/social/gplus")]
    [InlineData("P_Social3", "Go To The More Games Link", "https://zoopals.example.com/store/more-games")]
    public void The_social_buttons_log_and_open_their_page_half_a_second_later(string button, string line, string address)
    {
        var game = Paused();
        game.Tap("Paused_Menu");
        game.Step(1f);
        game.Tap(button);
        Assert.True(game.Log.Contains(line));
        // 0.4 s is short of the half-second delay and 0.55 s is past it; by then the gate is up
        // and has to be answered before the address is compared.
        game.Step(0.4f);
        Assert.Empty(game.Browser.Opened);
        game.Step(0.15f);
        game.PassGate();
        Assert.Equal([address], game.Browser.Opened);
        Assert.Equal(1, game.Scene);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(-1)]
    public void Other_social_choices_do_nothing(int choice)
    {
        var game = Paused();
        int lines = game.Log.Lines.Count;
        // Calls the method directly with the choice. A social button that works logs its line at
        // once, so an unchanged line count shows that the choice was ignored, and the full second
        // outlasts the half-second delay for opening a page.
        game.Component<Paused_Menu>("Paused_Menu").Social_Buttons(choice);
        game.Step(1f);
        Assert.Equal(lines, game.Log.Lines.Count);
        Assert.Empty(game.Browser.Opened);
    }

    [Fact]
    public void Restart_starts_the_scene_afresh_and_keeps_the_game_state()
    {
        var game = Paused(2);
        game.State.ForFood2 = true;
        var before = game.Get("P_Bg");
        game.Tap("Paused_Menu");
        game.Step(1f);
        game.Tap("P_Restart");
        game.Step(1.1f);
        // A different object under the same name shows that the scene was rebuilt, while the flag
        // lives on in the GameManager record.
        Assert.NotSame(before, game.Get("P_Bg"));
        Assert.Equal(Vector3.Zero, game.Get("P_Bg").Transform.LocalScale);
        Assert.True(game.State.ForFood2);
    }

    /// <summary>
    /// Opens the pause panel over the real pool scene. With cleaned set, all seven pieces of
    /// rubbish are binned first, which brings the forward button to its waiting place.
    /// </summary>
    private static GameWorld PoolPausedOpen(bool cleaned)
    {
        var game = GameWorld.Start(BuildIndex.PoolCleaning);
        game.Frame();
        if (cleaned)
        {
            for (int i = 1; i <= 7; i++) Activities.CageCleaningTests.DropInBin(game, "Rubbish" + i);
            game.Step(2.7f);
            // Makes sure the button really stands at the point that is tapped later; otherwise
            // that test could pass by tapping empty ground.
            Assert.Equal(new Vector3(4.03f, -2.65f, 0f), game.PositionOf("next"));
        }
        game.Tap("Paused_Menu");
        game.Step(1f);
        Assert.Equal(1f, PanelScale(game), 3);
        return game;
    }

    [Fact]
    public void With_the_panel_open_a_tap_on_its_frame_over_the_waiting_forward_button_does_not_go_on()
    {
        var game = PoolPausedOpen(cleaned: true);

        game.TapAt(4.03f, -2.65f);
        // Long enough for a load delayed by about a second to show, had the tap reached the
        // button.
        game.Step(1.5f);

        Assert.Equal(BuildIndex.PoolCleaning, game.Scene);
        Assert.Equal(1f, PanelScale(game), 3);
    }

    [Theory]
    [InlineData("Rubbish5")] // behind the panel
    [InlineData("Rubbish1")] // beside it, in the open
    public void With_the_panel_open_a_drag_from_a_piece_of_rubbish_to_the_bin_moves_nothing(string piece)
    {
        var game = PoolPausedOpen(cleaned: false);
        var start = game.PositionOf(piece);

        Activities.CageCleaningTests.DropInBin(game, piece);
        game.Step(2f);

        Assert.Equal(start, game.PositionOf(piece));
        // An unchanged place could also come from a drag that was put back, so the bin's own count
        // is checked as well.
        Assert.Equal(0, game.Component<ZooPals.Game.Activities.Cleaning1BoxCol>("dustbin").counter);
    }

    [Fact]
    public void Once_the_panel_has_shrunk_away_the_rubbish_can_be_dragged_again()
    {
        var game = PoolPausedOpen(cleaned: false);
        game.Tap("P_Resume_X");
        game.Step(1f);

        // Rubbish5 is the piece that lay behind the open panel, so a count of 1 shows that the
        // shut panel no longer blocks it.
        Activities.CageCleaningTests.DropInBin(game, "Rubbish5");

        Assert.Equal(1, game.Component<ZooPals.Game.Activities.Cleaning1BoxCol>("dustbin").counter);
    }
}
