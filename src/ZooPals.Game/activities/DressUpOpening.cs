using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Timing;
using ZooPals.Engine.Tweening;
using ZooPals.Game.Flow;

namespace ZooPals.Game.Activities;

/// <summary>
/// The short opening of the lion panel and the decoration: after a hold the sign
/// (<see cref="OpeningSign.SignName"/>) glides up out of the way, then the dim layer goes.
/// </summary>
internal static class DressUpOpening
{
    private const float GlideSeconds = 1f;
    private static readonly Wait Hold = Wait.Seconds(4f);
    private static readonly Wait Glide = Wait.Seconds(GlideSeconds);

    public static IEnumerator<Wait?> Run(Runtime runtime)
    {
        yield return Hold;
        if (runtime.Find(OpeningSign.SignName) is { } sign) runtime.Tweens.Move(sign.Transform, OpeningSign.SignAway, GlideSeconds).SetEase(Ease.Linear);
        yield return Glide;
        runtime.Find(OpeningSign.DimName)?.SetActive(false);
    }
}
