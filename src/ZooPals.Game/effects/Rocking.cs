using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Tweening;

namespace ZooPals.Game.Effects;

/// <summary>Endless rocking about z: turned back by the amplitude at once, then swinging to +amplitude and back.</summary>
internal static class Rocking
{
    public static void Start(TweenRunner tweens, Transform transform, float amplitude, float swingSeconds)
    {
        transform.Rotate(new Vector3(0f, 0f, -amplitude));
        tweens.Rotate(transform, new Vector3(0f, 0f, amplitude), swingSeconds)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopMode.PingPong);
    }
}
