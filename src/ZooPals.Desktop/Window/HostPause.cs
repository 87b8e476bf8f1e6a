using ZooPals.Engine.Audio;
using ZooPals.Engine.Core;
using ZooPals.Engine.Logging;

namespace ZooPals.Desktop.Window;

/// <summary>
/// The host's own pause: while the window is in the background the game is not stepped at all and
/// its sounds are held. It never writes the game's time scale or the mixer's pause, so whatever froze
/// the game from inside (an ad covering it) still holds when the window comes back to the front,
/// until the game itself lets go.
/// </summary>
internal sealed class HostPause
{
    private readonly GameLog _log;

    public HostPause(GameLog log) => _log = log;

    public bool InBackground { get; private set; }

    public void Observe(bool inBackground)
    {
        if (inBackground == InBackground) return;
        InBackground = inBackground;
        _log.Info(inBackground ? "Window in the background: the game waits." : "Window in front again: the game goes on.");
    }

    /// <summary>Steps the game unless the window is in the background; false when it did not.</summary>
    public bool Step(Runtime runtime, float unscaledDelta, in Engine.Input.InputSnapshot input)
    {
        if (InBackground) return false;
        runtime.Step(unscaledDelta, input);
        return true;
    }

    /// <summary>Sounds stay held while the window is away or while the game has paused them.</summary>
    public bool HoldsSound(AudioMixer mixer) => InBackground || mixer.Paused;
}
