using ZooPals.Game.Platform;

namespace ZooPals.Game.Ads;

/// <summary>The two halves of every request to the primary network: show what is cached, cache what is not.</summary>
internal static class InterstitialRequests
{
    /// <summary>Shows the location's interstitial if one is cached; true when it did.</summary>
    public static bool ShowIfCached(this IInterstitialNetwork primary, string location)
    {
        if (!primary.HasInterstitial(location)) return false;
        primary.ShowInterstitial(location);
        return true;
    }

    /// <summary>Asks the network to cache an interstitial for the location unless it has one; true when it asked.</summary>
    public static bool CacheIfMissing(this IInterstitialNetwork primary, string location)
    {
        if (primary.HasInterstitial(location)) return false;
        primary.CacheInterstitial(location);
        return true;
    }
}
