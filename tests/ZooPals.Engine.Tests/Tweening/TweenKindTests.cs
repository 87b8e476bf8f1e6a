/*
 * Checks what each kind of tween writes to its target, both partway and at the end. Kind, Place,
 * Start, Driven and ExpectedEnd form one small harness: a test places the start value, starts the
 * tween, ticks, and reads back the same property. Midpoints are compared with a tolerance, while
 * landings are compared exactly, because a finished tween must hold the value asked for and not a
 * rounded neighbour. Rotation and jumps have tests of their own for their path between the two
 * ends.
 */
using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Tweening;
using static ZooPals.Engine.Tests.Tweening.TweenTestKit;

namespace ZooPals.Engine.Tests.Tweening;

public class TweenKindTests
{
    public enum Kind { Move, MoveX, MoveLocal, Scale, Rotate, RotateBy, Float }

    /// <summary>
    /// Stands in for a target property in the Float case: the tween's callback writes it and Driven
    /// reads it. xUnit makes a new instance for each case, so no value carries over.
    /// </summary>
    private float _floatValue;

    /// <summary>The value each kind drives, so one table can check them all.</summary>
    private Vector3 Driven(Kind kind, Transform target) => kind switch
    {
        Kind.MoveLocal => target.LocalPosition,
        Kind.Scale => target.LocalScale,
        Kind.Rotate or Kind.RotateBy => target.EulerAngles,
        Kind.Float => new Vector3(_floatValue, 0f, 0f),
        _ => target.Position,
    };

    /// <summary>
    /// Must write the same property that Driven reads for a kind, so a new kind needs a matching
    /// arm in both. Move and MoveX share the default arm.
    /// </summary>
    private void Place(Kind kind, Transform target, Vector3 start)
    {
        switch (kind)
        {
            case Kind.MoveLocal: target.LocalPosition = start; break;
            case Kind.Scale: target.LocalScale = start; break;
            case Kind.Rotate or Kind.RotateBy: target.EulerAngles = start; break;
            case Kind.Float: _floatValue = start.X; break;
            default: target.Position = start; break;
        }
    }

    /// <summary>
    /// Most kinds read their start from the target, so Place has to run first. Float has no target
    /// to read and is handed start.X directly.
    /// </summary>
    private TweenHandle Start(TweenRunner tweens, Kind kind, Transform target, Vector3 start, Vector3 end) => kind switch
    {
        Kind.Move => tweens.Move(target, end, 1f),
        Kind.MoveX => tweens.MoveX(target, end.X, 1f),
        Kind.MoveLocal => tweens.MoveLocal(target, end, 1f),
        Kind.Scale => tweens.Scale(target, end, 1f),
        Kind.Rotate => tweens.Rotate(target, end, 1f),
        Kind.RotateBy => tweens.RotateBy(target, end, 1f),
        _ => tweens.Float(start.X, end.X, 1f, value => _floatValue = value),
    };

    /// <summary>
    /// MoveX keeps the start's Y and Z, and RotateBy treats its argument as an amount to add: 30
    /// plus 720 ends at 750, not folded to 30.
    /// </summary>
    private static Vector3 ExpectedEnd(Kind kind, Vector3 start, Vector3 end) => kind switch
    {
        Kind.MoveX => new Vector3(end.X, start.Y, start.Z),
        Kind.RotateBy => start + end,
        _ => end,
    };

    /// <summary>
    /// The 99s in the MoveX row must not show up anywhere; they would reveal a tween that also
    /// wrote Y or Z.
    /// </summary>
    [Theory]
    [InlineData(Kind.Move, 1f, 2f, 0f, 5.3f, -2.7f, 0.1f)]
    [InlineData(Kind.MoveX, 1f, 2f, 3f, -7.1f, 99f, 99f)]
    [InlineData(Kind.MoveLocal, 0.3f, -1f, 0f, 2.9f, 4.4f, 0f)]
    [InlineData(Kind.Scale, 1f, 1f, 1f, 0.3f, 2.7f, 0f)]
    [InlineData(Kind.Rotate, 0f, 0f, 12.5f, 0f, 0f, 97.3f)]
    [InlineData(Kind.RotateBy, 0f, 0f, 30f, 0f, 0f, 720f)]
    [InlineData(Kind.Float, 0.2f, 0f, 0f, 9.7f, 0f, 0f)]
    public void Each_kind_is_partway_at_mid_time_and_lands_exactly_on_its_end(Kind kind, float sx, float sy, float sz, float ex, float ey, float ez)
    {
        var tweens = new TweenRunner();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10f, -4f, 0f);
        // An offset and uneven scale make local and world positions differ, so a MoveLocal that
        // wrote world values would fail.
        parent.Transform.LocalScale = new Vector3(2f, 3f, 1f);
        var target = new SceneObject("x").Transform;
        if (kind == Kind.MoveLocal) parent.AddChild(target.Object);
        var start = new Vector3(sx, sy, sz);
        var expectedEnd = ExpectedEnd(kind, start, new Vector3(ex, ey, ez));
        Place(kind, target, start);

