using System.Numerics;
using ZooPals.Engine.Scenes;
using ZooPals.Game.Activities;
using ZooPals.Game.Effects;

namespace ZooPals.Game.Scenes;

/// <summary>
/// <see cref="Flow.BuildIndex.PoolCleaning"/>: the dolphin's pool is full of rubbish. <see cref="Cleaning1BoxCol.PiecesToClean"/> pieces lie on the pool edge and
/// float in the water; dragged onto the bin on the left they hop in. The dolphin bobs in the pool
/// (Rotstion) and leaps for joy once the pool is clean; the forward button breathes once it arrives (FullRotate scale loop).
/// </summary>
internal static class PoolCleaningContent
{
    private static readonly Vector2[] RubbishPlaces =
    [
        new(-6.6f, -3.7f), new(-1.4f, -3.6f), new(1.2f, -3.3f), new(3.9f, -3.9f),
        new(-0.6f, -0.4f), new(2.4f, 0.6f), new(6.3f, -4.2f),
    ];

    public static void Build(SceneBuilder scene)
    {
        scene.Root("Background").Sprite("pool/background", sortingOrder: -100);
        var dolphin = scene.Root("dolphin").At(4.4f, 1.3f).Sprite("pool/dolphin", sortingOrder: 1)
            .With(new Effects.Rotstion { rotationvalue = 6f, time = 1.2f });
        var bin = CageCleaningContent.AddBin(scene);
        // The clean pool makes the dolphin leap for joy.
        var count = bin.Get<Cleaning1BoxCol>()!;
        dolphin.With(new ReactsWhenDone { done = () => count.counter >= Cleaning1BoxCol.PiecesToClean, hopHeight = 1.2f, delay = 0.4f });
        CageCleaningContent.AddDragHint(scene, bin, CageCleaningContent.AddRubbish(scene, RubbishPlaces));
        ActivityChrome.Add(scene);
    }
}
