namespace ZooPals.Game.Ads;

/// <summary>Which banner size is asked for, in the game's own numbering (mapped to the network's by name).</summary>
internal enum BannerSize
{
    Banner = 0,
    SmartBanner = 1,
    MediumRectangle = 2,
    IABBanner = 3,
    Leaderboard = 4,
}
