using System.Numerics;

namespace ZooPals.Engine.Tweening.Internal;

/// <summary>Reads each kind's start value from its target and writes the value at a point of the curve.</summary>
internal static class TweenValues
{
    public static void ReadStart(Tween tween)
    {
        if (tween.Kind == TweenKind.Float) return;
        var target = tween.Target!;
        switch (tween.Kind)
        {
            case TweenKind.MoveLocal:
                tween.From = target.LocalPosition;
                break;
            case TweenKind.Scale:
            case TweenKind.ShakeScale:
                tween.From = target.LocalScale;
                break;
            case TweenKind.Rotate:
                tween.From = NearestTurnOf(target.EulerAngles, tween.To);
                break;
            case TweenKind.RotateBy:
                tween.From = target.EulerAngles;
                tween.To = tween.From + tween.TurnBy;
                break;
            default:
                tween.From = target.Position;
                break;
        }
    }

    /// <param name="time">Raw progress 0..1 (the hop shape of a jump follows it).</param>
    /// <param name="eased">Eased progress (everything else follows it).</param>
    public static void Write(Tween tween, float time, float eased)
    {
        if (tween.Kind == TweenKind.Float)
        {
            tween.Setter!(Interpolate.Lerp(tween.From.X, tween.To.X, eased));
            return;
        }
        var target = tween.Target!;
        switch (tween.Kind)
        {
            case TweenKind.Move:
                target.Position = Interpolate.Lerp(tween.From, tween.To, eased);
                break;
            case TweenKind.MoveX:
                var position = target.Position;
                position.X = Interpolate.Lerp(tween.From.X, tween.To.X, eased);
                target.Position = position;
                break;
            case TweenKind.MoveLocal:
                target.LocalPosition = Interpolate.Lerp(tween.From, tween.To, eased);
                break;
            case TweenKind.Scale:
                target.LocalScale = Interpolate.Lerp(tween.From, tween.To, eased);
                break;
            case TweenKind.Rotate:
            case TweenKind.RotateBy:
                target.EulerAngles = Interpolate.Lerp(tween.From, tween.To, eased);
                break;
            case TweenKind.Jump:
                var point = Interpolate.Lerp(tween.From, tween.To, eased);
                point.Y += HopHeight(tween.Power, tween.Count, time);
                target.Position = tween.Snapping ? Snap(point) : point;
                break;
            case TweenKind.ShakePosition:
                var shaken = tween.From + ShakeMaker.Sample(tween.ShakePath!, tween.Count, eased);
                target.Position = tween.Snapping ? Snap(shaken) : shaken;
                break;
            case TweenKind.ShakeScale:
                target.LocalScale = tween.From + ShakeMaker.Sample(tween.ShakePath!, tween.Count, eased);
                break;
        }
    }

    /// <summary>
    /// The start angles shifted by whole turns so that each axis is at most half a turn from the target:
    /// the tween then takes the shortest way and still lands exactly on the angles asked for.
    /// </summary>
    private static Vector3 NearestTurnOf(Vector3 from, Vector3 to) =>
        new(NearestTurnOf(from.X, to.X), NearestTurnOf(from.Y, to.Y), NearestTurnOf(from.Z, to.Z));

    private static float NearestTurnOf(float from, float to) => from + 360f * MathF.Round((to - from) / 360f);

    /// <summary>|sin| hops: 0 at the start, at every landing and at the end; the full height halfway through each hop.</summary>
    private static float HopHeight(float power, int hops, float time) =>
        time >= 1f ? 0f : power * MathF.Abs(MathF.Sin(MathF.PI * hops * time));

    private static Vector3 Snap(Vector3 value) => new(MathF.Round(value.X), MathF.Round(value.Y), MathF.Round(value.Z));
}
