using System.Numerics;
using ZooPals.Engine.Audio;
using ZooPals.Engine.Core;
using ZooPals.Engine.Effects;
using ZooPals.Engine.Timing;
using ZooPals.Engine.Tweening;

namespace ZooPals.Game.Activities;

/// <summary>
/// The food-mixing scene's ending: the recipe's last step is a special one (it snaps and tilts into the
/// bowl and stays). Once it has locked and settled, the forward button glides in from off screen, with a
/// cheer and a confetti burst. The steps themselves know nothing of this.
/// </summary>
internal sealed class RecipeProgress : Component
{
    public const float ArriveSeconds = 1f;

    /// <summary>The special step that ends the recipe. Required.</summary>
    public DragForMixing finalStep = null!;
    /// <summary>The forward button, waiting off screen. Required.</summary>
    public SceneObject forward = null!;
    /// <summary>Where the forward button comes to rest.</summary>
    public Vector3 forwardPlace;
    public AudioSource? cheer;
    public ParticleSystem? confetti;

    protected override void Start() => StartSequence(WaitForTheRecipe());

    private IEnumerator<Wait?> WaitForTheRecipe()
    {
        // A step switches itself off when it locks into the bowl.
        while (finalStep.Enabled) yield return null;
        yield return Wait.Seconds(finalStep.waitForFix);

        Tweens.Move(forward.Transform, forwardPlace, ArriveSeconds).SetEase(Ease.OutBack);
        cheer?.Play();
        confetti?.Play();
    }
}
