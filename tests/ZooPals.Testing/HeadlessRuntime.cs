using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Input;
using ZooPals.Engine.Rendering;

namespace ZooPals.Testing;

/// <summary>
/// Drives a runtime with no window, frame by frame at a fixed delta, with pointer and key input
/// given in world terms. Tests and benchmarks run the game through it.
/// </summary>
public sealed class HeadlessRuntime
{
    private InputSnapshot _input;

    /// <param name="log">The recording of the runtime's log, made before the runtime so that it holds
    /// the lines of its start too; without it a recording starts now.</param>
    public HeadlessRuntime(Runtime runtime, float frameSeconds = 1f / 60f, RecordingLog? log = null)
    {
        Runtime = runtime;
        FrameSeconds = frameSeconds;
        Log = log ?? new RecordingLog(runtime.Log);
    }

    public Runtime Runtime { get; }
    /// <summary>The lines the runtime logged.</summary>
    public RecordingLog Log { get; }
    public float FrameSeconds { get; }
    public DrawList Draws { get; } = new();

    public void Frame()
    {
        Runtime.Step(FrameSeconds, _input);
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>Runs whole frames until at least this much unscaled time has passed.</summary>
    public void Step(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameSeconds - 1e-3f));

    /// <summary>The switched-on object with this name, or a clear failure.</summary>
    public SceneObject Get(string name) =>
        Runtime.Find(name) ?? throw new InvalidOperationException($"No switched-on object named '{name}' in scene {Runtime.Scenes.CurrentIndex}.");

    public void MovePointer(Vector2 world)
    {
        _input.PointerPosition = Runtime.Camera.WorldToScreen(world);
        _input.ClearTouches();
        if (_input.PointerHeld) _input.AddTouch(_input.PointerPosition);
    }

    public void PointerDown(Vector2 world)
    {
        _input.PointerHeld = true;
        MovePointer(world);
        Frame();
    }

    public void PointerUp()
    {
        _input.PointerHeld = false;
        _input.ClearTouches();
        Frame();
    }

    /// <summary>Press and release at a world point, one frame apart.</summary>
    public void TapAt(Vector2 world)
    {
        PointerDown(world);
        PointerUp();
    }

    /// <summary>Press and release on the centre of a named object (a button, a collider).</summary>
    public void Tap(string name) => TapAt(Center(name));

    public void Press(string name) => PointerDown(Center(name));

    /// <summary>Drags from a world point to another over whole frames, the pointer held all the way.</summary>
    public void DragFrom(Vector2 from, Vector2 to, float seconds = 0.5f, bool release = true)
    {
        PointerDown(from);
        int frames = Math.Max(1, (int)MathF.Ceiling(seconds / FrameSeconds));
        for (int i = 1; i <= frames; i++)
        {
            MovePointer(Vector2.Lerp(from, to, i / (float)frames));
            Frame();
        }
        if (release) PointerUp();
    }

    public void Drag(string name, Vector2 to, float seconds = 0.5f, bool release = true) =>
        DragFrom(Center(name), to, seconds, release);

    public void HoldKey(Key key, bool held) => _input.SetKey(key, held);

    /// <summary>The frame's pictures and texts, in drawing order.</summary>
    public DrawList CollectDraws()
    {
        Runtime.CollectDraws(Draws);
        return Draws;
    }

    private Vector2 Center(string name)
    {
        var position = Get(name).Transform.Position;
        return new Vector2(position.X, position.Y);
    }
}
