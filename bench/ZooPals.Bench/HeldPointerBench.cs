using System.Numerics;
using BenchmarkDotNet.Attributes;
using ZooPals.Engine.Input;
using ZooPals.Game.Flow;
using ZooPals.Testing;

namespace ZooPals.Bench;

/// <summary>
/// A steady frame of the pool with a piece of rubbish held and dragged about (every held frame
/// looks for a capturing layer come into view), and one with the back key held (every frame judges
/// it against the capturing layers in view), against the same frame with the pointer up.
/// Target: 0 B, and the held frames within a few microseconds of the free one.
/// </summary>
[MemoryDiagnoser]
public class HeldPointerBench
{
    private HeadlessRuntime _free = null!;
    private HeadlessRuntime _held = null!;
    private HeadlessRuntime _backKey = null!;
    private Vector2 _pickUp;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _free = HeadlessGame.At(BuildIndex.PoolCleaning);
        _held = HeadlessGame.At(BuildIndex.PoolCleaning);
        var piece = _held.Get("Rubbish1").Transform.Position;
        _pickUp = new Vector2(piece.X, piece.Y);
        _held.PointerDown(_pickUp);
        _backKey = HeadlessGame.At(BuildIndex.PoolCleaning);
        _backKey.HoldKey(Key.Escape, true);
    }

    [Benchmark(Baseline = true)]
    public int PointerUp()
    {
        _free.Frame();
        return _free.CollectDraws().Count;
    }

    [Benchmark]
    public int PieceHeld()
    {
        // Back and forth along the sand, never reaching the bin.
        _held.MovePointer(_pickUp + new Vector2((_frame++ % 30) * 0.02f, 0f));
        _held.Frame();
        return _held.CollectDraws().Count;
    }

    [Benchmark]
    public int BackKeyHeld()
    {
        _backKey.Frame();
        return _backKey.CollectDraws().Count;
    }
}
