using ZooPals.Engine.Core;
using ZooPals.Game.Platform;

namespace ZooPals.Game.Ads;

/// <summary>
/// The ad requests behind on-screen buttons, on the object "Canvas": menu interstitials, the banner,
/// plain and rewarded videos. <see cref="rewarded"/> is what the child gets for watching to the end.
/// </summary>
internal sealed class ShowAds : Component
{
    public SceneObject? simple;
    public SceneObject? rewarded;

    /// <summary>
    /// Filled in Awake and passed on with a null-forgiving mark, so ShowRewardedAd relies on Awake
    /// having run.
    /// </summary>
    private Action<ShowResult>? _resultHandler;

    private AdNetworks Ads => Networks.Of(Runtime);

    protected override void Awake() => _resultHandler = HandleShowResult;

    protected override void Start()
    {
        var primary = Ads.Interstitials;
        if (primary.CacheIfMissing(AdLocations.MainMenuStart)) Log.Info("Cache ChartBoost MM Start");
        if (primary.CacheIfMissing(AdLocations.MainMenuEnd)) Log.Info("Cache ChartBoost MM End");
    }

    public void ChartBoost() => ShowMenuInterstitial(AdLocations.MainMenuStart);

    public void ChartBoostMMEnd() => ShowMenuInterstitial(AdLocations.MainMenuEnd);

    public void AdMobBanner() => AdMob.RequestBanner();

    public void AdMobInterstitial()
    {
        if (AdMob.IsInterstitialReady()) AdMob.ShowInterstitial();
    }

    public void HideAdMobBanner() => AdMob.HideBanner();

    public void DestroyAdMobBanner() => AdMob.DestroyBanner();

    public void ShowVideoRewardedAd()
    {
        // Objects left on by an earlier video go off first, even when no new video turns out to be
        // ready, so an old reward does not pass for a new one.
        SwitchBothOff();
        ShowRewardedAd();
    }

    public void ShowRewardedAd()
    {
        var videos = Ads.Videos;
        if (videos.IsReady(IVideoNetwork.RewardedPlacement)) videos.Show(IVideoNetwork.RewardedPlacement, _resultHandler!);
    }

    public void ShowVideo()
    {
        SwitchBothOff();
        var videos = Ads.Videos;
        if (!videos.IsReady()) return;
        // Unlike the rewarded object, this one comes on before the video plays and waits for no
        // result, since this Show call passes no handler.
        simple?.SetActive(true);
        videos.Show();
    }

    public void EnableRewarded() => rewarded?.SetActive(true);

    public void EnableSimple() => simple?.SetActive(true);

    /// <summary>
    /// Requests no video; it only clears both objects.
    /// </summary>
    public void ShowAppLovinRewarded() => SwitchBothOff();

    /// <summary>Kept for buttons made for a network the game does not carry; acts like <see cref="ShowAppLovinRewarded"/>.</summary>
    public void ShowOtherNetworkRewarded() => SwitchBothOff();

    /// <summary>Kept for buttons made for a network the game does not carry; acts like <see cref="ShowAppLovinRewarded"/>.</summary>
    public void ShowOtherNetworkVideo() => SwitchBothOff();

    public void HandleShowResult(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Finished:
                Log.Info("The ad was successfully shown.");
                Data.RewardedAdWatched(Runtime);
                break;
            case ShowResult.Failed:
                Log.Error("The ad failed to be shown.");
                break;
            case ShowResult.Skipped:
                Log.Info("The ad was skipped before reaching the end.");
                break;
        }
    }

    private void ShowMenuInterstitial(string location)
    {
        Log.Info("ChartBoost " + location);
        var primary = Ads.Interstitials;
        if (primary.ShowIfCached(location))
        {
            Log.Info("ChartBoost Shown " + location);
            return;
        }
        Log.Info("ChartBoost not available " + location);
        primary.CacheInterstitial(location);
    }

    private void SwitchBothOff()
    {
        rewarded?.SetActive(false);
        simple?.SetActive(false);
    }
}
