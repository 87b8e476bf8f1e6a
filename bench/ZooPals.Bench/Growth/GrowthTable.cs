using ZooPals.Engine.Core;
using ZooPals.Engine.Input;
using ZooPals.Game.Flow;
using ZooPals.Testing;

namespace ZooPals.Bench.Growth;

/// <summary>
/// How the engine's frame grows with the size of a scene: 100, 1,000 and 10,000 objects, boxes and
/// pictures, headless, each cell the median microseconds of a frame with the lowest and highest
/// sample; bytes are shown only where a frame allocates. Then the feeding round's steady frame.
/// Run the same table from two builds back to back to compare them on a shared machine.
/// </summary>
internal static class GrowthTable
{
    private static readonly int[] Sizes = [100, 1_000, 10_000];

    private static readonly (string Name, Func<int, Action> Frame)[] Columns =
    [
        ("objects: step + draw list", ObjectsFrame),
        ("colliders (1 in 4 a trigger)", n => ContactsFrame(GrowthFixtures.Colliders(n, triggerEvery: 4))),
        ("colliders (all triggers)", n => ContactsFrame(GrowthFixtures.Colliders(n, triggerEvery: 1))),
        ("sprites: draw list", SpritesFrame),
    ];

    public static void Run()
    {
        Console.WriteLine($"µs per frame, median of {FrameSampler.Samples} samples (lowest–highest sample)");
        foreach (var (name, frame) in Columns)
        {
            Console.WriteLine(name);
            foreach (int n in Sizes) Console.WriteLine($"  {n,6}  {FrameSampler.Measure(frame(n))}");
        }
        Console.WriteLine("feeding round: step + draw list");
        Console.WriteLine($"          {FeedingRoundFigure()}");
    }

    private static Action ObjectsFrame(int n)
    {
        var headless = new HeadlessRuntime(GrowthFixtures.Objects(n));
        return () =>
        {
            headless.Frame();
            headless.CollectDraws();
        };
    }

    private static Action ContactsFrame(Runtime runtime)
    {
        long frame = 0;
        return () =>
        {
            GrowthFixtures.Drift(runtime, frame++);
            runtime.Contacts.Step();
        };
    }

    private static Action SpritesFrame(int n)
    {
        var headless = new HeadlessRuntime(GrowthFixtures.Sprites(n));
        headless.Frame();
        return () => headless.CollectDraws();
    }

    /// <summary>
    /// The round left alone restarts itself after its third lost heart, so each sample begins on a fresh
    /// round and runs 900 frames of it, short of that, as in its frame bench.
    /// </summary>
    private static FrameFigure FeedingRoundFigure()
    {
        var game = HeadlessGame.At(BuildIndex.FeedingRound, settleSeconds: 0.5f);
        return FrameSampler.Measure(() =>
        {
            game.Frame();
            game.CollectDraws();
        }, framesPerSample: 900, beforeSample: () =>
        {
            game.Runtime.LoadNow(BuildIndex.FeedingRound);
            game.Step(0.5f);
            game.CollectDraws();
        });
    }
}
