/*
 * Plays real scenes in simulated time and checks when the pointing hand is visible and where its
 * fingertip is. HandShown reads the sprite's visibility and FingertipAt turns the hand's position
 * into the point it touches, which is compared with the piece and the target in the plane. The
 * steps add up to moments just before and just after each change, so altering one step shifts the
 * later checks of that test. Two tests also replay the path the hand showed as a real drag, to
 * prove that copying the hint works.
 */
using System.Numerics;
using ZooPals.Engine.Physics;
using ZooPals.Engine.Rendering;
using ZooPals.Game.Flow;
using ZooPals.Game.Tests.Activities;

namespace ZooPals.Game.Tests.Effects;

/// <summary>The pointing hand that shows the first drag in the three rubbish activities and of the skin machine.</summary>
public class DragHintTests
{
    // The fingertip of the hand's picture, from its centre.
    private static readonly Vector2 Fingertip = new(-0.37f, -0.74f);

    /// <summary>
    /// Looks at the renderer, not at whether the object is active: the hand can be looked up and
    /// measured while it is hidden.
    /// </summary>
    private static bool HandShown(GameWorld game, string hand = "hand") => game.Component<SpriteRenderer>(hand).Enabled;

    /// <summary>
    /// The offset grows with the hand, so it is scaled before it is added: at scale 0.5 the tip
    /// lies (-0.185, -0.37) from the centre. Uses the X scale for both axes and ignores rotation,
    /// so it holds for an evenly scaled, upright hand.
    /// </summary>
    private static Vector2 FingertipAt(GameWorld game, string name = "hand")
    {
        var hand = game.Get(name).Transform;
        float scale = hand.LocalScale.X;
        return new Vector2(hand.Position.X + Fingertip.X * scale, hand.Position.Y + Fingertip.Y * scale);
    }

    /// <summary>
    /// Drops the depth, so that a hand drawn in front of a piece still counts as being on it.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    [Theory]
    [InlineData(BuildIndex.PoolCleaning, "dustbin")]
    [InlineData(BuildIndex.GiraffeCage, "dustbin")]
    [InlineData(BuildIndex.SkinTreatment, "dust_bine")]
    public void After_two_and_a_half_idle_seconds_the_hand_carries_the_first_piece_to_the_bin_and_does_it_again_after_each_idle_spell(int scene, string bin)
    {
        var game = GameWorld.Start(scene);
        game.Frame();
        game.Step(2.4f);
        Assert.False(HandShown(game));

        // 2.55 s in total, just past the 2.5 s wait and still within the 0.35 s press, when the
        // hand has not begun to glide.
        game.Step(0.15f);
        Assert.True(HandShown(game));
        Assert.True(Vector2.Distance(Flat(game.PositionOf("Rubbish1")), FingertipAt(game)) < 0.05f);

        // It presses for 0.35 s, glides for 1.3 s and lets go over the bin for 0.35 s: hidden again at 4.55 s,
        // shown again 2.5 idle seconds later.
        game.Step(1.6f);
        Assert.True(HandShown(game));
        Assert.True(Vector2.Distance(Flat(game.PositionOf(bin)), FingertipAt(game)) < 0.05f);
        game.Step(0.45f);
        Assert.False(HandShown(game));
        // 6.9 s in total, short of the 7.05 s at which the second showing is due; the next step
        // goes past it to 7.1 s.
        game.Step(2.3f);
        Assert.False(HandShown(game));
        game.Step(0.2f);
        Assert.True(HandShown(game));
    }

    [Fact]
    public void A_press_hides_the_hand_at_once_and_the_idle_wait_starts_again_from_the_release()
    {
        var game = GameWorld.Start(BuildIndex.PoolCleaning);
        game.Frame();
        game.Step(2.6f);
        Assert.True(HandShown(game));

        game.Headless.PointerDown(new Vector2(0f, 3f));
        Assert.False(HandShown(game));
        // Held for 4 s, longer than the 2.5 s wait, to show that time under a held pointer does
        // not count as idle.
        game.Step(4f);
        Assert.False(HandShown(game));
        game.Headless.PointerUp();
        game.Step(2.4f);
        Assert.False(HandShown(game));
        game.Step(0.15f);
        Assert.True(HandShown(game));
    }

