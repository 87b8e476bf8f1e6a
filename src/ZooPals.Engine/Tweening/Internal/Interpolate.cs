using System.Numerics;

namespace ZooPals.Engine.Tweening.Internal;

/// <summary>Linear interpolation written so that t = 0 gives exactly a and t = 1 gives exactly b.</summary>
internal static class Interpolate
{
    public static float Lerp(float a, float b, float t) => a * (1f - t) + b * t;

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a * (1f - t) + b * t;
}
