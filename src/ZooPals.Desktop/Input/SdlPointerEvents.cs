using System.Runtime.InteropServices;
using ZooPals.Engine.Logging;

namespace ZooPals.Desktop.Input;

/// <summary>
/// Hands the window's left-button events to a <see cref="PointerLatch"/>. MonoGame's desktop build reads
/// the mouse buttons only as a state once a frame and drops SDL's button events, so the latch watches
/// SDL's event queue itself: every event is shown to the watch as SDL queues it. Touches reach the
/// window as SDL's mouse events too. It also notes when the window was uncovered (its picture may be
/// gone and must be shown again, even when nothing in the game changed).
/// </summary>
internal sealed unsafe class SdlPointerEvents : IDisposable
{
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const byte LeftButton = 1;
    private const uint WindowEvent = 0x200;
    private const byte WindowExposed = 3;
    /// <summary>Where a window event says what happened to the window: after its type, time and window.</summary>
    private const int WindowEventKind = 12;
    /// <summary>Bytes of SDL's mouse-button event read here: type, time, window, device, button, state, clicks, padding, x, y.</summary>
    private const int MouseButtonEventSize = 28;

    private readonly delegate* unmanaged<delegate* unmanaged<nint, nint, int>, nint, void> _stopWatching;
    private readonly PointerLatch _latch;
    private GCHandle _self;
    private int _exposed;

    private SdlPointerEvents(delegate* unmanaged<delegate* unmanaged<nint, nint, int>, nint, void> stopWatching, PointerLatch latch)
    {
        _stopWatching = stopWatching;
        _latch = latch;
        _self = GCHandle.Alloc(this);
    }

    /// <summary>Whether the window was uncovered since the last call.</summary>
    public bool TakeExposed() => Interlocked.Exchange(ref _exposed, 0) != 0;

    /// <summary>
    /// Starts feeding the latch from the SDL that the window runs on (already started), or logs why
    /// it cannot and returns null: the mouse is then only read once a frame.
    /// </summary>
    public static SdlPointerEvents? Watch(PointerLatch latch, GameLog log)
    {
        if (!SdlLibrary.TryOpen(out var library))
        {
            log.Warning("Quick clicks between frames are not caught: the window's SDL library was not found.");
            return null;
        }
        var wasInit = (delegate* unmanaged<uint, uint>)NativeLibrary.GetExport(library, "SDL_WasInit");
        if (wasInit(0) == 0)
        {
            log.Warning("Quick clicks between frames are not caught: the SDL library found is not the window's.");
            return null;
        }
        var startWatching = (delegate* unmanaged<delegate* unmanaged<nint, nint, int>, nint, void>)NativeLibrary.GetExport(library, "SDL_AddEventWatch");
        var stopWatching = (delegate* unmanaged<delegate* unmanaged<nint, nint, int>, nint, void>)NativeLibrary.GetExport(library, "SDL_DelEventWatch");
        var events = new SdlPointerEvents(stopWatching, latch);
        startWatching(&OnEvent, GCHandle.ToIntPtr(events._self));
        return events;
    }

    /// <summary>Passes one SDL event (its leading bytes) on to the latch if it is a left-button press or release.</summary>
    public static void Route(ReadOnlySpan<byte> sdlEvent, PointerLatch latch)
    {
        uint type = MemoryMarshal.Read<uint>(sdlEvent);
        if (type is not (MouseButtonDown or MouseButtonUp) || sdlEvent[16] != LeftButton) return;
        if (type == MouseButtonUp)
        {
            latch.Release();
            return;
        }
        latch.Press(MemoryMarshal.Read<int>(sdlEvent[20..]), MemoryMarshal.Read<int>(sdlEvent[24..]));
    }

    [UnmanagedCallersOnly]
    private static int OnEvent(nint self, nint sdlEvent)
    {
        var events = (SdlPointerEvents)GCHandle.FromIntPtr(self).Target!;
        var bytes = new ReadOnlySpan<byte>((void*)sdlEvent, MouseButtonEventSize);
        if (MemoryMarshal.Read<uint>(bytes) == WindowEvent && bytes[WindowEventKind] == WindowExposed) Volatile.Write(ref events._exposed, 1);
        else Route(bytes, events._latch);
        return 1;
    }

    public void Dispose()
    {
        if (!_self.IsAllocated) return;
        _stopWatching(&OnEvent, GCHandle.ToIntPtr(_self));
        _self.Free();
    }
}
