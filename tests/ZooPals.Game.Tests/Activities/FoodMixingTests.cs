/*
 * Drives one `DragForMixing` step through a headless pointer and checks when it locks, what it
 * notifies and how its pour plays out. `Kitchen` builds a fixture world in which the step is the
 * object "item" and every effect starts switched off, so anything found running was started by the
 * step. Tests then press at `Start`, move the pointer a frame at a time, and step the clock to
 * chosen moments of the pour. Positions that are set at once are mostly compared exactly; those
 * reached by movement get a small tolerance.
 */
using System.Numerics;
using ZooPals.Engine.Audio;
using ZooPals.Engine.Effects;
using ZooPals.Engine.Images;
using ZooPals.Engine.Physics;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Scenes;
using ZooPals.Game.Activities;
using ZooPals.Game.Input;
using ZooPals.Game.Tests.Input;

namespace ZooPals.Game.Tests.Activities;

/// <summary>The rules of one food-mixing step, on a fixture kitchen with a bowl of exactly 4 × 2 units at the origin.</summary>
public class FoodMixingTests
{
    /// <summary>
    /// Seconds the item takes to tilt after the lock. With `Pour` it sets the timeline: tilting
    /// until 0.5 s, pouring until 2.0 s, and only then turning back and moving aside.
    /// </summary>
    private const float Fix = 0.5f;
    private const float Pour = 1.5f;
    private const float HintDelay = 2f;
    /// <summary>
    /// The depth of 2 differs from the 0 of the other places, so a drag or a return that lost the
    /// depth would show up in the comparisons.
    /// </summary>
    private static readonly Vector3 Start = new(-5f, 0f, 2f);
    private static readonly Vector3 PourPlace = new(1f, 3f, 0f);
    /// <summary>
    /// Degrees about Z. The value is negative, and the tests compare it directly with
    /// `EulerAngles.Z`, so they depend on signed angles and not on 300.
    /// </summary>
    private const float Tilt = -60f;
    private static readonly Vector3 Aside = new(6f, 2f, 0f);
    private static readonly Vector3Comparer Near = new(1e-3f);

    // Whole pixels at one pixel a unit: the bowl's edges are exact, and so is the pointer on them.
    private static readonly Sprite BowlBox = Sprite.FromPixels("test/bowl", new DecodedImage { Width = 4, Height = 2, Rgba = new byte[32] }, pixelsPerUnit: 1f);

    /// <summary>
    /// This clip does not loop and its animator is expected to stay enabled after the pour, whereas
    /// the looping `Squash` on the item must be switched off when the pour ends.
    /// </summary>
    private static readonly AnimationClip Grow = new() { Length = 0.5f, Scale = [new(0f, Vector2.One), new(0.5f, new Vector2(2f))] };
    private static readonly AnimationClip Squash = new() { Length = 0.5f, Loop = true, Scale = [new(0f, Vector2.One), new(0.5f, new Vector2(1.1f, 0.9f))] };

