/*
 * Presses the back key with ads, the parental gate or popups on screen and checks that a press
 * reaches only the topmost of them. State is read from the scene itself: overlays by whether their
 * object exists, the exit dialog by its X, which is -20 when put away and 0 when open. Simulated
 * time has to pass between presses, because ads, their close buttons and the panels appear and
 * leave over time.
 */
using ZooPals.Engine.UI;
using ZooPals.Game.Flow;
using ZooPals.Game.Platform.Sample;
using ZooPals.Game.Promo;

namespace ZooPals.Game.Tests.Flow;

/// <summary>The back key on the real scenes while popups and overlays are up.</summary>
public class BackKeyTests
{
    [Fact]
    public void With_an_ad_over_the_menu_the_back_key_opens_no_exit_dialog_and_once_its_close_shows_closes_the_ad()
    {
        var game = GameWorld.Start(SampleNetworks.Create(new SampleAdOptions()));
        game.Step(3.2f);
        Assert.NotNull(game.Find("AdOverlay"));
        Assert.Null(game.Find("AdClose"));

        // The ad cannot be closed yet, and the press must be swallowed rather than passed on to
        // the menu beneath it.
        game.PressBack();
        game.Step(0.5f);
        Assert.NotNull(game.Find("AdOverlay"));
        Assert.Equal(-20f, game.PositionOf("ExitDialog").X, 3);
        Assert.True(game.Component<Button>("Play").Enabled);

        // Stops as soon as the close button appears, after 5 s at most, so an ad that never offers
        // one leads to a failed check below and not to an endless loop.
        for (int wait = 0; wait < 50 && game.Find("AdClose") is null; wait++) game.Step(0.1f);
        // Held well past the ad's going: the same press does not fall through to the menu.
        game.PressBack(frames: 30);
        game.Step(0.5f);
        Assert.Null(game.Find("AdOverlay"));
        Assert.True(game.Log.Contains("didCloseInterstitial: MainMenuStart"));
        Assert.Equal(-20f, game.PositionOf("ExitDialog").X, 3);
        Assert.True(game.Component<Button>("Play").Enabled);

        game.PressBack();
        game.Step(0.5f);
        Assert.Equal(0f, game.PositionOf("ExitDialog").X, 3);
        Assert.False(game.Component<Button>("Play").Enabled);
    }

    [Fact]
    public void One_press_of_the_back_key_closes_only_the_parental_gate_and_not_the_ad_card_under_it()
    {
        var game = GameWorld.Start(SampleNetworks.Create(new SampleAdOptions()));
        game.Frame();
        game.Tap("Privacy");
        Assert.NotNull(game.Find(GateView.QuestionName));
        // The menu's first interstitial comes under the gate; wait until its close shows too.
        for (int wait = 0; wait < 100 && game.Find("AdClose") is null; wait++) game.Step(0.1f);
        Assert.NotNull(game.Find("AdClose"));

        game.PressBack();
        Assert.Null(game.Find(GateView.QuestionName));
        Assert.NotNull(game.Find("AdOverlay"));
        // Closing the gate with the back key counts as a refusal, so the page it guards is not
        // opened.
        Assert.Empty(game.Browser.Opened);

        game.PressBack();
        Assert.Null(game.Find("AdOverlay"));
        Assert.Equal(-20f, game.PositionOf("ExitDialog").X, 3);
    }

    /// <summary>
    /// Each entry gives the scene, the steps that bring the popup up and a test for its being
    /// visible. The pause panel is always there and only changes scale, so its size is tested; the
    /// callout is tested by its existence.
    /// </summary>
    private static readonly Dictionary<string, (int Scene, Action<GameWorld> Open, Func<GameWorld, bool> Shows)> Popups = new()
    {
        ["the pause panel"] = (2, game =>
        {
            game.Frame();
            game.Tap("Paused_Menu");
            game.Step(1f);
        }, game => game.Get("P_Bg").Transform.LocalScale.X > 0.5f),
        ["the rate-us callout"] = (9, game =>
        {
            // Written before the frame that is to bring the callout up.
            game.Runtime.Settings.SetInt("ratecount", 1);
            game.Frame();
        }, game => game.Find("CallOut") is not null),
    };

    public static TheoryData<string> PopupNames() => new(Popups.Keys);

    [Theory]
    [InlineData("the pause panel")]
    [InlineData("the rate-us callout")]
    public void The_back_key_closes_a_popup_as_its_close_button_does(string popup)
    {
        var (scene, open, shows) = Popups[popup];
        var game = GameWorld.Start(scene);
        open(game);
        Assert.True(shows(game));

        game.PressBack();
        // Gives the popup time to finish closing before it is looked at again.
        game.Step(1.1f);

        Assert.False(shows(game));
        // The press must be used up by the popup and not also leave the scene.
        Assert.Equal(scene, game.Scene);
    }

    [Fact]
    public void In_an_activity_with_the_pause_panel_closed_the_back_key_does_nothing()
    {
        var game = GameWorld.Start(BuildIndex.PoolCleaning);
        game.Frame();

        game.PressBack();
        game.Step(1.1f);

        Assert.Equal(0f, game.Get("P_Bg").Transform.LocalScale.X);
        Assert.True(game.Component<Button>("Paused_Menu").Enabled);
        // Together with the scale and the button, the missing log entry shows that the key did not
        // run the resume steps on a panel that was never open.
        Assert.False(game.Log.Contains("Resume Fun Activate"));
        Assert.Equal(BuildIndex.PoolCleaning, game.Scene);
    }
}
