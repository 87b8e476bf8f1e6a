namespace ZooPals.Game.Platform.Sample;

/// <summary>How the sample networks behave; tests change these while a run goes on.</summary>
public sealed class SampleAdOptions
{
    /// <summary>Off: nothing is ever cached, loaded or ready, and no callback is raised.</summary>
    public AdsMode Mode { get; set; } = AdsMode.Sample;

    /// <summary>Whether a finished load has an ad; without fill it fails through the network's callback.</summary>
    internal bool Fill { get; set; } = true;

    /// <summary>Real seconds a cache or load takes.</summary>
    internal float LoadSeconds { get; set; } = 1.2f;

    /// <summary>Real seconds before an interstitial's close button appears (well within 5 s).</summary>
    internal float CloseAfterSeconds { get; set; } = 1.5f;

    /// <summary>Real seconds a video runs before it counts as watched to the end.</summary>
    internal float VideoSeconds { get; set; } = 6f;

    /// <summary>Real seconds before a video offers to skip.</summary>
    internal float SkipAfterSeconds { get; set; } = 1f;

    /// <summary>
    /// For development: texts the text-event network sends to its listener by itself, one every
    /// <see cref="EventSpacingSeconds"/> once its listener is known, as its own ads would.
    /// </summary>
    public IReadOnlyList<string> EventsToSend { get; set; } = [];

    internal float EventSpacingSeconds { get; set; } = 2f;

    /// <summary>
    /// Seconds of play after a full-screen ad during which the game's own asks for one get "no fill"
    /// (0: every ask is served). Read on each ask, so a change takes effect at once.
    /// </summary>
    public int FrequencyCapSeconds { get; set; } = AdFrequencyCap.DefaultSeconds;
}
