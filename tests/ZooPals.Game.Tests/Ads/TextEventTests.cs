/*
 * Covers how the text-event network is started and what its events do to the game. Listening
 * builds a scene with either Lovin or AppLovinAdEventListener on the listener object, and the
 * tests push texts to that object by name through TextEventDelivery. The effects are read from the
 * reward sticker, the recorded network calls, the setting "a", the adShowing flag, and the game's
 * clock and sound.
 */
using ZooPals.Game.Ads;
using ZooPals.Game.Platform;

namespace ZooPals.Game.Tests.Ads;

/// <summary>The text-event network's start and its events, through both listeners and their differences.</summary>
public class TextEventTests
{
    /// <summary>
    /// Names the scene object, and is also the name that Lovin gives the network and that events
    /// are delivered to.
    /// </summary>
    private const string Listener = "AppLovin";

    [Fact]
    public void The_network_starts_on_the_first_frame_with_the_key_and_this_object_as_its_listener()
    {
        var ads = new TestNetworks();
        var game = GameWorld.Fixture(ads.Set, s =>
        {
            s.Root("AdsIds").With(new AdsIds { applovinSdkKey = "key-7" });
            s.Root(Listener).With(new Lovin());
        });
        // Cleared between building the scene and its first frame, so the calls compared below all
        // come from that frame.
        ads.Calls.Clear();
        game.Frame();

        // The order is part of the check: the key comes before the start, and the loads come after
        // it.
        Assert.Equal("sdk key key-7; initialise; load rewarded; listener AppLovin; preload interstitial", string.Join("; ", ads.Calls));
        // Events are addressed to the object by name, so it has to outlive a change of scene.
        Assert.True(game.Get(Listener).IsPersistent);
    }

    [Theory]
    // Lovin: a reward event is found inside any text, needs three fields and a number second; the rest match exactly.
    [InlineData(false, "REWARDAPPROVEDINFO|5|coins", true, 1, "rewarded ad is called", false, 1f)]
    [InlineData(false, "note:REWARDAPPROVEDINFO|2.5|x|y", true, 1, "rewarded ad is called", false, 1f)]
    [InlineData(false, "REWARDAPPROVEDINFO|5", false, 0, "rewarded ad is called", false, 1f)]
    [InlineData(false, "REWARDAPPROVEDINFO|five|coins", false, 0, "rewarded ad is called", false, 1f)]
    [InlineData(false, "DISPLAYEDINTER", false, 0, "", true, 0f)]
    [InlineData(false, "VIDEOBEGAN", false, 0, "", true, 0f)]
    [InlineData(false, "DISPLAYEDINTER ", false, 0, "", false, 1f)]
    [InlineData(false, "HIDDENINTER", false, 0, "", false, 1f)]
    [InlineData(false, "VIDEOSTOPPED", false, 0, "", false, 1f)]
    [InlineData(false, "LOADEDINTER", false, 0, "", false, 1f)]
    [InlineData(false, "LOADFAILED", false, 1, "", false, 1f)]
    [InlineData(false, "loadfailed", false, 0, "", false, 1f)]
    // AppLovinAdEventListener: writes every event, grants nothing, loads nothing.
    [InlineData(true, "REWARDAPPROVEDINFO|5|coins", false, 0, "REWARDAPPROVEDINFO|5|coins", false, 1f)]
    [InlineData(true, "DISPLAYEDINTER", false, 0, "DISPLAYEDINTER", true, 1f)]
    [InlineData(true, "LOADFAILED", false, 0, "LOADFAILED", false, 1f)]
    public void Each_event_has_its_effect(bool secondListener, string ev, bool rewarded, int newLoads, string stored, bool adShowing, float volume)
    {
        var (game, ads, sticker) = Listening(secondListener);

        TextEventDelivery.Deliver(game.Runtime, Listener, ev);

        Assert.Equal(rewarded, sticker.ActiveSelf);
        // Counts only loads asked for because of the event, as Listening has cleared those from
        // the start. With Lovin, LOADFAILED gives 1: it asks again.
        Assert.Equal(newLoads, ads.Calls.Count(c => c == "load rewarded"));
        // Lovin stores its fixed text for any reward event, even one too short or without a number
        // to grant anything; the other listener stores the event as it came.
        Assert.Equal(stored, game.Runtime.Settings.GetString("a"));
        Assert.Equal(adShowing, AppController.adShowing);
        Assert.Equal(volume, game.Runtime.Audio.ListenerVolume);
    }

    [Theory]
    [InlineData(false, "DISPLAYEDINTER", "HIDDENINTER", 0f)]
    [InlineData(false, "VIDEOBEGAN", "VIDEOSTOPPED", 0f)]
    [InlineData(true, "DISPLAYEDINTER", "HIDDENINTER", 1f)]
    [InlineData(true, "VIDEOBEGAN", "VIDEOSTOPPED", 1f)]
    public void While_the_networks_own_ad_covers_the_game_either_listener_freezes_it_and_the_first_one_also_mutes_it(
        bool secondListener, string covers, string uncovers, float volumeWhileCovered)
    {
        var (game, _, _) = Listening(secondListener);

        TextEventDelivery.Deliver(game.Runtime, Listener, covers);
        Assert.Equal(volumeWhileCovered, game.Runtime.Audio.ListenerVolume);
        // Time and sound stop with both listeners. Only Lovin also sets the volume to 0, so the
        // volume expected while covered is the one thing that differs between them.
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);
        Assert.True(game.Runtime.Audio.Paused);
        Assert.True(AppController.adShowing);

        TextEventDelivery.Deliver(game.Runtime, Listener, uncovers);
        // Uncovering must undo every part, or the game would stay frozen or silent after the ad.
        Assert.Equal(1f, game.Runtime.Audio.ListenerVolume);
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
        Assert.False(game.Runtime.Audio.Paused);
        Assert.False(AppController.adShowing);
    }

    [Fact]
    public void Only_the_registered_listener_object_hears_the_events()
    {
        var (game, ads, _) = Listening(secondListener: false);

        // The listener on "Elsewhere" would write any event it heard under "a".
        Assert.True(TextEventDelivery.Deliver(game.Runtime, Listener, "LOADFAILED"));
        Assert.Equal("", game.Runtime.Settings.GetString("a"));
        // Exactly one load, so the event reached one listener and was handled once.
        Assert.Equal(["load rewarded"], ads.Calls);
        // No object has this name, and the result says that nobody received the event.
        Assert.False(TextEventDelivery.Deliver(game.Runtime, "Nobody", "LOADFAILED"));
    }

    private static (GameWorld Game, TestNetworks Ads, Engine.Core.SceneObject Sticker) Listening(bool secondListener)
    {
        var ads = new TestNetworks();
        Engine.Core.SceneObject? sticker = null;
        var game = GameWorld.Fixture(ads.Set, s =>
        {
            s.Root("Data").With(new Data());
            // A second listener under another name in every scene, which would betray an event
            // delivered too widely by writing it to "a".
            s.Root("Elsewhere").With(new AppLovinAdEventListener());
            var listener = s.Root(Listener);
            if (secondListener) listener.With(new AppLovinAdEventListener());
            else listener.With(new Lovin());
            var canvas = s.Root("Canvas");
            sticker = canvas.Child("Sticker").Inactive().Object;
            // On Canvas, where the reward looks for it, so a granted reward switches the sticker
            // on.
            canvas.Add(new ShowAds { rewarded = sticker });
        });
        game.Frame();
        // Lovin has started the network and requested its loads in that frame; clearing them lets
        // the tests count from zero.
        ads.Calls.Clear();
        return (game, ads, sticker!);
    }
}
