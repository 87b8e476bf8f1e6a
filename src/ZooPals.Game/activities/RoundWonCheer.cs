using ZooPals.Engine.Audio;
using ZooPals.Engine.Core;
using ZooPals.Engine.Effects;

namespace ZooPals.Game.Activities;

/// <summary>
/// The feeding round's "you did it": in the <see cref="PopUpScript.SecondsToNextRequest"/> between the right food that makes exactly
/// <see cref="PopUpScript.PointsToWin"/> points and the next scene, a burst of confetti over the meadow and a short cheer, once.
/// </summary>
internal sealed class RoundWonCheer : Component
{
    public PopUpScript round = null!;
    public ParticleSystem? confetti;
    public AudioSource? cheer;

    private bool _cheered;

    protected override void Update()
    {
        if (_cheered || round.points != PopUpScript.PointsToWin) return;
        _cheered = true;
        confetti?.Play();
        cheer?.Play();
    }
}
