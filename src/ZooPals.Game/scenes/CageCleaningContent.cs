using System.Numerics;
using ZooPals.Engine.Scenes;
using ZooPals.Game.Activities;
using ZooPals.Game.Input;

namespace ZooPals.Game.Scenes;

/// <summary>
/// The cage-cleaning play shared by the pool and the giraffe cage: the bin with its trigger near
/// the pieces' jump target, its sound and effects, and the rubbish pieces (tag "Gabage", box
/// collider, sprite, Drag).
/// </summary>
public static class CageCleaningContent
{
    public static readonly string[] RubbishArt =
    [
        "common/rubbish_banana", "common/rubbish_can", "common/rubbish_bottle", "common/rubbish_paper",
        "common/rubbish_apple", "common/rubbish_fishbone", "common/rubbish_bag",
    ];

    public static void AddBin(SceneBuilder scene)
    {
        var bin = scene.Root("dustbin").At(-3.77f, -1.75f).Sprite("common/dustbin", sortingOrder: 4);
        bin.Add(new Cleaning1BoxCol());
        bin.Collider(trigger: true, size: new Vector2(2f, 2.4f));
        bin.Child("shadow").At(0f, -1.4f).Sprite("common/shadow", sortingOrder: 3);

        scene.Root("Trash").Audio("bin_thud");
        scene.Root("hit").At(-3.77f, -0.6f).With(ParticleLooks.BinPuff(scene.Sprites.Get("common/particle_circle")));
        scene.Root("P1").At(0f, 1f).With(ParticleLooks.Confetti(scene.Sprites.Get("common/particle_confetti")));
        scene.Root("M").Audio("cheer", volume: 0.9f);
    }

    /// <summary>One piece of rubbish at each place, art taken in turn.</summary>
    public static void AddRubbish(SceneBuilder scene, ReadOnlySpan<Vector2> places)
    {
        for (int i = 0; i < places.Length; i++)
        {
            scene.Root("Rubbish" + (i + 1), RubbishTag.Name).At(places[i].X, places[i].Y)
                .Rotation((i * 37 % 50) - 25)
                .Sprite(RubbishArt[i % RubbishArt.Length], sortingOrder: 5)
                .Collider()
                .With(new Drag());
        }
    }
}
