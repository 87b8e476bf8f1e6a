/*
 * Runs the motion components one at a time in small fixture scenes and compares position, angle,
 * scale, colour or scroll position at chosen moments of simulated time. With builds a single
 * sprite carrying the effect under test; Panel builds a scroll view for the two scrollers, and
 * Position reads it along the wanted axis. Steps add up within a test, so each check depends on
 * the steps before it. Tolerances are given where easing or frame length keeps a value from being
 * exact.
 */
using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Effects;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.UI;
using ZooPals.Game.Effects;

namespace ZooPals.Game.Tests.Effects;

public class MotionEffectTests
{
    /// <summary>
    /// The effect is attached while the scene is being built, so it starts together with its
    /// target. Without a place the target keeps its default position, from which the spring and
    /// needle tests start.
    /// </summary>
    private static (GameWorld Game, SceneObject Target) With(Component effect, float angle = 0f, Vector3? at = null)
    {
        var game = GameWorld.Fixture(s =>
        {
            var target = s.Root("target").Rotation(angle).Sprite("common/particle_star").With(effect);
            if (at is { } place) target.At(place.X, place.Y, place.Z);
        });
        return (game, game.Get("target"));
    }

    [Fact]
    public void Jump_with_its_declared_values_jumps_once_to_the_origin_one_second_after_the_first_frame_landing_half_a_second_later()
    {
        var (game, target) = With(new Jump(), at: new Vector3(4f, 0f, 0f));
        game.Step(1f);
        Assert.Equal(4f, target.Transform.Position.X, 2);
        // Halfway through the half-second jump, where the arc is well off the ground; the start
        // and the landing both lie at height 0.
        game.Step(0.25f);
        Assert.True(target.Transform.Position.Y > 0.5f);
        game.Step(0.25f);
        Assert.Equal(Vector3.Zero, target.Transform.Position, new Input.Vector3Comparer(1e-3f));
    }

    /// <summary>
    /// The two ends follow different rules: one is the start angle minus the amplitude, the other
    /// the amplitude itself, whatever the start. From 30° with amplitude 10 it rocks between 30 -
    /// 10 = 20° and 10°, not between 20° and 40°.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, -10f, 10f)]
    [InlineData(10f, 30f, 20f, 10f)]
    public void Rotstion_rocks_between_the_turned_back_angle_and_the_absolute_amplitude(float amplitude, float start, float from, float to)
    {
        var (game, target) = With(new Rotstion { rotationvalue = amplitude, time = 0.5f }, angle: start);
        game.Step(0.5f);
        Assert.Equal(to, target.Transform.EulerAngles.Z, 2);
        // A full rock takes two steps of 0.5 s: the first ends at the amplitude, the second at the
        // turned-back angle, and the third shows that it repeats.
        game.Step(0.5f);
        Assert.Equal(from, target.Transform.EulerAngles.Z, 2);
        game.Step(0.5f);
        Assert.Equal(to, target.Transform.EulerAngles.Z, 2);
    }

    [Fact]
    public void The_needle_rocks_five_degrees_each_way_every_seven_tenths_of_a_second()
    {
        var (game, target) = With(new niddle());
        game.Step(0.7f);
        Assert.Equal(5f, target.Transform.EulerAngles.Z, 2);
        game.Step(0.7f);
        // Angles are expected with their sign, so a turn the other way reads -5 and not 355.
        Assert.Equal(-5f, target.Transform.EulerAngles.Z, 2);
    }

    [Theory]
    // Taken as Enum: a public test method cannot take the game's internal enum types.
    [InlineData(FullRotate.SelectEffect.shakeScaleInLoop)]
    [InlineData(FullRotate.SelectEffect.shakeRotationInLoop)]
    [InlineData(FullRotate.SelectEffect.moveRightInLoop)]
    [InlineData(FullRotate.SelectEffect.moveLeftInLoop)]
    [InlineData(FullRotate.SelectEffect.jumpInLoop)]
    public void The_later_full_rotate_choices_leave_the_object_still(Enum effect)
    {
        var (game, target) = With(new FullRotate { currentEffect = (FullRotate.SelectEffect)effect }, at: new Vector3(1f, 2f, 0f));
        game.Step(2f);
        Assert.Equal(new Vector3(1f, 2f, 0f), target.Transform.Position);
        Assert.Equal(Vector3.Zero, target.Transform.EulerAngles);
        Assert.Equal(Vector3.One, target.Transform.LocalScale);
        // Unchanged values alone could also come from a tween that happens to be back at its
        // start, so the count shows that none is running.
        Assert.Equal(0, game.Runtime.Tweens.ActiveCount);
    }

