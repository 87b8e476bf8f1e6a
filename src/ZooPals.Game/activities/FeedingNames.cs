using System.Globalization;

namespace ZooPals.Game.Activities;

/// <summary>
/// The objects the feeding round's behaviours (<see cref="PopUpScript"/>, <see cref="coll"/>,
/// <see cref="EarnCoinsPopup"/>) find by name at the moment they play them; the scene names them with these.
/// </summary>
internal static class FeedingNames
{
    /// <summary>The star shower of every reward.</summary>
    public const string RewardShower = "All";
    public const string CoinsSound = "CoinsSound";
    public const string LongSparkle = "Long_Sparkle";
    public const string GameOverSound = "Ovr";
    public const string UnlockSound = "p";
    /// <summary>The praise sounds are <see cref="PraiseSound"/> 1 to this.</summary>
    public const int PraiseSounds = 14;

    public static string PraiseSound(int n) => "random" + n.ToString(CultureInfo.InvariantCulture);
}
