namespace ZooPals.Game.Platform.Sample;

/// <summary>
/// The frequency cap the sample networks share: after a full-screen ad, the interstitials and the
/// default video answer "no fill" until the cap's seconds of play have passed. Play is the real time
/// with no ad up, so a long video does not use up the quiet after it. A rewarded video is the
/// player's own choice, so it is never refused, but it starts the quiet like any other ad.
/// </summary>
internal sealed class FullScreenCap(SampleAdOptions options)
{
    // Play since the last full-screen ad; before the first one, as long as any cap.
    private double _playSeconds = double.PositiveInfinity;

    /// <summary>Whether an ad the game asks for by itself may be shown now.</summary>
    public bool Allows => options.FrequencyCapSeconds <= 0 || _playSeconds >= options.FrequencyCapSeconds;

    public void Shown() => _playSeconds = 0;

    /// <summary>Counts play: called only while no full-screen ad is up.</summary>
    public void Step(float realSeconds) => _playSeconds += realSeconds;

    public void Reset() => _playSeconds = double.PositiveInfinity;
}