    /// <summary>
    /// Builds the world and runs one frame before handing it over. `tune` can change the step's
    /// settings beforehand, for example clear `endPosition`, so a test needs no second fixture.
    /// </summary>
    private static GameWorld Kitchen(Action<DragForMixing>? tune = null)
    {
        var game = GameWorld.Fixture(s =>
        {
            var bowl = s.Root("bowl").Add(new SpriteRenderer { Sprite = BowlBox });
            var layer = s.Root("layer").Sprite("kitchen/mix_whisked").Add(new Animator { Clip = Grow, Enabled = false });
            var pour = s.Root("pour").At(PourPlace.X, PourPlace.Y).Rotation(Tilt).Object;
            var aside = s.Root("aside").At(Aside.X, Aside.Y).Object;
            var sparkle = s.Root("sparkle").Add(new ParticleSystem { Sprite = s.Sprites.Get("common/particle_star"), Burst = 5, LifetimeMin = 1f, LifetimeMax = 1f });
            // Starts inactive, as does the hint below. `Find` gives null for an inactive object,
            // which is how the tests tell whether the step has switched either of them on.
            var following = s.Root("following").At(6f, -3f).Sprite("kitchen/fish").Collider().Inactive().Object;
            var hint = s.Root("hint").Sprite("common/hand").Inactive().Object;

            var item = s.Root("item").At(Start.X, Start.Y, Start.Z).Sprite("kitchen/milk").Collider();
            // One object, `pour`, serves as both position and rotation target, so the item should
            // end up at `PourPlace` with `Tilt`.
            var drag = new DragForMixing
            {
                targetRenderer = bowl,
                targetPosition = pour,
                targetRotation = pour,
                endPosition = aside,
                waitForFix = Fix,
                waitAfterFix = Pour,
                waitForIndication = HintDelay,
                objectAnimation = item.Add(new Animator { Clip = Squash, Enabled = false }),
                layerBowlAnimation = layer,
                objectParticles = item.Child("drops").Add(new ParticleSystem
                {
                    Sprite = s.Sprites.Get("kitchen/pour_drop"), Burst = 1, RatePerSecond = 30f, Duration = 0.5f, Looping = true,
                    LifetimeMin = 0.05f, LifetimeMax = 0.05f,
                }),
                onCompleteParticle = sparkle,
                soundLayer = item.Child("glug").Add(new AudioSource { Clip = s.Clip("pour"), Loop = true }),
                soundOnCompletion = item.Child("yay").Add(new AudioSource { Clip = s.Clip("praise1") }),
                NextToCome = following,
                indication = hint,
            };
            // Must come before the step is attached to the item, so that the component starts its
            // life with the tuned values already in place.
            tune?.Invoke(drag);
            item.With(drag);
        });
        game.Frame();
        return game;
    }

    /// <summary>
    /// Fetches the component under test. It is not `game.Step(seconds)`, which advances the clock.
    /// </summary>
    private static DragForMixing Step(GameWorld game) => game.Component<DragForMixing>("item");

    /// <summary>
    /// Presses at `Start`, not wherever the item is now. It picks the item up only while it rests
    /// there, so a test that moves the item has to aim its own drag.
    /// </summary>
    private static void Press(GameWorld game) => game.Headless.PointerDown(new Vector2(Start.X, Start.Y));

    /// <summary>
    /// The pointer jumps in one go and a single frame follows, so one call amounts to one drag
    /// step; the notification counts below rely on that.
    /// </summary>
    private static void MoveTo(GameWorld game, float x, float y)
    {
        game.Headless.MovePointer(new Vector2(x, y));
        game.Frame();
    }

    /// <summary>Presses the item and drags it straight into the bowl's middle; it locks on this frame.</summary>
    private static void DropIn(GameWorld game)
    {
        Press(game);
        MoveTo(game, 0f, 0f);
    }

    /// <summary>
    /// A step that locks disables its own component, and that is the sign read here.
    /// </summary>
    private static bool Locked(GameWorld game) => !Step(game).Enabled;

    private static float TiltOf(GameWorld game) => game.Get("item").Transform.EulerAngles.Z;

    /// <summary>
    /// The bowl's left edge is at x = -2. At -3 the item merely follows the pointer and keeps its
    /// depth; at -1.5 it is inside and locks in that same frame, jumping to the pouring place.
    /// </summary>
    [Fact]
    public void Dragged_into_the_bowl_it_locks_mid_drag_without_a_release()
    {
        var game = Kitchen();
        Press(game);
        MoveTo(game, -3f, 0.5f);
        Assert.False(Locked(game));
        Assert.Equal(new Vector3(-3f, 0.5f, Start.Z), game.PositionOf("item"), Near);

        MoveTo(game, -1.5f, 0.5f);

        Assert.True(Locked(game));
        Assert.False(game.Component<BoxCollider>("item").Enabled);
        Assert.False(Step(game).shouldDrag);
        Assert.Equal(PourPlace, game.PositionOf("item"));
        // Shows that the lock came from the position alone, since the button is still down. The
        // later move and release must then leave the item where it is.
        Assert.True(game.Runtime.Input.PointerHeld);

        MoveTo(game, -6f, -3f);
        game.Headless.PointerUp();
        Assert.Equal(PourPlace, game.PositionOf("item"));
    }

