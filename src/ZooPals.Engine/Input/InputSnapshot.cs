using System.Numerics;

namespace ZooPals.Engine.Input;

/// <summary>
/// What the host read from its devices for one frame. Screen positions are window pixels with the
/// origin at the bottom-left corner and y up, like world coordinates.
/// </summary>
public struct InputSnapshot
{
    public const int MaxTouches = 5;

    public Vector2 PointerPosition;
    public bool PointerHeld;
    private uint _keys;
    private TouchArray _touches;

    public int TouchCount { get; private set; }

    public readonly bool IsKeyHeld(Key key) => (_keys & (1u << (int)key)) != 0;

    public readonly bool AnyKeyHeld => _keys != 0;

    public void SetKey(Key key, bool held)
    {
        if (held) _keys |= 1u << (int)key;
        else _keys &= ~(1u << (int)key);
    }

    public readonly Vector2 GetTouch(int index) =>
        index >= 0 && index < TouchCount ? _touches[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void AddTouch(Vector2 position)
    {
        if (TouchCount == MaxTouches) return;
        _touches[TouchCount++] = position;
    }

    public void ClearTouches() => TouchCount = 0;

    [System.Runtime.CompilerServices.InlineArray(MaxTouches)]
    private struct TouchArray
    {
        private Vector2 _element;
    }
}
