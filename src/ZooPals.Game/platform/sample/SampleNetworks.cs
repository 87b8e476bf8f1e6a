using ZooPals.Engine.Core;

namespace ZooPals.Game.Platform.Sample;

/// <summary>
/// Our own four networks, behaving like real ones: loads take real time and may find no ad, shown
/// ads cover the whole window and take all input, and every callback comes on the game thread.
/// </summary>
public sealed class SampleNetworks : IAdNetworkDriver
{
    private AdCard? _card;
    private AdsMode _modeSeen;

    internal SampleNetworks(SampleAdOptions? options = null)
    {
        Options = options ?? new SampleAdOptions();
        _modeSeen = Options.Mode;
        Loads = new LoadQueue(Options);
        Cap = new FullScreenCap(Options);
        Interstitials = new SampleInterstitialNetwork(this);
        Banners = new SampleBannerNetwork(this);
        Videos = new SampleVideoNetwork(this);
        TextEvents = new SampleTextEventNetwork(this);
    }

    internal SampleAdOptions Options { get; }
    internal SampleInterstitialNetwork Interstitials { get; }
    internal SampleBannerNetwork Banners { get; }
    internal SampleVideoNetwork Videos { get; }
    internal SampleTextEventNetwork TextEvents { get; }

    public AdsMode Mode => Options.Mode;

    /// <summary>Whether a full-screen ad is up.</summary>
    internal bool ShowingFullScreen => _card is { Showing: true };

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

    internal AdNetworks ToAdNetworks() => new(Interstitials, Banners, Videos, TextEvents, this);

    public void Attach(Runtime runtime) => Runtime = runtime;

    /// <summary>
    /// Off, the networks hold on to what they have but offer nothing, and every load waits; on again,
    /// what they had is there and the waiting loads start. A full-screen ad already up runs its course.
    /// </summary>
    public void SwitchMode(AdsMode mode) => Options.Mode = mode;

    public int FrequencyCapSeconds
    {
        get => Options.FrequencyCapSeconds;
        set => Options.FrequencyCapSeconds = value;
    }

    public void Step(GameClock clock)
    {
        if (Options.Mode != _modeSeen)
        {
            _modeSeen = Options.Mode;
            Banners.ModeChanged();
        }
        Loads.Step(clock.UnscaledDelta);
        _card?.Step(clock.UnscaledDelta);
        if (!ShowingFullScreen) Cap.Step(clock.UnscaledDelta);
        TextEvents.Step(clock.UnscaledDelta);
    }

    public void ResetForRun()
    {
        Loads.Clear();
        _card?.Reset();
        Banners.ResetForRun();
        Cap.Reset();
        Interstitials.ResetForRun();
        Videos.ResetForRun();
        TextEvents.ResetForRun();
    }
}
