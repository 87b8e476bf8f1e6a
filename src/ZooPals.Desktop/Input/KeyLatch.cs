using Microsoft.Xna.Framework.Input;

namespace ZooPals.Desktop.Input;

/// <summary>
/// Catches key presses between frames. The keyboard is read once a frame, so a tap shorter than a
/// frame (down and up again before the read) would go unseen; the window's key events land here and
/// such a key reads as held for the one frame that follows.
/// </summary>
internal sealed class KeyLatch
{
    private const int KeyCount = 256;

    private readonly bool[] _pressed = new bool[KeyCount];
    private int _pressedCount;

    /// <summary>A key went down (the window's key event).</summary>
    public void Press(Keys key)
    {
        int index = (int)key;
        if (index < 0 || index >= KeyCount || _pressed[index]) return;
        _pressed[index] = true;
        _pressedCount++;
    }

    /// <summary>
    /// The keyboard for this frame: the keys held now and the keys pressed since the last frame. Then
    /// the latch starts afresh for the next frame.
    /// </summary>
    public KeyboardState Take(in KeyboardState held)
    {
        if (_pressedCount == 0) return held;
        var keys = new List<Keys>(held.GetPressedKeys());
        for (int i = 0; i < KeyCount; i++)
        {
            if (!_pressed[i]) continue;
            _pressed[i] = false;
            if (!held.IsKeyDown((Keys)i)) keys.Add((Keys)i);
        }
        _pressedCount = 0;
        return new KeyboardState(keys.ToArray(), held.CapsLock, held.NumLock);
    }
}
