using System.Numerics;
using ZooPals.Engine.Rendering;

namespace ZooPals.Engine.Effects;

/// <summary>The small motions the game's objects use, made as clip data.</summary>
public static class AnimationClips
{
    /// <summary>Grows by <paramref name="amount"/> and back, over and over (a glowing hint, a button asking to be pressed).</summary>
    public static AnimationClip Pulse(float amount = 0.08f, float seconds = 0.8f) => new()
    {
        Length = seconds,
        Loop = true,
        Scale = [new(0f, Vector2.One), new(seconds / 2f, new Vector2(1f + amount)), new(seconds, Vector2.One)],
    };

    /// <summary>Tilts one way, then the other, and back (an ingredient pouring, a happy animal).</summary>
    public static AnimationClip Wobble(float degrees = 8f, float seconds = 0.6f) => new()
    {
        Length = seconds,
        Loop = true,
        Rotation =
        [
            new(0f, 0f), new(seconds * 0.25f, degrees), new(seconds * 0.5f, 0f),
            new(seconds * 0.75f, -degrees), new(seconds, 0f),
        ],
    };

    /// <summary>Dips by <paramref name="depth"/> and squashes a little, as a finger tapping the screen (the pointing hand).</summary>
    public static AnimationClip Tap(float depth = 0.3f, float seconds = 0.8f) => new()
    {
        Length = seconds,
        Loop = true,
        Position = [new(0f, Vector2.Zero), new(seconds * 0.4f, new Vector2(0f, -depth)), new(seconds * 0.6f, Vector2.Zero)],
        Scale = [new(0f, Vector2.One), new(seconds * 0.4f, new Vector2(0.9f)), new(seconds * 0.6f, Vector2.One)],
    };

    /// <summary>Fades to <paramref name="lowAlpha"/> and back (a spark flashing).</summary>
    public static AnimationClip Flash(float seconds = 0.5f, float lowAlpha = 0f) => new()
    {
        Length = seconds,
        Loop = true,
        Alpha = [new(0f, 1f), new(seconds / 2f, lowAlpha), new(seconds, 1f)],
    };

    /// <summary>Squashes wide and short and back, as a mouth chewing (an animal eating).</summary>
    public static AnimationClip Chew(float squash = 0.08f, float seconds = 0.35f) => new()
    {
        Length = seconds,
        Loop = true,
        Scale = [new(0f, Vector2.One), new(seconds / 2f, new Vector2(1f + squash, 1f - squash)), new(seconds, Vector2.One)],
    };

    /// <summary>Moves up by <paramref name="height"/> once and stays (the bowl's mix layer rising).</summary>
    public static AnimationClip Rise(float height, float seconds) => new()
    {
        Length = seconds,
        Position = [new(0f, Vector2.Zero), new(seconds, new Vector2(0f, height))],
    };

    /// <summary>Shows the pictures in turn, each for <paramref name="secondsPerFrame"/>.</summary>
    public static AnimationClip Frames(float secondsPerFrame, bool loop, params Sprite[] sprites)
    {
        var keys = new Keyframe<Sprite>[sprites.Length];
        for (int i = 0; i < sprites.Length; i++) keys[i] = new(i * secondsPerFrame, sprites[i]);
        return new AnimationClip { Length = sprites.Length * secondsPerFrame, Loop = loop, Frames = keys };
    }
}
