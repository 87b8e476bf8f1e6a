namespace ZooPals.Engine.Core;

/// <summary>
/// Something the runtime steps once a frame on the game thread (after Update, before timed
/// sequences), such as the web fetcher handing over finished downloads. The host hands the
/// services in when it makes the runtime; each is reset when a run starts.
/// </summary>
public interface IFrameService
{
    void Step(GameClock clock);

    /// <summary>Forgets whatever an earlier run left behind.</summary>
    void ResetForRun();
}
