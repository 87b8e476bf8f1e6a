using ZooPals.Engine.Core;
using ZooPals.Engine.Rendering;

namespace ZooPals.Engine.Physics;

/// <summary>
/// Finds new overlaps between switched-on boxes on active objects, where at least one is a trigger,
/// and calls the contact step of the components on both objects once per new pair. Each world box
/// is worked out once a frame, before the pairs are tried, so a box a contact step moves is seen
/// there next frame. The boxes and pair sets are reused, so a steady frame allocates nothing.
/// </summary>
public sealed class ContactSystem
{
    private HashSet<long> _previous = new();
    private HashSet<long> _current = new();
    private Bounds[] _boxes = new Bounds[64];
    private int _lastId;

    internal ContactSystem() => Boxes = new ComponentSet<BoxCollider>(joined: box => box.Id = ++_lastId);

    public IReadOnlyList<BoxCollider> Colliders => Boxes.Members;

    internal ComponentSet<BoxCollider> Boxes { get; }

    internal void Step()
    {
        _current.Clear();
        var colliders = Boxes.Members;
        int count = colliders.Count;
        if (_boxes.Length < count) _boxes = new Bounds[Math.Max(count, _boxes.Length * 2)];
        for (int i = 0; i < count; i++) _boxes[i] = colliders[i].WorldBounds;
        for (int i = 0; i < count; i++)
        {
            var a = colliders[i];
            if (!a.IsActiveAndEnabled) continue;
            for (int j = i + 1; j < count; j++)
            {
                var b = colliders[j];
                if (!b.IsActiveAndEnabled || (!a.IsTrigger && !b.IsTrigger)) continue;
                if (ReferenceEquals(a.Object, b.Object) || !_boxes[i].Overlaps(_boxes[j])) continue;
                long key = PairKey(a.Id, b.Id);
                _current.Add(key);
                if (_previous.Contains(key)) continue;
                Notify(a, b);
                // A contact step may switch either box off; it then takes part no more this frame.
                if (!a.IsActiveAndEnabled) break;
            }
        }
        (_previous, _current) = (_current, _previous);
    }

    private static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    private static void Notify(BoxCollider a, BoxCollider b)
    {
        Tell(a.Object, b);
        Tell(b.Object, a);
    }

    private static void Tell(SceneObject target, BoxCollider other)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsActiveAndEnabled) component.OnTriggerEnter(other);
        }
    }
}
