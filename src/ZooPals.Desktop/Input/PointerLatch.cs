using Microsoft.Xna.Framework.Input;

namespace ZooPals.Desktop.Input;

/// <summary>
/// Catches left-button presses and releases between frames, every one and in order. The mouse is read
/// once a frame, so a click shorter than a frame would go unseen and two quick taps closer together
/// than two frames would melt into one; the window's button events land here, and the frames that
/// follow replay them one change a frame: a press reads as held at the point it went down, a release
/// as up, so each tap is a press and a release of its own. Once they are replayed the mouse reads as
/// it is. Events that change nothing (a release while up, a second press while held) are let go. The
/// events may come from another thread than the frame's.
/// </summary>
internal sealed class PointerLatch
{
    // Events held: a tap is two, so a frame loop held up for a long while keeps its first Capacity / 2 taps; later events are let go.
    private const int Capacity = 64;

    private readonly Lock _gate = new();
    private readonly ButtonEvent[] _events = new ButtonEvent[Capacity];
    private int _first;
    private int _count;
    private bool _lastFrameHeld;

    private readonly record struct ButtonEvent(bool Down, int X, int Y);

    /// <summary>The left button went down at this point of the window.</summary>
    public void Press(int x, int y) => Add(new ButtonEvent(true, x, y));

    /// <summary>The left button came up.</summary>
    public void Release() => Add(new ButtonEvent(false, 0, 0));

    /// <summary>
    /// The mouse for this frame: the next latched change (a press at its point, or a release), or, with
    /// none waiting, the mouse as read now.
    /// </summary>
    public MouseState Take(in MouseState read)
    {
        lock (_gate)
        {
            var frame = read;
            while (_count > 0)
            {
                var next = _events[_first];
                _first = (_first + 1) % Capacity;
                _count--;
                if (next.Down == _lastFrameHeld) continue;
                frame = next.Down
                    ? WithLeftButton(read, next.X, next.Y, ButtonState.Pressed)
                    : WithLeftButton(read, read.X, read.Y, ButtonState.Released);
                break;
            }
            _lastFrameHeld = frame.LeftButton == ButtonState.Pressed;
            return frame;
        }
    }

    private void Add(ButtonEvent buttonEvent)
    {
        lock (_gate)
        {
            if (_count == Capacity) return;
            _events[(_first + _count) % Capacity] = buttonEvent;
            _count++;
        }
    }

    private static MouseState WithLeftButton(in MouseState read, int x, int y, ButtonState left) =>
        new(x, y, read.ScrollWheelValue, left, read.MiddleButton, read.RightButton, read.XButton1, read.XButton2,
            read.HorizontalScrollWheelValue);
}
