/*
 * Checks the final eating activity: where a press bites the food, when biting is allowed, and how
 * the animals around the cake behave. The bite rules run on a small fixture with plain buttons for
 * the callout, and the rest runs on the real scene at index 9. Each bite is a new object with the
 * same name as the mask template, so Bites tells them apart by height. In the fixture the callout
 * has to be closed before a press counts, and in the real scene the lid is tapped first.
 */
using System.Numerics;
using ZooPals.Engine.Audio;
using ZooPals.Engine.Core;
using ZooPals.Engine.Effects;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Scenes;
using ZooPals.Game.Activities;
using ZooPals.Game.Promo;

namespace ZooPals.Game.Tests.Activities;

public class FinalEatingTests
{
    /// <summary>A food bigger than the bite square, the bite template parked aside, and the callout's two requests as buttons.</summary>
    private static void BiteFixture(SceneBuilder scene)
    {
        // The collider reaches 3.5 from the centre and the bite square only 2, so a press at (2.6,
        // 2.6) hits the food and is turned down by the square alone.
        scene.Root("Food").Sprite("eating/cake").Collider(size: new Vector2(7f, 7f)).With(new EatScript());
        scene.Root("DepthMask").At(0f, -30f);
        var callOut = scene.Root("CallOut");
        var rate = scene.Root("RateUs").Add(new RateUSDailouge { CallOut = callOut.Object });
        // Both buttons stand at x 6, outside the food's 3.5 reach, so that tapping them is not
        // also a press on the food.
        scene.Root("Ask").At(6f, 3f).Image("common/btn_yes").Button(rate.ShowCallOut);
        scene.Root("Close").At(6f, -3f).Image("common/btn_close").Button(rate.CloseCallOut);
    }

    /// <summary>
    /// The template is parked at y -30 and bites appear where the food is pressed, so the -29 limit
    /// keeps the template out of the list.
    /// </summary>
    private static List<SceneObject> Bites(GameWorld game) =>
        game.Runtime.Scenes.Current!.RootObjects.Where(o => o.Name == "DepthMask" && o.Transform.Position.Y > -29f).ToList();

    /// <summary>
    /// The edge itself does not count: 1.99 bites while 2 does not, and one coordinate on the edge
    /// is enough to refuse the press.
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

