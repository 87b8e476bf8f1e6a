using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Scenes;
using ZooPals.Game.Activities;
using ZooPals.Game.Effects;
using ZooPals.Game.Input;

namespace ZooPals.Game.Scenes;

/// <summary>
/// The cage-cleaning play shared by the pool and the giraffe cage: the bin with its trigger, whose mouth
/// is the pieces' jump target, its sound and effects, and the rubbish pieces (tag "Gabage", box collider,
/// sprite, Drag) with the hand that shows the first drag (also used by the skin treatment's rubbish).
/// </summary>
internal static class CageCleaningContent
{
    public static readonly string[] RubbishArt =
    [
        "common/rubbish_banana", "common/rubbish_can", "common/rubbish_bottle", "common/rubbish_paper",
        "common/rubbish_apple", "common/rubbish_fishbone", "common/rubbish_bag",
    ];

    // The bin stands below its mouth, where the pieces hop in; the puff rises from just above it.
    private static readonly Vector3 BinBelowMouth = new(0f, -0.55f, 0f);
    private static readonly Vector3 PuffAboveMouth = new(0f, 0.6f, 0f);
    // Where the pointing hand's fingertip is on its picture.
    public static readonly Vector2 Fingertip = new(-0.37f, -0.74f);
    private const int HandOrder = 20;

    public static SceneObject AddBin(SceneBuilder scene)
    {
        var place = Cleaning1BoxCol.JumpTarget + BinBelowMouth;
        var bin = scene.Root(Cleaning1BoxCol.BinName).At(place.X, place.Y).Sprite("common/dustbin", sortingOrder: 4);
        bin.Add(new Cleaning1BoxCol());
        bin.Collider(trigger: true, size: new Vector2(2f, 2.4f));
        bin.Child("shadow").At(0f, -1.4f).Sprite("common/shadow", sortingOrder: 3);

        var puff = Cleaning1BoxCol.JumpTarget + PuffAboveMouth;
        scene.Root(BinNames.DropSound).Audio("bin_thud");
        scene.Root(BinNames.DropPuff).At(puff.X, puff.Y).With(ParticleLooks.BinPuff(scene.Sprites.Get("common/particle_circle")));
        scene.Root(BinNames.DoneEffect).At(0f, 1f).With(ParticleLooks.Confetti(scene.Sprites.Get("common/particle_confetti")));
        scene.Root(BinNames.DoneSound).Audio("cheer", volume: 0.9f);
        return bin.Object;
    }

    /// <summary>One piece of rubbish at each place, art taken in turn.</summary>
    public static SceneObject[] AddRubbish(SceneBuilder scene, ReadOnlySpan<Vector2> places)
    {
        var pieces = new SceneObject[places.Length];
        for (int i = 0; i < places.Length; i++)
        {
            pieces[i] = scene.Root("Rubbish" + (i + 1), RubbishTag.Name).At(places[i].X, places[i].Y)
                .Rotation((i * 37 % 50) - 25)
                .Sprite(RubbishArt[i % RubbishArt.Length], sortingOrder: 5)
                .Collider()
                .With(new Drag()).With(new ReturnGlide()).Object;
        }
        return pieces;
    }

    /// <summary>The pointing hand "hand" that shows the drag from a piece to the bin until the first piece is in.</summary>
    public static void AddDragHint(SceneBuilder scene, SceneObject bin, SceneObject[] pieces) =>
        AddDragHint(scene, new DragHint { targets = [bin], pieces = pieces });

    /// <summary>The pointing hand "hand" of a drag hint, on the object "Hints".</summary>
    public static void AddDragHint(SceneBuilder scene, DragHint hint)
    {
        var hand = scene.Root(onnn.HandName).Sprite("common/hand", sortingOrder: HandOrder)
            .Configure<SpriteRenderer>(picture => picture.Enabled = false);
        hint.hand = hand.Object.Get<SpriteRenderer>();
        hint.fingertip = Fingertip;
        scene.Root("Hints").With(hint);
    }
}
