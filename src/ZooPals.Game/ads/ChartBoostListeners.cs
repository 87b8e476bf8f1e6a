/*
 * Listens to the primary network between `OnEnable` and `OnDisable` and writes each callback to
 * the log. Only the interstitial callbacks for display, dismiss and close go further: they take
 * and release the game's cover, with the network object as key. The callbacks that ask whether to
 * display something answer true for any location.
 */
using ZooPals.Engine.Core;
using ZooPals.Game.Platform;

namespace ZooPals.Game.Ads;

/// <summary>
/// Takes the primary network's callbacks while its object is switched on. A displayed interstitial
/// freezes the game and its sound (<see cref="AdCover"/>); dismissing or closing it lets both go on as they were.
/// </summary>
internal sealed class ChartBoostListeners : Component, IInterstitialCallbacks
{
    /// <summary>
    /// Paired with the unsubscribe in `OnDisable`, so switching the object off and on again leaves
    /// it subscribed once.
    /// </summary>
    protected override void OnEnable() => Networks.Of(Runtime).Interstitials.Subscribe(this);

    protected override void OnDisable() => Networks.Of(Runtime).Interstitials.Unsubscribe(this);

    public void didFailToLoadInterstitial(string location, AdLoadError error) =>
        Log.Info($"didFailToLoadInterstitial: {error} at location {location}");

    public void didDismissInterstitial(string location)
    {
        // Dismiss and close both release, because either may be the one that ends the ad. After
        // one display, the first of them removes the key and restarts time; the second finds no
        // key and changes nothing.
        LetGameGoOn();
        Log.Info("didDismissInterstitial: " + location);
    }

    public void didCloseInterstitial(string location)
    {
        LetGameGoOn();
        Log.Info("didCloseInterstitial: " + location);
    }

    public void didClickInterstitial(string location) => Log.Info("didClickInterstitial: " + location);

    public void didCacheInterstitial(string location) => Log.Info("didCacheInterstitial: " + location);

    /// <summary>
    /// The answer is true whatever the location, so this listener holds no interstitial back.
    /// </summary>
    public bool shouldDisplayInterstitial(string location)
    {
        Log.Info("shouldDisplayInterstitial: " + location);
        return true;
    }

    public void didDisplayInterstitial(string location)
    {
        // The key must be the same object that `LetGameGoOn` passes, or the cover would stay and
        // game time would remain at 0. If another network's ad already covers the game, this only
        // adds a second key, and the game goes on once both are gone.
        AdCover.Of(Runtime).Cover(Networks.Of(Runtime).Interstitials);
        Log.Info("didDisplayInterstitial: " + location);
    }

    /// <summary>
    /// The more-apps callbacks from here on only log and leave the cover alone.
    /// </summary>
    public void didFailToLoadMoreApps(string location, AdLoadError error) =>
        Log.Info($"didFailToLoadMoreApps: {error} at location: {location}");

    public void didDismissMoreApps(string location) => Log.Info($"didDismissMoreApps at location: {location}");

    public void didCloseMoreApps(string location) => Log.Info($"didCloseMoreApps at location: {location}");

    public void didClickMoreApps(string location) => Log.Info($"didClickMoreApps at location: {location}");

    public void didCacheMoreApps(string location) => Log.Info($"didCacheMoreApps at location: {location}");

    public bool shouldDisplayMoreApps(string location)
    {
        Log.Info($"shouldDisplayMoreApps at location: {location}");
        return true;
    }

    public void didDisplayMoreApps(string location) => Log.Info("didDisplayMoreApps: " + location);

    public void didFailToRecordClick(string location, ClickError error) =>
        Log.Info($"didFailToRecordClick: {error} at location: {location}");

    public void didFailToLoadRewardedVideo(string location, AdLoadError error) =>
        Log.Info($"didFailToLoadRewardedVideo: {error} at location {location}");

    public void didDismissRewardedVideo(string location) => Log.Info("didDismissRewardedVideo: " + location);

    public void didCloseRewardedVideo(string location) => Log.Info("didCloseRewardedVideo: " + location);

    public void didClickRewardedVideo(string location) => Log.Info("didClickRewardedVideo: " + location);

    public void didCacheRewardedVideo(string location) => Log.Info("didCacheRewardedVideo: " + location);

    public bool shouldDisplayRewardedVideo(string location)
    {
        Log.Info("shouldDisplayRewardedVideo: " + location);
        return true;
    }

    /// <summary>
    /// The reward amount is only logged; nothing is granted here. Granting goes through
    /// `Data.RewardedAdWatched`, which this class does not call.
    /// </summary>
    public void didCompleteRewardedVideo(string location, int reward) =>
        Log.Info($"didCompleteRewardedVideo: reward {reward} at location {location}");

    public void didDisplayRewardedVideo(string location) => Log.Info("didDisplayRewardedVideo: " + location);

    public void didCacheInPlay(string location) => Log.Info("didCacheInPlay called: " + location);

    public void didFailToLoadInPlay(string location, AdLoadError error) =>
        Log.Info($"didFailToLoadInPlay: {error} at location: {location}");

    public void didPauseClickForConfirmation() => Log.Info("didPauseClickForConfirmation called");

    /// <summary>
    /// Does nothing when this network holds no cover, so it may be called more than once per ad.
    /// </summary>
    private void LetGameGoOn() => AdCover.Of(Runtime).Uncover(Networks.Of(Runtime).Interstitials);
}
