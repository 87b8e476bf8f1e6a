namespace ZooPals.Engine.Tweening;

/// <summary>The shape of a tween's progress over its duration.</summary>
public enum Ease
{
    /// <summary>The library's default: <see cref="OutQuad"/>.</summary>
    Default,
    Linear,
    OutQuad,
    /// <summary>Pulls back below the start first, then goes on to the end.</summary>
    InBack,
    /// <summary>Overshoots the end slightly and settles back.</summary>
    OutBack,
    /// <summary>Speeds up while flashing back to the start between rising flashes.</summary>
    InFlash,
    /// <summary>Wobbles around the start with growing swings, then snaps to the end.</summary>
    InElastic,
    /// <summary>A damped spring: overshoots the end and settles back onto it.</summary>
    Spring,
}
