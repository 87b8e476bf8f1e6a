/*
 * Checks what entering the closing scene resets in the game state and where its buttons lead. Each
 * test runs a simulated game into that scene and steps its clock to just before and just after the
 * one-second wait that follows a press.
 */
using ZooPals.Game.Flow;

namespace ZooPals.Game.Tests.Flow;

public class ClosingSceneTests
{
    [Fact]
    public void Entering_the_closing_scene_clears_the_started_activities_and_the_opening_counter()
    {
        var game = GameWorld.Start(BuildIndex.FinalEating);
        game.State.ForFood1 = game.State.ForFood2 = game.State.ForFood3 = game.State.ForFood4 = true;
        game.State.NextCounter = 1;
        // A2 goes in as true so that the last assertion can show the reset leaves it alone.
        game.State.A2 = true;
        game.Runtime.Scenes.Load(BuildIndex.Closing);
        game.Frame();

        Assert.False(game.State.ForFood1 || game.State.ForFood2 || game.State.ForFood3 || game.State.ForFood4);
        Assert.Equal(0, game.State.NextCounter);
        Assert.True(game.State.A2);
    }

    [Theory]
    [InlineData("LastHome", BuildIndex.MainMenu)]
    [InlineData("Replay", BuildIndex.Hub)]
    public void Its_buttons_go_home_or_play_again_a_second_after_the_press(string button, int scene)
    {
        var game = GameWorld.Start(BuildIndex.Closing);
        game.Frame();
        game.Tap(button);
        // 0.9 s falls short of the wait, and 0.9 + 0.15 = 1.05 s is just past it.
        game.Step(0.9f);
        Assert.Equal(BuildIndex.Closing, game.Scene);
        game.Step(0.15f);
        Assert.Equal(scene, game.Scene);
    }

    [Fact]
    public void Its_star_opens_the_store_page_a_second_after_the_press()
    {
        var game = GameWorld.Start(BuildIndex.Closing);
        game.Frame();
        game.Tap("Rate");
        game.Step(0.9f);
        Assert.Empty(game.Browser.Opened);
        game.Step(0.15f);
        game.PassGate();
        Assert.Equal(["https://zoopals.example.com/store/details?id=com.zoopals.game"], game.Browser.Opened);
    }
}
