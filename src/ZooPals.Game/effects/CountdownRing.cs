using ZooPals.Engine.Core;
using ZooPals.Engine.Rendering;
using ZooPals.Game.Scenes;

namespace ZooPals.Game.Effects;

/// <summary>
/// A ring of dots that runs down like a clock face while its object is shown: one dot goes out after
/// another, clockwise from the top, and the ring turns from green to yellow at half time and to red in the last quarter. Every time the
/// object is switched on the ring is full again, so a child sees how long is left to answer.
/// </summary>
internal sealed class CountdownRing : Component
{
    private static readonly Color Plenty = Palette.Grass;
    private static readonly Color Hurry = Palette.Sun;
    private static readonly Color Last = Palette.Coral;

    /// <summary>Seconds from full to empty: the time the scene gives to answer.</summary>
    public float seconds;
    /// <summary>While it says so, the ring stays full: its clock has not started.</summary>
    public Func<bool>? holds;

    private float _elapsed;
    private SpriteRenderer[] _dots = [];

    protected override void Awake()
    {
        _dots = new SpriteRenderer[Object.ChildCount];
        for (int i = 0; i < _dots.Length; i++) _dots[i] = Object.GetChild(i).Get<SpriteRenderer>()!;
    }

    protected override void OnEnable()
    {
        _elapsed = 0f;
        Show();
    }

    protected override void Update()
    {
        _elapsed = holds?.Invoke() == true ? 0f : _elapsed + Time.Delta;
        Show();
    }

    /// <summary>Dots still lit.</summary>
    public int Lit
    {
        get
        {
            int lit = 0;
            foreach (var dot in _dots) if (dot.Enabled) lit++;
            return lit;
        }
    }

    private void Show()
    {
        float left = seconds <= 0f ? 0f : Math.Clamp(1f - _elapsed / seconds, 0f, 1f);
        int lit = (int)MathF.Ceiling(left * _dots.Length - 1e-3f);
        var tint = left > 0.5f ? Plenty : left > 0.25f ? Hurry : Last;
        for (int i = 0; i < _dots.Length; i++)
        {
            _dots[i].Enabled = i < lit;
            _dots[i].Color = tint;
        }
    }
}
