using System.Numerics;
using ZooPals.Engine.Rendering;

namespace ZooPals.Engine.Effects;

/// <summary>Reads a track at a time: linear between keys, held before the first and after the last.</summary>
internal static class KeyframeSampler
{
    public static float Sample(Keyframe<float>[] keys, float time)
    {
        int i = Segment(keys, time, out float fraction);
        return fraction == 0f ? keys[i].Value : keys[i].Value + (keys[i + 1].Value - keys[i].Value) * fraction;
    }

    public static Vector2 Sample(Keyframe<Vector2>[] keys, float time)
    {
        int i = Segment(keys, time, out float fraction);
        return fraction == 0f ? keys[i].Value : Vector2.Lerp(keys[i].Value, keys[i + 1].Value, fraction);
    }

    /// <summary>Pictures do not blend: the last frame that has begun shows.</summary>
    public static Sprite Sample(Keyframe<Sprite>[] keys, float time) => keys[Segment(keys, time, out _)].Value;

    /// <summary>Throws on keys out of time order, so a mistyped clip fails where it is made.</summary>
    public static Keyframe<T>[]? Checked<T>(Keyframe<T>[]? keys, string track)
    {
        if (keys is null || keys.Length == 0) return null;
        for (int i = 0; i < keys.Length; i++)
        {
            if (!float.IsFinite(keys[i].Time) || keys[i].Time < 0f)
                throw new ArgumentException($"The {track} key {i} has a bad time ({keys[i].Time}).", track);
            if (i > 0 && keys[i].Time < keys[i - 1].Time)
                throw new ArgumentException($"The {track} keys must be in time order (key {i} comes before key {i - 1}).", track);
        }
        return keys;
    }

    /// <summary>The key at or before <paramref name="time"/>, and how far it is towards the next one (0 when held).</summary>
    private static int Segment<T>(Keyframe<T>[] keys, float time, out float fraction)
    {
        fraction = 0f;
        int last = keys.Length - 1;
        if (time <= keys[0].Time) return 0;
        if (time >= keys[last].Time) return last;
        int i = 0;
        while (keys[i + 1].Time <= time) i++;
        fraction = (time - keys[i].Time) / (keys[i + 1].Time - keys[i].Time);
        return i;
    }
}