    [Theory]
    [InlineData(BuildIndex.PoolCleaning, "dustbin")]
    [InlineData(BuildIndex.SkinTreatment, "dust_bine")]
    public void Once_the_first_piece_is_in_the_hand_never_shows_again(int scene, string bin)
    {
        var game = GameWorld.Start(scene);
        game.Frame();
        game.Step(2.6f);
        // Bins the third piece although the hand points at the first: it is any first success that
        // ends the hint, not the piece shown.
        CageCleaningTests.DropInBin(game, "Rubbish3", bin);
        // 10 s in total, time for several idle waits of 2.5 s, checked each half second so that a
        // brief showing is not missed.
        for (int i = 0; i < 20; i++)
        {
            game.Step(0.5f);
            Assert.False(HandShown(game));
        }
    }

    [Fact]
    public void With_the_first_piece_gone_the_hand_starts_on_the_next_one_lying_about()
    {
        var game = GameWorld.Start(BuildIndex.GiraffeCage);
        game.Frame();
        // Taken away without a drop in the bin, so the hint is still due and has to choose another
        // piece.
        game.Get("Rubbish1").SetActive(false);
        game.Step(2.55f);
        Assert.True(HandShown(game));
        Assert.True(Vector2.Distance(Flat(game.PositionOf("Rubbish2")), FingertipAt(game)) < 0.05f);
    }

    [Fact]
    public void In_the_kitchen_the_hand_carries_the_waiting_step_into_the_bowl_that_very_drag_puts_it_in_and_the_next_step_gets_its_own()
    {
        var game = GameWorld.Start(BuildIndex.FoodMixing);
        game.Frame();
        game.Step(2.55f);
        Assert.True(HandShown(game));
        // Kept, like letGo below, for the drag further down: it follows the points the hand showed
        // rather than the objects' centres.
        var pressed = FingertipAt(game);
        Assert.True(Vector2.Distance(Flat(game.PositionOf("milk")), pressed) < 0.05f);
        game.Step(1.6f);
        var letGo = FingertipAt(game);
        Assert.True(Vector2.Distance(Flat(game.PositionOf("Bowl")), letGo) < 0.05f);
        // Lets the demonstration run out before the real drag begins.
        game.Step(0.5f);

        game.Headless.DragFrom(pressed, letGo, seconds: 0.6f);
        Assert.False(game.Component<ZooPals.Game.Activities.DragForMixing>("milk").Enabled);
        // The milk, in the bowl since halfway through that drag, pours for 3.3 s; then the fish comes out and waits 2 s for its hint.
        for (int i = 0; i < 9; i++)
        {
            game.Step(0.5f);
            Assert.False(HandShown(game));
        }
        // Counted from the end of the drag, the milk has been in for 0.3 s, so its pour ends after
        // 3.0 s and the fish's hint is due at 5.0 s. The loop covered 4.5 s; this brings it to 5.1
        // s.
        game.Step(0.6f);
        Assert.True(HandShown(game));
        Assert.True(Vector2.Distance(Flat(game.PositionOf("fish")), FingertipAt(game)) < 0.05f);
    }

    [Fact]
    public void Once_the_machine_is_in_the_hand_shows_its_probe_carried_to_a_spot_and_that_very_drag_treats_it_then_never_again()
    {
        var game = GameWorld.Start(BuildIndex.SkinTreatment);
        game.Frame();
        // All five pieces have to be binned first, which also ends the rubbish hint; from here on
        // only the second hand, machine_hand, is looked at.
        for (int i = 1; i <= 5; i++) CageCleaningTests.DropInBin(game, "Rubbish" + i, bin: "dust_bine");
        game.Step(2.1f);
        // Before the machine is called the hand for it never shows.
        Assert.False(HandShown(game, "machine_hand"));
        game.Tap("Btn");
        game.Step(2.4f);
        Assert.False(HandShown(game, "machine_hand"));

        game.Step(0.15f);
        Assert.True(HandShown(game, "machine_hand"));
        var pressed = FingertipAt(game, "machine_hand");
        Assert.True(Vector2.Distance(Flat(game.PositionOf("Probe")), pressed) < 0.05f);
        game.Step(1.6f);
        var letGo = FingertipAt(game, "machine_hand");
        Assert.True(Vector2.Distance(Flat(game.PositionOf("Spot1")), letGo) < 0.05f);
        game.Step(0.5f);

        game.Headless.DragFrom(pressed, letGo, seconds: 0.6f);
        // A spot that has been treated no longer has its collider on, which serves here as the
        // sign that the drag worked.
        Assert.False(game.Component<BoxCollider>("Spot1").Enabled);
        for (int i = 0; i < 20; i++)
        {
            game.Step(0.5f);
            Assert.False(HandShown(game, "machine_hand"));
        }
    }
}
