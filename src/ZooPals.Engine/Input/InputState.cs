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

    // Behaviours read keys through Component.IsKeyHeld / WasKeyPressed, which hold them back under a
    // capturing layer (see KeyCapture); the plain reads stay inside the engine.
    internal bool IsKeyHeld(Key key) => _current.IsKeyHeld(key);
    internal bool KeyPressedThisFrame(Key key) => _current.IsKeyHeld(key) && !_previous.IsKeyHeld(key);
    internal bool AnyKeyHeld => _current.AnyKeyHeld;

    public Vector2 GetTouch(int index) => _current.GetTouch(index);

    /// <summary>Whether the system cursor should be drawn; the host reads it.</summary>
    public bool CursorVisible { get; set; } = true;

    internal void Accept(in InputSnapshot snapshot)
    {
        _previous = _current;
        _current = snapshot;
    }
}
