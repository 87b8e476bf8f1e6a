namespace ZooPals.Game.Platform;

/// <summary>An interstitial of the banner network: loaded once, shown once.</summary>
internal interface INetworkInterstitial : INetworkAd
{
    bool IsLoaded { get; }
    void Show();
}