        var bite = bites ? Assert.Single(Bites(game)) : null;
        if (bite is null) Assert.Empty(Bites(game));
        else
        {
            Assert.Equal(x, bite.Transform.Position.X, 0.001f);
            Assert.Equal(y, bite.Transform.Position.Y, 0.001f);
        }
        // A press on the food logs the outer pair of lines whether or not it bites; the inner line
        // appears only for a bite.
        Assert.Equal(1, game.Log.Count("Rect Start"));
        Assert.Equal(1, game.Log.Count("Rect End"));
        Assert.Equal(bites ? 1 : 0, game.Log.Count("In To The Rect Start"));
    }

    /// <summary>
    /// The first case never closes the callout; the second closes it and asks again, which must
    /// block biting once more.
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
        // The point lies well inside the square, so only the open callout can be what stops the
        // bite.
        game.TapAt(0.5f, 0.5f);

        Assert.Empty(Bites(game));
        Assert.False(game.Log.Contains("Rect Start"));
        Assert.False(game.Log.Contains("Rect End"));
    }

    [Fact]
    public void Repeated_presses_at_one_point_leave_one_bite_each()
    {
        var game = GameWorld.Fixture(BiteFixture);
        game.Frame();
        game.Tap("Close");
        // Bites at the same point are not merged, so three presses leave three masks.
        for (int i = 0; i < 3; i++) game.TapAt(-0.7f, 0.4f);
        Assert.Equal(3, Bites(game).Count);
    }

    [Fact]
    public void On_a_first_visit_the_lid_opens_the_cake_for_bites_a_hand_shows_it_until_the_first_bite_and_next_arrives_five_seconds_later()
    {
        var game = GameWorld.Start(9);
        game.Frame();
        Assert.Null(game.Find("CallOut"));
        Assert.False(game.State.b_isRateCall);

        // The bite hint must wait until the lid is off, otherwise it would point at a covered
        // cake.
        Assert.Null(game.Find("BiteHint"));
        game.Tap("Cover");
        game.Step(1f);
        Assert.Null(game.Find("CoverHint"));
        Assert.NotNull(game.Find("BiteHint"));
        game.TapAt(0.6f, 0.3f);
        Assert.Single(Bites(game));
        Assert.Null(game.Find("BiteHint"));

        // 3.8 seconds after the bite the next button still waits at x 12, and 1.2 seconds later it
        // has reached 7.7.
        game.Step(3.8f);
        Assert.Equal(12f, game.PositionOf("next").X, 0.001f);
        game.Step(1.2f);
        Assert.Equal(7.7f, game.PositionOf("next").X, 0.001f);
    }

    [Fact]
    public void A_bite_is_a_mask_at_the_pressed_point_that_hides_the_cake_there_and_nothing_else()
    {
        var game = GameWorld.Start(9);
        game.Frame();
        // The template carries the sound but must stay silent; only the bite made from it plays.
        Assert.False(game.Component<AudioSource>("DepthMask").IsPlaying);
        game.Tap("Cover");
        game.TapAt(0.6f, -0.4f);
        Assert.True(Assert.Single(Bites(game)).Get<AudioSource>()!.IsPlaying);

        var masks = new List<DrawItem>();
        var masked = new List<string>();
        foreach (var item in game.Headless.CollectDraws().Items)
        {
            // The parked template is drawn as a mask too, so the same height limit leaves it out
            // here.
            if (item.Kind == DrawKind.Mask && item.World.Translation.Y > -29f) masks.Add(item);
            else if (item.Kind == DrawKind.Sprite && item.MaskInteraction != MaskInteraction.None) masked.Add(item.Sprite!.Key);
        }
        var bite = Assert.Single(masks);
        Assert.Equal(DrawLayer.World, bite.Layer);
        Assert.Equal(0.6f, bite.World.Translation.X, 0.001f);
        Assert.Equal(-0.4f, bite.World.Translation.Y, 0.001f);
        // The cake must be the one sprite that reacts to masks, or a bite would also cut holes in
        // whatever else is drawn at that point.
        Assert.Equal(["eating/cake"], masked);
        Assert.Equal(MaskInteraction.VisibleOutsideMask, game.Component<SpriteRenderer>("Food").MaskInteraction);
    }

    [Fact]
    public void Each_animal_holds_one_of_the_treats_and_starts_munching_after_its_own_delay()
    {
        var game = GameWorld.Start(9);
        game.Frame();
        string[] treats = ["eating/treat_apple", "eating/treat_carrot", "eating/treat_icecream", "eating/treat_cookie"];
        (string Animal, float Delay)[] animals = [("giraffe", 1.2f), ("lion", 1.8f), ("panda", 2.4f)];
        // Holds the time already stepped, so each animal is checked 0.1 seconds before and after
        // its delay. For the lion that is 1.8 - 0.1 - 1.3 = 0.4 seconds to the first check.
        float elapsed = 0f;
        foreach (var (animal, delay) in animals)
        {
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
        var game = GameWorld.Start(9);
        game.Frame();
        var rest = game.PositionOf("lion_seat");
        // The second hop would fail if the first left the animator running, not rewound, or the
        // seat off its resting place.
        for (int hop = 0; hop < 2; hop++)
        {
            game.Tap("lion_seat");
            game.Step(0.25f);
            Assert.True(game.PositionOf("lion_seat").Y > rest.Y + 0.5f);
            game.Step(0.8f);
            Assert.False(game.Component<Animator>("lion_seat").Enabled);
            Assert.Equal(rest, game.PositionOf("lion_seat"));
            Assert.Equal(0f, game.Component<Animator>("lion_seat").Time);
        }
    }
}
