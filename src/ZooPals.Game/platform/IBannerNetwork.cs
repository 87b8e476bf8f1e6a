namespace ZooPals.Game.Platform;

/// <summary>The banner network: a banner view and a second source of interstitials, each loaded with a request.</summary>
internal interface IBannerNetwork
{
    INetworkBanner CreateBanner(string unitId, NetworkAdSize size, NetworkAdPosition position);
    INetworkInterstitial CreateInterstitial(string unitId);
    AdRequest CreateDefaultRequest();
}
