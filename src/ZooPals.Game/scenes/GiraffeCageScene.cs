using System.Numerics;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Scenes;

namespace ZooPals.Game.Scenes;

/// <summary>
/// Build index 3: the giraffe's cage. The sad, dirty giraffe ("girraffe") stands among seven
/// pieces of rubbish; when the seventh is in the bin the happy, clean one ("girraffe1", hidden
/// until then) takes its place. The giraffe sways gently (niddle).
/// </summary>
public static class GiraffeCageScene
{
    private static readonly Vector2[] RubbishPlaces =
    [
        new(-6.8f, -3.8f), new(-1.2f, -3.6f), new(0.6f, -2.4f), new(3.6f, -3.9f),
        new(5.3f, -2.3f), new(7.1f, -3.6f), new(-0.9f, -1.2f),
    ];

    public static void Build(SceneBuilder scene)
    {
        scene.Root("Background").Sprite("cage/background", sortingOrder: -100);
        var giraffe = scene.Root("Giraffe").At(2.2f, 0.3f).With(new Effects.niddle());
        giraffe.Child("girraffe").Sprite("cage/girraffe", sortingOrder: 1);
        giraffe.Child("girraffe1").Sprite("cage/girraffe1", sortingOrder: 1).Configure<SpriteRenderer>(happy => happy.Enabled = false);
        var bin = CageCleaningContent.AddBin(scene);
        CageCleaningContent.AddDragHint(scene, bin, CageCleaningContent.AddRubbish(scene, RubbishPlaces));
        ActivityChrome.Add(scene);
    }
}