    /// <summary>
    /// The bounds are exclusive: x must lie strictly between -2 and 2, y strictly between -1 and 1.
    /// Each row starts on an edge or corner and then goes a quarter unit inwards, for example from
    /// (-2, 1) to (-1.75, 0.75), which locks. Quarters are exact in a float, so no rounding blurs
    /// the edge.
    /// </summary>
    [Theory]
    [InlineData(-2f, 0.5f, 0.25f, 0f)]
    [InlineData(2f, 0.5f, -0.25f, 0f)]
    [InlineData(0f, -1f, 0f, 0.25f)]
    [InlineData(0f, 1f, 0f, -0.25f)]
    [InlineData(-2f, 1f, 0.25f, -0.25f)]
    public void A_position_exactly_on_an_edge_of_the_bowl_does_not_lock(float x, float y, float inwardX, float inwardY)
    {
        var game = Kitchen();
        Press(game);
        MoveTo(game, x, y);
        Assert.False(Locked(game));
        Assert.Equal(new Vector3(x, y, Start.Z), game.PositionOf("item"));

        MoveTo(game, x + inwardX, y + inwardY);
        Assert.True(Locked(game));
    }

    [Fact]
    public void Released_outside_it_goes_back_to_where_this_press_picked_it_up_depth_included()
    {
        var game = Kitchen();
        game.Headless.DragFrom(new Vector2(Start.X, Start.Y), new Vector2(-7f, 3f), seconds: 0.2f);
        Assert.Equal(Start, game.PositionOf("item"));

        // Moving the item between drags separates the two possible return points: the second
        // release must lead to this place with its depth of 7, not back to `Start`.
        var moved = new Vector3(-6f, -2f, 7f);
        game.Get("item").Transform.Position = moved;
        game.Headless.DragFrom(new Vector2(moved.X, moved.Y), new Vector2(-7f, 3f), seconds: 0.2f);

        Assert.Equal(moved, game.PositionOf("item"));
        Assert.False(Locked(game));
        Assert.True(Step(game).shouldDrag);
    }

    /// <summary>
    /// Checked at 1.9 s and 2.1 s, either side of the 2 s delay. Locking must also take a hint that
    /// is already showing away again.
    /// </summary>
    [Fact]
    public void Left_waiting_it_shows_its_hint_after_the_indication_delay()
    {
        var game = Kitchen();
        game.Step(HintDelay - 0.1f);
        Assert.Null(game.Find("hint"));
        game.Step(0.2f);
        Assert.NotNull(game.Find("hint"));

        DropIn(game);
        Assert.Null(game.Find("hint"));
    }

    [Fact]
    public void Locked_before_the_indication_delay_it_never_shows_its_hint()
    {
        var game = Kitchen();
        game.Step(1f);
        DropIn(game);
        game.Headless.PointerUp();
        // Waits 6 s, well past the delay counted from either the start or the lock, so a hint
        // timer that survived the lock would be caught.
        game.Step(HintDelay * 3f);
        Assert.Null(game.Find("hint"));
    }

