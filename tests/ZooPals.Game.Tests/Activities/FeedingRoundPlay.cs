using System.Globalization;
using System.Numerics;
using ZooPals.Game.Activities;
using ZooPals.Game.Scenes;

namespace ZooPals.Game.Tests.Activities;

/// <summary>
/// Plays the feeding round the way a child does, by pointer only: look for the animal whose bubble is
/// showing, find the food pictured in it on the table and drag it onto the bubble.
/// </summary>
internal static class FeedingRoundPlay
{
    public static readonly string[] AnimalNames =
        ["monkey", "rabbit", "panda", "lion", "elephant", "bear", "giraffe", "penguin", "zebra", "hippo"];

    // A request comes at most a second after the last right food; ten seconds covers the coins popup too.
    private const float PatienceSeconds = 10f;

    /// <summary>The animal asking now, or null while no bubble is showing.</summary>
    public static string? AskingAnimal(GameWorld game)
    {
        foreach (var name in AnimalNames)
            if (game.Find(name + "_bubble") is not null) return name;
        return null;
    }

    /// <summary>The name of the food the asking animal's bubble shows.</summary>
    public static string WishedFood(GameWorld game, string animal) =>
        FeedingRoundContent.Foods[int.Parse(game.Get(animal + "_food").Tag, CultureInfo.InvariantCulture)];

    /// <summary>Waits for a request with no popup in the way, then drags the wished food onto the bubble.</summary>
    public static string FeedRightFood(GameWorld game, float dragSeconds = 0.3f)
    {
        var animal = WaitForRequest(game);
        Give(game, WishedFood(game, animal), animal, dragSeconds);
        return animal;
    }

    /// <summary>Drags the named food from the table onto the animal's bubble and lets go.</summary>
    public static void Give(GameWorld game, string food, string animal, float dragSeconds = 0.3f) =>
        game.Headless.DragFrom(Flat(game.PositionOf(food)), Flat(game.PositionOf(animal + "_food")), dragSeconds);

    /// <summary>Feeds every request until the points reach 1500, then lets the second pass in which the round asks for the next scene; the number of right foods given.</summary>
    public static int PlayToWin(GameWorld game)
    {
        var round = game.Component<PopUpScript>("FeedingRound");
        int fed = 0;
        while (round.points < PopUpScript.PointsToWin)
        {
            FeedRightFood(game);
            fed++;
            if (fed > 200) throw new InvalidOperationException("The feeding round did not reach 1500 points.");
        }
        game.Step(1.1f);
        return fed;
    }

    /// <summary>Answers nothing until the asking animal has lost its three hearts, then waits for the round to start again.</summary>
    public static void LoseOnce(GameWorld game)
    {
        int loads = game.Runtime.Scenes.LoadCount;
        game.Step(3 * PopUpScript.SecondsToAnswer + 0.1f);
        if (game.Find("GameOver") is null) throw new InvalidOperationException("Three timeouts did not end the round.");
        game.Step(PopUpScript.SecondsBeforeRestart + 0.1f);
        if (game.Runtime.Scenes.LoadCount != loads + 1) throw new InvalidOperationException("The round did not start again after game over.");
        game.Frame();
    }

    private static string WaitForRequest(GameWorld game)
    {
        for (float waited = 0f; waited < PatienceSeconds; waited += game.Headless.FrameSeconds)
        {
            if (AskingAnimal(game) is { } animal && game.Find("EarnCoins") is null && game.Find("UnLockPopup") is null) return animal;
            game.Frame();
        }
        throw new InvalidOperationException("No animal asked for food.");
    }

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
