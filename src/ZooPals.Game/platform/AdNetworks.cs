using ZooPals.Engine.Core;

namespace ZooPals.Game.Platform;

/// <summary>
/// The four ad networks a runtime is made with, one per role. A driver (the sample networks have
/// one) is stepped each frame and given the runtime it draws into.
/// </summary>
public sealed class AdNetworks : IFrameService
{
    private readonly IAdNetworkDriver? _driver;
    private AdsMode? _chosen;

    internal AdNetworks(IInterstitialNetwork interstitials, IBannerNetwork banners, IVideoNetwork videos,
        ITextEventNetwork textEvents, IAdNetworkDriver? driver = null)
    {
        Interstitials = interstitials;
        Banners = banners;
        Videos = videos;
        TextEvents = textEvents;
        _driver = driver;
    }

    internal IInterstitialNetwork Interstitials { get; }
    internal IBannerNetwork Banners { get; }
    internal IVideoNetwork Videos { get; }
    internal ITextEventNetwork TextEvents { get; }

    /// <summary>Whether the networks run now; networks without a driver always do.</summary>
    internal AdsMode Mode => _driver?.Mode ?? AdsMode.Sample;

    /// <summary>What the next <see cref="ApplyChoice"/> puts in place: the latest choice, or the mode they run in.</summary>
    internal AdsMode Chosen => _chosen ?? Mode;

    /// <summary>A choice of the grown-up's; it waits for <see cref="ApplyChoice"/>, so no ad changes under the player.</summary>
    internal void Choose(AdsMode mode) => _chosen = mode;

    /// <summary>Puts the latest choice in place (the menu does, each time it comes up, before it asks for any ad).</summary>
    internal void ApplyChoice()
    {
        if (_chosen is not { } mode) return;
        _chosen = null;
        _driver?.SwitchMode(mode);
    }

    /// <summary>The cap on full-screen ads the networks keep to; networks without a driver keep none of their own.</summary>
    internal int FrequencyCapSeconds
    {
        get => _driver?.FrequencyCapSeconds ?? 0;
        set => _driver?.FrequencyCapSeconds = value;
    }

    internal void Attach(Runtime runtime) => _driver?.Attach(runtime);

    public void Step(GameClock clock) => _driver?.Step(clock);

    public void ResetForRun()
    {
        _chosen = null;
        _driver?.ResetForRun();
    }
}
