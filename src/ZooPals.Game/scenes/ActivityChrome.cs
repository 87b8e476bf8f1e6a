using System.Numerics;
using ZooPals.Engine.Scenes;
using ZooPals.Game.Flow;

namespace ZooPals.Game.Scenes;

/// <summary>What every activity scene has around its play: home, the pause menu, and "next" waiting off screen.</summary>
internal static class ActivityChrome
{
    public const float NextWaitingX = 12f;
    public const float NextY = -2.65f;
    /// <summary>The home button's place in the top left corner, the same in every scene that has one.</summary>
    public static readonly Vector2 HomePlace = new(-7.95f, 4.15f);
    private const int ButtonOrder = 60;

    /// <summary>Returns "next", for scenes that bring it in their own way.</summary>
    public static ObjectBuilder Add(SceneBuilder scene)
    {
        HomeButton(scene.Root("Home"));

        var nextButton = scene.Root(next.ButtonName).At(NextWaitingX, NextY);
        var forward = nextButton.Add(new next());
        nextButton.Image("common/btn_next", ButtonOrder).Button(forward.Next)
            .With(new Effects.FullRotate { currentEffect = Effects.FullRotate.SelectEffect.scalePingPong });

        PauseMenuContent.Add(scene);
        return nextButton;
    }

    /// <summary>Makes the object the home button (<see cref="home.Home"/>), at its place.</summary>
    public static void HomeButton(ObjectBuilder button, int sortingOrder = ButtonOrder)
    {
        var home = button.At(HomePlace.X, HomePlace.Y).Add(new home());
        button.Image("common/btn_home", sortingOrder).Button(home.Home);
    }
}
