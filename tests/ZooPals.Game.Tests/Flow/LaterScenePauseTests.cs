/*
 * Opens the pause panel in scenes 7 to 10 and checks where its buttons lead, one second after the
 * press.
 */
namespace ZooPals.Game.Tests.Flow;

/// <summary>The pause menu of the scenes after the feeding round: back, restart and home.</summary>
public class LaterScenePauseTests
{
    [Theory]
    [InlineData(7, "P_Back", 6)]
    [InlineData(8, "P_Restart", 8)]
    [InlineData(9, "P_Home", 0)]
    [InlineData(10, "P_Back", 9)]
    [InlineData(10, "P_Restart", 10)]
    public void The_pause_panel_goes_back_restarts_or_goes_home_a_second_after_the_press(int scene, string button, int expected)
    {
        var game = GameWorld.Start(scene);
        game.Frame();
        game.Tap("Paused_Menu");
        // Lets the panel finish opening before one of its buttons is tapped.
        game.Step(1.1f);
        game.Tap(button);
        game.Step(0.9f);
        Assert.Equal(scene, game.Scene);
        // Restart rows end in the scene they began in, so the scene number proves nothing there; a
        // load count risen by exactly one does.
        int loads = game.Runtime.Scenes.LoadCount;
        game.Step(0.2f);
        Assert.Equal(expected, game.Scene);
        Assert.Equal(loads + 1, game.Runtime.Scenes.LoadCount);
    }
}
