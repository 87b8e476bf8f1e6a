using ZooPals.Engine.Core;

namespace ZooPals.Game.Platform.Sample;

/// <summary>A sample banner: once loaded it shows its strip until hidden or destroyed, and not while the ads are off.</summary>
internal sealed class SampleBanner : SampleNetworkAd, INetworkBanner
{
    private readonly NetworkAdSize _size;
    private readonly NetworkAdPosition _position;
    private SceneObject? _strip;
    private bool _hidden;
    private bool _destroyed;

    internal SampleBanner(SampleNetworks owner, NetworkAdSize size, NetworkAdPosition position) : base(owner)
    {
        _size = size;
        _position = position;
    }

    public void Hide()
    {
        _hidden = true;
        ShowIfOn();
    }

    public void Destroy()
    {
        _destroyed = true;
        if (_strip is { } strip) Owner.AttachedRuntime.Destroy(strip);
        _strip = null;
        Owner.Banners.Forget(this);
    }

    /// <summary>The strip shows while the banner is neither hidden nor destroyed and the ads are on.</summary>
    internal void ShowIfOn() => _strip?.SetActive(!_hidden && Owner.Options.Mode != AdsMode.Off);

    private protected override void Arrived()
    {
        if (_destroyed) return;
        if (_strip is null)
        {
            _strip = BannerStrip.Create(Owner.AttachedRuntime, _size, _position);
            Owner.Banners.Keep(this);
        }
        ShowIfOn();
    }
}
