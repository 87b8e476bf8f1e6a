/*
 * Plays the lion dress-up scene by tapping its buttons and checks how three choices, B1 to B3,
 * unlock the camera button B4. `Enter` starts the real scene with chosen values for the flags A1
 * to A3, which record the choices made so far. Tests then tap, step the clock past the one-second
 * flights and look at sprites, hints and positions. Once the set is complete, the choices stop
 * reacting and the photo opens the way onwards.
 */
using ZooPals.Engine.Rendering;
using ZooPals.Engine.UI;
using ZooPals.Game.Flow;

namespace ZooPals.Game.Tests.Activities;

public class LionPanelTests
{
    /// <summary>
    /// The flags are set after the scene is started but before its first frame, so the panel meets
    /// them as values left over from earlier.
    /// </summary>
    private static GameWorld Enter(bool a1 = false, bool a2 = false, bool a3 = false)
    {
        var game = GameWorld.Start(BuildIndex.LionDressUp);
        game.State.A1 = a1;
        game.State.A2 = a2;
        game.State.A3 = a3;
        game.Frame();
        return game;
    }

    private static bool Reacts(GameWorld game, string button) => game.Component<Button>(button).Enabled;

    /// <summary>
    /// The camera and the three choices are opposites: either B4 alone reacts, or B1, B2 and B3 do.
    /// </summary>
    private static void AssertComplete(GameWorld game, bool complete)
    {
        Assert.Equal(complete, Reacts(game, "B4"));
        Assert.Equal(!complete, Reacts(game, "B1"));
        Assert.Equal(!complete, Reacts(game, "B2"));
        Assert.Equal(!complete, Reacts(game, "B3"));
    }

    [Theory]
    [InlineData("B1", "B2", "B3")]
    [InlineData("B3", "B1", "B2")]
    [InlineData("B2", "B3", "B1")]
    public void The_three_choices_complete_the_set_in_any_order_at_the_frame_of_the_last(string first, string second, string third)
    {
        var game = Enter();
        game.Tap(first);
        game.Tap(second);
        game.Step(0.5f);
        AssertComplete(game, false);

        game.Tap(third);
        AssertComplete(game, true);
        // Completing the set clears all three flags, so they cannot be used afterwards to tell
        // that it was complete.
        Assert.False(game.State.A1 || game.State.A2 || game.State.A3);
    }

    /// <summary>
    /// Flags and presses add up: two flags plus the missing button complete the set, and three
    /// flags do so without a press. In the last row B2 is tapped twice but counts once, so B1 is
    /// still missing.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, new[] { "B3" }, true)]
    [InlineData(false, true, true, new[] { "B1" }, true)]
    [InlineData(true, true, true, new string[0], true)]
    [InlineData(true, false, false, new[] { "B3" }, false)]
    [InlineData(false, false, false, new[] { "B2", "B2", "B3" }, false)]
    public void Flags_left_true_on_entry_count_towards_the_set(bool a1, bool a2, bool a3, string[] presses, bool complete)
    {
        var game = Enter(a1, a2, a3);
        foreach (var button in presses) game.Tap(button);
        game.Frame();
        AssertComplete(game, complete);
    }

    [Fact]
    public void A_choice_flies_from_its_button_and_hands_its_picture_over_a_second_later()
    {
        // Pressed on the first frames, while the opening still covers the scene: handled like any other.
        var game = Enter();
        var button = game.PositionOf("B2");
        var place = game.PositionOf("grilr");
        Assert.NotNull(game.Find("B_hint"));
        game.Tap("B2");
        Assert.Null(game.Find("B_hint"));
        // The panel's own `clon` object may carry the same name, so it is excluded by reference;
        // what remains must be exactly the one flying copy.
        var copy = Assert.Single(game.Runtime.Scenes.Current!.RootObjects, o => o.Name == "clon" && !ReferenceEquals(o, game.Component<Game.Activities.LionPanel>("LionPanel").clon));
        // The half-unit tolerance allows for the copy having already set off during the frames of
        // the tap.
        Assert.Equal(button.X, copy.Transform.Position.X, 0.5f);

        game.Step(0.5f);
        Assert.InRange(copy.Transform.Position.X, button.X + 1f, place.X - 1f);
        Assert.Null(game.Component<SpriteRenderer>("grilr").Sprite);

        game.Step(0.5f);
        Assert.Equal("lion/crown", game.Component<SpriteRenderer>("grilr").Sprite?.Key);
        Assert.True(copy.IsDestroyed);
        Assert.Equal(1f, game.Get("grilr").Transform.LocalScale.X, 0.001f);
    }

    /// <summary>
    /// The stands change on arrival, not on the tap: still plain at 0.9 s, both dressed at 1.1 s.
    /// A1 stays true here because the set is not complete.
    /// </summary>
    [Fact]
    public void The_pattern_dresses_both_stands_at_once()
    {
        var game = Enter();
        game.Tap("B1");
        game.Step(0.9f);
        Assert.Equal("lion/stand", game.Component<SpriteRenderer>("stand1").Sprite?.Key);
        game.Step(0.2f);
        Assert.Equal("lion/stand_flowers", game.Component<SpriteRenderer>("stand1").Sprite?.Key);
        Assert.Equal("lion/stand_balloons", game.Component<SpriteRenderer>("stand2").Sprite?.Key);
        Assert.True(game.State.A1);
    }

    [Fact]
    public void The_camera_does_nothing_until_the_set_is_complete_then_takes_the_photo_and_brings_next_in()
    {
        var game = Enter();
        game.Tap("B4");
        game.Step(1f);
        Assert.Null(game.Find("Machine"));
        Assert.Null(game.Find("B4_hint"));
        // `next` waits off to the right at x = 12, and the early tap on B4 must not bring it in.
        Assert.Equal(12f, game.PositionOf("next").X, 0.001f);

        game.Tap("B1");
        game.Tap("B2");
        game.Tap("B3");
        Assert.NotNull(game.Find("B4_hint"));
        Assert.Equal(0.4f, game.Component<SpriteRenderer>("B1").Color.A, 0.001f);
        game.Tap("B4");
        Assert.NotNull(game.Find("Machine"));
        game.Step(1f);
        Assert.Equal(7.6f, game.PositionOf("next").X, 0.001f);
        Assert.Equal(-2.95f, game.PositionOf("next").Y, 0.001f);

        // With all four activities marked as started, `next` leads to the decoration scene and not
        // to the hub.
        game.State.ForFood1 = game.State.ForFood2 = game.State.ForFood3 = game.State.ForFood4 = true;
        game.Tap("next");
        game.Step(1.1f);
        Assert.Equal(BuildIndex.Decoration, game.Scene);
    }

    /// <summary>
    /// The sign rests until 4 s and then rises for a second. At 4.9 s it must be under way, below
    /// its final 5.68, with the dim layer still there; at 5.1 s it has arrived and the layer is
    /// gone.
    /// </summary>
    [Fact]
    public void The_opening_moves_the_sign_away_after_four_seconds_and_lifts_the_dim_layer_a_second_later()
    {
        var game = Enter();
        var sign = game.PositionOf("text-icon");
        game.Step(3.9f);
        Assert.Equal(sign, game.PositionOf("text-icon"));
        game.Step(1f);
        Assert.InRange(game.PositionOf("text-icon").Y, sign.Y + 0.1f, 5.6f);
        Assert.NotNull(game.Find("transparent"));
        game.Step(0.2f);
        Assert.Equal(5.68f, game.PositionOf("text-icon").Y, 0.001f);
        Assert.Null(game.Find("transparent"));
    }
}
