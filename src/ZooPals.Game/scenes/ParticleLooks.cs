/*
 * Builds the particle effects of the scenes, each factory returning a new ParticleSystem on every
 * call, so nothing is shared between two callers. The caller hands in the sprite, and for pouring
 * and splashing the tint; the other colours come from Palette or are plain white. Angles are in
 * degrees with 90 pointing up and 270 down, and a negative Y in Gravity pulls down. Most effects
 * are single bursts, while PourStream and MixSplash loop until stopped. MaxParticles has to leave
 * room for Burst plus what is still alive: PourStream adds 34 a second living at most 0.65 s,
 * about 22, under its cap of 40.
 */
using System.Numerics;
using ZooPals.Engine.Effects;
using ZooPals.Engine.Rendering;

namespace ZooPals.Game.Scenes;

/// <summary>The particle effects the scenes use, as settings of the engine's particle system.</summary>
internal static class ParticleLooks
{
    /// <summary>
    /// Short and small, so that quick taps can overlap: two bursts make 20 particles and fit under
    /// the cap of 24, a third at once would make 30 and not fit. The end colour is transparent
    /// Cream and not just transparent Sun, so the stars pale while they fade. With an EndSizeFactor
    /// of 0.2 the largest star shrinks from 0.32 to 0.064.
    /// </summary>
    public static ParticleSystem TapSparkle(Sprite star) => new()
    {
        Sprite = star,
        Burst = 10,
        LifetimeMin = 0.35f,
        LifetimeMax = 0.6f,
        SpeedMin = 1.5f,
        SpeedMax = 3.5f,
        StartSizeMin = 0.18f,
        StartSizeMax = 0.32f,
        EndSizeFactor = 0.2f,
        StartColor = Palette.Sun,
        EndColor = Palette.Cream.WithAlpha(0f),
        Gravity = new Vector2(0f, -2f),
        Layer = DrawLayer.Interface,
        MaxParticles = 24,
    };

    /// <summary>
    /// Slower to fade than TapSparkle, with up to 1.1 s of life, and drawn at order 30 within the
    /// Interface layer. The cap of 24 holds one burst of 18 with 6 to spare, so a second play
    /// within that time would not fit whole. The skin-treatment scene places it above the bin as
    /// the effect for a finished stage.
    /// </summary>
    public static ParticleSystem UnlockBurst(Sprite star) => new()
    {
        Sprite = star,
        Burst = 18,
        LifetimeMin = 0.6f,
        LifetimeMax = 1.1f,
        SpeedMin = 1.2f,
        SpeedMax = 3f,
        StartSizeMin = 0.2f,
        StartSizeMax = 0.4f,
        EndSizeFactor = 0.1f,
        StartColor = Palette.Sun,
        EndColor = Palette.Coral.WithAlpha(0f),
        Gravity = new Vector2(0f, -1.5f),
        Layer = DrawLayer.Interface,
        SortingOrder = 30,
        MaxParticles = 24,
    };

    /// <summary>
    /// Grows while it fades, unlike the star effects: a factor of 1.8 takes a start size of 0.5 to
    /// 0.9, which reads as dust spreading. The 30 to 150 degree range keeps it going upwards out of
    /// the bin. No Layer is set, so it stays on the engine's default layer among the scene's
    /// sprites, where order 12 puts it in front of the skin-treatment bin at 4.
    /// </summary>
    public static ParticleSystem BinPuff(Sprite puff) => new()
    {
        Sprite = puff,
        Burst = 12,
        LifetimeMin = 0.4f,
        LifetimeMax = 0.8f,
        SpeedMin = 0.8f,
        SpeedMax = 2.2f,
        AngleMin = 30f,
        AngleMax = 150f,
        StartSizeMin = 0.25f,
        StartSizeMax = 0.5f,
        EndSizeFactor = 1.8f,
        StartColor = Palette.Cream.WithAlpha(0.9f),
        EndColor = Palette.Cream.WithAlpha(0f),
        Gravity = new Vector2(0f, -1f),
        SortingOrder = 12,
        MaxParticles = 32,
    };

    /// <summary>
    /// Thrown up in a cone of 40 degrees to either side of straight up, then pulled back down. A
    /// piece going straight up at the top speed of 8 slows to a stop after 8 / 6 = 1.33 s, just
    /// inside the shortest life of 1.4 s, so the pieces are seen falling before they vanish.
    /// Raising SpeedMax or weakening Gravity alone would lose that. The spin range runs through
    /// zero, so pieces turn either way.
    /// </summary>
    public static ParticleSystem Confetti(Sprite piece) => new()
    {
        Sprite = piece,
        Burst = 60,
        LifetimeMin = 1.4f,
        LifetimeMax = 2.4f,
        SpeedMin = 4f,
        SpeedMax = 8f,
        AngleMin = 50f,
        AngleMax = 130f,
        StartSizeMin = 0.18f,
        StartSizeMax = 0.3f,
        EndSizeFactor = 0.8f,
        SpinMin = -360f,
        SpinMax = 360f,
        StartColor = Palette.Berry,
        EndColor = Palette.Sun.WithAlpha(0f),
        Gravity = new Vector2(0f, -6f),
        SpawnRadius = 1.5f,
        SortingOrder = 30,
        Layer = DrawLayer.Interface,
        MaxParticles = 80,
    };

