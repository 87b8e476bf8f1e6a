using System.Numerics;
using ZooPals.Engine.Effects;
using ZooPals.Engine.Scenes;

namespace ZooPals.Game.Scenes;

/// <summary>The pointing hand's taps. Its fingertip is at its lower left, so upright it taps down-left; turned a quarter clockwise, up-left.</summary>
internal static class HandTaps
{
    public static readonly AnimationClip Upright = new()
    {
        Length = 0.7f,
        Loop = true,
        Position = [new(0f, Vector2.Zero), new(0.3f, new Vector2(-0.15f, -0.2f)), new(0.7f, Vector2.Zero)],
        Scale = [new(0f, Vector2.One), new(0.3f, new Vector2(0.92f)), new(0.7f, Vector2.One)],
    };

    public static readonly AnimationClip Turned = new()
    {
        Length = 0.8f,
        Loop = true,
        Position = [new(0f, Vector2.Zero), new(0.32f, new Vector2(-0.13f, 0.17f)), new(0.48f, Vector2.Zero)],
        Scale = [new(0f, Vector2.One), new(0.32f, new Vector2(0.92f)), new(0.48f, Vector2.One)],
    };

    // From the hand's centre to just beyond its fingertip, so the tip rests on the edge of what it points at.
    private static readonly Vector2 UprightReach = new(0.75f, 0.85f);

    /// <summary>
    /// A hand whose object stands at its fingertip: turning the object turns the hand and its tap round the
    /// point it taps (an eighth anticlockwise points it straight down, three eighths points it right).
    /// </summary>
    public static ObjectBuilder AtFingertip(SceneBuilder scene, string name, int sortingOrder)
    {
        var tip = scene.Root(name);
        tip.Child(name + "_hand").At(UprightReach.X, UprightReach.Y)
            .InterfaceSprite("common/hand", sortingOrder).With(new Animator { Clip = Upright });
        return tip;
    }

    /// <summary>An upright hand tapping at a point (the upper right edge of a button), drawn with the interface.</summary>
    public static ObjectBuilder PointAt(SceneBuilder scene, string name, Vector2 point, int sortingOrder) =>
        scene.Root(name).At(point.X + UprightReach.X, point.Y + UprightReach.Y)
            .InterfaceSprite("common/hand", sortingOrder).With(new Animator { Clip = Upright });
}