    /// <summary>
    /// Samples the sequence at about 0.25, 0.75, 2.1, 2.45, 2.95 and 3.25 s after the lock. Each
    /// moment lies inside a phase and not on its border, so a frame more or less does not matter.
    /// Changing `Fix` or `Pour` shifts most of the samples with them, but the turn and the move
    /// aside have lengths of their own.
    /// </summary>
    [Fact]
    public void The_pour_runs_on_its_timeline_and_ends_aside_upright_with_the_next_step_switched_on()
    {
        var game = Kitchen();
        var step = Step(game);
        DropIn(game);
        game.Headless.PointerUp();

        game.Step(Fix / 2f);   // tilting
        Assert.Equal(PourPlace, game.PositionOf("item"));
        // Between -59 and -1 degrees: the tilt has begun but is not finished, so it turns
        // gradually and does not snap.
        Assert.InRange(TiltOf(game), Tilt + 1f, -1f);
        Assert.False(step.objectAnimation!.Enabled || step.layerBowlAnimation!.Enabled || step.soundLayer!.IsPlaying || step.objectParticles!.IsPlaying);

        game.Step(Fix);   // pouring
        Assert.Equal(Tilt, TiltOf(game), 3);
        Assert.True(step.objectAnimation.Enabled && step.layerBowlAnimation.Enabled && step.soundLayer.IsPlaying && step.objectParticles.IsPlaying);
        Assert.False(step.onCompleteParticle!.IsPlaying || step.soundOnCompletion!.IsPlaying);

        // 0.75 + 1.35 = 2.1 s, just past the end of the pour at 2.0 s.
        game.Step(Pour - Fix / 2f + 0.1f);   // just poured
        Assert.False(step.objectAnimation.Enabled || step.soundLayer.IsPlaying || step.objectParticles.IsPlaying);
        Assert.True(step.onCompleteParticle.IsPlaying && step.soundOnCompletion.IsPlaying);
        Assert.True(step.layerBowlAnimation.Enabled);
        Assert.Equal(Tilt, TiltOf(game), 3);

        game.Step(0.1f + Fix / 2f);   // turning upright
        Assert.InRange(TiltOf(game), Tilt + 1f, -1f);
        Assert.Equal(PourPlace, game.PositionOf("item"));

        game.Step(Fix / 2f + 0.25f);   // moving aside
        Assert.Equal(0f, TiltOf(game), 3);
        var halfway = game.PositionOf("item");
        Assert.True(halfway.X > PourPlace.X && halfway.X < Aside.X);
        Assert.Null(game.Find("following"));

        game.Step(0.3f);
        Assert.Equal(Aside, game.PositionOf("item"), Near);
        Assert.NotNull(game.Find("following"));
        Assert.True(step.layerBowlAnimation.Enabled);
    }

    /// <summary>
    /// A plain step without `endPosition` still pours and turns upright, but stays put. A special
    /// step keeps its tilt whether or not it has a place aside, and leaves the bowl's layer
    /// animation off. In all three rows the following step remains inactive.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0f)]
    [InlineData(true, true, Tilt)]
    [InlineData(true, false, Tilt)]
    public void Without_a_place_aside_or_when_special_it_stays_at_its_pouring_place_and_ends_the_chain(bool special, bool withEnd, float finalTilt)
    {
        var game = Kitchen(d =>
        {
            d.IsSpecail = special;
            if (!withEnd) d.endPosition = null;
        });
        DropIn(game);
        game.Headless.PointerUp();
        game.Step(10f);

        Assert.Equal(PourPlace, game.PositionOf("item"));
        Assert.Equal(finalTilt, TiltOf(game), 3);
        Assert.Null(game.Find("following"));
        var step = Step(game);
        Assert.Equal(!special, step.layerBowlAnimation!.Enabled);
    }

    [Fact]
    public void A_special_step_plays_no_effects()
    {
        var game = Kitchen(d => d.IsSpecail = true);
        var step = Step(game);
        DropIn(game);
        // Looks after each single frame, because an effect that flashed on briefly would be missed
        // by one check at the end.
        for (int frame = 0; frame < 240; frame++)
        {
            game.Frame();
            Assert.False(step.objectAnimation!.Enabled || step.soundLayer!.IsPlaying || step.objectParticles!.IsPlaying
                         || step.onCompleteParticle!.IsPlaying || step.soundOnCompletion!.IsPlaying);
        }
    }

