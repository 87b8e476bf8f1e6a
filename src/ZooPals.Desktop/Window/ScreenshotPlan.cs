using Microsoft.Xna.Framework.Graphics;
using ZooPals.Desktop.Drawing;
using ZooPals.Engine.Logging;

namespace ZooPals.Desktop.Window;

/// <summary>
/// The screenshot option: after so many seconds of play the window's picture is saved as a PNG, once,
/// and the game quits. A screenshot run plays on whether or not the window has the focus.
/// </summary>
internal sealed class ScreenshotPlan
{
    private readonly float? _afterSeconds;
    private readonly string? _path;
    private readonly GameLog _log;
    private double _playedSeconds;
    private bool _taken;

    public ScreenshotPlan(float? afterSeconds, string? path, GameLog log)
    {
        _afterSeconds = afterSeconds;
        _path = path;
        _log = log;
    }

    public bool Planned => _afterSeconds is not null;

    /// <summary>The frame being drawn is the one to save.</summary>
    public bool Due => _afterSeconds is { } after && !_taken && _playedSeconds >= after;

    public void Played(float seconds) => _playedSeconds += seconds;

    /// <summary>Saves what the back buffer holds (after drawing, before the frame is shown); false, with an error line, when it could not be saved.</summary>
    public bool Take(GraphicsDevice device)
    {
        _taken = true;
        try
        {
            Screenshot.Save(device, _path!);
            _log.Info($"Screenshot saved to {_path}.");
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Screenshot could not be saved to {_path} ({error.Message}).");
            return false;
        }
    }
}
