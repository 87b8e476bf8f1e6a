using Microsoft.Xna.Framework.Input;

namespace ZooPals.Desktop;

/// <summary>
/// Catches left-button presses between frames. The mouse is read once a frame, so a click or a tap
/// shorter than a frame (down and up again before the read) would go unseen; the window's button
/// events land here and such a press reads as held, at the point it went down, for the one frame
/// that follows. The events may come from another thread than the frame's.
/// </summary>
internal sealed class PointerLatch
{
    private readonly Lock _gate = new();
    private bool _pressPending;
    private int _pressX, _pressY;
    private bool _releaseSeen;
    private bool _releasedBeforePress;
    private bool _lastFrameHeld;

    /// <summary>The left button went down at this point of the window.</summary>
    public void Press(int x, int y)
    {
        lock (_gate)
        {
            if (_pressPending) return;
            _pressPending = true;
            (_pressX, _pressY) = (x, y);
            _releasedBeforePress = _releaseSeen;
        }
    }

    /// <summary>The left button came up.</summary>
    public void Release()
    {
        lock (_gate)
        {
            if (!_pressPending) _releaseSeen = true;
        }
    }

    /// <summary>
    /// The mouse for this frame: as read now, but held at the press point when a press came since
    /// the last frame and the button is already up again. When the last frame's hold ended and a new
    /// press came before this frame, this frame shows the release and the next one the new press, so
    /// that quick taps in a row stay separate taps.
    /// </summary>
    public MouseState Take(in MouseState read)
    {
        lock (_gate)
        {
            var frame = read;
            if (_pressPending && _releasedBeforePress && _lastFrameHeld)
            {
                frame = WithLeftButton(read, read.X, read.Y, ButtonState.Released);
                _releasedBeforePress = false;
            }
            else
            {
                if (_pressPending && read.LeftButton == ButtonState.Released)
                    frame = WithLeftButton(read, _pressX, _pressY, ButtonState.Pressed);
                _pressPending = false;
                _releasedBeforePress = false;
            }
            _releaseSeen = false;
            _lastFrameHeld = frame.LeftButton == ButtonState.Pressed;
            return frame;
        }
    }

    private static MouseState WithLeftButton(in MouseState read, int x, int y, ButtonState left) =>
        new(x, y, read.ScrollWheelValue, left, read.MiddleButton, read.RightButton, read.XButton1, read.XButton2,
            read.HorizontalScrollWheelValue);
}