    [Fact]
    public void After_the_lock_presses_and_drags_do_nothing()
    {
        var game = Kitchen();
        var step = Step(game);
        int presses = 0;
        step.ActionDownEvent.Subscribe(() => presses++);
        DropIn(game);
        game.Headless.PointerUp();
        // `DropIn` makes a press of its own, which counts, so the counter restarts here.
        presses = 0;

        // About 0.7 s after the lock the item is pouring at `PourPlace`; the second attempt, after
        // 4 s more, meets it at rest aside.
        game.Step(Fix + 0.2f);
        game.Headless.DragFrom(new Vector2(PourPlace.X, PourPlace.Y), new Vector2(-6f, -3f), seconds: 0.3f);
        Assert.Equal(PourPlace, game.PositionOf("item"));

        game.Step(4f);
        game.Headless.DragFrom(new Vector2(Aside.X, Aside.Y), new Vector2(-6f, -3f), seconds: 0.3f);
        Assert.Equal(Aside, game.PositionOf("item"), Near);
        Assert.Equal(0, presses);
    }

    [Fact]
    public void Each_drag_step_notifies_including_the_one_that_locks_and_then_no_more()
    {
        var game = Kitchen();
        var step = Step(game);
        int downs = 0, moves = 0, ups = 0;
        step.ActionDownEvent.Subscribe(() => downs++);
        step.ActionMoveEvent.Subscribe(() => moves++);
        step.ActionUpEvent.Subscribe(() => ups++);

        Press(game);
        MoveTo(game, -4.5f, 0f);
        MoveTo(game, -4f, 0f);
        MoveTo(game, -3.5f, 0f);
        game.Headless.PointerUp();
        Assert.Equal((1, 3, 1), (downs, moves, ups));

        // The second round adds one press and two moves, the one to the middle being the step that
        // locks. The move to x = 1 and the release come after the lock and add nothing, hence 2, 5
        // and 1.
        Press(game);
        MoveTo(game, -3f, 0f);
        MoveTo(game, 0f, 0f);
        MoveTo(game, 1f, 0f);
        game.Headless.PointerUp();
        Assert.Equal((2, 5, 1), (downs, moves, ups));
    }

    /// <summary>
    /// The down handler moves the item away, yet the release restores `Start`, so the pick-up point
    /// was stored before the notification. The up handler already sees the item back. `oldPos` in
    /// the shared state is given an unrelated value to show that the step neither uses nor
    /// overwrites it.
    /// </summary>
    [Fact]
    public void It_keeps_its_own_pick_up_point_before_the_down_notification_and_is_back_there_before_the_up_one()
    {
        var game = Kitchen();
        var step = Step(game);
        var item = game.Get("item");
        Vector3 seenOnUp = default;
        step.ActionDownEvent.Subscribe(() => item.Transform.Position = new Vector3(-6f, -2f, 0f));
        step.ActionUpEvent.Subscribe(() => seenOnUp = item.Transform.Position);
        game.State.oldPos = new Vector2(7f, 7f);

        Press(game);
        MoveTo(game, -4f, -2f);
        game.Headless.PointerUp();

        Assert.Equal(Start, seenOnUp);
        Assert.Equal(Start, game.PositionOf("item"));
        Assert.Equal(new Vector2(7f, 7f), game.State.oldPos);
    }

    /// <summary>
    /// The pointer reaches the bowl's middle, but the lock depends on the item, which stays at
    /// `Start`. The release still notifies once, while no move does.
    /// </summary>
    [Fact]
    public void With_drag_switched_off_a_press_still_shows_the_cursor_and_notifies_but_nothing_follows()
    {
        var game = Kitchen();
        var step = Step(game);
        step.shouldDrag = false;
        game.Runtime.Input.CursorVisible = false;
        int moves = 0, ups = 0;
        step.ActionMoveEvent.Subscribe(() => moves++);
        step.ActionUpEvent.Subscribe(() => ups++);

        Press(game);
        Assert.True(game.Runtime.Input.CursorVisible);
        MoveTo(game, 0f, 0f);
        game.Headless.PointerUp();

        Assert.Equal(Start, game.PositionOf("item"));
        Assert.Equal((0, 1), (moves, ups));
        Assert.False(Locked(game));
    }
}
