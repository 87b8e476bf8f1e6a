using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.UI;

namespace ZooPals.Game.Input;

/// <summary>
/// Begin-drag, drag and end-drag events for a button on the same object: a press on the button
/// becomes a drag once the pointer has moved a little, then drags every frame until it is let go.
/// The owner decides what a drag does (the more-games tile follows the finger).
/// </summary>
internal sealed class ButtonDragEvents : Component
{
    /// <summary>How far (world units) the pointer moves from the press before it counts as a drag.</summary>
    public float threshold = 0.15f;
    public Action? onBeginDrag;
    public Action? onDrag;
    public Action? onEndDrag;

    private Button? _button;
    private bool _tracking;
    private bool _dragging;
    private Vector2 _pressedAt;

    protected override void Awake() => _button = Object.Get<Button>();

    protected override void Update()
    {
        var world = Input.PointerWorld;
        var pointer = new Vector2(world.X, world.Y);
        if (Input.PointerPressedThisFrame)
        {
            // The press goes to the front-most thing under the pointer first; this tracks only presses its button took.
            _tracking = _button is { IsPressed: true };
            _pressedAt = pointer;
        }
        if (!_tracking) return;
        if (!Input.PointerHeld)
        {
            Stop();
            return;
        }
        if (!_dragging && Vector2.Distance(pointer, _pressedAt) >= threshold)
        {
            _dragging = true;
            onBeginDrag?.Invoke();
        }
        if (_dragging) onDrag?.Invoke();
    }

    /// <summary>Switched off mid-drag: the drag ends, so its owner can undo what the drag began.</summary>
    protected override void OnDisable() => Stop();

    private void Stop()
    {
        bool wasDragging = _dragging;
        _tracking = false;
        _dragging = false;
        if (wasDragging) onEndDrag?.Invoke();
    }
}
