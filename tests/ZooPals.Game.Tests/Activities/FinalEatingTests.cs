/*
 * Drives the eating scene without a window and checks what a press does, by reading back scene
 * objects, log lines, components and collected draw items. The press-square and callout tests run
 * on a small hand-built scene, while the others start the full FinalEating scene. Either way a
 * test runs one frame before its first input. A bite then needs its gate opened: "Close" tapped in
 * the small scene, "Cover" in the full one. Bites are told from their template by height, so the
 * parking position and the -29 thresholds belong together.
 */
using System.Numerics;
using ZooPals.Engine.Audio;
using ZooPals.Engine.Core;
using ZooPals.Engine.Effects;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Scenes;
using ZooPals.Game.Activities;
using ZooPals.Game.Flow;
using ZooPals.Game.Promo;

namespace ZooPals.Game.Tests.Activities;

public class FinalEatingTests
{
    /// <summary>A food bigger than the bite square, the bite template parked aside, and the callout's two requests as buttons.</summary>
    private static void BiteFixture(SceneBuilder scene)
    {
        // The collider reaches 3.5 units from the centre, beyond the bite square's 2. A press at
        // (2.6, 2.6) therefore still lands on the food, and the cases that expect no bite test the
        // square, not a missed collider. The buttons at x = 6 are centred clear of it.
        scene.Root("Food").Sprite("eating/cake_front_6").Collider(size: new Vector2(7f, 7f)).With(new EatScript());
        // Parked below the -29 limit used by Bites; moving it above that would count the template
        // as a bite.
        scene.Root("DepthMask").At(0f, -30f);
        var callOut = scene.Root("CallOut");
        var rate = scene.Root("RateUs").Add(new RateUSDailouge { CallOut = callOut.Object });
        scene.Root("Ask").At(6f, 3f).Image("common/btn_yes").Button(rate.ShowCallOut);
        scene.Root("Close").At(6f, -3f).Image("common/btn_close").Button(rate.CloseCallOut);
    }

    /// <summary>
    /// Bites are root objects that carry the template's own name, so the name alone can't separate
    /// them. The list is a snapshot and must be fetched again after further presses.
    /// </summary>
    private static List<SceneObject> Bites(GameWorld game) =>
        game.Runtime.Scenes.Current!.RootObjects.Where(o => o.Name == "DepthMask" && o.Transform.Position.Y > -29f).ToList();

    /// <summary>
    /// The limits are exclusive on both axes: 1.99 bites, while exactly 2 or -2 on either axis does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(1.99f, -1.99f, true)]
    [InlineData(-1.5f, 1.9f, true)]
    [InlineData(2f, 0f, false)]
    [InlineData(-2f, 0.5f, false)]
    [InlineData(0.5f, 2f, false)]
    [InlineData(0f, -2f, false)]
    [InlineData(2.6f, 2.6f, false)]
    public void After_the_callout_is_closed_a_press_bites_only_strictly_inside_the_square(float x, float y, bool bites)
    {
        var game = GameWorld.Fixture(BiteFixture);
        game.Frame();
        game.Tap("Close");
        game.TapAt(x, y);

        // Assert.Single both demands exactly one bite and returns it for the position checks.
        var bite = bites ? Assert.Single(Bites(game)) : null;
        if (bite is null) Assert.Empty(Bites(game));
        else
        {
            Assert.Equal(x, bite.Transform.Position.X, 0.001f);
            Assert.Equal(y, bite.Transform.Position.Y, 0.001f);
        }
        // The outer pair of lines is expected once for a miss as well as a hit; the inner line
        // alone depends on the square.
        Assert.Equal(1, game.Log.Count("Rect Start"));
        Assert.Equal(1, game.Log.Count("Rect End"));
        Assert.Equal(bites ? 1 : 0, game.Log.Count("In To The Rect Start"));
    }

    /// <summary>
    /// Covers a callout never closed, and one closed and then asked for again, which must block
    /// bites anew.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Until_the_callout_is_closed_a_press_leaves_no_bite_and_no_log_line(bool askedAfterClosing)
    {
        var game = GameWorld.Fixture(BiteFixture);
        game.Frame();
        if (askedAfterClosing)
        {
            game.Tap("Close");
            game.Tap("Ask");
        }
        game.TapAt(0.5f, 0.5f);

        Assert.Empty(Bites(game));
        // A press outside the square still logs this line once the callout is closed, so its
        // absence shows the press was stopped before the square was tested.
        Assert.False(game.Log.Contains("Rect Start"));
        Assert.False(game.Log.Contains("Rect End"));
    }

