namespace ZooPals.Game.Ads;

/// <summary>Where the banner goes, in the game's own numbering (mapped to the network's by name).</summary>
internal enum BannerPosition
{
    Bottom = 0,
    Top = 1,
    TopLeft = 2,
    TopRight = 3,
    BottomLeft = 4,
    BottomRight = 5,
    Center = 6,
}
