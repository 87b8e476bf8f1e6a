using ZooPals.Engine.Rendering;
using ZooPals.Engine.UI;

namespace ZooPals.Engine.Core;

/// <summary>
/// A thing in a scene: a name, a tag, an active flag, a parent and ordered children, a transform and
/// components. Whether it is active in the hierarchy is kept up to date on every change, and
/// OnEnable/OnDisable fire only when that really changes.
/// </summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private List<DrawingComponent>? _drawables;
    private int _scrollViews;
    private bool _activeSelf = true;

    public SceneObject(string name, string tag = Untagged)
    {
        Name = name;
        Tag = tag;
        Transform = new Transform(this);
        ActiveInHierarchy = true;
    }

    public string Name { get; set; }
    public string Tag { get; set; }
    public Transform Transform { get; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;

    /// <summary>The children as the list itself, so the walks index it without an interface call.</summary>
    internal List<SceneObject> ChildList => _children;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Its components that draw, in component order, or null when none does: the drawing walk and the layer lookups look only at these.</summary>
    internal List<DrawingComponent>? Drawables => _drawables;

    /// <summary>Whether a scroll view is among its components, which the walks must then look for.</summary>
    internal bool HasScrollView => _scrollViews > 0;
    public Runtime? Runtime { get; internal set; }
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy { get; private set; }
    public bool IsDestroyed { get; internal set; }
    public bool IsPersistent { get; internal set; }

    /// <summary>
    /// What the player holds (a dragged piece, a hint's hand): while this is a component that is on and
    /// switched on, the object and everything under it are drawn on <see cref="Rendering.DrawLayer.Held"/>
    /// in their own sorting orders, in front of the world and the interface and cut by no scroll view,
    /// and the pointer meets them there. Null, or a component removed or switched off, lets them go back.
    /// </summary>
    public Component? HeldBy { get; set; }

    internal bool IsHeld => HeldBy is { IsActiveAndEnabled: true };

    public SceneObject GetChild(int index) => _children[index];
    public int ChildCount => _children.Count;

    public SceneObject Root
    {
        get
        {
            var node = this;
            while (node.Parent is not null) node = node.Parent;
            return node;
        }
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        RefreshActive(Parent?.ActiveInHierarchy ?? true);
    }

    public T Add<T>(T component) where T : Component
    {
        if (component.Object is not null) throw new InvalidOperationException("A component belongs to one object.");
        component.Object = this;
        _components.Add(component);
        if (component is IDrawable drawable) (_drawables ??= new List<DrawingComponent>(1)).Add(new(component, drawable));
        if (component is ScrollView) _scrollViews++;
        if (Runtime is not null)
        {
            Runtime.Register(component);
            if (ActiveInHierarchy) component.ObjectActivated();
        }
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>The first component of this type that has not been removed.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
            if (!component.IsRemoved && component is T match) return match;
        return null;
    }

    public void SetParent(SceneObject? parent, bool keepWorldPosition = true)
    {
        if (ReferenceEquals(parent, Parent)) return;
        for (var node = parent; node is not null; node = node.Parent)
            if (ReferenceEquals(node, this)) throw new InvalidOperationException("An object cannot be its own ancestor.");
        var worldPosition = Transform.Position;
        var worldEuler = Transform.EulerAngles;
        Runtime?.DetachRoot(this);
        Parent?._children.Remove(this);
        Parent = parent;
        Transform.MarkStale();
        parent?._children.Add(this);
        if (parent is null) Runtime?.AttachRoot(this);
        if (keepWorldPosition)
        {
            Transform.Position = worldPosition;
            Transform.EulerAngles = worldEuler;
        }
        RefreshActive(parent?.ActiveInHierarchy ?? true);
    }

    /// <summary>Adds a child at build time or while live.</summary>
    public SceneObject AddChild(SceneObject child)
    {
        child.SetParent(this, keepWorldPosition: false);
        return child;
    }

    internal void RemoveComponentFromList(Component component)
    {
        if (!_components.Remove(component)) return;
        if (component is IDrawable drawable) _drawables!.Remove(new(component, drawable));
        if (component is ScrollView) _scrollViews--;
    }

    internal void RemoveChildFromList(SceneObject child) => _children.Remove(child);

    internal void DetachFromParentForDestroy()
    {
        Parent = null;
        Transform.MarkStale();
    }

    /// <summary>
    /// Recomputes active-in-hierarchy for this subtree. All flags change first, then the lifecycle
    /// runs in scene order, so an Awake sees every object of the subtree already switched on.
    /// </summary>
    internal void RefreshActive(bool parentActive)
    {
        // Activation is rare and may nest (an Awake switching on another object), so a live object
        // takes a list from its runtime's pool for each call; one not yet live has no lifecycle to run.
        var changed = Runtime?.RentObjectList() ?? new List<SceneObject>();
        CollectChanges(parentActive, changed);
        for (int i = 0; i < changed.Count; i++) changed[i].NotifyActiveChanged();
        changed.Clear();
        Runtime?.ReturnObjectList(changed);
    }

    private void CollectChanges(bool parentActive, List<SceneObject> changed)
    {
        bool now = _activeSelf && parentActive && !IsDestroyed;
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        changed.Add(this);
        for (int i = 0; i < _children.Count; i++) _children[i].CollectChanges(now, changed);
    }

    private void NotifyActiveChanged()
    {
        if (Runtime is null) return;
        if (ActiveInHierarchy)
        {
            for (int i = 0; i < _components.Count; i++)
            {
                if (!ActiveInHierarchy) return; // an earlier Awake switched this object off again
                if (!_components[i].IsRemoved) _components[i].ObjectActivated();
            }
        }
        else
        {
            for (int i = 0; i < _components.Count; i++)
                if (!_components[i].IsRemoved) _components[i].CallOnDisable();
            Runtime.Sequences.StopAllOf(this);
        }
    }

    /// <summary>Called when the object joins a live runtime; objects start "inactive" there so that
    /// activation runs the lifecycle in scene order.</summary>
    internal void PrepareForActivation(Runtime runtime)
    {
        Runtime = runtime;
        ActiveInHierarchy = false;
        foreach (var component in _components) runtime.Register(component);
        foreach (var child in _children) child.PrepareForActivation(runtime);
    }

    public override string ToString() => Name;

}
