/*
 * Requests, holds and shows the banner network's ads through static members, so other components
 * can call it without a reference to the object. The identifiers, place and size must be written
 * to the static fields before `Start` runs; `AdsIds` does so in its `Awake`. `Start` then takes
 * the network, log and cover from the runtime, translates place and size, and sends the first two
 * requests. Until then `network` is null and requests return without doing anything. The network's
 * events come back to the static handlers, of which only interstitial opened and closed change the
 * game; the rest write to the log.
 */
using ZooPals.Engine.Core;
using ZooPals.Engine.Logging;
using ZooPals.Game.Flow;
using ZooPals.Game.Platform;

namespace ZooPals.Game.Ads;

/// <summary>
/// The banner network's wrapper: holds the latest banner and interstitial for the whole run, and
/// asks for the next interstitial after each one shown. Its interstitial freezes the game while it
/// covers it (<see cref="AdCover"/>). Its object persists across scene loads; a
/// copy from a later visit to the menu removes itself before its first steps.
/// </summary>
internal sealed class AdMob : Component
{
    public static INetworkBanner? bannerView;
    public static INetworkInterstitial? interstitial;
    public static string bannerID = "";
    public static string interstitialID = "";
    public static BannerSize bannerSize;
    public static BannerPosition bannerPosition;
    public static NetworkAdSize adSize;
    public static NetworkAdPosition adPosition;

    private static IBannerNetwork? network;
    private static GameLog? log;
    private static AdCover? cover;

    // Made once and attached to every new banner or interstitial.
    private static readonly Action OnAdLoaded = HandleAdLoaded;
    private static readonly Action<string> OnAdFailedToLoad = HandleAdFailedToLoad;
    private static readonly Action OnAdOpened = HandleAdOpened;
    private static readonly Action OnAdClosed = HandleAdClosed;
    private static readonly Action OnAdLeftApplication = HandleAdLeftApplication;
    private static readonly Action OnInterstitialLoaded = HandleInterstitialLoaded;
    private static readonly Action<string> OnInterstitialFailedToLoad = HandleInterstitialFailedToLoad;
    private static readonly Action OnInterstitialOpened = HandleInterstitialOpened;
    private static readonly Action OnInterstitialClosed = HandleInterstitialClosed;
    private static readonly Action OnInterstitialLeftApplication = HandleInterstitialLeftApplication;

    /// <summary>
    /// Statics outlive a runtime, so they are cleared here for the next run. With `network`, `log`
    /// and `cover` null, a late event from an earlier ad does nothing.
    /// </summary>
    internal static void ResetForNewRun()
    {
        bannerView = null;
        interstitial = null;
        bannerID = interstitialID = "";
        bannerSize = BannerSize.Banner;
        bannerPosition = BannerPosition.Bottom;
        adSize = NetworkAdSize.Banner;
        adPosition = NetworkAdPosition.Top;
        network = null;
        log = null;
        cover = null;
    }

    protected override void Start()
    {
        // A later copy must leave before it touches the statics, or its requests would replace the
        // banner and interstitial already held.
        if (RunWideCopies.IsLaterCopy(this))
        {
            Destroy(Object);
            return;
        }
        MarkPersistent(Object);
        network = Networks.Of(Runtime).Banners;
        log = Log;
        cover = AdCover.Of(Runtime);
        // A value outside the game's enumeration keeps the one already held: after a reset,
        // position 9 would leave `adPosition` at Top, while 0 (Bottom) gives Bottom. This has to
        // precede `RequestBanner`, which reads both results.
        adPosition = BannerMapping.ToNetwork(bannerPosition, adPosition);
        adSize = BannerMapping.ToNetwork(bannerSize, adSize);
        RequestBanner();
        RequestInterstitial();
    }

    public static void RequestBanner()
    {
        if (network is null) return;
        bannerView = network.CreateBanner(bannerID, adSize, adPosition);
        AttachAndLoad(bannerView, OnAdLoaded, OnAdFailedToLoad, OnAdOpened, OnAdClosed, OnAdLeftApplication);
    }

    public static void RequestInterstitial()
    {
        if (network is null) return;
        interstitial = network.CreateInterstitial(interstitialID);
        AttachAndLoad(interstitial, OnInterstitialLoaded, OnInterstitialFailedToLoad, OnInterstitialOpened, OnInterstitialClosed, OnInterstitialLeftApplication);
    }

    /// <summary>
    /// Handlers go on before `Load`, so an event raised during the load already finds them.
    /// </summary>
    private static void AttachAndLoad(INetworkAd ad, Action loaded, Action<string> failed, Action opened, Action closed, Action left)
    {
        ad.Loaded += loaded;
        ad.FailedToLoad += failed;
        ad.Opening += opened;
        ad.Closed += closed;
        ad.LeftApplication += left;
        ad.Load(createAdRequest());
    }

    /// <summary>
    /// Falls back to the shared default when there is no network yet or it returns null.
    /// </summary>
    public static AdRequest createAdRequest() => network?.CreateDefaultRequest() ?? AdRequest.Default;

    /// <summary>Before the wrapper has started there is no interstitial: not ready, and nothing to ask for yet.</summary>
    public static bool IsInterstitialReady()
    {
        if (interstitial is { IsLoaded: true }) return true;
        // A false answer also starts a new request, which takes the place of the object held so
        // far; a later call therefore asks the new one.
        RequestInterstitial();
        return false;
    }

    public static void ShowInterstitial()
    {
        // Show comes first because the request overwrites `interstitial`; the other way round, the
        // newly requested ad would be shown instead of the loaded one.
        interstitial?.Show();
        RequestInterstitial();
    }

    public static void HideBanner() => bannerView?.Hide();

    public static void DestroyBanner() => bannerView?.Destroy();

    public static void HandleAdLoaded() => log?.Info("HandleAdLoaded event received.");
    public static void HandleAdFailedToLoad(string message) => log?.Info("HandleFailedToReceiveAd event received with message: " + message);
    public static void HandleAdOpened() => log?.Info("HandleAdOpened event received");
    public static void HandleAdClosed() => log?.Info("HandleAdClosed event received");
    public static void HandleAdLeftApplication() => log?.Info("HandleAdLeftApplication event received");
    public static void HandleInterstitialLoaded() => log?.Info("HandleInterstitialLoaded event received.");
    public static void HandleInterstitialFailedToLoad(string message) => log?.Info("HandleInterstitialFailedToLoad event received with message: " + message);
    public static void HandleInterstitialOpened()
    {
        // The network object is the key, not the ad, so the close releases the cover even though
        // `interstitial` already holds the next request by then.
        if (network is not null) cover?.Cover(network);
        log?.Info("HandleInterstitialOpened event received");
    }

    public static void HandleInterstitialClosed()
    {
        if (network is not null) cover?.Uncover(network);
        log?.Info("HandleInterstitialClosed event received");
    }

    public static void HandleInterstitialLeftApplication() => log?.Info("HandleInterstitialLeftApplication event received");
}
