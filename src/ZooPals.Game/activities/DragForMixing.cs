using System.Numerics;
using ZooPals.Engine.Audio;
using ZooPals.Engine.Core;
using ZooPals.Engine.Effects;
using ZooPals.Engine.Physics;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Timing;
using ZooPals.Game.Input;

namespace ZooPals.Game.Activities;

/// <summary>
/// An ingredient or utensil of the food-mixing activity. It follows the pointer while
/// <see cref="shouldDrag"/> holds; the moment its position enters the bowl's picture it locks, jumps to its
/// pouring place, tilts, pours for a while, turns upright, moves aside and switches on the next object of the
/// recipe. A special object only snaps and tilts into place and ends the chain there.
/// Released outside the bowl, it goes back to where this press picked it up (depth included).
/// States: dormant (object off) → waiting → dragging → locked → done.
/// </summary>
internal sealed class DragForMixing : Draggable
{
    private static readonly Wait CompletionBeat = Wait.Seconds(0.2f);
    private const float MoveAsideSeconds = 0.5f;
    private static readonly Wait MoveAside = Wait.Seconds(MoveAsideSeconds);

    public bool shouldDrag;
    /// <summary>The bowl picture; its current world bounds are the drop zone. Required.</summary>
    public SpriteRenderer targetRenderer = null!;
    /// <summary>Where the object jumps to when it locks. Required.</summary>
    public SceneObject targetPosition = null!;
    /// <summary>Its world Euler angles are the pouring tilt.</summary>
    public SceneObject? targetRotation;
    /// <summary>Where the object goes after pouring; without it the chain stops here.</summary>
    public SceneObject? endPosition;
    /// <summary>Seconds of the tilt, of the pause after it, and of the turn back upright.</summary>
    public float waitForFix;
    /// <summary>Seconds the pouring effects run.</summary>
    public float waitAfterFix;
    /// <summary>Seconds from the start to the drag hint.</summary>
    public float waitForIndication;
    public Animator? objectAnimation;
    /// <summary>Switched on when pouring starts and left on.</summary>
    public Animator? layerBowlAnimation;
    public ParticleSystem? objectParticles;
    public ParticleSystem? onCompleteParticle;
    public AudioSource? soundLayer;
    public AudioSource? soundOnCompletion;
    public bool IsSpecail;
    public SceneObject? NextToCome;
    public SceneObject? indication;

    private Vector3 OldPosition;

    protected override void Start() => StartSequence(WaitThenHint());

    // Where it differs from the draggable family: it shows the cursor while held, follows only while it may,
    // keeps its own pick-up point (depth included, taken before the down notification) and goes back only
    // if it has not locked. Held, it is drawn in front as the family is; locking switches it off, which lets go.
    protected override bool CursorShownWhileHeld => true;

    protected override bool Follows => shouldDrag;

    protected override void Picked()
    {
        OldPosition = Transform.Position;
        ActionDownEvent.Raise();
    }

    protected override void Followed(Vector3 position)
    {
        if (IsInBowl(position)) Lock();
    }

    protected override void LetGo()
    {
        if (shouldDrag) PutBack(OldPosition);
        ActionUpEvent.Raise();
    }

    private IEnumerator<Wait?> WaitThenHint()
    {
        shouldDrag = true;
        yield return Wait.Seconds(waitForIndication);
        if (indication is not null && shouldDrag) indication.SetActive(true);
    }

    /// <summary>Strictly inside on both axes; the depth does not count, nor does the object's own size.</summary>
    private bool IsInBowl(Vector3 position)
    {
        var bounds = targetRenderer.Bounds;
        var min = bounds.Min;
        var max = bounds.Max;
        return position.X > min.X && position.X < max.X && position.Y > min.Y && position.Y < max.Y;
    }

    private void Lock()
    {
        Enabled = false;
        if (Object.Get<BoxCollider>() is { } box) box.Enabled = false;
        shouldDrag = false;
        indication?.SetActive(false);
        StartSequence(IsSpecail ? Special_Objects() : After_Fix());
    }

    private IEnumerator<Wait?> After_Fix()
    {
        var settle = Wait.Seconds(waitForFix);
        SnapAndTilt();
        yield return settle;

        objectParticles?.Play();
        if (objectAnimation is not null) objectAnimation.Enabled = true;
        if (layerBowlAnimation is not null) layerBowlAnimation.Enabled = true;
        soundLayer?.Play();
        yield return Wait.Seconds(waitAfterFix);

        objectParticles?.Stop();
        if (objectAnimation is not null) objectAnimation.Enabled = false;
        soundLayer?.Stop();
        onCompleteParticle?.Play();
        soundOnCompletion?.Play();
        yield return CompletionBeat;

        Tweens.Rotate(Transform, Vector3.Zero, waitForFix);
        yield return settle;

        if (endPosition is null) yield break;
        Tweens.Move(Transform, endPosition.Transform.Position, MoveAsideSeconds);
        yield return MoveAside;

        NextToCome?.SetActive(true);
    }

    private IEnumerator<Wait?> Special_Objects()
    {
        SnapAndTilt();
        yield return Wait.Seconds(waitForFix);
    }

    private void SnapAndTilt()
    {
        Transform.Position = targetPosition.Transform.Position;
        if (targetRotation is not null) Tweens.Rotate(Transform, targetRotation.Transform.EulerAngles, waitForFix);
    }
}
