using ZooPals.Engine.Core;
using ZooPals.Game.Platform;

namespace ZooPals.Game.Ads;

/// <summary>What the text-event network's events (<see cref="TextEventNames"/>) mean to the game, and the setting its listeners write.</summary>
internal static class TextEvents
{
    /// <summary>Stored setting with the last reward marker or event text.</summary>
    public const string LastEventKey = "a";

    public static bool Covers(string ev) => ev is TextEventNames.DisplayedInterstitial or TextEventNames.VideoBegan;

    public static bool Uncovers(string ev) => ev is TextEventNames.HiddenInterstitial or TextEventNames.VideoStopped;

    /// <summary>The network's own ad covering the game freezes it like any other full-screen ad.</summary>
    public static void FreezeWhileCovered(Runtime runtime, string ev)
    {
        var network = Networks.Of(runtime).TextEvents;
        if (Covers(ev)) AdCover.Of(runtime).Cover(network);
        if (Uncovers(ev)) AdCover.Of(runtime).Uncover(network);
    }
}
