using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Input;
using ZooPals.Engine.Rendering;

namespace ZooPals.Engine.UI;

/// <summary>
/// An interface button. Its reaction is the component being on: a switched-off button is inert.
/// A press takes the selection and squashes the button at once; a release over it fires the click.
/// While the picture on its object is switched off it takes no press. It ranks by that picture, else on the
/// layer its parent is drawn on, else on the interface layer.
/// </summary>
public sealed class Button : Component, IPointerTarget
{
    private const float SquashFactor = 0.9f;

    private readonly List<Action> _onClick = new();
    private Vector3 _restScale;
    private bool _squashed;

    /// <summary>The pressable area in the object's own space; empty means the size of its image.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Whether the pointer pressed this button and still holds it (a press that has not been let go or cancelled).</summary>
    public bool IsPressed => _squashed;

    public Button AddListener(Action reaction)
    {
        _onClick.Add(reaction);
        return this;
    }

    public Bounds WorldBounds
    {
        get
        {
            var size = Size;
            if (size == Vector2.Zero && Object.Get<SpriteRenderer>() is { DrawnSprite: { } sprite })
                size = new Vector2(sprite.Width, sprite.Height);
            // While pressed the button is drawn squashed, but its area stays the size it was.
            return Transform.WorldBox(_squashed ? size / SquashFactor : size);
        }
    }

    bool IPointerTarget.Meets(LayerTable layers, out Bounds area, out DrawLayer layer, out int sortingOrder)
    {
        (layer, sortingOrder) = layers.ReactingPlaceOf(Object, DrawLayer.Interface, 0);
        area = WorldBounds;
        return Object.Get<SpriteRenderer>() is not { Enabled: false };
    }

    bool IPointerTarget.Gone => IsRemoved || Object.IsDestroyed;

    void IPointerTarget.Press(Vector2 world)
    {
        Object.Runtime!.Selection.Selected = Object;
        _restScale = Transform.LocalScale;
        Transform.LocalScale = _restScale * SquashFactor;
        _squashed = true;
    }

    void IPointerTarget.Release(bool over)
    {
        Unsquash();
        if (over) Click();
    }

    /// <summary>Fires the reactions, as a tap released over the button does, while the button reacts.</summary>
    internal void Click()
    {
        if (!IsActiveAndEnabled) return;
        for (int i = 0; i < _onClick.Count; i++) _onClick[i]();
    }

    protected internal override void OnDisable() => Unsquash();

    private void Unsquash()
    {
        if (!_squashed) return;
        _squashed = false;
        Transform.LocalScale = _restScale;
    }
}
