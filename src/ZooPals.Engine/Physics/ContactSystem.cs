using ZooPals.Engine.Core;
using ZooPals.Engine.Rendering;

namespace ZooPals.Engine.Physics;

/// <summary>
/// Finds new overlaps between switched-on boxes on active objects, where at least one is a trigger,
/// and calls the contact step of the components on both objects once per new pair. Each world box
/// is worked out once a frame, before the pairs are tried, so a box a contact step moves is seen
/// there next frame. Pairs are told in the order the boxes joined: by the earlier box, then the
/// later. Only boxes that can meet are paired (<see cref="OverlapSweep"/>); a box a contact step
/// switches on, or makes a trigger, is paired at once with the boxes it overlaps, for the pairs
/// still to come this frame. The boxes and pair lists are reused, so a steady frame allocates nothing.
/// </summary>
public sealed class ContactSystem
{
    private PairList _previous = new();
    private PairList _current = new();
    private Bounds[] _boxes = new Bounds[64];
    private readonly OverlapSweep _sweep = new();
    private readonly PairList _pairs = new();
    private int _lastId;
    private int _stepCount;
    private int _next;

    internal ContactSystem() => Boxes = new ComponentSet<BoxCollider>(joined: box =>
    {
        box.Id = ++_lastId;
        box.Slot = -1;
    });

    public IReadOnlyList<BoxCollider> Colliders => Boxes.Members;

    internal ComponentSet<BoxCollider> Boxes { get; }

    internal void Step()
    {
        _current.Clear();
        var colliders = Boxes.Members;
        int count = colliders.Count;
        if (_boxes.Length < count) _boxes = new Bounds[Math.Max(count, _boxes.Length * 2)];
        for (int i = 0; i < count; i++)
        {
            colliders[i].Slot = i;
            _boxes[i] = colliders[i].WorldBounds;
        }
        _sweep.Find(colliders, _boxes, count, _pairs);
        _stepCount = count;
        int before = 0;
        for (_next = 0; _next < _pairs.Count; _next++)
        {
            long slots = _pairs[_next];
            if (_next > 0 && slots == _pairs[_next - 1]) continue;
            var a = colliders[PairList.First(slots)];
            var b = colliders[PairList.Second(slots)];
            // Contact steps before this pair may have switched either box off or changed a trigger flag.
            if (!a.IsActiveAndEnabled || !b.IsActiveAndEnabled || (!a.IsTrigger && !b.IsTrigger)) continue;
            // Ids outlive slots, so the pair is known again next frame; boxes hold their slots in the
            // order of their ids, so the pairs come, and are kept, in the order of their id keys.
            long key = PairList.Key(a.Id, b.Id);
            _current.Add(key);
            while (before < _previous.Count && _previous[before] < key) before++;
            if (before < _previous.Count && _previous[before] == key) continue;
            Notify(a, b);
        }
        _stepCount = 0;
        (_previous, _current) = (_current, _previous);
    }

    /// <summary>
    /// A box was switched on or made a trigger. Within a contact step, its pairs with the boxes it
    /// overlaps that are still to come this frame join the pairs; a box that joined during the step
    /// waits for the next frame, as do boxes added meanwhile.
    /// </summary>
    internal void Gained(BoxCollider box)
    {
        int slot = box.Slot;
        if (_stepCount == 0 || slot < 0 || slot >= _stepCount || !ReferenceEquals(Boxes.Members[slot], box)) return;
        long now = _pairs[_next];
        int end = _pairs.Count;
        for (int other = 0; other < _stepCount; other++)
        {
            if (other == slot || ReferenceEquals(Boxes.Members[other].Object, box.Object) || !_boxes[slot].Overlaps(_boxes[other])) continue;
            long slots = PairList.Key(slot, other);
            if (slots > now) _pairs.Add(slots);
        }
        if (_pairs.Count > end) _pairs.SortFrom(_next + 1);
    }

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
