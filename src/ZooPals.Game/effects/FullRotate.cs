/*
 * Starts at most one endless tween on its own transform, picked by `currentEffect`; the tween
 * runner then carries the motion, with no per-frame code here.
 */
using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Tweening;

namespace ZooPals.Game.Effects;

/// <summary>One endless effect chosen from a list; the later entries start nothing.</summary>
internal sealed class FullRotate : Component
{
    public enum SelectEffect
    {
        rotateInLoop = 0,
        scalePingPong = 1,
        shakePositionInLoop = 2,
        shakeScaleInLoop = 3,
        shakeRotationInLoop = 4,
        moveRightInLoop = 5,
        moveLeftInLoop = 6,
        jumpInLoop = 7,
    }

    public SelectEffect currentEffect = SelectEffect.rotateInLoop;
    public string? easetype;
    public float rotTime;

    protected override void Start()
    {
        // Read once, so `currentEffect` has to be set before Start; a later change leaves the
        // running tween as it is.
        switch (currentEffect)
        {
            case SelectEffect.rotateInLoop:
                // A full turn ends in the pose it began with, so the restart shows no jump.
                Tweens.RotateBy(Transform, new Vector3(0f, 0f, 360f), 1f).SetEase(Ease.InFlash).SetLoops(-1, LoopMode.Restart);
                break;
            case SelectEffect.scalePingPong:
                // Restart begins each half-second run from the starting scale again, with no eased
                // way back.
                Tweens.Scale(Transform, new Vector3(1.1f, 1.1f, 0f), 0.5f).SetEase(Ease.InElastic).SetLoops(-1, LoopMode.Restart);
                break;
            case SelectEffect.shakePositionInLoop:
                Tweens.ShakePosition(Transform, 0.3f, 1f, 1, 90f, snapping: false).SetEase(Ease.Linear).SetLoops(-1, LoopMode.Restart);
                break;
        }
    }
}
