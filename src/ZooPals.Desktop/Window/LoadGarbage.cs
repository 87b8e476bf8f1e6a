using ZooPals.Desktop.Drawing;

namespace ZooPals.Desktop.Window;

/// <summary>
/// Says when to collect what putting a scene together left behind: the files read, the pictures
/// planned, the scene before. The game's frames allocate nothing, so the runtime might never reach a
/// collection of its own and would keep all of it resident for the run. A second after a scene's
/// first frame, once the background work of its start is done, in a frame that has time to spare,
/// it is collected once (about 2 ms on the menu) and the memory goes back to the system.
/// </summary>
internal sealed class LoadGarbage
{
    public static readonly TimeSpan Settle = TimeSpan.FromSeconds(1);
    public static readonly TimeSpan BusyFrame = PipelineWarmUp.BusyFrame;

    private int _load = -1;
    private TimeSpan _shownAt;
    private bool _collected;

    /// <summary>Called for every frame drawn: true on the one frame that should collect.</summary>
    public bool Due(int loadCount, TimeSpan now, TimeSpan frameSoFar)
    {
        if (loadCount != _load)
        {
            _load = loadCount;
            _shownAt = now;
            _collected = false;
        }
        if (_collected || now - _shownAt < Settle || frameSoFar > BusyFrame) return false;
        _collected = true;
        return true;
    }

    public static void Collect() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
