namespace ZooPals.Game.Platform;

/// <summary>The banner network's own banner sizes (its numbering differs from the game's).</summary>
internal enum NetworkAdSize
{
    Banner = 0,
    MediumRectangle = 1,
    IABBanner = 2,
    Leaderboard = 3,
    SmartBanner = 4,
}
