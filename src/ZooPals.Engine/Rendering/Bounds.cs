using System.Numerics;

namespace ZooPals.Engine.Rendering;

/// <summary>
/// An axis-aligned box in world units. Hit tests, contacts and clips all use these tests, so a
/// point that hits a button is inside it by the same rule that puts it inside a clip.
/// </summary>
public readonly record struct Bounds(Vector2 Center, Vector2 Size)
{
    public Vector2 Min => Center - Size / 2f;
    public Vector2 Max => Center + Size / 2f;

    /// <summary>A box with no area holds nothing and meets nothing.</summary>
    public bool IsEmpty => Size.X <= 0f || Size.Y <= 0f;

    public static Bounds FromMinMax(Vector2 min, Vector2 max) => new((min + max) / 2f, Vector2.Max(max - min, Vector2.Zero));

    /// <summary>The box around a picture of this size (world units, centred) placed by a world matrix; rotation widens it.</summary>
    public static Bounds OfPicture(in Matrix3x2 world, float width, float height)
    {
        float hw = width / 2f, hh = height / 2f;
        var a = Vector2.Transform(new Vector2(-hw, -hh), world);
        var b = Vector2.Transform(new Vector2(hw, -hh), world);
        var c = Vector2.Transform(new Vector2(-hw, hh), world);
        var d = Vector2.Transform(new Vector2(hw, hh), world);
        return FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>Edges count as inside.</summary>
    public bool Contains(Vector2 point)
    {
        if (IsEmpty) return false;
        var min = Min;
        var max = Max;
        return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y;
    }

    /// <summary>Boxes that only touch along an edge do not overlap.</summary>
    public bool Overlaps(in Bounds other) => !IsEmpty && !other.IsEmpty && Overlap(Min, Max, other.Min, other.Max);

    /// <summary>The overlap test on corners worked out beforehand, for boxes that are not empty.</summary>
    public static bool Overlap(Vector2 minA, Vector2 maxA, Vector2 minB, Vector2 maxB) =>
        minA.X < maxB.X && minB.X < maxA.X && minA.Y < maxB.Y && minB.Y < maxA.Y;

    /// <summary>The part both boxes cover; empty when they do not overlap.</summary>
    public Bounds Intersect(in Bounds other) => FromMinMax(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The clip that applies inside both: either, or their intersection.</summary>
    public static Bounds? Intersect(Bounds? a, Bounds? b) =>
        a is { } first ? (b is { } second ? first.Intersect(second) : first) : b;

    /// <summary>A missing clip lets every point through.</summary>
    public static bool Passes(Bounds? clip, Vector2 point) => clip is not { } box || box.Contains(point);
}
