/*
 * Builds the strip only when a load ends with an ad, and keeps hide and destroy calls made before
 * then as flags that Arrived checks.
 */
using ZooPals.Engine.Core;

namespace ZooPals.Game.Platform.Sample;

/// <summary>A sample banner: once loaded it shows its strip until hidden or destroyed.</summary>
public sealed class SampleBanner : SampleNetworkAd, INetworkBanner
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
        _strip?.SetActive(false);
    }

    public void Destroy()
    {
        _destroyed = true;
        if (_strip is { } strip) Owner.AttachedRuntime.Destroy(strip);
        _strip = null;
    }

    private protected override void Arrived()
    {
        // A load still queued when Destroy was called ends here later, and would otherwise build a
        // strip again.
        if (_destroyed) return;
        _strip ??= BannerStrip.Create(Owner.AttachedRuntime, _size, _position);
        // GoLive returns the strip switched off, so this call is what shows it.
        _strip.SetActive(!_hidden);
    }
}
