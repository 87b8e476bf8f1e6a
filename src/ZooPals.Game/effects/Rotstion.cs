using ZooPals.Engine.Core;

namespace ZooPals.Game.Effects;

/// <summary>Rocks the object endlessly by its amplitude, one swing per <see cref="time"/>.</summary>
internal sealed class Rotstion : Component
{
    public float rotationvalue;
    public float time = 0.5f;

    protected override void Start() => Rocking.Start(Tweens, Transform, rotationvalue, time);
}
