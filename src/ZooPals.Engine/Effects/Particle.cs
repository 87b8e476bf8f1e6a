using System.Numerics;

namespace ZooPals.Engine.Effects;

/// <summary>One live particle; kept by value in the system's pool so emitting allocates nothing.</summary>
internal struct Particle
{
    /// <summary>World position, or the offset from the emitter when the system is not in world space.</summary>
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public float Rotation;
    public float Spin;

    public readonly float LifeFraction => Age / Lifetime;
}
