using ZooPals.Engine.Rendering;
using ZooPals.Engine.UI;

namespace ZooPals.Engine.Core;

/// <summary>
/// Visits the switched-on objects of the running scene, then the persisted ones, depth first: the
/// scene order that drawing and the pointer both rank by. On the way it knows the clip of the
/// scroll views an object lies in, so their content is cut to the viewport for drawing and hits alike,
/// and whether the object is held or lies under one that is. Allocates nothing.
/// </summary>
internal abstract class SceneWalker
{
    /// <summary>Scroll views nested deeper than this inside one another clip by the outer ones only.</summary>
    private const int MaxNestedViews = 8;

    private readonly ScrollView?[] _views = new ScrollView?[MaxNestedViews];
    private int _viewCount;

    private Bounds? _contentClip;

    /// <summary>The clip of the scroll views around the object being visited, or null; null while it is held, which no scroll view cuts.</summary>
    protected Bounds? ContentClip => Held ? null : _contentClip;

    /// <summary>The innermost <see cref="ScrollView"/> whose content holds the object being visited, or null.</summary>
    protected Component? EnclosingView { get; private set; }

    /// <summary>The object being visited, or one of its ancestors, is held (<see cref="SceneObject.HeldBy"/>).</summary>
    protected bool Held { get; private set; }

    /// <summary>The object's place in scene order, counted from 1 in each walk.</summary>
    protected int SceneOrder { get; private set; }

    protected void Walk(Runtime runtime)
    {
        SceneOrder = 0;
        _viewCount = 0;
        _contentClip = null;
        EnclosingView = null;
        Held = false;
        if (runtime.Scenes.Current is { } scene)
        {
            var roots = scene.Roots;
            for (int i = 0; i < roots.Count; i++) Descend(roots[i]);
        }
        var persistent = runtime.PersistentRoots;
        for (int i = 0; i < persistent.Count; i++) Descend(persistent[i]);
    }

    protected abstract void Visit(SceneObject obj);

    private void Descend(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        var outerClip = _contentClip;
        var outerView = EnclosingView;
        bool outerHeld = Held;
        Held |= obj.IsHeld;
        int outerViews = _viewCount;
        for (int i = 0; i < _viewCount; i++)
        {
            var view = _views[i]!;
            if (!ReferenceEquals(view.Content, obj)) continue;
            _contentClip = Bounds.Intersect(_contentClip, view.WorldBounds);
            EnclosingView = view;
        }
        SceneOrder++;
        Visit(obj);

        if (obj.HasScrollView)
        {
            var components = obj.Components;
            for (int i = 0; i < components.Count && _viewCount < MaxNestedViews; i++)
                if (components[i] is ScrollView { IsRemoved: false, Content: not null } view) _views[_viewCount++] = view;
        }
        var children = obj.ChildList;
        for (int i = 0; i < children.Count; i++) Descend(children[i]);

        while (_viewCount > outerViews) _views[--_viewCount] = null;
        _contentClip = outerClip;
        EnclosingView = outerView;
        Held = outerHeld;
    }
}
