using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Physics;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Scenes;

namespace ZooPals.Bench.Growth;

/// <summary>
/// The scenes the growth table is measured on, each with n objects laid out on a square grid one
/// unit apart, so that the density, and with it the number of boxes a box meets, stays the same
/// whatever n is.
/// </summary>
internal static class GrowthFixtures
{
    private const string Art = "common/btn_close";

    /// <summary>
    /// A busy scene: every object has a picture (seven sorting orders) and a behaviour that only reacts
    /// to presses; every tenth also drifts each frame, every fifth has a box, every fourth box a trigger.
    /// </summary>
    public static Runtime Objects(int n) => Make(scene =>
    {
        for (int i = 0; i < n; i++)
        {
            var obj = Place(scene, i, n).Sprite(Art, sortingOrder: i % 7).With(new Reacting());
            if (i % 10 == 0) obj.With(new Drifting());
            if (i % 5 == 0) obj.Collider(trigger: i % 20 == 0, size: new Vector2(1.2f, 1.2f)).With(new Counting());
        }
    });

    /// <summary>n boxes, <paramref name="triggerEvery"/>-th of them triggers, each object drifting so every world box is new each frame.</summary>
    public static Runtime Colliders(int n, int triggerEvery) => Make(scene =>
    {
        for (int i = 0; i < n; i++)
            Place(scene, i, n).Collider(trigger: i % triggerEvery == 0, size: new Vector2(1.2f, 1.2f)).With(new Counting());
    });

    /// <summary>n pictures that stand still, in twenty sorting orders mixed through scene order.</summary>
    public static Runtime Sprites(int n) => Make(scene =>
    {
        for (int i = 0; i < n; i++) Place(scene, i, n).Sprite(Art, sortingOrder: i * 7919 % 20);
    });

    /// <summary>Moves every root a little along a wave, as a contact bench's own frame.</summary>
    public static void Drift(Runtime runtime, long frame)
    {
        var roots = runtime.Scenes.Current!.Roots;
        for (int i = 0; i < roots.Count; i++) Drifting.Move(roots[i].Transform, frame + i);
    }

    private static ObjectBuilder Place(SceneBuilder scene, int i, int n)
    {
        int side = (int)MathF.Ceiling(MathF.Sqrt(n));
        return scene.Root("o" + i).At(i % side, i / side);
    }

    private static Runtime Make(Action<SceneBuilder> build) => EngineScene.Load("Growth", build);

    private sealed class Reacting : Component
    {
        public int Presses { get; private set; }

        protected internal override void OnPointerDown() => Presses++;
    }

    private sealed class Counting : Component
    {
        public int Contacts { get; private set; }

        protected internal override void OnTriggerEnter(BoxCollider other) => Contacts++;
    }

    private sealed class Drifting : Component
    {
        private long _frame;

        protected internal override void Update() => Move(Transform, _frame++);

        public static void Move(Transform transform, long frame)
        {
            var position = transform.LocalPosition;
            float step = MathF.Sin(frame * 0.05f) * 0.01f;
            transform.LocalPosition = new Vector3(position.X + step, position.Y - step, position.Z);
        }
    }
}
