using ZooPals.Engine.Core;
using ZooPals.Game.Flow;
using ZooPals.Game.Promo;

namespace ZooPals.Game.Ads;

/// <summary>
/// Sits in the first scene and, when it is created (before any first frame), hands the authored
/// network identifiers and the promotion address to the components that use them.
/// </summary>
internal sealed class AdsIds : Component
{
    public BannerPosition bannerPosition;
    public BannerSize bannerSize;
    public string chartboostId = "";
    public string chartboostSignature = "";
    public string adMobBanner = "";
    public string adMobInterstitial = "";
    public string applovinSdkKey = "";
    public string mainPlistUrl = "";
    public string videoAdsId = "";

    /// <summary>This game's page on the app store's web site.</summary>
    public static string appId = "";

    internal static void ResetForNewRun() => appId = "";

    protected override void Awake()
    {
        AdMob.bannerPosition = bannerPosition;
        AdMob.bannerSize = bannerSize;
        Networks.Of(Runtime).Videos.Initialize(videoAdsId, testMode: false);
        AdMob.bannerID = adMobBanner;
        AdMob.interstitialID = adMobInterstitial;
        Lovin.sdkKey = applovinSdkKey;
        GetSplashLink.mainServerUrl = Settings.GetString(GetSplashLink.AddressKey, mainPlistUrl);
        appId = GamePages.StorePage(Settings, Device);
    }
}
