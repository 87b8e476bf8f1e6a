namespace ZooPals.Game.Ads;

/// <summary>The primary network's interstitial locations, by the names it knows them by.</summary>
internal static class AdLocations
{
    public const string MainMenuStart = "MainMenuStart";
    public const string Static = "Static";
    public const string GameLoopEnd = "GameLoopEnd";
    public const string MainMenuEnd = "MainMenuEnd";

    /// <summary>The order in which a new request object makes sure each one is cached.</summary>
    public static readonly string[] CachingOrder = [MainMenuStart, Static, GameLoopEnd, MainMenuEnd];
}
