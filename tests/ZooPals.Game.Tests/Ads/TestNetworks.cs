/*
 * Implements the four network interfaces with objects that do no loading or showing of their own.
 * Requests go as short texts into one list shared by all four, so a test can compare the order of
 * calls across networks. Readiness queries, subscriptions and CreateDefaultRequest leave no text.
 * Nothing changes state by itself: the test sets what is ready and raises the events or calls the
 * kept handler when a network would.
 */
using ZooPals.Game.Platform;

namespace ZooPals.Game.Tests.Ads;

/// <summary>
/// Stand-in networks for the ad tests: what is cached, loaded or ready is set by the test, and every
/// call the game makes is written, in order, to <see cref="Calls"/> ("cache Static", "show video", ...).
/// </summary>
internal sealed class TestNetworks
{
    public TestNetworks()
    {
        // Calls has its list before this body runs, as property initialisers come first, so all
        // four get the same one. Empty it with Clear between phases of a test.
        Primary = new TestPrimary(Calls);
        Banners = new TestBanners(Calls);
        Videos = new TestVideos(Calls);
        TextEvents = new TestTextEvents(Calls);
        Set = new AdNetworks(Primary, Banners, Videos, TextEvents);
    }

    public List<string> Calls { get; } = new();
    public TestPrimary Primary { get; }
    public TestBanners Banners { get; }
    public TestVideos Videos { get; }
    public TestTextEvents TextEvents { get; }
    public AdNetworks Set { get; }
}

internal sealed class TestPrimary(List<string> calls) : IInterstitialNetwork
{
    public HashSet<string> Cached { get; } = new();
    public List<IInterstitialCallbacks> Subscribers { get; } = new();

    /// <summary>
    /// Only notes the request. The location becomes available when the test adds it to Cached, and
    /// showing it does not remove it.
    /// </summary>
    public void CacheInterstitial(string location) => calls.Add("cache " + location);
    public bool HasInterstitial(string location) => Cached.Contains(location);
    public void ShowInterstitial(string location) => calls.Add("show " + location);
    /// <summary>
    /// A list, so an object that subscribes twice is held twice and one Unsubscribe takes away a
    /// single entry.
    /// </summary>
    public void Subscribe(IInterstitialCallbacks callbacks) => Subscribers.Add(callbacks);
    public void Unsubscribe(IInterstitialCallbacks callbacks) => Subscribers.Remove(callbacks);
}

internal sealed class TestBanners(List<string> calls) : IBannerNetwork
{
    /// <summary>Whether the interstitials made from now on report themselves loaded.</summary>
    public bool InterstitialsLoad { get; set; }
    /// <summary>
    /// In order of creation, banners and interstitials together, so Made[^1] is the newest ad of
    /// either kind.
    /// </summary>
    public List<TestAd> Made { get; } = new();

    public INetworkBanner CreateBanner(string unitId, NetworkAdSize size, NetworkAdPosition position)
    {
        calls.Add($"banner {unitId} {size} {position}");
        return Keep(new TestAd(calls, "banner", loaded: false));
    }

    public INetworkInterstitial CreateInterstitial(string unitId)
    {
        calls.Add("interstitial " + unitId);
        // The flag is read once, here. Changing it later does not touch ads already made; set
        // their IsLoaded instead.
        return Keep(new TestAd(calls, "interstitial", InterstitialsLoad));
    }

    public AdRequest CreateDefaultRequest() => AdRequest.Default;

    private TestAd Keep(TestAd ad)
    {
        Made.Add(ad);
        return ad;
    }
}

/// <summary>
/// Serves as banner and as interstitial; the kind only changes the text written to the list.
/// </summary>
internal sealed class TestAd(List<string> calls, string kind, bool loaded) : INetworkBanner, INetworkInterstitial
{
    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;
    public event Action? LeftApplication;

    public bool IsLoaded { get; set; } = loaded;
    /// <summary>
    /// Neither sets IsLoaded nor raises Loaded, so a load stays open until the test decides how it
    /// ends.
    /// </summary>
    public void Load(AdRequest request) => calls.Add("load " + kind);
    public void Show() => calls.Add("show " + kind);
    public void Hide() => calls.Add("hide " + kind);
    public void Destroy() => calls.Add("destroy " + kind);

    /// <summary>The ad shows full-screen, then goes, as the network reports it.</summary>
    public void RaiseOpening() => Opening?.Invoke();
    public void RaiseClosed() => Closed?.Invoke();

    /// <summary>
    /// Raises success and failure alike, one after the other, to reach all five handlers in one go.
    /// The message goes only to FailedToLoad.
    /// </summary>
    public void RaiseAll(string message)
    {
        Loaded?.Invoke();
        FailedToLoad?.Invoke(message);
        Opening?.Invoke();
        Closed?.Invoke();
        LeftApplication?.Invoke();
    }
}

internal sealed class TestVideos(List<string> calls) : IVideoNetwork
{
    public event Action? Opening;
    public event Action? Closed;

    public bool DefaultReady { get; set; }
    public bool RewardedReady { get; set; }
    public Action<ShowResult>? LastHandler { get; private set; }

    public void Initialize(string gameId, bool testMode) => calls.Add($"video init {gameId} {testMode}");
    public bool IsReady() => DefaultReady;
    /// <summary>
    /// Knows two placements, each with its own flag; any other name is never ready.
    /// </summary>
    public bool IsReady(string placement) => placement == "rewardedVideo" ? RewardedReady : placement == "video" && DefaultReady;
    public void Show() => calls.Add("show video");

    public void Show(string placement, Action<ShowResult> resultHandler)
    {
        calls.Add("show " + placement);
        // Kept and not called, so the test picks the result and the moment. A later show with a
        // handler replaces it, and Show without one leaves it.
        LastHandler = resultHandler;
    }

    /// <summary>Reports a shown ad covering the game, then gone, as the network would.</summary>
    public void RaiseOpening() => Opening?.Invoke();
    public void RaiseClosed() => Closed?.Invoke();
}

/// <summary>
/// Sends no events back; tests deliver them through TextEventDelivery.
/// </summary>
internal sealed class TestTextEvents(List<string> calls) : ITextEventNetwork
{
    public void SetSdkKey(string sdkKey) => calls.Add("sdk key " + sdkKey);
    public void Initialize() => calls.Add("initialise");
    public void LoadRewardedVideo() => calls.Add("load rewarded");
    public void SetListenerObject(string objectName) => calls.Add("listener " + objectName);
    public void PreloadInterstitial() => calls.Add("preload interstitial");
}