    [Fact]
    public void Pressed_and_dragged_the_food_stays_where_it_is_on_its_own_layer_and_only_the_down_notification_comes()
    {
        var game = GameWorld.Fixture(BiteFixture);
        game.Frame();
        // The callout stays open throughout this test, so the down notification is expected
        // regardless of it.
        var food = game.Component<EatScript>("Food");
        int downs = 0, moves = 0, ups = 0;
        food.ActionDownEvent.Subscribe(() => downs++);
        food.ActionMoveEvent.Subscribe(() => moves++);
        food.ActionUpEvent.Subscribe(() => ups++);

        // The pointer is kept down so that the hidden cursor and the draw layers can be checked in
        // the middle of the drag.
        game.Headless.DragFrom(new Vector2(0.5f, 0.5f), new Vector2(3f, -2f), seconds: 0.2f, release: false);
        Assert.False(game.Runtime.Input.CursorVisible);
        Assert.DoesNotContain(game.Headless.CollectDraws().Items.ToArray(), draw => draw.Layer == DrawLayer.Held);
        game.Headless.PointerUp();

        Assert.Equal(Vector3.Zero, game.PositionOf("Food"));
        Assert.True(game.Runtime.Input.CursorVisible);
        Assert.Equal((1, 0, 0), (downs, moves, ups));
    }

    [Fact]
    public void Repeated_presses_at_one_point_leave_one_bite_each()
    {
        var game = GameWorld.Fixture(BiteFixture);
        game.Frame();
        game.Tap("Close");
        for (int i = 0; i < 3; i++) game.TapAt(-0.7f, 0.4f);
        Assert.Equal(3, Bites(game).Count);
    }

    [Fact]
    public void On_a_first_visit_the_lid_opens_the_cake_for_bites_a_hand_shows_it_until_the_first_bite_and_next_arrives_five_seconds_later()
    {
        var game = GameWorld.Start(BuildIndex.FinalEating);
        game.Frame();
        // With no callout on a first visit, nothing has to be closed before biting.
        Assert.Null(game.Find("CallOut"));
        Assert.False(game.State.b_isRateCall);

        Assert.Null(game.Find("BiteHint"));
        game.Tap("Cover");
        // Gives the lid time to open before the hints are checked.
        game.Step(1f);
        Assert.Null(game.Find("CoverHint"));
        Assert.NotNull(game.Find("BiteHint"));
        game.TapAt(0.6f, 0.3f);
        Assert.Single(Bites(game));
        Assert.Null(game.Find("BiteHint"));

        // At 3.8 seconds after the bite the button still waits at x = 12; the next 1.2 seconds
        // bring the total to 5.0, when it must rest at 7.7.
        game.Step(3.8f);
        Assert.Equal(12f, game.PositionOf("next").X, 0.001f);
        game.Step(1.2f);
        Assert.Equal(7.7f, game.PositionOf("next").X, 0.001f);
    }

    [Fact]
    public void A_bite_is_a_mask_at_the_pressed_point_that_hides_the_cake_there_and_nothing_else()
    {
        var game = GameWorld.Start(BuildIndex.FinalEating);
        game.Frame();
        // The template must stay silent; the sound belongs to the copy made by the bite.
        Assert.False(game.Component<AudioSource>("DepthMask").IsPlaying);
        game.Tap("Cover");
        game.TapAt(0.6f, -0.4f);
        Assert.True(Assert.Single(Bites(game)).Get<AudioSource>()!.IsPlaying);

        var masks = new List<DrawItem>();
        var masked = new List<(string Key, MaskInteraction How)>();
        foreach (var item in game.Headless.CollectDraws().Items)
        {
            if (item.Kind == DrawKind.Mask && item.World.Translation.Y > -29f) masks.Add(item);
            else if (item.Kind == DrawKind.Sprite && item.MaskInteraction != MaskInteraction.None) masked.Add((item.Sprite!.Key, item.MaskInteraction));
        }
        // The bite's own shape at the point, and the cell of the cake it takes.
        Assert.Equal(2, masks.Count);
        Assert.All(masks, m => Assert.Equal(DrawLayer.World, m.Layer));
        Assert.Contains(masks, m => Vector2.Distance(m.World.Translation, new Vector2(0.6f, -0.4f)) < 0.001f);
        // The cake's front, but for the cell the bite took, is cut where a mask is; its inside and the rest of the picnic are not.
        Assert.Equal(11, masked.Count);
        // The list holds every sprite that reacts to masks, so another picnic sprite reacting
        // would break either the count or the key prefix.
        Assert.All(masked, m => Assert.Equal(MaskInteraction.VisibleOutsideMask, m.How));
        Assert.All(masked, m => Assert.StartsWith("eating/cake_front_", m.Key));
    }

    /// <summary>
    /// Each row gives the press, the points that must be masked, the points that must stay, and the
    /// number of the FoodInside piece under that cell.
    /// </summary>
    [Theory]
    [InlineData(0.3f, -0.3f, "0.04,-0.9 0.93,-0.06", "1.4,-0.3 0.3,0.5", 7)]
    [InlineData(-1.7f, -0.4f, "-1.94,-0.9 -1.94,-0.05 -1.0,-0.9", "-1.7,0.5 -0.5,-0.4", 5)]
    [InlineData(1.8f, 0.7f, "1.94,0.88 1.0,0.0", "1.8,-0.4 0.5,0.7", 12)]
    public void A_first_bite_takes_the_whole_cell_of_the_cake_it_lands_in_outline_and_all_and_a_second_eats_its_inside(
        float x, float y, string covered, string kept, int cell)
    {
        var game = GameWorld.Start(BuildIndex.FinalEating);
        game.Frame();
        game.Tap("Cover");
        var inside = game.Component<SpriteRenderer>("FoodInside" + cell);

        game.TapAt(x, y);
        var masks = BiteMasks(game);
        foreach (var point in Points(covered)) Assert.True(masks.Any(m => m.Contains(point)), $"{point} is left after a bite at ({x}, {y})");
        foreach (var point in Points(kept)) Assert.False(masks.Any(m => m.Contains(point)), $"{point} is bitten by a bite at ({x}, {y})");
        Assert.True(inside.Enabled);

        // The small shift keeps the second press in the same cell, for example (0.3, -0.3) becomes
        // (0.4, -0.4).
        game.TapAt(x + 0.1f, y - 0.1f);
        Assert.False(inside.IsActiveAndEnabled);
    }

