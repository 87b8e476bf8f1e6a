using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Timing;
using ZooPals.Engine.Tweening;

namespace ZooPals.Game.Activities;

/// <summary>
/// The short opening of the lion panel and the decoration: after four seconds the sign "text-icon"
/// glides up out of the way, and a second later the dim layer "transparent" goes.
/// </summary>
internal static class DressUpOpening
{
    public static readonly Vector3 SignAway = new(0f, 5.68f, 0f);
    private const float GlideSeconds = 1f;
    private static readonly Wait Hold = Wait.Seconds(4f);
    private static readonly Wait Glide = Wait.Seconds(GlideSeconds);

    public static IEnumerator<Wait?> Run(Runtime runtime)
    {
        yield return Hold;
        if (runtime.Find("text-icon") is { } sign) runtime.Tweens.Move(sign.Transform, SignAway, GlideSeconds).SetEase(Ease.Linear);
        yield return Glide;
        runtime.Find("transparent")?.SetActive(false);
    }
}
