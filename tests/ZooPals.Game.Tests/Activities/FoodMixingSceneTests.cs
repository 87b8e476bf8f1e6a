using System.Numerics;
using ZooPals.Engine.Physics;
using ZooPals.Engine.Rendering;
using ZooPals.Game.Activities;
using ZooPals.Game.Flow;
using ZooPals.Game.Scenes;
using ZooPals.Game.Tests.Input;

namespace ZooPals.Game.Tests.Activities;

/// <summary>The real food-mixing scene, played by pointer only.</summary>
public class FoodMixingSceneTests
{
    private static readonly string[] Recipe = ["milk", "fish", "banana", "honey", "carrot", "whisk", "spoon"];
    // Each pouring step brings its own layer of the mix into the bowl; the spoon adds none.
    private static readonly string[] MixLayers = ["Mix_milk", "Mix_fish", "Mix_banana", "Mix_honey", "Mix_carrot", "Mix_whisked"];
    /// <summary>
    /// Allows a thousandth of a unit of difference for positions that objects reach by moving.
    /// </summary>
    private static readonly Vector3Comparer Near = new(1e-3f);

    [Fact]
    public void Only_the_first_step_is_out_and_every_step_can_be_picked_up_in_front_of_the_bowl()
    {
        var game = GameWorld.Start(BuildIndex.FoodMixing);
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
        var game = GameWorld.Start(BuildIndex.FoodMixing);
        // Not all four activities started: next goes back to the hub.
        game.State.ForFood1 = game.State.ForFood2 = game.State.ForFood3 = true;
        game.Frame();
        var bowl = new Vector2(FoodMixingContent.BowlPlace.X, FoodMixingContent.BowlPlace.Y);
        var rests = new Dictionary<string, Vector3>();

        for (int step = 0; step < Recipe.Length; step++)
        {
            var name = Recipe[step];
            var item = game.Get(name);
            var drag = item.Get<DragForMixing>()!;
            var from = item.Transform.Position;
            // A step waits on the counter clear of every step already done, so it is plain which one is next.
            foreach (var rested in rests.Keys)
                Assert.False(Overlap(game.Component<SpriteRenderer>(name).Bounds, game.Component<SpriteRenderer>(rested).Bounds),
                    $"{name} waits on {rested}");
            game.Headless.DragFrom(new Vector2(from.X, from.Y), bowl, seconds: 0.6f);
            Assert.False(drag.Enabled);
            game.Step(4f);
            for (int layer = 0; layer < MixLayers.Length; layer++)
                Assert.Equal(layer <= step ? 1f : 0f, game.Component<SpriteRenderer>(MixLayers[layer]).Color.A);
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

        // Used, every step has lost its glow; the finished ones rest each in a place of its own, clear of the lion.
        foreach (var name in Recipe)
            Assert.Equal("kitchen/" + name + "_used", game.Component<SpriteRenderer>(name).Sprite!.Key);
        (string Name, Bounds Bounds)[] resting =
            [.. Recipe[..^1].Select(name => (name, game.Component<SpriteRenderer>(name).Bounds)), ("lion", game.Component<SpriteRenderer>("lion").Bounds)];
        for (int i = 0; i < resting.Length; i++)
            for (int j = i + 1; j < resting.Length; j++)
                Assert.False(Overlap(resting[i].Bounds, resting[j].Bounds), $"{resting[i].Name} lies on {resting[j].Name}");
        Assert.Equal(new Vector3(4.1f, -2.65f, 0f), game.PositionOf("next"), Near);
        // The whisk cannot stand by itself: its foot rests in the utensil pot, which is drawn in front of it.
        var whisk = game.Component<SpriteRenderer>("whisk");
        var crock = game.Component<SpriteRenderer>("Crock");
        Assert.True(crock.Bounds.Contains(new Vector2(whisk.Bounds.Center.X, whisk.Bounds.Min.Y + 0.1f)));
        Assert.True(crock.SortingOrder > whisk.SortingOrder);

        game.Tap("next");
        game.Step(1.1f);
        Assert.Equal(BuildIndex.Hub, game.Scene);
    }

    /// <summary>
    /// Strict comparisons mean that edges which only touch do not overlap: a box ending at x 2 is
    /// clear of one starting at x 2. Depth is ignored.
    /// </summary>
    private static bool Overlap(Bounds a, Bounds b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
