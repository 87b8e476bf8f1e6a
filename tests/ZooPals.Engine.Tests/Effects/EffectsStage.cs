using ZooPals.Engine.Core;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Scenes;

namespace ZooPals.Engine.Tests.Effects;

/// <summary>One live object carrying the components under test, in a headless runtime.</summary>
internal sealed class EffectsStage
{
    private EffectsStage(HeadlessRuntime world, SceneObject actor)
    {
        World = world;
        Actor = actor;
    }

    public HeadlessRuntime World { get; }
    public SceneObject Actor { get; }

    public static EffectsStage With(params Component[] components) => Build(actor =>
    {
        foreach (var component in components) actor.With(component);
    });

    public static EffectsStage Build(Action<ObjectBuilder> actor)
    {
        var world = TestWorld.Run(s => actor(s.Root("actor")));
        return new EffectsStage(world, world.Get("actor"));
    }

    /// <summary>A picture of the given height in world units; headless, only its size matters.</summary>
    public static Sprite Picture(string key, float heightUnits = 1f) =>
        Sprite.FromSvg(key, key + ".svg", new SvgSize(heightUnits * Camera.ReferencePixelsPerUnit, heightUnits * Camera.ReferencePixelsPerUnit, 1f));

    public void Frames(int count) => World.Frames(count);

    public float TimeScale { set => World.Runtime.Clock.TimeScale = value; }

    public int DrawCount() => World.CollectDraws().Count;
}
