using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Physics;
using ZooPals.Engine.Rendering;
using ZooPals.Game.Input;

namespace ZooPals.Game.Effects;

/// <summary>
/// Shows the first drag of an activity: once the player has left the screen alone for
/// <see cref="idleSeconds"/>, a pointing hand presses on a piece still lying about, carries it over to the
/// target and lets go, and does so again after every idle spell, until the first piece is in or the first
/// target has been reached (its collider switched off), or until <see cref="understood"/> says so. A press
/// hides the hand at once. The hand's object
/// carries its picture, drawn in front of the scene as a held piece is; the fingertip is <see cref="fingertip"/> from its centre.
/// </summary>
internal sealed class DragHint : Component
{
    private const float PressSeconds = 0.35f;
    private const float GlideSeconds = 1.3f;
    private const float LetGoSeconds = 0.35f;
    private const float ShowSeconds = PressSeconds + GlideSeconds + LetGoSeconds;
    private const float PressedScale = 0.85f;

    /// <summary>The pointing hand; hidden (its picture switched off) between shows.</summary>
    public SpriteRenderer? hand;
    /// <summary>Where the pieces go: the hand carries to the first one whose collider is still on.</summary>
    public SceneObject[] targets = [];
    /// <summary>The point of a piece that has to reach the target, from the piece's centre (a tool's tip); the hand presses there.</summary>
    public Vector2 carried;
    /// <summary>When set, picks the piece and the target of each show instead of the arrays (a wish that changes).</summary>
    public Func<(SceneObject Piece, SceneObject Target)?>? choose;
    /// <summary>When set, the hints end once it says the play has been understood.</summary>
    public Func<bool>? understood;
    /// <summary>The pieces, each a draggable until it is in; the hand starts on the first one still lying about.</summary>
    public SceneObject[] pieces = [];
    /// <summary>Seconds without a press before the hand shows, the first time and each time again.</summary>
    public float idleSeconds = 2.5f;
    /// <summary>The fingertip's place on the hand's picture, from its centre, world units.</summary>
    public Vector2 fingertip;

    private float _idle;
    private float _shown = -1f;
    private Vector3 _from;
    private Vector3 _to;

    private bool Showing => _shown >= 0f;

    protected override void Start()
    {
        if (hand is not null) hand.Object.HeldBy = this;
        Hide();
    }

    protected override void Update()
    {
        if (understood?.Invoke() ?? (AnyPieceIn() || AnyTargetReached()))
        {
            Hide();
            Enabled = false;
            return;
        }
        if (Input.PointerHeld)
        {
            Hide();
            _idle = 0f;
            return;
        }
        if (Showing)
        {
            _shown += Time.Delta;
            if (_shown < ShowSeconds) Place(_shown);
            else
            {
                Hide();
                _idle = 0f;
            }
            return;
        }
        _idle += Time.Delta;
        if (_idle >= idleSeconds && Chosen() is { } shown) Show(shown.Piece, shown.Target);
    }

    private void Show(SceneObject piece, SceneObject target)
    {
        if (hand is null) return;
        _from = piece.Transform.Position + new Vector3(carried, 0f);
        _to = target.Transform.Position;
        _shown = 0f;
        hand.Enabled = true;
        Place(0f);
    }

    /// <summary>Presses on the piece, glides to the target with an ease in and out, and lifts off there.</summary>
    private void Place(float seconds)
    {
        var along = Math.Clamp((seconds - PressSeconds) / GlideSeconds, 0f, 1f);
        along = along * along * (3f - 2f * along);
        float press = seconds < PressSeconds ? seconds / PressSeconds
            : seconds < PressSeconds + GlideSeconds ? 1f
            : 1f - (seconds - PressSeconds - GlideSeconds) / LetGoSeconds;
        float scale = 1f + (PressedScale - 1f) * Math.Clamp(press, 0f, 1f);
        var tip = Vector3.Lerp(_from, _to, along);
        var handTransform = hand!.Transform;
        handTransform.LocalScale = new Vector3(scale, scale, 1f);
        handTransform.Position = new Vector3(tip.X - fingertip.X * scale, tip.Y - fingertip.Y * scale, 0f);
    }

    private void Hide()
    {
        _shown = -1f;
        if (hand is not null) hand.Enabled = false;
    }

    private bool AnyPieceIn()
    {
        foreach (var piece in pieces)
            if (piece.Get<Drag>() is null) return true;
        return false;
    }

    private (SceneObject Piece, SceneObject Target)? Chosen()
    {
        if (choose is not null) return choose();
        return FirstPieceLyingAbout() is { } piece && FirstOpenTarget() is { } target ? (piece, target) : null;
    }

    private bool AnyTargetReached()
    {
        foreach (var target in targets)
            if (target.Get<BoxCollider>() is { Enabled: false }) return true;
        return false;
    }

    private SceneObject? FirstOpenTarget()
    {
        foreach (var target in targets)
            if (target.Get<BoxCollider>() is { Enabled: true }) return target;
        return null;
    }

    private SceneObject? FirstPieceLyingAbout()
    {
        foreach (var piece in pieces)
            if (piece.ActiveInHierarchy && piece.Get<Drag>() is not null) return piece;
        return null;
    }
}
