using BenchmarkDotNet.Attributes;
using ZooPals.Testing;

namespace ZooPals.Bench;

/// <summary>
/// One steady frame of each scene, headless: the step and the collection of its draw list, as the
/// window does it every frame. The target is 0 B allocated per frame. The feeding round (6) left alone
/// starts itself again every 21 s, a scene load and no steady frame; <see cref="FeedingRoundFrameBench"/>
/// measures it between restarts.
/// </summary>
[MemoryDiagnoser]
public class SceneFrameBench
{
    private HeadlessRuntime _game = null!;

    [Params(0, 1, 2, 3, 4, 5, 7, 8, 9, 10)]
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
