/*
 * Checks the smoothie decorating scene, where a tapped choice flies to its place on the cup and
 * one choice of each of three kinds completes the set. Enter starts the scene, Choose opens the
 * right panel and taps a choice, and Shown reads the picture that has landed. Choices take about a
 * second to land, so most tests step to just before and just after that moment. Progress lives in
 * the flags A1, A2 and A3 of the game's state, which are cleared on entry and again when the set
 * is complete.
 */
using ZooPals.Engine.Audio;
using ZooPals.Engine.Effects;
using ZooPals.Engine.Rendering;
using ZooPals.Game.Activities;
using ZooPals.Game.Flow;

namespace ZooPals.Game.Tests.Activities;

public class DecorationTests
{
    private static GameWorld Enter()
    {
        // The first frame matters: flags set between Start and Frame are wiped by it, so a test
        // must not set them before calling this.
        var game = GameWorld.Start(BuildIndex.Decoration);
        game.Frame();
        return game;
    }

    /// <summary>Shows the choice's panel first, as a child would, then presses the choice.</summary>
    private static void Choose(GameWorld game, string choice)
    {
        // Dropping the last character leaves the kind, so "Straw3" gives "Straw" and Tab2. Names
        // must end in a single digit, and whatever is neither Face nor Straw goes to Tab3.
        string tab = choice[..^1] switch { "Face" => "Tab1", "Straw" => "Tab2", _ => "Tab3" };
        game.Tap(tab);
        game.Tap(choice);
    }

    private static string? Shown(GameWorld game, string place) => game.Component<SpriteRenderer>(place).Sprite?.Key;

    /// <summary>
    /// With a gap of 1.2 s the first face has landed before the second is chosen; with 0.3 s and 0
    /// s it is still in flight.
    /// </summary>
    [Theory]
    [InlineData(1.2f, "decorate/face_wink")]
    [InlineData(0.3f, "decorate/face_wink")]
    [InlineData(0f, "decorate/face_wink")]
    public void A_later_choice_of_the_same_kind_replaces_the_earlier_one_and_completes_nothing(float gap, string expected)
    {
        var game = Enter();
        Choose(game, "Face1");
        game.Step(gap);
        Choose(game, "Face2");
        game.Step(3.5f);

        Assert.Equal(expected, Shown(game, "Face"));
        // A complete set clears the flags, so A1 still being set shows that two faces count as one
        // kind.
        Assert.True(game.State.A1);
        Assert.Equal(12f, game.PositionOf("next").X, 0.001f);
    }

    [Fact]
    public void Copies_in_flight_to_the_same_place_hand_over_in_turn_so_the_last_to_land_wins()
    {
        var game = Enter();
        Choose(game, "Straw3");
        game.Step(0.5f);
        Choose(game, "Straw1");
        game.Step(0.6f);
        // At 1.1 s the first copy has landed and the second, sent at 0.5 s, is still flying; by
        // 1.6 s it has landed too and replaces the first.
        Assert.Equal("decorate/straw_blue", Shown(game, "Straw"));
        game.Step(0.5f);
        Assert.Equal("decorate/straw_red", Shown(game, "Straw"));
    }

    [Theory]
    [InlineData("Face1", "Straw2", "Seeds3")]
    [InlineData("Seeds1", "Face3", "Straw1")]
    [InlineData("Straw2", "Seeds2", "Face2")]
    public void Next_starts_to_glide_a_second_after_the_set_is_complete_and_lands_a_second_later(string first, string second, string third)
    {
        var game = Enter();
        Choose(game, first);
        Choose(game, second);
        game.Step(2f);
        Assert.Equal(12f, game.PositionOf("next").X, 0.001f);

        Choose(game, third);
        // The flags fall as soon as the third choice is tapped, well before next moves.
        Assert.False(game.State.A1 || game.State.A2 || game.State.A3);
        game.Step(0.95f);
        Assert.Equal(12f, game.PositionOf("next").X, 0.001f);
        game.Step(0.5f);
        Assert.InRange(game.PositionOf("next").X, 3f, 11.9f);
        game.Step(0.6f);
        Assert.Equal(2.82f, game.PositionOf("next").X, 0.001f);
        Assert.Equal(-2.65f, game.PositionOf("next").Y, 0.001f);
    }