    [Fact]
    public void Full_rotate_turns_a_whole_turn_a_second_with_three_flashes_for_ever()
    {
        var (game, target) = With(new FullRotate());
        // The turn starts on the first frame and takes that frame's time. In-flash: the share of the turn is t² (1 + cos 6πt) / 2, so 40° at a third of a second, back to 0° at
        // half a second, 160° at two thirds; the next turn starts again from 0°.
        (float Seconds, float Degrees)[] turn = [(1f / 3f, 40f), (1f / 2f, 0f), (2f / 3f, 160f), (4f / 3f, 40f), (11f / 3f, 160f)];
        // The table holds times since the start, while Step takes a duration, so each round steps
        // only the difference: 1/3, 1/6, 1/6, 2/3 and 7/3 s. The last entry lies in the fourth
        // turn, at two thirds of it.
        float played = 0f;
        foreach (var (seconds, degrees) in turn)
        {
            game.Step(seconds - played);
            played = seconds;
            Assert.Equal(degrees, target.Transform.EulerAngles.Z, 1);
        }
        // Still a single tween after more than three turns: the repeats do not pile up new ones.
        Assert.Equal(1, game.Runtime.Tweens.ActiveCount);
    }

    [Fact]
    public void The_scale_loop_flattens_the_depth_scale_on_its_way_to_one_point_one()
    {
        var (game, target) = With(new FullRotate { currentEffect = FullRotate.SelectEffect.scalePingPong });
        var widest = Vector3.One;
        for (int i = 0; i < 30; i++)
        {
            game.Frame();
            // Keeps the whole scale of the frame with the largest X, so that the axes compared
            // below belong to the same moment.
            if (target.Transform.LocalScale.X > widest.X) widest = target.Transform.LocalScale;
        }
        // Every axis travels the same share of its way: x towards 1.1, z towards 0.
        Assert.True(widest.X > 1.05f);
        // The share travelled is (X - 1) / 0.1, and Z has lost that same share of its 1. With X at
        // 1.08 the share is 0.8 and Z is 0.2.
        Assert.Equal(1f - (widest.X - 1f) / 0.1f, widest.Z, 3);
        Assert.Equal(widest.X, widest.Y);
    }

    [Fact]
    public void Item_in_spring_waits_its_delay_and_overshoots_before_settling_on_its_place()
    {
        var (game, target) = With(new Item_In_Spring { pos = new Vector3(0f, 3f, 0f), time = 1f, delay = 0.5f });
        game.Step(0.5f);
        Assert.Equal(0f, target.Transform.Position.Y, 3);
        float highest = 0f;
        for (int i = 0; i < 60; i++)
        {
            game.Frame();
            // The overshoot lies between the start and the end of the glide, so the height is
            // sampled after each frame; a look at the end alone would see only the settled 3.
            highest = MathF.Max(highest, target.Transform.Position.Y);
        }
        Assert.True(highest > 3f);
        game.Step(0.1f);
        Assert.Equal(3f, target.Transform.Position.Y, 3);
    }

    [Fact]
    public void Shake_moves_the_object_and_brings_it_back_to_where_it_was()
    {
        var (game, target) = With(new shake { time = 1, strengt = 0.5f, vibrato = 10, randomness = 90f }, at: new Vector3(2f, 2f, 0f));
        game.Frame();
        game.Step(0.3f);
        Assert.NotEqual(new Vector3(2f, 2f, 0f), target.Transform.Position);
        // 1.1 s after the first frame, past the shake's 1 s, so the object must have been put
        // back.
        game.Step(0.8f);
        Assert.Equal(new Vector3(2f, 2f, 0f), target.Transform.Position, new Input.Vector3Comparer(1e-4f));
        Assert.Equal(Vector3.One, target.Transform.LocalScale, new Input.Vector3Comparer(1e-4f));
    }

    [Fact]
    public void Blink_is_invisible_for_seven_tenths_then_visible_for_half_a_second_over_and_over()
    {
        var (game, target) = With(new BlinkEffect());
        var sprite = target.Get<SpriteRenderer>()!;
        // Red, so that the check for white below shows the effect sets the whole colour and not
        // just the alpha.
        sprite.Color = Color.FromHex(0xff0000);
        game.Frame();
        for (int cycle = 0; cycle < 3; cycle++)
        {
            game.Step(0.65f);
            Assert.Equal(0f, sprite.Color.A);
            game.Step(0.1f);
            Assert.Equal(Color.White, sprite.Color);
            // Completes 0.65 + 0.1 + 0.45 = 1.2 s, exactly one cycle of 0.7 s hidden and 0.5 s
            // visible, so each round looks at the same two phases.
            game.Step(0.45f);
        }
    }

    [Fact]
    public void The_pointing_hand_shows_and_animates_for_one_and_a_half_seconds_after_one_and_a_half()
    {
        var game = GameWorld.Fixture(s =>
        {
            // Nothing hands this object to the hinter, which has to find it by itself. Both its
            // sprite and its animator begin switched off, so that a change in either can be seen.
            s.Root("hand").Sprite("common/hand").With(new Animator { Enabled = false });
            s.Root("hinter").With(new onnn());
        });
        var hand = game.Get("hand");
        hand.Get<SpriteRenderer>()!.Enabled = false;
        game.Frame();
        game.Step(1.45f);
        Assert.False(hand.Get<SpriteRenderer>()!.Enabled);
        game.Step(0.1f);
        Assert.True(hand.Get<SpriteRenderer>()!.Enabled);
        Assert.True(hand.Get<Animator>()!.Enabled);
        // 3.05 s in total, just past the end of the showing at 1.5 + 1.5 = 3 s.
        game.Step(1.5f);
        Assert.False(hand.Get<SpriteRenderer>()!.Enabled);
        Assert.False(hand.Get<Animator>()!.Enabled);
    }

