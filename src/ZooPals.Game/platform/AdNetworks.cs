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

    public AdNetworks(IInterstitialNetwork interstitials, IBannerNetwork banners, IVideoNetwork videos,
        ITextEventNetwork textEvents, IAdNetworkDriver? driver = null)
    {
        Interstitials = interstitials;
        Banners = banners;
        Videos = videos;
        TextEvents = textEvents;
        _driver = driver;
    }

    public IInterstitialNetwork Interstitials { get; }
    public IBannerNetwork Banners { get; }
    public IVideoNetwork Videos { get; }
    public ITextEventNetwork TextEvents { get; }

    /// <summary>Whether the networks run now; networks without a driver always do.</summary>
    public AdsMode Mode => _driver?.Mode ?? AdsMode.Sample;

    /// <summary>What the next <see cref="ApplyChoice"/> puts in place: the latest choice, or the mode they run in.</summary>
    public AdsMode Chosen => _chosen ?? Mode;

    /// <summary>A choice of the grown-up's; it waits for <see cref="ApplyChoice"/>, so no ad changes under the player.</summary>
    public void Choose(AdsMode mode) => _chosen = mode;

    /// <summary>Puts the latest choice in place (the menu does, each time it comes up, before it asks for any ad).</summary>
    public void ApplyChoice()
    {
        if (_chosen is not { } mode) return;
        _chosen = null;
        _driver?.SwitchMode(mode);
    }

    /// <summary>The cap on full-screen ads the networks keep to; networks without a driver keep none of their own.</summary>
    public int FrequencyCapSeconds
    {
        get => _driver?.FrequencyCapSeconds ?? 0;
        set => _driver?.FrequencyCapSeconds = value;
    }

    public void Attach(Runtime runtime) => _driver?.Attach(runtime);

    public void Step(GameClock clock) => _driver?.Step(clock);

    public void ResetForRun()
    {
        _chosen = null;
        _driver?.ResetForRun();
    }
}
