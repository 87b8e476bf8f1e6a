using ZooPals.Engine.Core;
using ZooPals.Game.Platform;

namespace ZooPals.Game.Ads;

/// <summary>
/// The one place that freezes the game while a full-screen ad covers it, whichever network shows it:
/// the first ad to cover the game stops game time and holds all sound, and when the last one has gone
/// both come back as they were before the first. Each network reports its ad by itself as the key,
/// so a close heard twice (dismiss and close) counts once. It keeps <see cref="AppController.adShowing"/>.
/// </summary>
internal sealed class AdCover : IFrameService
{
    private readonly HashSet<object> _covering = new();
    private Runtime? _runtime;
    private float _timeScaleBefore = 1f;
    private bool _soundHeldBefore;

    /// <summary>Whether a full-screen ad covers the game.</summary>
    public bool Covered => _covering.Count > 0;

    public static AdCover Of(Runtime runtime) =>
        runtime.Service<AdCover>() ?? throw new InvalidOperationException("This runtime was made without the ad cover.");

    /// <summary>Works in this runtime; the video network has no listener of the game's own, so its reports come straight here.</summary>
    public void Attach(Runtime runtime, AdNetworks ads)
    {
        _runtime = runtime;
        var videos = ads.Videos;
        videos.Opening += () => Cover(videos);
        videos.Closed += () => Uncover(videos);
    }

    /// <summary>The network's ad covers the game.</summary>
    public void Cover(object network)
    {
        if (_runtime is not { } runtime || !_covering.Add(network) || _covering.Count > 1) return;
        _timeScaleBefore = runtime.Clock.TimeScale;
        _soundHeldBefore = runtime.Audio.Paused;
        runtime.Clock.TimeScale = 0f;
        runtime.Audio.PauseAll();
        AppController.adShowing = true;
    }

    /// <summary>The network's ad has gone.</summary>
    public void Uncover(object network)
    {
        if (!_covering.Remove(network) || _covering.Count > 0) return;
        GoOn();
    }

    void IFrameService.Step(GameClock clock) { }

    /// <summary>A new run: an ad that was up is gone without a report.</summary>
    void IFrameService.ResetForRun()
    {
        if (_covering.Count == 0) return;
        _covering.Clear();
        GoOn();
    }

    private void GoOn()
    {
        AppController.adShowing = false;
        if (_runtime is not { } runtime) return;
        runtime.Clock.TimeScale = _timeScaleBefore;
        if (!_soundHeldBefore) runtime.Audio.ResumeAll();
    }
}
