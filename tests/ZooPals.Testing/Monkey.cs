using System.Numerics;
using ZooPals.Engine.Input;

namespace ZooPals.Testing;

/// <summary>
/// Plays like a small child let loose: random presses anywhere in view, drags that wander,
/// releases, quick taps and the back key, one frame at a time, all from a fixed seed so a run
/// can be repeated exactly.
/// </summary>
public sealed class Monkey
{
    private const double PressChance = 0.04, QuickTapChance = 0.5, ReleaseChance = 0.06, EscapeChance = 0.002;
    private const float DragStep = 0.45f;

    private readonly HeadlessRuntime _game;
    private readonly Random _random;
    private bool _held;
    private bool _quickTap;
    private Vector2 _pointer;
    private int _escapeFrames;

    public Monkey(HeadlessRuntime game, int seed)
    {
        _game = game;
        _random = new Random(seed);
    }

    /// <summary>Runs one frame with this frame's random input.</summary>
    public void Frame()
    {
        UpdateEscape();
        if (!_held)
        {
            if (_random.NextDouble() < PressChance)
            {
                _held = true;
                _quickTap = _random.NextDouble() < QuickTapChance;
                _pointer = RandomPointInView();
                _game.PointerDown(_pointer);
                return;
            }
        }
        else if (_quickTap || _random.NextDouble() < ReleaseChance)
        {
            _held = false;
            _game.PointerUp();
            return;
        }
        else
        {
            _pointer = Wander(_pointer);
            _game.MovePointer(_pointer);
        }
        _game.Frame();
    }

    /// <summary>The back key is held for one to three frames, now and then.</summary>
    private void UpdateEscape()
    {
        if (_escapeFrames > 0)
        {
            if (--_escapeFrames == 0) _game.HoldKey(Key.Escape, false);
        }
        else if (_random.NextDouble() < EscapeChance)
        {
            _escapeFrames = _random.Next(1, 4);
            _game.HoldKey(Key.Escape, true);
        }
    }

    private Vector2 RandomPointInView()
    {
        var view = _game.Runtime.Camera.WorldView;
        return view.Min + new Vector2((float)_random.NextDouble(), (float)_random.NextDouble()) * view.Size;
    }

    private Vector2 Wander(Vector2 from)
    {
        var view = _game.Runtime.Camera.WorldView;
        var step = new Vector2((float)_random.NextDouble() - 0.5f, (float)_random.NextDouble() - 0.5f) * (2f * DragStep);
        return Vector2.Clamp(from + step, view.Min, view.Max);
    }
}
