using ZooPals.Engine.Core;
using ZooPals.Game.Platform;

namespace ZooPals.Game.Ads;

/// <summary>
/// Asks for an interstitial each time its object is switched on, for the moment it stands for.
/// When the primary network has none cached, the banner network's interstitial and then the video
/// network's default ad are tried instead.
/// </summary>
internal sealed class ChartBoostGeneric : Component
{
    public enum CallType
    {
        MainMenu = 0,
        Selection = 1,
        Pause = 2,
        GameEnd = 3,
    }

    public CallType CallTypeName;
    public float delay = 3f;

    /// <summary>No main-menu interstitial has been scheduled yet in this run.</summary>
    public static bool firstTimeOnMainMenu = true;

    internal static void ResetForNewRun() => firstTimeOnMainMenu = true;

    private AdNetworks Ads => Networks.Of(Runtime);

    protected override void Awake()
    {
        var primary = Ads.Interstitials;
        foreach (var location in AdLocations.CachingOrder) primary.CacheIfMissing(location);
    }

    protected override void OnEnable()
    {
        switch (CallTypeName)
        {
            case CallType.MainMenu:
                if (firstTimeOnMainMenu)
                {
                    Invoke(nameof(MainMenuDelay), delay);
                    firstTimeOnMainMenu = false;
                    return;
                }
                ShowOrFallBack(AdLocations.MainMenuEnd);
                break;
            case CallType.Selection:
                ShowOrFallBack(AdLocations.Static);
                break;
            case CallType.Pause:
                ShowForPause();
                break;
            case CallType.GameEnd:
                ShowOrFallBack(AdLocations.GameLoopEnd);
                break;
        }
    }

    public void MainMenuDelay() => ShowOrFallBack(AdLocations.MainMenuStart);

    private void ShowOrFallBack(string location)
    {
        var primary = Ads.Interstitials;
        if (primary.ShowIfCached(location)) return;
        primary.CacheInterstitial(location);
        ShowFallBack();
    }

    /// <summary>The pause panel prefers the other two networks and never asks the primary one to cache.</summary>
    private void ShowForPause()
    {
        if (!ShowFallBack()) Ads.Interstitials.ShowIfCached(AdLocations.Static);
    }

    /// <summary>The banner network's interstitial, else the video network's default ad; true when one was shown.</summary>
    private bool ShowFallBack()
    {
        if (AdMob.IsInterstitialReady())
        {
            AdMob.ShowInterstitial();
            return true;
        }
        if (!Ads.Videos.IsReady()) return false;
        Ads.Videos.Show();
        return true;
    }
}
