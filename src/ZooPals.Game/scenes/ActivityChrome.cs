using ZooPals.Engine.Scenes;
using ZooPals.Game.Flow;

namespace ZooPals.Game.Scenes;

/// <summary>What every activity scene has around its play: home, the pause menu, and "next" waiting off screen.</summary>
internal static class ActivityChrome
{
    public const float NextWaitingX = 12f;
    public const float NextY = -2.65f;

    /// <summary>Returns "next", for scenes that bring it in their own way.</summary>
    public static ObjectBuilder Add(SceneBuilder scene)
    {
        var homeButton = scene.Root("Home").At(-7.95f, 4.15f);
        var home = homeButton.Add(new home());
        homeButton.Image("common/btn_home", 60).Button(home.Home);

        var nextButton = scene.Root(next.ButtonName).At(NextWaitingX, NextY);
        var forward = nextButton.Add(new next());
        nextButton.Image("common/btn_next", 60).Button(forward.Next)
            .With(new Effects.FullRotate { currentEffect = Effects.FullRotate.SelectEffect.scalePingPong });

        PauseMenuContent.Add(scene);
        return nextButton;
    }
}
