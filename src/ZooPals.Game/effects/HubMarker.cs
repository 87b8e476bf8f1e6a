using System.Numerics;
using ZooPals.Engine.Audio;
using ZooPals.Engine.Core;

namespace ZooPals.Game.Effects;

/// <summary>An unlocked animal marker answers a press with a happy hop and a chime.</summary>
public sealed class HubMarker : Component
{
    public void Cheer()
    {
        var rest = Transform.Position;
        Tweens.Jump(Transform, rest, jumpPower: 0.5f, numJumps: 1, duration: 0.45f, snapping: false);
        Object.Get<AudioSource>()?.Play();
    }
}
