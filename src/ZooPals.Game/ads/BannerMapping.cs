using ZooPals.Game.Platform;

namespace ZooPals.Game.Ads;

/// <summary>
/// The game's banner places and sizes to the banner network's, by name: the two numberings differ.
/// A value outside the game's enumeration keeps the network value it had.
/// </summary>
internal static class BannerMapping
{
    public static NetworkAdPosition ToNetwork(BannerPosition position, NetworkAdPosition previous) => position switch
    {
        BannerPosition.Bottom => NetworkAdPosition.Bottom,
        BannerPosition.Top => NetworkAdPosition.Top,
        BannerPosition.TopLeft => NetworkAdPosition.TopLeft,
        BannerPosition.TopRight => NetworkAdPosition.TopRight,
        BannerPosition.BottomLeft => NetworkAdPosition.BottomLeft,
        BannerPosition.BottomRight => NetworkAdPosition.BottomRight,
        BannerPosition.Center => NetworkAdPosition.Center,
        _ => previous,
    };

    public static NetworkAdSize ToNetwork(BannerSize size, NetworkAdSize previous) => size switch
    {
        BannerSize.Banner => NetworkAdSize.Banner,
        BannerSize.SmartBanner => NetworkAdSize.SmartBanner,
        BannerSize.MediumRectangle => NetworkAdSize.MediumRectangle,
        BannerSize.IABBanner => NetworkAdSize.IABBanner,
        BannerSize.Leaderboard => NetworkAdSize.Leaderboard,
        _ => previous,
    };
}
