using System.Numerics;
using ZooPals.Engine.Physics;
using ZooPals.Engine.Rendering;
using ZooPals.Game.Activities;
using ZooPals.Game.Scenes;
using ZooPals.Game.Tests.Input;

namespace ZooPals.Game.Tests.Activities;

/// <summary>The real food-mixing scene, played by pointer only.</summary>
public class FoodMixingSceneTests
{
    private const int FoodMixingIndex = 5;
    private static readonly string[] Recipe = ["milk", "fish", "banana", "honey", "carrot", "whisk", "spoon"];
    private static readonly Vector3Comparer Near = new(1e-3f);

    [Fact]
    public void Only_the_first_step_is_out_and_every_step_can_be_picked_up_in_front_of_the_bowl()
    {
        var game = GameWorld.Start(FoodMixingIndex);
        game.Frame();

        Assert.NotNull(game.Find("milk"));
        foreach (var name in Recipe[1..]) Assert.Null(game.Find(name));
        int bowlOrder = game.Component<SpriteRenderer>("Bowl").SortingOrder;
        var step = game.Component<DragForMixing>("milk");
        for (int i = 0; i < Recipe.Length; i++)
        {
            Assert.NotNull(step.Object.Get<BoxCollider>());
            Assert.True(step.Object.Get<SpriteRenderer>()!.SortingOrder > bowlOrder);
            Assert.Equal(i == Recipe.Length - 1, step.IsSpecail);
            Assert.Equal(i == Recipe.Length - 1 ? null : Recipe[i + 1], step.NextToCome?.Name);
            step = step.NextToCome?.Get<DragForMixing>()!;
        }
        Assert.Equal(new Vector3(12f, -2.65f, 0f), game.PositionOf("next"));
    }

    [Fact]
    public void Dragging_each_step_onto_the_bowl_in_turn_finishes_the_recipe_and_next_leads_to_the_hub()
    {
        var game = GameWorld.Start(FoodMixingIndex);
        // Not all four activities started: next goes back to the hub.
        game.State.ForFood1 = game.State.ForFood2 = game.State.ForFood3 = true;
        game.Frame();
        var bowl = new Vector2(FoodMixingScene.BowlPlace.X, FoodMixingScene.BowlPlace.Y);
        var rests = new Dictionary<string, Vector3>();

        foreach (var name in Recipe)
        {
            var item = game.Get(name);
            var drag = item.Get<DragForMixing>()!;
            var from = item.Transform.Position;
            game.Headless.DragFrom(new Vector2(from.X, from.Y), bowl, seconds: 0.6f);
            Assert.False(drag.Enabled);
            game.Step(4f);
            rests[name] = (drag.endPosition ?? drag.targetPosition).Transform.Position;
            if (!drag.IsSpecail) Assert.Equal(12f, game.PositionOf("next").X);
        }
        game.Step(1.2f);

        foreach (var name in Recipe[..^1])
        {
            Assert.Equal(rests[name], game.PositionOf(name), Near);
            Assert.Equal(0f, game.Get(name).Transform.EulerAngles.Z, 3);
        }
        var spoon = game.Component<DragForMixing>("spoon");
        Assert.Equal(spoon.targetRotation!.Transform.EulerAngles.Z, spoon.Transform.EulerAngles.Z, 3);
        Assert.Equal(1f, game.Component<SpriteRenderer>("BowlLayer").Color.A);
        Assert.Equal(new Vector3(4.1f, -2.65f, 0f), game.PositionOf("next"), Near);

        game.Tap("next");
        game.Step(1.1f);
        Assert.Equal(1, game.Scene);
    }
}
