using System.Numerics;
using ZooPals.Engine.Effects;

namespace ZooPals.Game.Scenes;

/// <summary>The skin-treatment animations: the spark's crackle.</summary>
internal static class SkinClips
{
    /// <summary>Crackles, and shows the spark's picture while it plays.</summary>
    public static readonly AnimationClip SparkFlash = new()
    {
        Length = 0.24f,
        Loop = true,
        ShowsRenderer = true,
        Rotation = [new(0f, 0f), new(0.12f, 25f), new(0.24f, 0f)],
        Scale = [new(0f, new Vector2(0.7f, 0.7f)), new(0.12f, new Vector2(1.25f, 1.25f)), new(0.24f, new Vector2(0.7f, 0.7f))],
        Alpha = [new(0f, 1f), new(0.08f, 0.55f), new(0.16f, 1f), new(0.24f, 1f)],
    };
}
