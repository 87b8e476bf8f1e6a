using System.Numerics;
using ZooPals.Engine.Rendering;

namespace ZooPals.Engine.Input;

/// <summary>The input of the current frame as behaviours read it, with press and release edges.</summary>
public sealed class InputState
{
    private readonly Camera _camera;
    private InputSnapshot _current;
    private InputSnapshot _previous;

    internal InputState(Camera camera) => _camera = camera;

    /// <summary>The pointer's screen position, in pixels of the window.</summary>
    public Vector2 PointerPosition => _current.PointerPosition;

    /// <summary>
    /// The world point under the pointer: its screen position at depth 0 through the main camera, so
    /// x and y are where it points and z is the camera's own plane. Pointer presses go by it too.
    /// </summary>
    public Vector3 PointerWorld => _camera.ScreenToWorld(new Vector3(_current.PointerPosition, 0f));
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
