using ZooPals.Engine.Core;

namespace ZooPals.Game.Platform.Sample;

/// <summary>
/// Our own four networks, behaving like real ones: loads take real time and may find no ad, shown
/// ads cover the whole window and take all input, and every callback comes on the game thread.
/// </summary>
public sealed class SampleNetworks : IAdNetworkDriver
{
    private AdCard? _card;

    public SampleNetworks(SampleAdOptions? options = null)
    {
        Options = options ?? new SampleAdOptions();
        Loads = new LoadQueue(Options);
        Cap = new FullScreenCap(Options);
        Interstitials = new SampleInterstitialNetwork(this);
        Banners = new SampleBannerNetwork(this);
        Videos = new SampleVideoNetwork(this);
        TextEvents = new SampleTextEventNetwork(this);
    }

    public SampleAdOptions Options { get; }
    public SampleInterstitialNetwork Interstitials { get; }
    public SampleBannerNetwork Banners { get; }
    public SampleVideoNetwork Videos { get; }
    public SampleTextEventNetwork TextEvents { get; }

    /// <summary>Whether a full-screen ad is up.</summary>
    public bool ShowingFullScreen => _card is { Showing: true };

    internal LoadQueue Loads { get; }
    internal FullScreenCap Cap { get; }
    internal Runtime? Runtime { get; private set; }
    internal Runtime AttachedRuntime => Runtime ?? throw new InvalidOperationException("The sample networks are not attached to a runtime.");
    private AdCard Card => _card ??= new AdCard(AttachedRuntime, Options);

    /// <summary>False (and nothing shown) while another card is up; a shown card starts the cap's quiet.</summary>
    internal bool ShowCard(CardKind kind, ICardOwner owner)
    {
        if (!Card.Show(kind, owner)) return false;
        Cap.Shown();
        return true;
    }

    public static AdNetworks Create(SampleAdOptions? options = null) => new SampleNetworks(options).ToAdNetworks();

    public AdNetworks ToAdNetworks() => new(Interstitials, Banners, Videos, TextEvents, this);

    public void Attach(Runtime runtime) => Runtime = runtime;

    public void Step(GameClock clock)
    {
        Loads.Step(clock.UnscaledDelta);
        _card?.Step(clock.UnscaledDelta);
        if (!ShowingFullScreen) Cap.Step(clock.UnscaledDelta);
        TextEvents.Step(clock.UnscaledDelta);
    }

    public void ResetForRun()
    {
        Loads.Clear();
        _card?.Reset();
        Cap.Reset();
        Interstitials.ResetForRun();
        Videos.ResetForRun();
        TextEvents.ResetForRun();
    }
}
