using System.Numerics;

namespace ZooPals.Engine.Input;

/// <summary>The input of the current frame as behaviours read it, with press and release edges.</summary>
public sealed class InputState
{
    private InputSnapshot _current;
    private InputSnapshot _previous;

    public Vector2 PointerPosition => _current.PointerPosition;
    public bool PointerHeld => _current.PointerHeld;
    public bool PointerPressedThisFrame => _current.PointerHeld && !_previous.PointerHeld;
    public bool PointerReleasedThisFrame => !_current.PointerHeld && _previous.PointerHeld;
    public int TouchCount => _current.TouchCount;

    /// <summary>Whether the key is down in this frame (not whether it went down).</summary>
    public bool IsKeyHeld(Key key) => _current.IsKeyHeld(key);

    public Vector2 GetTouch(int index) => _current.GetTouch(index);

    /// <summary>Whether the system cursor should be drawn; the host reads it.</summary>
    public bool CursorVisible { get; set; } = true;

    internal void Accept(in InputSnapshot snapshot)
    {
        _previous = _current;
        _current = snapshot;
    }
}
