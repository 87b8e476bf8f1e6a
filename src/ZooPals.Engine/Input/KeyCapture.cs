using ZooPals.Engine.Core;
using ZooPals.Engine.Rendering;

namespace ZooPals.Engine.Input;

/// <summary>
/// Holds key presses back from what lies under a capturing layer, by the same capture floor the
/// pointer meets: while a capturing layer is in view, a key reaches only behaviours whose object is
/// drawn on that layer or above (<see cref="LayerTable.DrawnLayerOf"/>; World when nothing up its
/// chain draws). It goes by layers rather than by a claim an
/// overlay's owner makes, so every popup and overlay holds the keys back exactly as it holds the
/// pointer back, with nothing for a new one to forget. A press keeps the floor it met when it went
/// down until the key comes up: the press that takes an overlay down does not reach, on its later
/// frames, what the overlay covered. A press of the back key that an <see cref="IBackKeyTarget"/> takes
/// goes to that one alone, the front-most that can take it, so one press closes one thing.
/// </summary>
internal sealed class KeyCapture
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly Runtime _runtime;
    private readonly PointerHits _hits;
    private readonly int[] _floorAtPress = new int[KeyCount];
    private readonly int[] _floor = new int[KeyCount];
    private IBackKeyTarget? _backKeyTarget;

    public KeyCapture(Runtime runtime, PointerHits hits)
    {
        _runtime = runtime;
        _hits = hits;
    }

    /// <summary>Judges this frame's held keys against what was in view; no walk while no key is down.</summary>
    public void Step()
    {
        var input = _runtime.Input;
        if (!input.IsKeyHeld(Key.Escape)) _backKeyTarget = null;
        if (!input.AnyKeyHeld) return;
        bool backPressed = input.KeyPressedThisFrame(Key.Escape);
        if (backPressed) _backKeyTarget = _hits.FindBackKeyTarget();
        int now = backPressed ? _hits.CaptureFloor : _hits.FindCaptureFloor();
        for (int i = 0; i < KeyCount; i++)
        {
            var key = (Key)i;
            if (!input.IsKeyHeld(key)) continue;
            if (input.KeyPressedThisFrame(key)) _floorAtPress[i] = now;
            _floor[i] = Math.Max(_floorAtPress[i], now);
        }
    }

    public bool Reaches(Key key, Component reader) =>
        key == Key.Escape && _backKeyTarget is { } target
            ? ReferenceEquals(reader, target)
            : DrawOrderOf(reader.Object) >= _floor[(int)key];

    private int DrawOrderOf(SceneObject obj) => _runtime.Layers.DrawOrderOf(_runtime.Layers.DrawnLayerOf(obj) ?? DrawLayer.World);
}
