namespace ZooPals.Game.Platform;

/// <summary>A banner view of the banner network; it shows itself once loaded.</summary>
internal interface INetworkBanner : INetworkAd
{
    void Hide();
    void Destroy();
}
