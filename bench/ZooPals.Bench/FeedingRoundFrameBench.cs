using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using ZooPals.Game.Flow;
using ZooPals.Testing;

namespace ZooPals.Bench;

/// <summary>
/// Steady frames of the feeding round, headless: the step and its draw list, as in
/// <see cref="SceneFrameBench"/>. Left alone the round loses a heart each time a wish runs out
/// (<see cref="Game.Activities.PopUpScript.SecondsToAnswer"/>) and starts again after the third, so each iteration begins on a
/// fresh round and runs 900 frames (15 s) of it, short of the third: timed-out requests with their new
/// requests, the ring running down, and no restart. Target: 0 B per frame.
/// </summary>
[MemoryDiagnoser]
public class FeedingRoundFrameBench
{
    private HeadlessRuntime _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = HeadlessGame.At(BuildIndex.FeedingRound, settleSeconds: 0.5f);
        // The runtime compiles hot code for good only once a while has passed with nothing new
        // compiled, and every fresh round compiles a little: left to the iterations, they measured
        // code that was not yet optimized (twice the time and more). A second of rounds first.
        var warming = Stopwatch.StartNew();
        while (warming.Elapsed < TimeSpan.FromSeconds(1))
        {
            FreshRound();
            for (int i = 0; i < 900; i++) Frame();
        }
    }

    [IterationSetup]
    public void FreshRound()
    {
        _game.Runtime.LoadNow(BuildIndex.FeedingRound);
        _game.Step(0.5f);
        _game.CollectDraws();
    }

    [Benchmark]
    [InvocationCount(900)]
    public int Frame()
    {
        _game.Frame();
        return _game.CollectDraws().Count;
    }
}
