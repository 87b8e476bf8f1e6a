using ZooPals.Engine.Core;

namespace ZooPals.Game.Ads;

/// <summary>The text-event network's event names that change the game, and the setting its listeners write.</summary>
internal static class TextEvents
{
    public const string DisplayedInterstitial = "DISPLAYEDINTER";
    public const string VideoBegan = "VIDEOBEGAN";
    public const string HiddenInterstitial = "HIDDENINTER";
    public const string VideoStopped = "VIDEOSTOPPED";
    public const string LoadedInterstitial = "LOADEDINTER";
    public const string LoadFailed = "LOADFAILED";

    /// <summary>Stored setting with the last reward marker or event text.</summary>
    public const string LastEventKey = "a";

    public static bool Covers(string ev) => ev is DisplayedInterstitial or VideoBegan;

    public static bool Uncovers(string ev) => ev is HiddenInterstitial or VideoStopped;

    /// <summary>The network's own ad covering the game freezes it like any other full-screen ad.</summary>
    public static void FreezeWhileCovered(Runtime runtime, string ev)
    {
        var network = Networks.Of(runtime).TextEvents;
        if (Covers(ev)) AdCover.Of(runtime).Cover(network);
        if (Uncovers(ev)) AdCover.Of(runtime).Uncover(network);
    }
}
