using ZooPals.Engine.Core;
using ZooPals.Engine.Logging;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Timing;
using ZooPals.Engine.UI;
using ZooPals.Engine.Web;

namespace ZooPals.Game.Promo;

/// <summary>
/// The pictures of the more-games tiles, and the few downloaded icons a run keeps. While an icon
/// downloads, and after a download that gave no picture, the tile shows its own art (a paw on a
/// cream tile), never a broken picture. A downloaded icon is scaled to the tile's size whatever its
/// pixel size, pivot at its centre.
/// </summary>
internal sealed class TileIcons : IFrameService
{
    /// <summary>The width and height of a tile's icon in world units.</summary>
    public const float Size = 1.78f;

    /// <summary>
    /// How many downloaded icons the run keeps, the least recently shown going first. The menu tile
    /// fetches an icon again every few seconds; the same bytes give back the same sprite, so the
    /// window keeps one copy of a picture instead of one per download. Only a few: a server whose
    /// icon addresses change on every download must not fill the memory with pictures no tile shows.
    /// </summary>
    internal const int KeptIcons = 4;

    private readonly record struct KeptIcon(string Url, byte[] Bytes, Sprite Sprite);

    /// <summary>The least recently shown first.</summary>
    private readonly List<KeptIcon> _kept = new(KeptIcons);

    public static TileIcons Of(Runtime runtime) =>
        runtime.Service<TileIcons>() ?? throw new InvalidOperationException("This runtime was made without the tiles' icons.");

    public IEnumerator<Wait?> Download(WebFetcher web, GameLog log, Image render, string url)
    {
        render.OverrideSprite = null;
        var request = web.Fetch(url);
        yield return Wait.For(request);
        if (request.Error.Length == 0 && Known(url, request.Bytes) is { } known)
        {
            render.OverrideSprite = known;
            yield break;
        }
        if (request.Image(log) is not { } picture) yield break;
        float pixelsPerUnit = Math.Max(picture.Width, picture.Height) / Size;
        var sprite = Sprite.FromPixels(url, picture, pixelsPerUnit);
        Keep(new KeptIcon(url, request.Bytes, sprite));
        render.OverrideSprite = sprite;
    }

    /// <summary>The sprite kept for these bytes from this address, now the most recently shown; null when there is none.</summary>
    private Sprite? Known(string url, byte[] bytes)
    {
        int at = IndexOf(url);
        if (at < 0 || !_kept[at].Bytes.AsSpan().SequenceEqual(bytes)) return null;
        var icon = _kept[at];
        _kept.RemoveAt(at);
        _kept.Add(icon);
        return icon.Sprite;
    }

    private void Keep(KeptIcon icon)
    {
        int at = IndexOf(icon.Url);
        if (at >= 0) _kept.RemoveAt(at);
        else if (_kept.Count == KeptIcons) _kept.RemoveAt(0);
        _kept.Add(icon);
    }

    private int IndexOf(string url)
    {
        for (int i = 0; i < _kept.Count; i++)
            if (string.Equals(_kept[i].Url, url, StringComparison.Ordinal)) return i;
        return -1;
    }

    void IFrameService.Step(GameClock clock) { }

    void IFrameService.ResetForRun() => _kept.Clear();
}
