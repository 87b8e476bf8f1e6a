/*
 * Drives the ChartBoostListeners component through the subscriber it registers with the test
 * network, calling the handlers as the network would. Listening builds a small world and runs one
 * frame, after which the first subscriber can be used. The theories name their handlers as text
 * and find them by reflection on IInterstitialCallbacks, so one test body serves handlers with
 * different signatures, with Argument supplying a value for each parameter type.
 */
using ZooPals.Engine.Audio;
using ZooPals.Engine.Core;
using ZooPals.Game.Ads;
using ZooPals.Game.Platform;

namespace ZooPals.Game.Tests.Ads;

/// <summary>The primary network's 26 callbacks: their log lines, their subscription, and the freeze while an interstitial shows.</summary>
public class ChartBoostListenersTests
{
    /// <summary>
    /// The lines are compared exactly, and their wording is uneven: some have a colon after
    /// "location" and some do not. A change to one log text must be matched in its row.
    /// </summary>
    [Theory]
    [InlineData("didFailToLoadInterstitial", "didFailToLoadInterstitial: NoAdFound at location Static")]
    [InlineData("didDismissInterstitial", "didDismissInterstitial: Static")]
    [InlineData("didCloseInterstitial", "didCloseInterstitial: Static")]
    [InlineData("didClickInterstitial", "didClickInterstitial: Static")]
    [InlineData("didCacheInterstitial", "didCacheInterstitial: Static")]
    [InlineData("shouldDisplayInterstitial", "shouldDisplayInterstitial: Static")]
    [InlineData("didDisplayInterstitial", "didDisplayInterstitial: Static")]
    [InlineData("didFailToLoadMoreApps", "didFailToLoadMoreApps: NoAdFound at location: Static")]
    [InlineData("didDismissMoreApps", "didDismissMoreApps at location: Static")]
    [InlineData("didCloseMoreApps", "didCloseMoreApps at location: Static")]
    [InlineData("didClickMoreApps", "didClickMoreApps at location: Static")]
    [InlineData("didCacheMoreApps", "didCacheMoreApps at location: Static")]
    [InlineData("shouldDisplayMoreApps", "shouldDisplayMoreApps at location: Static")]
    [InlineData("didDisplayMoreApps", "didDisplayMoreApps: Static")]
    [InlineData("didFailToRecordClick", "didFailToRecordClick: UriInvalid at location: Static")]
    [InlineData("didFailToLoadRewardedVideo", "didFailToLoadRewardedVideo: NoAdFound at location Static")]
    [InlineData("didDismissRewardedVideo", "didDismissRewardedVideo: Static")]
    [InlineData("didCloseRewardedVideo", "didCloseRewardedVideo: Static")]
    [InlineData("didClickRewardedVideo", "didClickRewardedVideo: Static")]
    [InlineData("didCacheRewardedVideo", "didCacheRewardedVideo: Static")]
    [InlineData("shouldDisplayRewardedVideo", "shouldDisplayRewardedVideo: Static")]
    [InlineData("didCompleteRewardedVideo", "didCompleteRewardedVideo: reward 5 at location Static")]
    [InlineData("didDisplayRewardedVideo", "didDisplayRewardedVideo: Static")]
    [InlineData("didCacheInPlay", "didCacheInPlay called: Static")]
    [InlineData("didFailToLoadInPlay", "didFailToLoadInPlay: NoAdFound at location: Static")]
    [InlineData("didPauseClickForConfirmation", "didPauseClickForConfirmation called")]
    public void Each_callback_writes_its_line_and_the_display_questions_answer_yes(string handler, string line)
    {
        var (game, ads, _) = Listening();
        // A name that is not on the interface gives null here, so a renamed handler makes its row
        // fail on the next line.
        var method = typeof(IInterstitialCallbacks).GetMethod(handler)!;
        // The values follow the declared parameter order; a handler without parameters gets an
        // empty array.
        object[] arguments = method.GetParameters().Select(p => Argument(p.ParameterType)).ToArray();

        var answer = method.Invoke(ads.Primary.Subscribers[0], arguments);

        // The handler's line must be the newest in the log, so nothing else may be logged after it
        // during the call, not even by the freeze that didDisplayInterstitial starts.
        Assert.Equal(line, game.Log.Lines[^1].Text);
        // Invoke returns null for a void handler, so only the handlers that return a bool are
        // checked for a yes.
        if (method.ReturnType == typeof(bool)) Assert.Equal(true, answer);
    }

    [Fact]
    public void The_handlers_are_subscribed_while_the_object_is_on_and_only_then()
    {
        var (game, ads, listeners) = Listening();
        Assert.Single(ads.Primary.Subscribers);

        listeners.SetActive(false);
        Assert.Empty(ads.Primary.Subscribers);

        // Switching the object on again must add exactly one subscription. After the scene change
        // below, Single rules out both a lost subscription and a stale one left beside a new one.
        listeners.SetActive(true);
        Assert.Single(ads.Primary.Subscribers);
        game.Runtime.Scenes.Load(0);
        game.Frame();
        Assert.Single(ads.Primary.Subscribers);
    }

    /// <summary>
    /// The scales 0.5 and 2 show that the earlier scale is remembered; with 1 alone, a plain reset
    /// to normal speed would pass too.
    /// </summary>
    [Theory]
    [InlineData("didDismissInterstitial", 1f)]
    [InlineData("didCloseInterstitial", 1f)]
    [InlineData("didDismissInterstitial", 0.5f)]
    [InlineData("didCloseInterstitial", 2f)]
    public void A_displayed_interstitial_freezes_time_and_sound_until_it_is_dismissed_or_closed_and_then_time_runs_as_before(string ending, float scaleBefore)
    {
        var (game, ads, _) = Listening();
        var music = game.Get("Music").Get<AudioSource>()!;
        music.Play();
        // Must be set before the display callback, because the scale in force at that moment is
        // the one to come back.
        game.Runtime.Clock.TimeScale = scaleBefore;
        var callbacks = ads.Primary.Subscribers[0];

        callbacks.didDisplayInterstitial("Static");
        Assert.True(AppController.adShowing);
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);
        Assert.True(game.Runtime.Audio.Paused);

        // The ending is called alone, so either callback by itself must be enough to release the
        // game.
        typeof(IInterstitialCallbacks).GetMethod(ending)!.Invoke(callbacks, ["Static"]);
        Assert.False(AppController.adShowing);
        Assert.Equal(scaleBefore, game.Runtime.Clock.TimeScale);
        Assert.False(game.Runtime.Audio.Paused);
        Assert.True(music.IsPlaying);
    }

    private static (GameWorld Game, TestNetworks Ads, SceneObject Listeners) Listening()
    {
        var ads = new TestNetworks();
        // Filled in by the scene-building callback while Fixture runs, hence the nullable local
        // and the assertion at the return.
        SceneObject? listeners = null;
        var game = GameWorld.Fixture(ads.Set, s =>
        {
            listeners = s.Root("ChartBoostListeners").With(new ChartBoostListeners()).Object;
            s.Root("Music").Audio("music1", loop: true);
        });
        game.Frame();
        return (game, ads, listeners!);
    }

    /// <summary>
    /// The last case hands over the number 5, which is the reward seen in the
    /// didCompleteRewardedVideo row. A new parameter type that an int cannot be passed for needs
    /// its own case here, or Invoke throws.
    /// </summary>
    private static object Argument(Type type) =>
        type == typeof(string) ? "Static"
        : type == typeof(AdLoadError) ? AdLoadError.NoAdFound
        : type == typeof(ClickError) ? ClickError.UriInvalid
        : 5;
}