    [Theory]
    [InlineData("Face1", "Straw2", "Seeds3")]
    [InlineData("Straw3", "Seeds1", "Face2")]
    public void The_finished_smoothie_celebrates_with_confetti_and_a_cheer_once_the_last_choice_has_landed_and_hops_with_all_on_it(
        string first, string second, string third)
    {
        var game = Enter();
        var confetti = game.Component<ParticleSystem>("Celebration");
        var cheer = game.Component<AudioSource>("s_cheer");
        Choose(game, first);
        Choose(game, second);
        game.Step(2f);
        Assert.False(confetti.IsPlaying || cheer.IsPlaying);

        var rest = game.PositionOf("Cup");
        // The face's offset from the cup is kept so that the last check can tell a cup hopping
        // with its decorations from one hopping alone.
        var faceOnCup = game.PositionOf("Face") - rest;
        Choose(game, third);
        game.Step(0.9f);
        Assert.False(confetti.IsPlaying || cheer.IsPlaying);
        game.Step(0.2f);
        Assert.True(confetti.IsPlaying);
        Assert.True(cheer.IsPlaying);

        game.Step(0.1f);
        Assert.True(game.PositionOf("Cup").Y > rest.Y + 0.1f);
        Assert.Equal(faceOnCup.Y, (game.PositionOf("Face") - game.PositionOf("Cup")).Y, 0.001f);
    }

    [Fact]
    public void Flags_left_set_by_an_earlier_scene_are_cleared_on_entry()
    {
        var game = GameWorld.Start(BuildIndex.Decoration);
        // Set after Start but before the first frame, which is why Enter is not used here.
        game.State.A1 = game.State.A2 = game.State.A3 = true;
        game.Frame();
        Assert.False(game.State.A1 || game.State.A2 || game.State.A3);

        Choose(game, "Seeds2");
        // Had the old flags survived, this single choice would have completed the set, and next
        // would have arrived by 2.5 s.
        game.Step(2.5f);
        Assert.Equal(12f, game.PositionOf("next").X, 0.001f);
    }

    [Theory]
    [InlineData("Tab2", "StrawPanel")]
    [InlineData("Tab3", "SeedsPanel")]
    [InlineData("Tab1", "FacePanel")]
    public void A_tab_shows_its_panel_alone(string tab, string shown)
    {
        var game = Enter();
        // Starting from the third panel makes the Tab1 case a real switch, since the face panel is
        // already open on entry.
        game.Tap("Tab3");
        game.Tap(tab);
        foreach (var panel in new[] { "FacePanel", "StrawPanel", "SeedsPanel" })
            Assert.Equal(panel == shown, game.Find(panel) is not null);
    }

    [Fact]
    public void A_choice_button_records_its_name_and_logs_it()
    {
        var game = Enter();
        Choose(game, "Straw2");
        Assert.Equal("Straw2", GetName.clickedCardName);
        Assert.True(game.Log.Contains("Straw2-"));
    }

    /// <summary>Where the pointing hand's fingertip is after a child's taps, and which way it points (135 right, 45 down).</summary>
    [Theory]
    [InlineData("", 5.2f, 0.85f, 135f)]
    [InlineData("Face2", 5.9f, 2.85f, 45f)]
    [InlineData("Face2 Face3", 5.9f, 2.85f, 45f)]
    [InlineData("Face2 Tab3", 5.2f, 0.85f, 135f)]
    [InlineData("Face2 Tab3 Seeds1", 5.9f, 2.85f, 45f)]
    [InlineData("Tab2 Straw3", 4.7f, 2.85f, 45f)]
    [InlineData("Tab2 Straw3 Tab1", 5.2f, 0.85f, 135f)]
    public void The_hint_taps_the_first_choice_of_an_unchosen_panel_else_the_tab_of_the_first_missing_kind(string taps, float x, float y, float turn)
    {
        var game = Enter();
        // Names are tapped as written, without Choose, so a row must open the tab itself before a
        // straw or seeds choice.
        foreach (var name in taps.Split(' ', StringSplitOptions.RemoveEmptyEntries)) game.Tap(name);

        var tip = game.Get("DecorateHint").Transform;
        Assert.Equal(x, tip.Position.X, 0.001f);
        Assert.Equal(y, tip.Position.Y, 0.001f);
        Assert.Equal(turn, tip.LocalEulerAngles.Z, 0.001f);
    }

    [Fact]
    public void The_hint_goes_once_all_three_kinds_are_on_and_stays_gone()
    {
        var game = Enter();
        Choose(game, "Face1");
        Choose(game, "Straw1");
        Assert.NotNull(game.Find("DecorateHint"));
        Choose(game, "Seeds2");
        Assert.Null(game.Find("DecorateHint"));
        // The flags were cleared when the set was completed, so a further choice looks like a
        // fresh start; the hint must not come back for it.
        Choose(game, "Face3");
        Assert.Null(game.Find("DecorateHint"));
    }
}