    [Theory]
    [InlineData(-1.465f, 1.55f, "1")]
    [InlineData(-1.2f, 0.5f, "1")]
    [InlineData(0.02f, 0.62f, "2 3")]
    [InlineData(0.6f, -0.4f, "")]
    public void A_strawberry_the_bite_or_its_cell_touches_is_taken_whole(float x, float y, string taken)
    {
        var game = GameWorld.Start(BuildIndex.FinalEating);
        game.Frame();
        game.Tap("Cover");

        game.TapAt(x, y);

        // All four strawberries are checked both ways: "2 3" requires 2 and 3 disabled, and 1 and
        // 4 still enabled.
        var gone = taken.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (int i = 1; i <= 4; i++)
            Assert.Equal(!gone.Contains(i.ToString()), game.Component<SpriteRenderer>("Strawberry" + i).Enabled);
    }

    /// <summary>The boxes the bites' masks surely cover (a little inside each mask's picture) on the cake.</summary>
    private static List<Bounds> BiteMasks(GameWorld game)
    {
        var boxes = new List<Bounds>();
        // A first bite draws two masks. Filtering on the cell's key leaves out the bite's own
        // shape, so the covered and kept points judge the cell alone.
        foreach (var item in game.Headless.CollectDraws().Items)
            if (item.Kind == DrawKind.Mask && item.World.Translation.Y > -29f && item.Sprite!.Key == "eating/bite_cell")
            {
                var box = Bounds.OfPicture(item.World, item.Sprite.Width, item.Sprite.Height);
                boxes.Add(box with { Size = box.Size - new Vector2(0.1f, 0.1f) });
            }
        return boxes;
    }

    /// <summary>
    /// Reads pairs such as "0.04,-0.9 0.93,-0.06" as two points. The invariant culture keeps the
    /// decimal point valid on machines that write a comma.
    /// </summary>
    private static IEnumerable<Vector2> Points(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split(','))
            .Select(p => new Vector2(float.Parse(p[0], System.Globalization.CultureInfo.InvariantCulture), float.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture)));

    [Fact]
    public void Each_animal_holds_one_of_the_treats_and_starts_munching_after_its_own_delay()
    {
        var game = GameWorld.Start(BuildIndex.FinalEating);
        game.Frame();
        string[] treats = ["eating/treat_apple", "eating/treat_carrot", "eating/treat_icecream", "eating/treat_cookie"];
        (string Animal, float Delay)[] animals = [("giraffe", 1.2f), ("lion", 1.8f), ("panda", 2.4f)];
        // Turns delays counted from the start into steps. After the giraffe it is 1.3, so the
        // lion's first step is 1.8 - 0.1 - 1.3 = 0.4. The animals must stay in order of delay,
        // more than 0.2 apart, or a step would not be positive.
        float elapsed = 0f;
        foreach (var (animal, delay) in animals)
        {
            // Accepts whichever of the four treats was given.
            Assert.Contains(game.Component<SpriteRenderer>(animal + "_treat").Sprite?.Key, treats);
            game.Step(delay - 0.1f - elapsed);
            Assert.False(game.Component<Animator>(animal).Enabled);
            game.Step(0.2f);
            Assert.True(game.Component<Animator>(animal).Enabled);
            elapsed = delay + 0.1f;
        }
    }

    [Fact]
    public void A_tapped_animal_hops_and_a_second_later_is_back_at_rest_ready_to_hop_again()
    {
        var game = GameWorld.Start(BuildIndex.FinalEating);
        game.Frame();
        var rest = game.PositionOf("lion_seat");
        // The second round proves that the first hop left nothing behind that stops another.
        for (int hop = 0; hop < 2; hop++)
        {
            game.Tap("lion_seat");
            game.Step(0.25f);
            Assert.True(game.PositionOf("lion_seat").Y > rest.Y + 0.5f);
            // Brings the time since the tap to 1.05 seconds, just past the hop's end.
            game.Step(0.8f);
            Assert.False(game.Component<Animator>("lion_seat").Enabled);
            Assert.Equal(rest, game.PositionOf("lion_seat"));
            // The animator must be rewound as well as disabled, so that the next hop plays from
            // its beginning.
            Assert.Equal(0f, game.Component<Animator>("lion_seat").Time);
        }
    }
}
