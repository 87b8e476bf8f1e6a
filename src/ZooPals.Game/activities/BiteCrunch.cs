using System.Numerics;
using ZooPals.Engine.Audio;
using ZooPals.Engine.Core;
using ZooPals.Engine.Effects;

namespace ZooPals.Game.Activities;

/// <summary>A fresh bite's crunch and crumbs, as the bite appears; the template parked out of view stays quiet.</summary>
public sealed class BiteCrunch : Component
{
    public AudioSource? crunch;
    public ParticleSystem? crumbs;

    protected override void Start()
    {
        var place = Transform.Position;
        if (!Camera.WorldView.Contains(new Vector2(place.X, place.Y))) return;
        crunch?.Play();
        crumbs?.Play();
    }
}
