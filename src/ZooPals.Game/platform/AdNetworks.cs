using ZooPals.Engine.Core;

namespace ZooPals.Game.Platform;

/// <summary>
/// The four ad networks a runtime is made with, one per role. A driver (the sample networks have
/// one) is stepped each frame and given the runtime it draws into.
/// </summary>
public sealed class AdNetworks : IFrameService
{
    private readonly IAdNetworkDriver? _driver;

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

    public void Attach(Runtime runtime) => _driver?.Attach(runtime);

    public void Step(GameClock clock) => _driver?.Step(clock);

    public void ResetForRun() => _driver?.ResetForRun();
}
