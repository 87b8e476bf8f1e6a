using ZooPals.Game.Activities;
using ZooPals.Game.Ads;
using ZooPals.Game.Flow;
using ZooPals.Game.Promo;

namespace ZooPals.Game;

/// <summary>
/// Run-wide state is kept in statics; this is the one place that resets every one of them, so
/// each run (and each test) starts afresh.
/// </summary>
internal static class RunState
{
    public static void ResetAll()
    {
        GameManager.ResetForNewRun();
        GetName.ResetForNewRun();
        AdsIds.ResetForNewRun();
        AppController.ResetForNewRun();
        ChartBoostGeneric.ResetForNewRun();
        AdMob.ResetForNewRun();
        Lovin.ResetForNewRun();
        GetSplashLink.ResetForNewRun();
        MoreGamesForMenu.ResetForNewRun();
        MoreGamesForEnd.ResetForNewRun();
    }
}
