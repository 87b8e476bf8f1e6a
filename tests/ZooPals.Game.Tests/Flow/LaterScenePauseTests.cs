/*
 * Checks that the pause panel of the later scenes leads back, restarts or goes home after a
 * one-second wait, with a single scene load for each press.
 */
using ZooPals.Game.Flow;

namespace ZooPals.Game.Tests.Flow;

/// <summary>The pause menu of the scenes after the feeding round: back, restart and home.</summary>
public class LaterScenePauseTests
{
    [Theory]
    [InlineData(BuildIndex.LionDressUp, "P_Back", BuildIndex.FeedingRound)]
    [InlineData(BuildIndex.Decoration, "P_Restart", BuildIndex.Decoration)]
    [InlineData(BuildIndex.FinalEating, "P_Home", BuildIndex.MainMenu)]
    [InlineData(BuildIndex.Closing, "P_Back", BuildIndex.FinalEating)]
    [InlineData(BuildIndex.Closing, "P_Restart", BuildIndex.Closing)]
    public void The_pause_panel_goes_back_restarts_or_goes_home_a_second_after_the_press(int scene, string button, int expected)
    {
        var game = GameWorld.Start(scene);
        game.Frame();
        game.Tap("Paused_Menu");
        game.Step(1.1f);
        game.Tap(button);
        game.Step(0.9f);
        Assert.Equal(scene, game.Scene);
        // A restart ends in the scene it began in, so the scene index can't show that anything
        // happened. The load count can, and it also rules out a second load.
        int loads = game.Runtime.Scenes.LoadCount;
        game.Step(0.2f);
        Assert.Equal(expected, game.Scene);
        Assert.Equal(loads + 1, game.Runtime.Scenes.LoadCount);
    }
}
