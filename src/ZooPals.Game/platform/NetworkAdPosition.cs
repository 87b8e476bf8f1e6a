namespace ZooPals.Game.Platform;

/// <summary>The banner network's own banner places (its numbering differs from the game's).</summary>
internal enum NetworkAdPosition
{
    Top = 0,
    Bottom = 1,
    TopLeft = 2,
    TopRight = 3,
    BottomLeft = 4,
    BottomRight = 5,
    Center = 6,
}
