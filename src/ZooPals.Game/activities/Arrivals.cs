using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Tweening;

namespace ZooPals.Game.Activities;

/// <summary>The activities' completion moves: an object glides linearly to its place after a pause.</summary>
internal static class Arrivals
{
    public const float MoveSeconds = 1f;

    public static void MoveAfter(TweenRunner tweens, SceneObject? target, Vector3 place, float delay)
    {
        if (target is not null) tweens.Move(target.Transform, place, MoveSeconds).SetDelay(delay).SetEase(Ease.Linear);
    }
}
