namespace ZooPals.Game.Platform.Sample;

/// <summary>Our sample of the banner network: strips labelled "Ad" and full-screen interstitials.</summary>
public sealed class SampleBannerNetwork : IBannerNetwork
{
    private readonly SampleNetworks _owner;

    internal SampleBannerNetwork(SampleNetworks owner) => _owner = owner;

    public INetworkBanner CreateBanner(string unitId, NetworkAdSize size, NetworkAdPosition position) =>
        new SampleBanner(_owner, size, position);

    public INetworkInterstitial CreateInterstitial(string unitId) => new SampleNetworkInterstitial(_owner);

    public AdRequest CreateDefaultRequest() => AdRequest.Default;
}
