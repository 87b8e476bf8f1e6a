using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Tweening;

namespace ZooPals.Engine.Tests.Tweening;

internal static class TweenTestKit
{
    /// <summary>One frame in which game time and real time pass alike (a time scale of 1).</summary>
    public static void Tick(this TweenRunner tweens, float seconds) => tweens.Tick(seconds, seconds);

    public static Transform ObjectAt(Vector3 position)
    {
        var transform = new SceneObject("x").Transform;
        transform.Position = position;
        return transform;
    }

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>Degrees folded into [0, 360).</summary>
    public static float Folded(float degrees) => ((degrees % 360f) + 360f) % 360f;

    /// <summary>The smaller angle between two directions, 0 to 180 degrees.</summary>
    public static float AngleBetween(float a, float b)
    {
        float gap = Folded(b - a);
        return MathF.Min(gap, 360f - gap);
    }
}
