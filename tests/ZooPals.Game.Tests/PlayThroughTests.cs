using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.UI;
using ZooPals.Game.Activities;
using ZooPals.Game.Tests.Activities;

namespace ZooPals.Game.Tests;

/// <summary>The whole game so far, played by pointer input only.</summary>
public class PlayThroughTests
{
    private static readonly (string Card, int Scene, Action<GameWorld> Play)[] Activities =
    [
        ("CardPool", 2, CleanCage),
        ("CardCage", 3, CleanCage),
        ("CardSkin", 4, TreatSkin),
        ("CardFood", 5, MixFood),
    ];

    [Fact]
    public void Menu_to_hub_then_each_activity_and_back_until_the_fourth_leads_to_the_feeding_round_lost_once_then_won()
    {
        var game = GameWorld.Start();
        game.Tap("Play");
        game.Step(1.1f);
        Assert.Equal(1, game.Scene);
        game.Step(5.5f);

        for (int i = 0; i < Activities.Length; i++)
        {
            var (card, scene, play) = Activities[i];
            game.Tap(card);
            game.Step(1.1f);
            Assert.Equal(scene, game.Scene);
            game.Frame();

            play(game);
            game.Step(3f);
            Assert.Equal(4f, game.PositionOf("next").X, 0);

            game.Tap("next");
            game.Step(1.1f);
            if (i < Activities.Length - 1)
            {
                Assert.Equal(1, game.Scene);
                game.Frame();
                AssertUnlocked(game, i + 1);
                game.Step(4.5f);
            }
        }

        // All four started: "next" goes on to the feeding round, lost once, then won at 1500 points.
        Assert.Equal(6, game.Scene);
        game.Frame();
        FeedingRoundPlay.LoseOnce(game);
        Assert.Equal(6, game.Scene);
        FeedingRoundPlay.PlayToWin(game);
        Assert.True(game.Log.Contains("There is no scene with build index 7; nothing is loaded."));
        Assert.DoesNotContain(game.Log.Lines, l => l.Level == Engine.Services.LogLevel.Error);
    }

    private static void AssertUnlocked(GameWorld game, int started)
    {
        string[] markers = ["dolphin", "lion", "panda"];
        for (int m = 0; m < markers.Length; m++)
            Assert.Equal(m < started, game.Component<Button>(markers[m]).Enabled);
    }

    private static void CleanCage(GameWorld game)
    {
        for (int i = 1; i <= 7; i++) CageCleaningTests.DropInBin(game, "Rubbish" + i);
    }

    internal static void TreatSkin(GameWorld game)
    {
        for (int i = 1; i <= 5; i++) CageCleaningTests.DropInBin(game, "Rubbish" + i, bin: "dust_bine");
        game.Step(2.1f);
        game.Tap("Btn");
        game.Step(1f);
        var probe = game.Get("Probe");
        for (int i = 1; i <= 6; i++)
        {
            var machine = Flat(game.PositionOf("Machine"));
            var spot = Flat(game.PositionOf("Spot" + i));
            var reach = spot - Flat(probe.Transform.Position);
            game.Headless.DragFrom(machine, machine + reach, seconds: 0.3f);
        }
        Assert.Equal(5, game.Component<pimlpleRemove>("dust_bine").counter);
        Assert.Equal(6, game.Component<pimlpleRemove>("Probe").counter);
    }

    private static void MixFood(GameWorld game)
    {
        // A recipe step takes a few seconds of pouring; two minutes of game time is plenty.
        for (int guard = 0; guard < 240; guard++)
        {
            var next = NextIngredient(game.Runtime);
            if (next is null)
            {
                if (game.PositionOf("next").X < 5f) return;
                game.Step(0.5f);
                continue;
            }
            var bowl = next.targetRenderer.Bounds.Center;
            game.Headless.DragFrom(Flat(next.Transform.Position), bowl, seconds: 0.4f);
            game.Step(0.2f);
        }
        Assert.Fail("The recipe did not finish.");
    }

    private static DragForMixing? NextIngredient(Runtime runtime)
    {
        foreach (var root in runtime.Scenes.Current!.RootObjects)
            if (Search(root) is { } hit) return hit;
        return null;

        static DragForMixing? Search(SceneObject obj)
        {
            if (!obj.ActiveInHierarchy) return null;
            if (obj.Get<DragForMixing>() is { IsActiveAndEnabled: true, shouldDrag: true } ingredient) return ingredient;
            foreach (var child in obj.Children)
                if (Search(child) is { } hit) return hit;
            return null;
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
