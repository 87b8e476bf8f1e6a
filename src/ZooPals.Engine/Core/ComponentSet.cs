namespace ZooPals.Engine.Core;

/// <summary>
/// The live components of one type that a part of the engine walks every frame: the components with
/// a per-frame step of their own for Update, the boxes for contacts, the sound sources for the mixer. This is the one way in and out:
/// the runtime offers each component that joins it to every set, and at the end of a frame every
/// set drops its removed and destroyed members, in the order they joined.
/// </summary>
internal interface IComponentSet
{
    void Offer(Component component);

    void DropGone();
}

/// <inheritdoc cref="IComponentSet"/>
internal sealed class ComponentSet<T> : IComponentSet where T : Component
{
    private readonly List<T> _members = new();
    private readonly Func<T, bool>? _takes;
    private readonly Action<T>? _joined;
    private readonly Action<T>? _left;

    /// <param name="takes">Which components of the type join; all when null.</param>
    /// <param name="joined">Told of each member as it joins.</param>
    /// <param name="left">Told of each member as it is dropped.</param>
    public ComponentSet(Func<T, bool>? takes = null, Action<T>? joined = null, Action<T>? left = null)
    {
        _takes = takes;
        _joined = joined;
        _left = left;
    }

    /// <summary>The members, in the order they joined; the list itself, so the walks index it without an interface call.</summary>
    public List<T> Members => _members;

    public void Offer(Component component)
    {
        if (component is not T member || _takes?.Invoke(member) == false) return;
        _members.Add(member);
        _joined?.Invoke(member);
    }

    public void DropGone()
    {
        int kept = 0;
        for (int i = 0; i < _members.Count; i++)
        {
            var member = _members[i];
            if (member.IsRemoved || member.Object.IsDestroyed) _left?.Invoke(member);
            else _members[kept++] = member;
        }
        _members.RemoveRange(kept, _members.Count - kept);
    }
}
