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

    /// <summary>
    /// How many downloaded icons the run keeps, the least recently shown going first. The menu tile
    /// fetches an icon again every few seconds; the same bytes give back the same sprite, so the
    /// window keeps one copy of a picture instead of one per download. Only a few: a server whose
    /// icon addresses change on every download must not fill the memory with pictures no tile shows.
    /// </summary>
    internal const int KeptIcons = 4;

    private readonly record struct KeptIcon(string Url, byte[] Bytes, Sprite Sprite);

    /// <summary>The least recently shown first.</summary>
    private static readonly List<KeptIcon> Kept = new(KeptIcons);

    internal static void ResetForNewRun() => Kept.Clear();

    public static IEnumerator<Wait?> Download(WebFetcher web, GameLog log, Image render, string url)
    {
        render.OverrideSprite = null;
        var request = web.Fetch(url);
        yield return Wait.For(request);
        if (request.Error.Length == 0 && Known(url, request.Bytes) is { } known)
        {
            render.OverrideSprite = known;
            yield break;
        }
        if (request.DecodeImage(log) is not { } picture) yield break;
        float pixelsPerUnit = Math.Max(picture.Width, picture.Height) / Size;
        var sprite = Sprite.FromPixels(url, picture, pixelsPerUnit);
        Keep(new KeptIcon(url, request.Bytes, sprite));
        render.OverrideSprite = sprite;
    }

    /// <summary>The sprite kept for these bytes from this address, now the most recently shown; null when there is none.</summary>
    private static Sprite? Known(string url, byte[] bytes)
    {
        int at = IndexOf(url);
        if (at < 0 || !Kept[at].Bytes.AsSpan().SequenceEqual(bytes)) return null;
        var icon = Kept[at];
        Kept.RemoveAt(at);
        Kept.Add(icon);
        return icon.Sprite;
    }

    private static void Keep(KeptIcon icon)
    {
        int at = IndexOf(icon.Url);
        if (at >= 0) Kept.RemoveAt(at);
        else if (Kept.Count == KeptIcons) Kept.RemoveAt(0);
        Kept.Add(icon);
    }

    private static int IndexOf(string url)
    {
        for (int i = 0; i < Kept.Count; i++)
            if (string.Equals(Kept[i].Url, url, StringComparison.Ordinal)) return i;
        return -1;
    }
}
