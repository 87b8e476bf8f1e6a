/*
 * Plays scenes with simulated pointer input, then reads the collected draw list to see on which
 * layer, or how late, a picture is drawn. HeldDraws and IndexOf see only the draws of the moment
 * they are called, so the drags are left unreleased where the held state matters. The tests follow
 * a piece while it is held, while it glides home and when a target takes it, and cover the hint
 * hand too.
 */
using System.Numerics;
using ZooPals.Engine.Rendering;
using ZooPals.Game.Activities;
using ZooPals.Game.Flow;
using ZooPals.Game.Input;

namespace ZooPals.Game.Tests.Input;

/// <summary>Whatever the child holds, and the hint hand that shows how, is drawn in front of the scene, in every scene.</summary>
public class HeldInFrontTests
{
    /// <summary>The pictures drawn on the held layer, in front of everything of the scene, in drawing order.</summary>
    private static List<Sprite?> HeldDraws(GameWorld game)
    {
        var draws = game.Headless.CollectDraws();
        var held = new List<Sprite?>();
        for (int i = 0; i < draws.Count; i++)
            if (draws[i].Layer == DrawLayer.Held) held.Add(draws[i].Sprite);
        return held;
    }

    /// <summary>
    /// Compares by reference, so objects sharing one sprite match alike. The scan stops at the
    /// first match unless last is set, and gives -1 when the picture is not drawn.
    /// </summary>
    private static int IndexOf(DrawList draws, Sprite? picture, bool last = false)
    {
        int found = -1;
        for (int i = 0; i < draws.Count; i++)
        {
            if (!ReferenceEquals(draws[i].Sprite, picture)) continue;
            found = i;
            if (!last) break;
        }
        return found;
    }

    private static Sprite? PictureOf(GameWorld game, string name) => game.Component<SpriteRenderer>(name).Sprite;

    [Theory]
    [InlineData(BuildIndex.PoolCleaning, "Rubbish1", -6.6f, 0f)]
    [InlineData(BuildIndex.SkinTreatment, "Rubbish2", 0f, 3f)]
    [InlineData(BuildIndex.FoodMixing, "milk", -6f, 1f)]
    [InlineData(BuildIndex.FeedingRound, "meat", 0f, 1.2f)]
    public void A_piece_held_and_gliding_home_is_drawn_in_front_of_everything_in_the_scene_then_on_its_own_layer_again(
        int scene, string piece, float x, float y)
    {
        var game = GameWorld.Start(scene);
        game.Frame();
        var picture = PictureOf(game, piece);
        var from = game.PositionOf(piece);
        Assert.Empty(HeldDraws(game));

        game.Headless.DragFrom(new Vector2(from.X, from.Y), new Vector2(x, y), seconds: 0.3f, release: false);
        Assert.Equal([picture], HeldDraws(game));

        game.Headless.PointerUp();
        game.Frame();
        // One frame after the release the piece is still gliding, so it must not drop behind the
        // scene yet; 0.3 seconds more brings it home.
        Assert.Equal([picture], HeldDraws(game));
        game.Step(0.3f);
        Assert.Empty(HeldDraws(game));
    }

    [Fact]
    public void In_the_feeding_round_a_food_carried_over_a_locked_cage_passes_in_front_of_the_cage_and_its_counter()
    {
        var game = GameWorld.Start(BuildIndex.FeedingRound);
        game.Frame();
        var meat = game.PositionOf("meat");
        var cage = game.PositionOf("panda_lock");
        game.Headless.DragFrom(new Vector2(meat.X, meat.Y), new Vector2(cage.X + 0.4f, cage.Y - 1.2f), seconds: 0.3f, release: false);

        var draws = game.Headless.CollectDraws();
        // The food's first draw against the cage's last is the strictest pairing: a later index is
        // drawn further in front.
        int food = IndexOf(draws, PictureOf(game, "meat"));
        int lastCage = IndexOf(draws, PictureOf(game, "panda_lock"), last: true);
        // Last throws when no text is drawn, so the test cannot pass without a counter.
        int lastCounter = Enumerable.Range(0, draws.Count).Last(i => draws[i].Kind == DrawKind.Text);
        Assert.True(food > lastCage, "behind a cage");
        Assert.True(food > lastCounter, "behind a counter");
    }

    [Fact]
    public void The_hint_hand_is_drawn_in_front_of_the_scene()
    {
        var game = GameWorld.Start(BuildIndex.FeedingRound);
        game.Frame();
        game.Step(1.5f);

        Assert.True(game.Component<SpriteRenderer>("feed_hand").Enabled);
        Assert.Equal([PictureOf(game, "feed_hand")], HeldDraws(game));
    }

    [Theory]
    [InlineData(BuildIndex.PoolCleaning)]
    [InlineData(BuildIndex.FoodMixing)]
    public void A_piece_a_target_takes_while_still_held_goes_back_to_its_own_layer_at_once(int scene)
    {
        var game = GameWorld.Start(scene);
        game.Frame();
        var (piece, to) = scene == BuildIndex.FoodMixing
            ? ("milk", new Vector2(Scenes.FoodMixingContent.BowlPlace.X, Scenes.FoodMixingContent.BowlPlace.Y))
            : ("Rubbish1", Flat(game.PositionOf("dustbin")));
        var from = game.PositionOf(piece);

        game.Headless.DragFrom(new Vector2(from.X, from.Y), to, seconds: 0.4f, release: false);

        // The targets mark a taken piece differently: the bowl disables DragForMixing, the bin
        // leaves no Drag component. The pointer is still down, so the empty held layer cannot come
        // from a release.
        Assert.True(scene == BuildIndex.FoodMixing ? !game.Component<DragForMixing>(piece).Enabled : game.Get(piece).Get<Drag>() is null);
        Assert.Empty(HeldDraws(game));
        game.Headless.PointerUp();
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
