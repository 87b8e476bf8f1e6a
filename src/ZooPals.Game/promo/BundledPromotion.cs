using ZooPals.Engine.Files;

namespace ZooPals.Game.Promo;

/// <summary>
/// The promotion document and its icons shipped in the game's content folder, so a fresh machine
/// without a network or a promotion server still has something to promote.
/// </summary>
internal static class BundledPromotion
{
    /// <summary>The written-out file: address of the shipped document.</summary>
    public static string DocumentUrl() => new Uri(Path.Combine(ContentFolder.Default(), "promo", "games.plist")).AbsoluteUri;
}
