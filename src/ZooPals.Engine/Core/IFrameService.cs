namespace ZooPals.Engine.Core;

/// <summary>
/// Something outside the scenes that works frame by frame on the game thread (the ad networks,
/// for example). Step runs each frame after Update and before the timed sequences.
/// </summary>
public interface IFrameService
{
    void Step(GameClock clock);

    /// <summary>Called when a runtime starts a run: forget everything of an earlier one.</summary>
    void ResetForRun();
}
