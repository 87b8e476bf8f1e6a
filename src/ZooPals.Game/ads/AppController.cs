namespace ZooPals.Game.Ads;

/// <summary>Whether an interstitial or video advertisement covers the game; the ad listeners write it.</summary>
internal static class AppController
{
    public static bool adShowing;

    internal static void ResetForNewRun() => adShowing = false;
}
