using System.Numerics;
using ZooPals.Engine.Audio;
using ZooPals.Engine.Core;
using ZooPals.Engine.Effects;
using ZooPals.Game.Flow;

namespace ZooPals.Game.Effects;

/// <summary>
/// Every tap, anywhere, sparkles and clicks where the finger touched; it lives for the whole run.
/// The menu builds one on every visit: a later copy removes itself before any tap reaches it, so
/// a tap always gives one effect and one click.
/// </summary>
internal sealed class Click_Particle_Script : Component
{
    public const int EffectSortingOrder = 20;
    public const float EffectDepth = -5f;
    public const string SparkleName = "Click_Particale";
    public const string ClickSoundName = "Click_1";

    private float mousex;
    private float mousey;
    private Vector2 mouseposition;

    protected override void Start()
    {
        if (RunWideCopies.IsLaterCopy(this))
        {
            Destroy(Object);
            return;
        }
        MarkPersistent(Object);
        if (Find(SparkleName)?.Get<ParticleSystem>() is { } particles) particles.SortingOrder = EffectSortingOrder;
    }

    protected override void Update()
    {
        if (!Input.PointerPressedThisFrame) return;
        mousex = Input.PointerPosition.X;
        mousey = Input.PointerPosition.Y;
        var world = Input.PointerWorld;
        mouseposition = new Vector2(world.X, world.Y);
        var effect = Find(SparkleName);
        if (effect is not null)
        {
            effect.Transform.LocalPosition = new Vector3(mouseposition, EffectDepth);
            effect.Get<ParticleSystem>()?.Play();
        }
        Find(ClickSoundName)?.Get<AudioSource>()?.Play();
    }
}
