/*
 * Drives the scene-changing buttons of the headless game and checks where each leads, when, and
 * what progress it leaves behind. Chain builds six fixture scenes and enters one, SetFlags fills
 * in the progress, and a test then taps a button by name and steps time to either side of the
 * one-second wait. Progress lives in the GameManager record, not in a scene, so it outlasts loads
 * until something clears it. A load that is asked for needs a frame to land, which is why direct
 * loads are followed by Frame.
 */
using ZooPals.Engine.Scenes;
using ZooPals.Game.Flow;

namespace ZooPals.Game.Tests.Flow;

public class NavigationTests
{
    /// <summary>Six scenes, each with the forward, home and closing-scene buttons; scene 5 is the closing scene.</summary>
    private static GameWorld Chain(int startScene)
    {
        // One builder serves all six scenes; only the build index tells it which scene it is
        // filling.
        Action<SceneBuilder> scene = s =>
        {
            var nav = s.Root("Nav");
            var forward = nav.Add(new next());
            var homeButton = nav.Add(new home());
            var food = nav.Add(new Food_Script());
            s.Root("Forward").At(-3, 0).Image("common/btn_next").Button(forward.Next);
            s.Root("Home").At(0, 0).Image("common/btn_home").Button(homeButton.Home);
            s.Root("FoodHome").At(3, 0).Image("common/btn_home").Button(food.home);
            // LastScene goes into scene 5 alone because entering a scene that has it clears the
            // progress; anywhere else it would wipe the flags the tests set.
            if (s.BuildIndex == 5)
            {
                var last = nav.Add(new LastScene());
                s.Root("Replay").At(0, 3).Image("common/btn_restart").Button(last.Replay);
                s.Root("LastHome").At(-3, 3).Image("common/btn_home").Button(last.Home);
                s.Root("Rate").At(3, 3).Image("common/btn_yes").Button(last.RateUsCall);
            }
        };
        var game = GameWorld.Fixture(scene, scene, scene, scene, scene, scene);
        // The fixture opens at scene 0, so the wanted scene is loaded on top, and the frame lets
        // that load land before a test touches it.
        game.Runtime.Scenes.Load(startScene);
        game.Frame();
        return game;
    }

    private static void SetFlags(GameWorld game, bool f1, bool f2, bool f3, bool f4)
    {
        game.State.ForFood1 = f1;
        game.State.ForFood2 = f2;
        game.State.ForFood3 = f3;
        game.State.ForFood4 = f4;
    }

    [Fact]
    public void The_state_record_starts_fresh_and_is_the_same_record_on_every_access()
    {
        GameWorld.Start();
        var state = GameManager.Instance;
        Assert.Same(state, GameManager.Instance);
        Assert.Equal(1, state.questionCounter);
        Assert.Equal(0, state.NextCounter);
        Assert.False(state.ForFood1 || state.ForFood2 || state.ForFood3 || state.ForFood4 || state.A1 || state.b_isRateCall);
        Assert.Equal(System.Numerics.Vector2.Zero, state.oldPos);
        Assert.Null(state.sceneName);
    }

    /// <summary>
    /// One missing flag, the fourth or the first, is enough to lead to the hub; with all four set,
    /// the target is from + 1, so 2 leads to 3.
    /// </summary>
    [Theory]
    [InlineData(2, true, true, true, false, BuildIndex.Hub)]
    [InlineData(2, false, true, true, true, BuildIndex.Hub)]
    [InlineData(2, true, true, true, true, 3)]
    [InlineData(3, true, true, true, true, 4)]
    [InlineData(4, true, true, true, true, 5)]
    public void Next_goes_on_only_once_all_four_activities_have_been_started(int from, bool f1, bool f2, bool f3, bool f4, int expected)
    {
        var game = Chain(from);
        SetFlags(game, f1, f2, f3, f4);
        game.Tap("Forward");
        // 0.9 s falls just short of the wait, and 0.9 + 0.15 = 1.05 s just passes it, which pins
        // the delay to about a second.
        game.Step(0.9f);
        Assert.Equal(from, game.Scene);
        game.Step(0.15f);
        Assert.Equal(expected, game.Scene);
    }

