using System.Numerics;
using BenchmarkDotNet.Attributes;
using ZooPals.Engine.Core;
using ZooPals.Engine.Tweening;

namespace ZooPals.Bench;

/// <summary>
/// 1,000 running tweens advanced by one frame, against a bare loop that moves the same 1,000
/// transforms by hand (the ratio is what counts). Target: ≤ 20 ns a tween, 0 B.
/// </summary>
[MemoryDiagnoser]
public class TweenBench
{
    private const int Count = 1000;
    private readonly TweenRunner _runner = new();
    private readonly Transform[] _targets = new Transform[Count];
    private readonly Transform[] _bare = new Transform[Count];

    [GlobalSetup]
    public void Setup()
    {
        for (int i = 0; i < Count; i++)
        {
            _targets[i] = new SceneObject("t" + i).Transform;
            _bare[i] = new SceneObject("b" + i).Transform;
            _runner.Move(_targets[i], new Vector3(i, 1, 0), 2f).SetLoops(-1, LoopMode.PingPong).SetEase(i % 2 == 0 ? Ease.OutQuad : Ease.Linear);
        }
    }

    [Benchmark(Baseline = true)]
    public void BareLoop()
    {
        for (int i = 0; i < Count; i++)
        {
            var p = _bare[i].LocalPosition;
            _bare[i].LocalPosition = new Vector3(p.X + 0.001f, p.Y, p.Z);
        }
    }

    [Benchmark(OperationsPerInvoke = 1)]
    public void ThousandTweens() => _runner.Tick(1f / 60f, 1f / 60f);
}
