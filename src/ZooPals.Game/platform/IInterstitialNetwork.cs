namespace ZooPals.Game.Platform;

/// <summary>The primary interstitial network: one interstitial cached per named location.</summary>
internal interface IInterstitialNetwork
{
    void CacheInterstitial(string location);
    bool HasInterstitial(string location);
    void ShowInterstitial(string location);
    void Subscribe(IInterstitialCallbacks callbacks);
    void Unsubscribe(IInterstitialCallbacks callbacks);
}
