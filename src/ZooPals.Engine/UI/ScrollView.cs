using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Input;
using ZooPals.Engine.Rendering;

namespace ZooPals.Engine.UI;

/// <summary>
/// A panel whose content slides inside a viewport. Positions are normalized, 0 at the left or
/// bottom end and 1 at the right or top. Switching the component off stops the player's scrolling;
/// the normalized positions can still be set from code.
/// </summary>
public sealed class ScrollView : Component, IPointerTarget
{
    private float _horizontal;
    private float _vertical;
    private Vector2 _dragStartPointer;
    private Vector2 _dragStartPosition;

    public SceneObject? Content { get; set; }
    public Vector2 ViewportSize { get; set; } = Vector2.One;
    public Vector2 ContentSize { get; set; } = Vector2.One;
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;

    /// <summary>
    /// The layer its viewport takes drags on, behind everything else of that layer (a picture on its
    /// object ranks it instead). Presses on its content's pictures that block the pointer scroll it too.
    /// </summary>
    public DrawLayer Layer { get; set; } = DrawLayer.World;

    public float HorizontalNormalizedPosition
    {
        get => _horizontal;
        set { _horizontal = Math.Clamp(value, 0f, 1f); Layout(); }
    }

    public float VerticalNormalizedPosition
    {
        get => _vertical;
        set { _vertical = Math.Clamp(value, 0f, 1f); Layout(); }
    }

    /// <summary>The viewport in the world: where the view takes drags and where its content is seen.</summary>
    public Bounds WorldBounds => Transform.WorldBox(ViewportSize);

    protected internal override void Start() => Layout();

    bool IPointerTarget.Meets(LayerTable layers, out Bounds area, out DrawLayer layer, out int sortingOrder)
    {
        (layer, sortingOrder) = layers.ReactingPlaceOf(Object, Layer, int.MinValue);
        area = WorldBounds;
        return true;
    }

    bool IPointerTarget.Gone => IsRemoved || Object.IsDestroyed;

    void IPointerTarget.Press(Vector2 world)
    {
        _dragStartPointer = world;
        _dragStartPosition = new Vector2(_horizontal, _vertical);
    }

    void IPointerTarget.Hold(Vector2 world) => DragTo(world);

    private void DragTo(Vector2 pointerWorld)
    {
        if (!IsActiveAndEnabled) return;
        var travel = ContentSize - ViewportSize;
        var moved = pointerWorld - _dragStartPointer;
        // Dragging the content left reveals its right end, so the position grows.
        if (Horizontal && travel.X > 0) HorizontalNormalizedPosition = _dragStartPosition.X - moved.X / travel.X;
        if (Vertical && travel.Y > 0) VerticalNormalizedPosition = _dragStartPosition.Y - moved.Y / travel.Y;
    }

    private void Layout()
    {
        if (Content is null) return;
        var travel = Vector2.Max(ContentSize - ViewportSize, Vector2.Zero);
        var local = Content.Transform.LocalPosition;
        float x = Horizontal ? travel.X * (0.5f - _horizontal) : local.X;
        float y = Vertical ? travel.Y * (0.5f - _vertical) : local.Y;
        Content.Transform.LocalPosition = new Vector3(x, y, local.Z);
    }
}
