/*
 * Carries an interstitial network's answers back to the game: an implementer is registered through
 * IInterstitialNetwork.Subscribe and then called with the location that each report concerns.
 */
namespace ZooPals.Game.Platform;

/// <summary>
/// Everything the primary interstitial network reports, on the game thread. The network asks the
/// three "should display" questions before it shows something of that kind.
/// </summary>
internal interface IInterstitialCallbacks
{
    /// <summary>
    /// Can arrive in answer to a show as well as a load: NoAdNetworks calls it from inside
    /// ShowInterstitial with NoAdFound, so the handler runs before that call returns, and may
    /// unsubscribe there.
    /// </summary>
    void didFailToLoadInterstitial(string location, AdLoadError error);
    void didDismissInterstitial(string location);
    void didCloseInterstitial(string location);
    void didClickInterstitial(string location);
    void didCacheInterstitial(string location);
    bool shouldDisplayInterstitial(string location);
    void didDisplayInterstitial(string location);

    void didFailToLoadMoreApps(string location, AdLoadError error);
    void didDismissMoreApps(string location);
    void didCloseMoreApps(string location);
    void didClickMoreApps(string location);
    void didCacheMoreApps(string location);
    bool shouldDisplayMoreApps(string location);
    void didDisplayMoreApps(string location);

    /// <summary>
    /// The kind of ad is not passed, just the location and a ClickError.
    /// </summary>
    void didFailToRecordClick(string location, ClickError error);

    void didFailToLoadRewardedVideo(string location, AdLoadError error);
    void didDismissRewardedVideo(string location);
    void didCloseRewardedVideo(string location);
    void didClickRewardedVideo(string location);
    void didCacheRewardedVideo(string location);
    bool shouldDisplayRewardedVideo(string location);
    void didCompleteRewardedVideo(string location, int reward);
    void didDisplayRewardedVideo(string location);

    void didCacheInPlay(string location);
    void didFailToLoadInPlay(string location, AdLoadError error);

    /// <summary>
    /// Has no location, unlike the other callbacks, so a handler can't tell from the call which ad
    /// was clicked.
    /// </summary>
    void didPauseClickForConfirmation();
}
