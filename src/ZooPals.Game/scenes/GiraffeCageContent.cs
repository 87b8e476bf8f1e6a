using System.Numerics;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Scenes;
using ZooPals.Game.Activities;

namespace ZooPals.Game.Scenes;

/// <summary>
/// <see cref="Flow.BuildIndex.GiraffeCage"/>: the giraffe's cage. The sad, dirty giraffe ("girraffe") stands among
/// <see cref="Cleaning1BoxCol.PiecesToClean"/> pieces of rubbish; when the last is in the bin the happy, clean one ("girraffe1", hidden
/// until then) takes its place. The giraffe sways gently (niddle). The side bars are drawn in front of
/// the cage; the bin comes to rest on its slab at the right, "next" beside it, clear of the giraffe.
/// </summary>
internal static class GiraffeCageContent
{
    // On the sand, none in front of the giraffe: a piece over it reads as a part of it.
    private static readonly Vector2[] RubbishPlaces =
    [
        new(-5.9f, -3.8f), new(-1.4f, -3.6f), new(3.3f, -2.75f), new(3.6f, -3.9f),
        new(5.2f, -2.3f), new(6.0f, -3.9f), new(4.3f, -1.6f),
    ];

    /// <summary>Where the cage's sand meets the fence behind it.</summary>
    public const float FloorTop = -1.1f;

    // The bars' picture spans the first 260 of the reference pixels across.
    private const float BarsX = (Camera.ReferenceWidth - 260f) / 2f / Camera.ReferencePixelsPerUnit;
    private const int BarsOrder = 15;

    public static void Build(SceneBuilder scene)
    {
        scene.Root("Background").Sprite("cage/background", sortingOrder: -100);
        // Left of middle, so that "next" arriving beside the bin's resting place leaves the giraffe clear.
        var giraffe = scene.Root("Giraffe").At(0.2f, 0.3f).With(new Effects.niddle());
        giraffe.Child(Cleaning1BoxCol.SadGiraffeName).Sprite("cage/girraffe", sortingOrder: 1);
        giraffe.Child(Cleaning1BoxCol.HappyGiraffeName).Sprite("cage/girraffe1", sortingOrder: 1).Configure<SpriteRenderer>(happy => happy.Enabled = false);
        var bin = CageCleaningContent.AddBin(scene);
        CageCleaningContent.AddDragHint(scene, bin, CageCleaningContent.AddRubbish(scene, RubbishPlaces));
        // The cage's side bars stand in front of everything in the cage, the rubbish included.
        scene.Root("BarsLeft").At(-BarsX, 0f).Sprite("cage/bars_side", sortingOrder: BarsOrder);
        scene.Root("BarsRight").At(BarsX, 0f).Sprite("cage/bars_side", sortingOrder: BarsOrder)
            .Configure<SpriteRenderer>(bars => bars.FlipX = true);
        ActivityChrome.Add(scene);
    }
}