    [Fact]
    public void Next_reads_the_flags_after_its_wait()
    {
        var game = Chain(2);
        SetFlags(game, true, true, true, false);
        game.Tap("Forward");
        game.Step(0.5f);
        // The last flag is set halfway through the wait. Had the flags been read at the press,
        // three out of four would have led to the hub instead of scene 3.
        game.State.ForFood4 = true;
        game.Step(0.6f);
        Assert.Equal(3, game.Scene);
    }

    [Fact]
    public void The_closing_scene_clears_the_progress_so_next_leads_to_the_hub_again()
    {
        var game = Chain(4);
        SetFlags(game, true, true, true, true);
        // Starts at a value other than 0, so the reset checked below can be seen.
        game.State.NextCounter = 1;
        game.Tap("Forward");
        game.Step(1.1f);
        Assert.Equal(5, game.Scene);
        Assert.False(game.State.ForFood1 || game.State.ForFood2 || game.State.ForFood3 || game.State.ForFood4);
        Assert.Equal(0, game.State.NextCounter);

        // Loads scene 2 directly, leaving the cleared record as it is, so the same button that
        // would lead to 3 with full flags now picks the hub.
        game.Runtime.Scenes.Load(2);
        game.Frame();
        game.Tap("Forward");
        game.Step(1.1f);
        Assert.Equal(BuildIndex.Hub, game.Scene);
    }

    [Theory]
    [InlineData("Replay", BuildIndex.Hub)]
    [InlineData("LastHome", BuildIndex.MainMenu)]
    public void The_closing_scene_goes_home_or_plays_again_after_a_second(string button, int expected)
    {
        var game = Chain(5);
        game.Tap(button);
        game.Step(0.9f);
        Assert.Equal(5, game.Scene);
        game.Step(0.15f);
        Assert.Equal(expected, game.Scene);
    }

    [Fact]
    public void Rate_us_in_the_closing_scene_opens_the_store_page_a_second_later()
    {
        var game = Chain(5);
        game.Tap("Rate");
        game.Step(0.9f);
        Assert.Empty(game.Browser.Opened);
        game.Step(0.15f);
        // By 1.05 s the parental gate is up; PassGate works out the sum from its question and
        // types the digits, and the address is checked after that.
        game.PassGate();
        Assert.Equal(["https://zoopals.example.com/store/details?id=com.zoopals.game"], game.Browser.Opened);
    }

    [Fact]
    public void Home_clears_only_the_opening_counter_at_once_and_loads_the_menu_a_second_later()
    {
        var game = Chain(3);
        SetFlags(game, true, true, false, false);
        game.State.NextCounter = 1;
        game.Tap("Home");
        // Checked before any time is stepped, so the reset belongs to the press and not to the
        // later load.
        Assert.Equal(0, game.State.NextCounter);
        game.Step(1.05f);
        Assert.Equal(BuildIndex.MainMenu, game.Scene);
        Assert.True(game.State.ForFood1 && game.State.ForFood2);
    }

    [Fact]
    public void The_food_scenes_home_goes_at_once_and_resets_nothing()
    {
        var game = Chain(3);
        game.State.NextCounter = 1;
        game.State.ForFood2 = true;
        game.Tap("FoodHome");
        // No Step comes before this check: the frames of the tap itself have to be enough for the
        // load.
        Assert.Equal(BuildIndex.MainMenu, game.Scene);
        Assert.Equal(1, game.State.NextCounter);
        Assert.True(game.State.ForFood2);
    }

    [Fact]
    public void A_flag_set_by_the_hub_survives_any_number_of_loads()
    {
        var game = Chain(1);
        game.State.ForFood3 = true;
        for (int i = 0; i < 5; i++)
        {
            // Visits scenes 0 to 4 once each. Scene 5 must stay out, because its LastScene clears
            // the flags.
            game.Runtime.Scenes.Load(i % 5);
            game.Frame();
        }
        Assert.True(game.State.ForFood3);
    }
}