    [Fact]
    public void Game_time_stopped_stalls_blinks_glides_and_scrolls()
    {
        var game = GameWorld.Fixture(s =>
        {
            s.Root("blink").Sprite("common/particle_star").With(new BlinkEffect());
            s.Root("glide").With(new Item_In_Spring { pos = new Vector3(5f, 0f, 0f), time = 1f });
            var panel = s.Root("panel");
            panel.Add(new ScrollView { Content = panel.Child("content").Object, ViewportSize = new Vector2(2, 2), ContentSize = new Vector2(2, 6) });
            panel.With(new Auto_Scroller());
        });
        // Set before any step, so the 5 s that follow pass without game time. The glide has no
        // delay and lasts 1 s, so with the clock running it would long have reached x = 5.
        game.Runtime.Clock.TimeScale = 0f;
        game.Step(5f);
        Assert.Equal(0f, game.Component<SpriteRenderer>("blink").Color.A);
        Assert.Equal(Vector3.Zero, game.PositionOf("glide"));
        Assert.Equal(0f, game.Component<ScrollView>("panel").VerticalNormalizedPosition);
    }
}

public class AutoScrollerTests
{
    /// <summary>
    /// The content is 4 units larger than the viewport both ways, so the same panel can serve the
    /// vertical and the horizontal scroller.
    /// </summary>
    private static GameWorld Panel(Component scroller) => GameWorld.Fixture(s =>
    {
        var panel = s.Root("panel");
        panel.Add(new ScrollView { Content = panel.Child("content").Object, ViewportSize = new Vector2(2, 2), ContentSize = new Vector2(6, 6) });
        panel.With(scroller);
    });

    private static float Position(GameWorld game, bool vertical)
    {
        var view = game.Component<ScrollView>("panel");
        return vertical ? view.VerticalNormalizedPosition : view.HorizontalNormalizedPosition;
    }

    /// <summary>
    /// The times count from the start: the vertical run waits 0.5 s and takes 1.5 s each way, the
    /// horizontal one waits as long but takes 0.5 s each way.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, 2.0f, 3.5f)]
    [InlineData(false, 0.5f, 1.0f, 1.5f)]
    public void The_panel_glides_to_its_end_and_back_to_zero(bool vertical, float moveStart, float atEnd, float backHome)
    {
        var game = Panel(vertical ? new Auto_Scroller() : new Auto_Scroller1());
        game.Step(moveStart - 0.05f);
        Assert.Equal(0f, Position(game, vertical));
        // The extra 0.05 s makes up for stopping early above, so the total is atEnd: 0.45 + 1.55 =
        // 2.0 s for the vertical run.
        game.Step(atEnd - moveStart + 0.05f);
        Assert.Equal(1f, Position(game, vertical), 2);
        game.Step(backHome - atEnd + 0.1f);
        Assert.Equal(0f, Position(game, vertical));
    }

    [Fact]
    public void Switching_the_panel_on_again_later_glides_it_to_the_end_and_leaves_it_there()
    {
        var game = Panel(new Auto_Scroller1());
        game.Step(2f);
        var panel = game.Get("panel");
        // Comes after the first run has finished at 1.5 s. The 3 s that follow would be enough for
        // the way out and back, so resting at 1 shows that the second run has no return.
        panel.SetActive(false);
        panel.SetActive(true);
        game.Step(3f);
        Assert.Equal(1f, Position(game, vertical: false));
    }

    [Fact]
    public void The_players_own_scrolling_is_overwritten_during_a_run()
    {
        var game = Panel(new Auto_Scroller());
        game.Step(1f);
        var view = game.Component<ScrollView>("panel");
        // At 1 s the run is a third of the way through its 1.5 s glide out, well short of 0.9, so
        // the next frame's own value has to pull the panel back.
        view.VerticalNormalizedPosition = 0.9f;
        game.Frame();
        Assert.True(view.VerticalNormalizedPosition < 0.9f);
    }

    [Fact]
    public void A_very_long_frame_clamps_to_the_end()
    {
        var game = Panel(new Auto_Scroller());
        game.Step(0.55f);
        // Five frames of 0.3 s bring the total to 0.55 + 1.5 = 2.05 s. The end is due at 2.0 s, so
        // the last frame overshoots by 0.05 s and the position must still be exactly 1.
        game.Runtime.Step(0.3f, default);
        game.Runtime.Step(0.3f, default);
        game.Runtime.Step(0.3f, default);
        game.Runtime.Step(0.3f, default);
        game.Runtime.Step(0.3f, default);
        Assert.Equal(1f, Position(game, vertical: true));
    }
}
