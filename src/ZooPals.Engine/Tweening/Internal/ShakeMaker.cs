using System.Numerics;

namespace ZooPals.Engine.Tweening.Internal;

/// <summary>
/// Builds shake paths: from the start (offset 0) through a number of random points whose strength fades
/// out, back to offset 0. Point buffers are pooled, and the random source is seeded, so shaking allocates
/// nothing in steady state and a run can be repeated.
/// </summary>
internal sealed class ShakeMaker
{
    private const int SmallestBuffer = 32;
    private const float DegreesToRadians = MathF.PI / 180f;

    private readonly Random _random;
    private readonly Stack<Vector3[]> _spareBuffers = new();

    public ShakeMaker(int seed) => _random = new Random(seed);

    /// <summary>A buffer for a path through this many shake points (the two rest ends included).</summary>
    public Vector3[] Rent(int points)
    {
        int needed = points + 2;
        if (_spareBuffers.TryPop(out var buffer) && buffer.Length >= needed) return buffer;
        // A spare too small for this shake is dropped; its bigger replacement goes back to the pool.
        return new Vector3[Math.Max(needed, SmallestBuffer)];
    }

    public void Return(Vector3[] buffer) => _spareBuffers.Push(buffer);

    /// <summary>
    /// Fills a fresh path. Each new direction is the opposite of the previous one, turned by up to
    /// ±randomness degrees; the strength falls linearly towards 0.
    /// </summary>
    public void Fill(Vector3[] path, int points, float strength, float randomness)
    {
        path[0] = Vector3.Zero;
        float angle = _random.NextSingle() * 360f;
        for (int i = 1; i <= points; i++)
        {
            if (i > 1) angle = (angle + 180f + (_random.NextSingle() * 2f - 1f) * randomness) % 360f;
            float fade = 1f - (i - 1) / (float)points;
            float radians = angle * DegreesToRadians;
            path[i] = new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0f) * (strength * fade);
        }
        path[points + 1] = Vector3.Zero;
    }

    /// <summary>The offset at a progress of 0..1 along the path, each leg between points taking equal time.</summary>
    public static Vector3 Sample(Vector3[] path, int points, float progress)
    {
        int legs = points + 1;
        float position = Math.Clamp(progress, 0f, 1f) * legs;
        int leg = Math.Min((int)position, legs - 1);
        return Interpolate.Lerp(path[leg], path[leg + 1], position - leg);
    }
}
