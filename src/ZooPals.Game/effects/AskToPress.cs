using System.Numerics;
using ZooPals.Engine.Audio;
using ZooPals.Engine.Core;
using ZooPals.Engine.Tweening;

namespace ZooPals.Game.Effects;

/// <summary>
/// A button that has glided into view asks to be pressed: once it has come to rest it swells and calls
/// with a sound every <see cref="everySeconds"/>, and its pointing hand taps beside it, until
/// <see cref="Stop"/> (its press) ends the asking.
/// </summary>
internal sealed class AskToPress : Component
{
    private const float SwellSeconds = 0.18f;
    private static readonly Vector3 Swollen = new(1.18f, 1.18f, 1f);

    public float everySeconds = 2.5f;
    public AudioSource? sound;
    /// <summary>Shown while the button asks.</summary>
    public SceneObject? hand;

    private Vector3 _last;
    private bool _moved;
    private bool _stopped;
    private float _untilNext = -1f;

    private bool Asking => _untilNext >= 0f && !_stopped;

    protected override void Start()
    {
        _last = Transform.Position;
        hand?.SetActive(false);
    }

    protected override void Update()
    {
        if (_stopped) return;
        if (!Asking)
        {
            var position = Transform.Position;
            if (position != _last) _moved = true;
            else if (_moved) Begin();
            _last = position;
            return;
        }
        _untilNext -= Time.Delta;
        if (_untilNext <= 0f) Call();
    }

    public void Stop()
    {
        _stopped = true;
        hand?.SetActive(false);
    }

    private void Begin()
    {
        hand?.SetActive(true);
        Call();
    }

    private void Call()
    {
        _untilNext = everySeconds;
        Tweens.Scale(Transform, Swollen, SwellSeconds).SetEase(Ease.OutBack).SetLoops(2, LoopMode.PingPong);
        sound?.Play();
    }
}