    /// <summary>A shower of stars over the meadow for a fed animal or an opened friend.</summary>
    public static ParticleSystem RewardShower(Sprite star) => new()
    {
        Sprite = star,
        Burst = 36,
        LifetimeMin = 0.9f,
        LifetimeMax = 1.5f,
        SpeedMin = 2.5f,
        SpeedMax = 5.5f,
        AngleMin = 20f,
        AngleMax = 160f,
        StartSizeMin = 0.35f,
        StartSizeMax = 0.6f,
        EndSizeFactor = 0.5f,
        SpinMin = -270f,
        SpinMax = 270f,
        StartColor = Palette.Sun,
        EndColor = Palette.Coral.WithAlpha(0.2f),
        Gravity = new Vector2(0f, -5f),
        SpawnRadius = 1.2f,
        Layer = DrawLayer.Interface,
        SortingOrder = 95,
        MaxParticles = 48,
    };

    /// <summary>A steady stream of drops or bits falling from an ingredient into the bowl, until stopped.</summary>
    public static ParticleSystem PourStream(Sprite drop, Color tint) => new()
    {
        Sprite = drop,
        Burst = 3,
        RatePerSecond = 34f,
        Duration = 0.5f,
        Looping = true,
        LifetimeMin = 0.5f,
        LifetimeMax = 0.65f,
        SpeedMin = 0.2f,
        SpeedMax = 0.7f,
        AngleMin = 240f,
        AngleMax = 300f,
        StartSizeMin = 0.2f,
        StartSizeMax = 0.32f,
        EndSizeFactor = 0.7f,
        StartColor = tint,
        EndColor = tint.WithAlpha(0.4f),
        Gravity = new Vector2(0f, -7f),
        SpawnRadius = 0.08f,
        SortingOrder = 8,
        MaxParticles = 40,
    };

    /// <summary>A ring of stars over the bowl when an ingredient is in.</summary>
    public static ParticleSystem MixSparkle(Sprite star) => new()
    {
        Sprite = star,
        Burst = 16,
        LifetimeMin = 0.5f,
        LifetimeMax = 0.9f,
        SpeedMin = 1.6f,
        SpeedMax = 3f,
        AngleMin = 20f,
        AngleMax = 160f,
        StartSizeMin = 0.22f,
        StartSizeMax = 0.4f,
        EndSizeFactor = 0.2f,
        SpinMin = -180f,
        SpinMax = 180f,
        StartColor = Palette.Sun,
        EndColor = Palette.Cream.WithAlpha(0f),
        Gravity = new Vector2(0f, -2.5f),
        SpawnRadius = 0.6f,
        SortingOrder = 12,
        MaxParticles = 24,
    };

    /// <summary>Drops of the mix flicked up and out by the whisk, until stopped.</summary>
    public static ParticleSystem MixSplash(Sprite drop, Color tint) => new()
    {
        Sprite = drop,
        Burst = 4,
        RatePerSecond = 18f,
        Duration = 0.5f,
        Looping = true,
        LifetimeMin = 0.4f,
        LifetimeMax = 0.6f,
        SpeedMin = 2.2f,
        SpeedMax = 3.4f,
        AngleMin = 50f,
        AngleMax = 130f,
        StartSizeMin = 0.24f,
        StartSizeMax = 0.36f,
        EndSizeFactor = 0.6f,
        StartColor = tint,
        EndColor = tint.WithAlpha(0f),
        Gravity = new Vector2(0f, -8f),
        SpawnRadius = 0.25f,
        SortingOrder = 9,
        MaxParticles = 30,
    };
    /// <summary>Cake crumbs jumping out of a fresh bite and falling, once a play.</summary>
    public static ParticleSystem Crumbs(Sprite crumb) => new()
    {
        Sprite = crumb,
        Burst = 12,
        LifetimeMin = 0.5f,
        LifetimeMax = 0.9f,
        SpeedMin = 1.5f,
        SpeedMax = 3.2f,
        AngleMin = 30f,
        AngleMax = 150f,
        StartSizeMin = 0.12f,
        StartSizeMax = 0.22f,
        EndSizeFactor = 0.6f,
        SpinMin = -200f,
        SpinMax = 200f,
        RandomRotation = true,
        StartColor = Color.White,
        EndColor = Color.White.WithAlpha(0f),
        Gravity = new Vector2(0f, -9f),
        SortingOrder = 7,
        MaxParticles = 16,
    };
}
