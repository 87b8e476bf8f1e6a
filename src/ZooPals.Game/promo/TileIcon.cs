using ZooPals.Engine.Rendering;
using ZooPals.Engine.Services;
using ZooPals.Engine.Timing;
using ZooPals.Engine.UI;

namespace ZooPals.Game.Promo;

/// <summary>
/// The picture of a more-games tile. While an icon downloads, and after a download that gave no
/// picture, the tile shows its own art (a paw on a cream tile), never a broken picture. A
/// downloaded icon is scaled to the tile's size whatever its pixel size, pivot at its centre.
/// </summary>
internal static class TileIcon
{
    /// <summary>The width and height of a tile's icon in world units.</summary>
    public const float Size = 1.78f;

    // The menu tile fetches an icon again every few seconds; the same bytes give back the same
    // sprite, so the window keeps one copy of each picture instead of one per download.
    private static readonly Dictionary<string, (byte[] Bytes, Sprite Sprite)> Downloaded = new(StringComparer.Ordinal);

    internal static void ResetForNewRun() => Downloaded.Clear();

    public static IEnumerator<Wait?> Download(WebFetcher web, GameLog log, Image render, string url)
    {
        render.OverrideSprite = null;
        var request = web.Fetch(url);
        yield return Wait.For(request);
        if (Downloaded.TryGetValue(url, out var known) && request.Error.Length == 0 && known.Bytes.AsSpan().SequenceEqual(request.Bytes))
        {
            render.OverrideSprite = known.Sprite;
            yield break;
        }
        if (request.DecodeImage(log) is not { } picture) yield break;
        float pixelsPerUnit = Math.Max(picture.Width, picture.Height) / Size;
        var sprite = Sprite.FromPixels(url, picture, pixelsPerUnit);
        Downloaded[url] = (request.Bytes, sprite);
        render.OverrideSprite = sprite;
    }
}
