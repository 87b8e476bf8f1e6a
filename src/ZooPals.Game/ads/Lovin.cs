using ZooPals.Engine.Core;
using ZooPals.Game.Flow;
using ZooPals.Game.Platform;

namespace ZooPals.Game.Ads;

/// <summary>
/// Starts the text-event network on its first frame, registered as its listener, and turns its
/// events into the reward, the freeze while the network's ad covers the game (<see cref="AdCover"/>)
/// and the listener volume. Persists across scene loads;
/// a copy from a later visit to the menu removes itself before its first steps.
/// </summary>
internal sealed class Lovin : Component, ITextEventReceiver
{
    public static string sdkKey = "";

    internal static void ResetForNewRun() => sdkKey = "";

    private ITextEventNetwork Network => Networks.Of(Runtime).TextEvents;

    protected override void Start()
    {
        if (RunWideCopies.IsLaterCopy(this))
        {
            Destroy(Object);
            return;
        }
        MarkPersistent(Object);
        var network = Network;
        network.SetSdkKey(sdkKey);
        network.Initialize();
        network.LoadRewardedVideo();
        network.SetListenerObject(Object.Name);
        network.PreloadInterstitial();
    }

    public void onAppLovinEventReceived(string ev)
    {
        if (RewardEvent.IsReward(ev))
        {
            Settings.SetString(TextEvents.LastEventKey, "rewarded ad is called");
            Settings.Save();
            if (RewardEvent.TryRead(ev, out _))
            {
                Data.RewardedAdWatched(Runtime);
                Network.LoadRewardedVideo();
            }
        }
        TextEvents.FreezeWhileCovered(Runtime, ev);
        if (TextEvents.Covers(ev)) Audio.ListenerVolume = 0f;
        if (TextEvents.Uncovers(ev)) Audio.ListenerVolume = 1f;
        if (ev == TextEventNames.LoadFailed) Network.LoadRewardedVideo();
    }
}
