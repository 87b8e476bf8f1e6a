using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Physics;
using ZooPals.Engine.Scenes;

namespace ZooPals.Engine.Tests.Physics;

/// <summary>
/// The contact step tells the same pairs, in the same order, as the plain rule it stands for: every
/// pair of boxes in the order they joined, tried with the boxes' state at that moment. Random scenes
/// of boxes that move through one another along both axes, on shared objects and children, switched
/// off, empty, and contact steps that switch boxes and objects on and off, turn triggers, and copy
/// objects, are run twice from the same seed: once through the engine, once through that rule.
/// </summary>
public class ContactOrderTests
{
    [Theory]
    [InlineData(1, 30, 6f, 6f)]
    [InlineData(2, 30, 14f, 10f)]
    [InlineData(3, 60, 5f, 5f)]
    [InlineData(4, 40, 3f, 3f)]
    [InlineData(5, 40, 0.5f, 16f)]   // a column: swept across y
    [InlineData(6, 40, 16f, 0.5f)]   // a row
    [InlineData(7, 80, 8f, 8f)]
    [InlineData(8, 100, 0.5f, 30f)]  // a column of more boxes than share one strip
    public void The_engine_tells_the_pairs_of_the_every_pair_rule_in_its_order(int seed, int objects, float width, float height)
    {
        var engine = new Fixture(seed, objects, width, height);
        var everyPair = new Fixture(seed, objects, width, height);
        var rule = new EveryPairRule();

        for (int frame = 0; frame < 150; frame++)
        {
            engine.Move(frame);
            engine.World.Runtime.Contacts.Step();
            everyPair.Move(frame);
            rule.Step(everyPair.World.Runtime.Contacts.Colliders);
        }

        Assert.True(everyPair.Journal.Count > 100, $"only {everyPair.Journal.Count} contacts: the fixture meets too little");
        Assert.True(everyPair.Reactions > 20, $"only {everyPair.Reactions} reactions");
        Assert.Equal(everyPair.Journal, engine.Journal);
    }

    /// <summary>The rule the contact step must keep: every pair in join order, live flags, boxes worked out once a frame.</summary>
    private sealed class EveryPairRule
    {
        private HashSet<(int, int)> _previous = new();

        public void Step(IReadOnlyList<BoxCollider> colliders)
        {
            var current = new HashSet<(int, int)>();
            int count = colliders.Count;
            var boxes = colliders.Select(c => c.WorldBounds).ToArray();
            for (int i = 0; i < count; i++)
            {
                var a = colliders[i];
                if (!a.IsActiveAndEnabled) continue;
                for (int j = i + 1; j < count; j++)
                {
                    var b = colliders[j];
                    if (!b.IsActiveAndEnabled || (!a.IsTrigger && !b.IsTrigger)) continue;
                    if (ReferenceEquals(a.Object, b.Object) || !boxes[i].Overlaps(boxes[j])) continue;
                    var key = (Math.Min(a.Id, b.Id), Math.Max(a.Id, b.Id));
                    current.Add(key);
                    if (_previous.Contains(key)) continue;
                    Tell(a.Object, b);
                    Tell(b.Object, a);
                    if (!a.IsActiveAndEnabled) break;
                }
            }
            _previous = current;
        }

        private static void Tell(SceneObject target, BoxCollider other)
        {
            var components = target.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i].IsActiveAndEnabled) components[i].OnTriggerEnter(other);
        }
    }

    /// <summary>One random scene, built and moved the same way from the same seed.</summary>
    private sealed class Fixture
    {
        private const int MaxCopies = 6;
        private readonly int _seed;
        private readonly float _width;
        private readonly float _height;
        private readonly List<BoxCollider> _boxes = new();
        private readonly List<SceneObject> _roots = new();
        private int _frame;
        private int _copies;

        public Fixture(int seed, int objects, float width, float height)
        {
            _seed = seed;
            _width = width;
            _height = height;
            World = TestWorld.Run(scene => Build(scene, new Random(seed), objects));
            foreach (var root in World.Runtime.Scenes.Current!.RootObjects) _roots.Add(root);
            _boxes.AddRange(World.Runtime.Contacts.Colliders);
        }

        public HeadlessRuntime World { get; }
        public List<string> Journal { get; } = new();
        public int Reactions { get; private set; }

        /// <summary>Every root glides on its own line through the area and comes back in on the other side.</summary>
        public void Move(int frame)
        {
            _frame = frame;
            var roots = World.Runtime.Scenes.Current!.RootObjects;
            for (int r = 0; r < roots.Count; r++)
            {
                var motion = new Random(_seed * 7919 + r);
                float x = Wrap(Next(motion, 0f, _width) + frame * Next(motion, -0.15f, 0.15f), _width);
                float y = Wrap(Next(motion, 0f, _height) + frame * Next(motion, -0.15f, 0.15f), _height);
                roots[r].Transform.LocalPosition = new Vector3(x, y, 0f);
            }
        }

        private void Build(SceneBuilder scene, Random random, int objects)
        {
            for (int o = 0; o < objects; o++)
            {
                var root = scene.Root("o" + o);
                AddBox(root, random);
                if (random.NextDouble() < 0.1) AddBox(root, random);
                if (random.NextDouble() < 0.15) AddBox(root.Child("o" + o + "c").At(Next(random, -1f, 1f), Next(random, -1f, 1f)), random);
                if (random.NextDouble() < 0.05) root.Inactive();
            }
        }

        private void AddBox(ObjectBuilder target, Random random)
        {
            float side = random.NextDouble() < 0.05 ? 0f : Next(random, 0.3f, 2f);
            target.Collider(trigger: random.NextDouble() < 0.4, size: new Vector2(side, Next(random, 0.3f, 2f)),
                offset: new Vector2(Next(random, -0.3f, 0.3f), 0f));
            var box = target.Object.Components.OfType<BoxCollider>().Last();
            if (random.NextDouble() < 0.1) box.Enabled = false;
            target.With(new Reacting(this, target.Object.Name + "/" + target.Object.Components.Count, new Random(random.Next())));
        }

        /// <summary>Some contact steps change the scene as game code does: another box or object on or off, a trigger turned, a copy made.</summary>
        private void React(Random choices)
        {
            Reactions++;
            var box = _boxes[choices.Next(_boxes.Count)];
            var root = _roots[choices.Next(_roots.Count)];
            switch (choices.Next(8))
            {
                case 0: box.Enabled = false; break;
                case 1: box.Enabled = true; break;
                case 2: box.IsTrigger = !box.IsTrigger; break;
                case 3: root.SetActive(!root.ActiveSelf); break;
                case 4:
                    if (_copies++ < MaxCopies) World.Runtime.Instantiate(root, root.Transform.Position, Vector3.Zero);
                    break;
                default: Reactions--; break;
            }
        }

        private static float Next(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);

        private static float Wrap(float value, float size) => ((value % size) + size) % size;

        private sealed class Reacting(Fixture fixture, string label, Random choices) : Component
        {
            protected internal override void OnTriggerEnter(BoxCollider other)
            {
                fixture.Journal.Add($"{fixture._frame} {label} <- {other.Object.Name}");
                fixture.React(choices);
            }
        }
    }
}
