using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Tweening;

namespace ZooPals.Engine.Tests.Tweening;

public class TweenAllocationTests
{
    private const int TweenCount = 1000;
    private const string MachineId = "1";

    private readonly Transform[] _targets = new Transform[TweenCount];
    private readonly Action<float> _setter;
    private float _value;

    public TweenAllocationTests()
    {
        for (int i = 0; i < TweenCount; i++) _targets[i] = new SceneObject("x").Transform;
        _setter = value => _value = value;
    }

    /// <summary>Starts one tween of every kind in turn, with the usual settings, and runs them all to their end.</summary>
    private void StartAndRunAll(TweenRunner tweens)
    {
        for (int i = 0; i < TweenCount; i++)
        {
            var target = _targets[i];
            float duration = 0.5f + (i % 5) * 0.1f;
            _ = (i % 10) switch
            {
                0 => tweens.Move(target, new Vector3(i, 1f, 0f), duration).SetEase(Ease.Linear),
                1 => tweens.MoveX(target, -i, duration).SetEase(Ease.OutBack),
                2 => tweens.MoveLocal(target, Vector3.One, duration).SetDelay(0.25f),
                3 => tweens.Scale(target, Vector3.Zero, duration).SetEase(Ease.InBack).SetLoops(2, LoopMode.PingPong),
                4 => tweens.Rotate(target, new Vector3(0f, 0f, 10f), duration).SetEase(Ease.Spring),
                5 => tweens.RotateBy(target, new Vector3(0f, 0f, 360f), duration).SetEase(Ease.InFlash).SetLoops(2),
                6 => tweens.Jump(target, new Vector3(-3.77f, -1.2f, 0f), 2f, 1 + i % 3, duration),
                7 => tweens.ShakePosition(target, duration, 1f, 1 + i % 12, 90f),
                8 => tweens.ShakeScale(target, duration, 0.5f, 10, 45f).SetId(MachineId).Paused(),
                _ => tweens.Float(0f, 1f, duration, _setter).SetEase(Ease.InElastic),
            };
        }
        tweens.PlayById(MachineId);
        for (int frame = 0; frame < 100; frame++) tweens.Tick(1f / 30f);
    }

    [Fact]
    public void Starting_and_running_tweens_allocates_nothing_after_warm_up()
    {
        var tweens = new TweenRunner();
        StartAndRunAll(tweens);
        Assert.Equal(0, tweens.ActiveCount);

        long before = GC.GetAllocatedBytesForCurrentThread();
        StartAndRunAll(tweens);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        Assert.Equal(0, tweens.ActiveCount);
        Assert.Equal(1f, _value);
    }
}
