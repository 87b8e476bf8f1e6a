namespace ZooPals.Game.Platform;

/// <summary>
/// The texts the text-event network sends its listener, as the network spells them: the game's
/// listeners read them, the sample network sends them.
/// </summary>
internal static class TextEventNames
{
    public const string DisplayedInterstitial = "DISPLAYEDINTER";
    public const string VideoBegan = "VIDEOBEGAN";
    public const string HiddenInterstitial = "HIDDENINTER";
    public const string VideoStopped = "VIDEOSTOPPED";
    public const string LoadedInterstitial = "LOADEDINTER";
    public const string LoadedRewarded = "LOADEDREWARDED";
    public const string LoadFailed = "LOADFAILED";
}
