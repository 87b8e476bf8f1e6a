using BenchmarkDotNet.Attributes;
using ZooPals.Game.Flow;
using ZooPals.Testing;

namespace ZooPals.Bench;

/// <summary>
/// One steady frame of each scene, headless: the step and the collection of its draw list, as the
/// window does it every frame. The target is 0 B allocated per frame. The feeding round left alone
/// starts itself again after its third lost heart, a scene load and no steady frame; <see cref="FeedingRoundFrameBench"/>
/// measures it between restarts.
/// </summary>
[MemoryDiagnoser]
public class SceneFrameBench
{
    private HeadlessRuntime _game = null!;

    [Params(BuildIndex.MainMenu, BuildIndex.Hub, BuildIndex.PoolCleaning, BuildIndex.GiraffeCage, BuildIndex.SkinTreatment,
        BuildIndex.FoodMixing, BuildIndex.LionDressUp, BuildIndex.Decoration, BuildIndex.FinalEating, BuildIndex.Closing)]
    public int Scene { get; set; }

    [GlobalSetup]
    public void Setup() => _game = HeadlessGame.At(Scene);

    [Benchmark]
    public int Frame()
    {
        _game.Frame();
        return _game.CollectDraws().Count;
    }
}
