namespace ZooPals.Game.Promo;

/// <summary>The stored settings the promotion feed writes and the tiles and rating prompts read.</summary>
public static class PromotionKeys
{
    public const string CanShow = "CanshowCustomPopup";
    public const string CanRate = "CanRate";
    public const string Yes = "YES";
    public const int Slots = 7;
    /// <summary>The entry shown in place of a slot whose game is this game itself.</summary>
    public const int ReplacementSlot = 7;

    private static readonly string[] GameKeys = MakeKeys("Game");
    private static readonly string[] ImageKeys = MakeKeys("Image");

    /// <summary>"Game" + n + "Url": the store page of promoted game n (1 … 7).</summary>
    public static string GameUrl(int slot) => GameKeys[slot];

    /// <summary>"Image" + n + "Url": the icon of promoted game n (1 … 7).</summary>
    public static string ImageUrl(int slot) => ImageKeys[slot];

    private static string[] MakeKeys(string kind)
    {
        var keys = new string[Slots + 1];
        for (int n = 1; n <= Slots; n++) keys[n] = kind + n.ToString(System.Globalization.CultureInfo.InvariantCulture) + "Url";
        return keys;
    }
}
