using ZooPals.Engine.Core;

namespace ZooPals.Game.Platform;

/// <summary>
/// No ads at all: one network per role, none of which ever has an ad. Every show is answered as a network
/// without fill answers it (the interstitial's listeners hear "no ad found", a placement's handler hears
/// failed), so each ad moment goes on without one. The networks stay off whatever the grown-ups' corner
/// chooses; the frequency cap is kept only so the corner shows what it was set to.
/// </summary>
internal sealed class NoAdNetworks : IInterstitialNetwork, IBannerNetwork, IVideoNetwork, ITextEventNetwork, IAdNetworkDriver
{
    private readonly List<IInterstitialCallbacks> _listeners = new();

    public static AdNetworks Create()
    {
        var none = new NoAdNetworks();
        return new AdNetworks(none, none, none, none, none);
    }

    public AdsMode Mode => AdsMode.Off;

    public int FrequencyCapSeconds { get; set; } = AdFrequencyCap.DefaultSeconds;

    public void Attach(Runtime runtime) { }

    public void SwitchMode(AdsMode mode) { }

    public void Step(GameClock clock) { }

    public void ResetForRun() => _listeners.Clear();

    public void CacheInterstitial(string location) { }

    public bool HasInterstitial(string location) => false;

    public void ShowInterstitial(string location)
    {
        // Last subscribed first, and safe against a listener that unsubscribes while it hears.
        for (int i = _listeners.Count - 1; i >= 0; i--)
            if (i < _listeners.Count) _listeners[i].didFailToLoadInterstitial(location, AdLoadError.NoAdFound);
    }

    public void Subscribe(IInterstitialCallbacks callbacks)
    {
        if (!_listeners.Contains(callbacks)) _listeners.Add(callbacks);
    }

    public void Unsubscribe(IInterstitialCallbacks callbacks) => _listeners.Remove(callbacks);

    public INetworkBanner CreateBanner(string unitId, NetworkAdSize size, NetworkAdPosition position) => NoAd.Instance;

    public INetworkInterstitial CreateInterstitial(string unitId) => NoAd.Instance;

    public AdRequest CreateDefaultRequest() => AdRequest.Default;

    public event Action? Opening { add { } remove { } }
    public event Action? Closed { add { } remove { } }

    public void Initialize(string gameId, bool testMode) { }

    public bool IsReady() => false;

    public bool IsReady(string placement) => false;

    public void Show() { }

    public void Show(string placement, Action<ShowResult> resultHandler) => resultHandler(ShowResult.Failed);

    public void SetSdkKey(string sdkKey) { }

    public void Initialize() { }

    public void LoadRewardedVideo() { }

    public void SetListenerObject(string objectName) { }

    public void PreloadInterstitial() { }

    /// <summary>A banner or interstitial that never loads, so it never shows and reports nothing.</summary>
    private sealed class NoAd : INetworkBanner, INetworkInterstitial
    {
        public static readonly NoAd Instance = new();

        public event Action? Loaded { add { } remove { } }
        public event Action<string>? FailedToLoad { add { } remove { } }
        public event Action? Opening { add { } remove { } }
        public event Action? Closed { add { } remove { } }
        public event Action? LeftApplication { add { } remove { } }

        public bool IsLoaded => false;

        public void Load(AdRequest request) { }

        public void Show() { }

        public void Hide() { }

        public void Destroy() { }
    }
}
