namespace ZooPals.Engine.Core;

/// <summary>
/// The live components of one type that a part of the engine walks every frame: every component for
/// Update, the boxes for contacts, the sound sources for the mixer. This is the one way in and out:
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
    private readonly Action<T>? _joined;
    private readonly Action<T>? _left;

    /// <param name="joined">Told of each member as it joins.</param>
    /// <param name="left">Told of each member as it is dropped.</param>
    public ComponentSet(Action<T>? joined = null, Action<T>? left = null)
    {
        _joined = joined;
        _left = left;
    }

    public IReadOnlyList<T> Members => _members;

    public void Offer(Component component)
    {
        if (component is not T member) return;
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