        var handle = Start(tweens, kind, target, start, new Vector3(ex, ey, ez)).SetEase(Ease.Linear);
        tweens.Tick(0.5f);
        Near(Vector3.Lerp(start, expectedEnd, 0.5f), Driven(kind, target));
        // Brings the total to 1.25 s for a one-second tween, so the landing has to hold when a
        // tick overshoots the end.
        tweens.Tick(0.75f);

        Assert.Equal(expectedEnd, Driven(kind, target));
        Assert.False(handle.IsActive);
    }

    /// <summary>
    /// From 350 to 10 the short way is 20 degrees through 0, not 340 back through 180. The row from
    /// 720 shows that whole turns in the start are ignored: 30 degrees of travel, with 15 as its
    /// middle.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 20f, 0f)]
    [InlineData(10f, 350f, 20f, 0f)]
    [InlineData(190f, 170f, 20f, 180f)]
    [InlineData(0f, 270f, 90f, 315f)]
    [InlineData(720f, 30f, 30f, 15f)]
    [InlineData(-5f, 5f, 10f, 0f)]
    public void Rotate_takes_the_shortest_way_and_lands_on_the_angle_asked_for(float from, float to, float shortestArc, float expectedMid)
    {
        var tweens = new TweenRunner();
        var target = ObjectAt(Vector3.Zero);
        target.EulerAngles = new Vector3(0f, 0f, from);

        tweens.Rotate(target, new Vector3(0f, 0f, to), 1f).SetEase(Ease.Linear);
        float travelled = 0f;
        float previous = from;
        // Ten ticks of 0.05 s make half the duration. Summing the small steps measures the path
        // itself; going the long way from 350 to 10 would add 17 degrees a frame and total 170
        // instead of 10.
        for (int frame = 0; frame < 10; frame++)
        {
            tweens.Tick(0.05f);
            travelled += AngleBetween(previous, target.EulerAngles.Z);
            previous = target.EulerAngles.Z;
        }
        Assert.Equal(shortestArc / 2f, travelled, 3);
        Assert.Equal(expectedMid, Folded(target.EulerAngles.Z), 3);
        tweens.Tick(0.6f);

        // The raw angle is compared, unfolded, so a turn from 0 to 270 that went through -90 must
        // still finish on 270.
        Assert.Equal(to, target.EulerAngles.Z);
    }

    [Fact]
    public void RotateBy_restart_loops_turn_the_further_amount_again_from_the_start()
    {
        var tweens = new TweenRunner();
        var target = ObjectAt(Vector3.Zero);
        target.EulerAngles = new Vector3(0f, 0f, 15f);
        var spin = tweens.RotateBy(target, new Vector3(0f, 0f, 360f), 1f).SetEase(Ease.Linear).SetLoops(3, LoopMode.Restart);

        tweens.Tick(1.25f);
        // A quarter into the second loop the angle is 105. Adding each loop to the last would give
        // 465.
        Assert.Equal(15f + 90f, target.EulerAngles.Z, 3);
        tweens.Tick(2f);

        Assert.Equal(15f + 360f, target.EulerAngles.Z);
        Assert.False(spin.IsActive);
    }

    /// <summary>
    /// The hop share is the height of a sine arch, sin(pi * phase), where phase is the fraction of
    /// the current hop. Two hops at 0.25 are halfway through the first, so 1; two at 0.5 are
    /// between hops, so 0; one at 0.25 gives 0.7071.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, Ease.Linear, 1f)]
    [InlineData(1, 0.5f, Ease.Default, 1f)]
    [InlineData(1, 0.25f, Ease.OutBack, 0.70710677f)]
    [InlineData(2, 0.25f, Ease.Linear, 1f)]
    [InlineData(2, 0.5f, Ease.Default, 0f)]
    [InlineData(3, 0.5f, Ease.Linear, 1f)]
    public void Jump_follows_the_eased_line_with_hops_on_raw_time_and_lands_exactly(int hops, float time, Ease ease, float hopShare)
    {
        var tweens = new TweenRunner();
        var start = new Vector3(1f, 0.5f, 0f);
        var end = new Vector3(-3.77f, -1.2f, 0f);
        var target = ObjectAt(start);
        const float power = 2f;

        tweens.Jump(target, end, jumpPower: power, numJumps: hops, duration: 1f).SetEase(ease);
        tweens.Tick(time);
        // Only the straight line goes through the ease. The hop added below uses plain time, so
        // changing the ease must not change the height.
        var line = Vector3.Lerp(start, end, Easing.Evaluate(ease, time));
        Near(line + new Vector3(0f, power * hopShare, 0f), target.Position);
        tweens.Tick(1f);

        Assert.Equal(end, target.Position);
    }

    [Fact]
    public void A_snapping_jump_stays_on_whole_units()
    {
        var tweens = new TweenRunner();
        var target = ObjectAt(Vector3.Zero);
        tweens.Jump(target, new Vector3(7f, 3f, 0f), jumpPower: 2.5f, numJumps: 2, duration: 1f, snapping: true);

        // Nineteen ticks stop at 0.95 s, while the jump is still in the air; the end point is
        // whole anyway and would prove nothing.
        for (int frame = 0; frame < 19; frame++)
        {
            tweens.Tick(0.05f);
            var p = target.Position;
            Assert.Equal(new Vector3(MathF.Round(p.X), MathF.Round(p.Y), MathF.Round(p.Z)), p);
        }
    }
}
