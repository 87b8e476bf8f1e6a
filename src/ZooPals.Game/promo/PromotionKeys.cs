namespace ZooPals.Game.Promo;

/// <summary>The stored settings the promotion feed writes and the tiles and rating prompts read.</summary>
internal static class PromotionKeys
{
    public const string CanShow = "CanshowCustomPopup";
    public const string CanRate = "CanRate";
    public const string Yes = "YES";
    public const int Slots = 7;
    /// <summary>The entry shown in place of a slot whose game is this game itself.</summary>
    public const int ReplacementSlot = 7;

    private static readonly string[] GameKeys = MakeKeys("Game");
    private static readonly string[] ImageKeys = MakeKeys("Image");

    /// <summary>"Game" + n + "Url": the store page of promoted game n (1 … 7; any other n names a key never stored).</summary>
    public static string GameUrl(int slot) => IsSlot(slot) ? GameKeys[slot] : KeyOf("Game", slot);

    /// <summary>"Image" + n + "Url": the icon of promoted game n (1 … 7; any other n names a key never stored).</summary>
    public static string ImageUrl(int slot) => IsSlot(slot) ? ImageKeys[slot] : KeyOf("Image", slot);

    private static bool IsSlot(int slot) => slot >= 1 && slot <= Slots;

    private static string KeyOf(string kind, int slot) => kind + slot.ToString(System.Globalization.CultureInfo.InvariantCulture) + "Url";

    private static string[] MakeKeys(string kind)
    {
        var keys = new string[Slots + 1];
        for (int n = 1; n <= Slots; n++) keys[n] = KeyOf(kind, n);
        return keys;
    }
}
