namespace ZooPals.Game.Platform.Sample;

/// <summary>Our sample of the banner network: strips labelled "Ad" and full-screen interstitials.</summary>
internal sealed class SampleBannerNetwork : IBannerNetwork
{
    private readonly SampleNetworks _owner;
    // The banners with a strip on screen, so that their strips go when the ads go off.
    private readonly List<SampleBanner> _shown = new();

    internal SampleBannerNetwork(SampleNetworks owner) => _owner = owner;

    public INetworkBanner CreateBanner(string unitId, NetworkAdSize size, NetworkAdPosition position) =>
        new SampleBanner(_owner, size, position);

    public INetworkInterstitial CreateInterstitial(string unitId) => new SampleNetworkInterstitial(_owner);

    public AdRequest CreateDefaultRequest() => AdRequest.Default;

    internal void Keep(SampleBanner banner) => _shown.Add(banner);

    internal void Forget(SampleBanner banner) => _shown.Remove(banner);

    internal void ModeChanged()
    {
        for (int i = 0; i < _shown.Count; i++) _shown[i].ShowIfOn();
    }

    internal void ResetForRun() => _shown.Clear();
}
