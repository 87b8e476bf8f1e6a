using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Rendering;

namespace ZooPals.Engine.Effects;

/// <summary>
/// Plays a keyframe clip on its own object, on game time (or real time, see <see cref="UnscaledTime"/>).
/// Switched on, it plays on from its current time; switched off, it holds the pose it reached. The rest pose is read when it wakes and every
/// track is applied relative to it; tracks the clip lacks leave the object alone.
/// </summary>
public sealed class Animator : Component
{
    private float _time;
    private RestPose? _rest;
    private SpriteRenderer? _renderer;

    public AnimationClip? Clip { get; set; }

    /// <summary>Plays on real time, so it moves while the game is frozen at a time scale of 0.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>Seconds into the clip.</summary>
    public new float Time
    {
        get => _time;
        set => _time = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
    }

    /// <summary>On, with a clip that loops or has not reached its end.</summary>
    public bool IsPlaying => IsActiveAndEnabled && Clip is { } clip && (clip.Loop || _time < clip.Length);

    /// <summary>From the start, switched on; the first pose shows at once (as it does whenever it is switched on).</summary>
    public void Play()
    {
        _time = 0f;
        Enabled = true;
        ApplyPose();
    }

    /// <summary>Back to the pose the object had when the animator woke, at time 0; also while switched off.</summary>
    public void ResetToInitial()
    {
        _time = 0f;
        _rest?.Restore(Transform, Renderer, Clip?.ShowsRenderer == true);
    }

    protected internal override void Awake()
    {
        _renderer = Object.Get<SpriteRenderer>();
        _rest = RestPose.Capture(Transform, _renderer);
    }

    protected internal override void OnEnable() => ApplyPose();

    protected internal override void Update() => Advance(UnscaledTime ? Runtime.Clock.UnscaledDelta : Runtime.Clock.Delta);

    /// <summary>One step of time, then the pose at the new time.</summary>
    internal void Advance(float seconds)
    {
        if (Clip is not { } clip || seconds <= 0f) return;
        float time = _time + seconds;
        _time = clip.Loop && clip.Length > 0f ? time % clip.Length : MathF.Min(time, clip.Length);
        ApplyPose();
    }

    private SpriteRenderer? Renderer => _renderer ??= Object.Get<SpriteRenderer>();

    private void ApplyPose()
    {
        if (Clip is not { } clip || _rest is not { } rest) return;
        var transform = Transform;
        if (clip.Position is { } position)
            transform.LocalPosition = rest.Position + new Vector3(KeyframeSampler.Sample(position, _time), 0f);
        if (clip.Rotation is { } rotation)
            transform.LocalEulerAngles = rest.EulerAngles + new Vector3(0f, 0f, KeyframeSampler.Sample(rotation, _time));
        if (clip.Scale is { } scale)
        {
            var factor = KeyframeSampler.Sample(scale, _time);
            transform.LocalScale = new Vector3(rest.Scale.X * factor.X, rest.Scale.Y * factor.Y, rest.Scale.Z);
        }
        if (Renderer is not { } renderer) return;
        if (clip.ShowsRenderer) renderer.Enabled = true;
        if (clip.Alpha is { } alpha) renderer.Color = renderer.Color.WithAlpha(KeyframeSampler.Sample(alpha, _time));
        if (clip.Frames is { } frames) renderer.Sprite = KeyframeSampler.Sample(frames, _time);
    }
}
