using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.UI;
using ZooPals.Game.Activities;
using ZooPals.Game.Flow;
using ZooPals.Game.Platform;
using ZooPals.Game.Platform.Sample;
using ZooPals.Game.Tests.Activities;

namespace ZooPals.Game.Tests;

/// <summary>The whole game, played by pointer input only.</summary>
public class PlayThroughTests
{
    /// <summary>
    /// Order matters: the position in this table decides how many markers the hub should show
    /// afterwards, and the last entry leads to the feeding round instead of back to the hub. The
    /// two cage scenes share a player because both have Rubbish1 to Rubbish7 and the same bin name.
    /// </summary>
    private static readonly (string Card, int Scene, Action<GameWorld> Play)[] Activities =
    [
        ("CardPool", 2, CleanCage),
        ("CardCage", 3, CleanCage),
        ("CardSkin", 4, TreatSkin),
        ("CardFood", 5, MixFood),
    ];

    [Theory]
    [InlineData(AdsMode.Off)]
    [InlineData(AdsMode.Sample)]
    public void A_child_plays_from_the_menu_through_every_scene_to_the_end_and_replay_brings_back_a_fresh_hub(AdsMode ads)
    {
        var adsSeen = new List<string>();
        var game = PlayToTheFeedingRound(ads, adsSeen);
        Assert.Equal(38, FeedingRoundPlay.PlayToWin(game));
        Assert.Equal(BuildIndex.LionDressUp, game.Scene);
        game.Frame();

        DressUpTheLion(game);
        Assert.Equal(BuildIndex.Decoration, game.Scene);
        game.Frame();

        DecorateTheSmoothie(game);
        Assert.Equal(BuildIndex.FinalEating, game.Scene);
        game.Frame();

        EatTheCake(game);
        Assert.Equal(BuildIndex.Closing, game.Scene);
        game.Frame();
        Assert.False(game.State.ForFood1 || game.State.ForFood2 || game.State.ForFood3 || game.State.ForFood4);
        AtAnAdMoment(game, ads, "closing", adsSeen);
        // The game asks at every moment; the networks' two-minute cap lets the menu's ad and the
        // closing one through (this play takes a bit over three minutes) and answers the hub's asks with no fill.
        Assert.Equal(ads == AdsMode.Off ? [] : ["menu", "closing"], adsSeen);
        Assert.Equal(ads == AdsMode.Off ? 0 : 4, game.Log.Count("didFailToLoadInterstitial: NoAdFound at location Static"));

        game.Tap("Replay");
        game.Step(1.1f);
        Assert.Equal(BuildIndex.Hub, game.Scene);
        game.Frame();
        AssertUnlocked(game, 0);
        game.Step(3.9f);
        Assert.NotNull(game.Find("transparent"));
        Assert.Equal(0, game.State.NextCounter);
        game.Step(1.2f);
        Assert.Equal(5.68f, game.PositionOf("text-icon").Y, 0.01f);
        Assert.Null(game.Find("transparent"));
        Assert.Equal(1, game.State.NextCounter);
        Assert.DoesNotContain(game.Log.Lines, l => l.Level == Engine.Logging.LogLevel.Error);
    }

    [Fact]
    public void Losing_the_feeding_round_once_starts_it_again_and_winning_it_then_goes_on_to_the_dress_up()
    {
        var game = PlayToTheFeedingRound(AdsMode.Off, []);
        FeedingRoundPlay.LoseOnce(game);
        Assert.Equal(BuildIndex.FeedingRound, game.Scene);
        Assert.Equal(0, game.Component<PopUpScript>("FeedingRound").points);
        Assert.Equal(38, FeedingRoundPlay.PlayToWin(game));
        Assert.Equal(BuildIndex.LionDressUp, game.Scene);
        Assert.DoesNotContain(game.Log.Lines, l => l.Level == Engine.Logging.LogLevel.Error);
    }

    /// <summary>
    /// Menu, hub, and the four activities each completed and left by "next"; the fourth leads to the
    /// feeding round. The child waits on the menu long enough for its interstitial.
    /// </summary>
    private static GameWorld PlayToTheFeedingRound(AdsMode ads, List<string> adsSeen)
    {
        var game = GameWorld.Start(SampleNetworks.Create(new SampleAdOptions { Mode = ads }));
        game.Step(3.2f);
        AtAnAdMoment(game, ads, "menu", adsSeen);
        game.Tap("Play");
        game.Step(1.1f);
        Assert.Equal(BuildIndex.Hub, game.Scene);
        game.Step(5.5f);

        for (int i = 0; i < Activities.Length; i++)
        {
            var (card, scene, play) = Activities[i];
            game.Tap(card);
            AtAnAdMoment(game, ads, card, adsSeen);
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
                Assert.Equal(BuildIndex.Hub, game.Scene);
                game.Frame();
                AssertUnlocked(game, i + 1);
                game.Step(4.5f);
            }
        }

        Assert.Equal(BuildIndex.FeedingRound, game.Scene);
        game.Frame();
        return game;
    }

    /// <summary>
    /// The game asks for an ad here. Where the sample networks show one, the child waits for its close
    /// button and presses it, and the moment is noted; with ads off the game simply goes on.
    /// </summary>
    private static void AtAnAdMoment(GameWorld game, AdsMode ads, string moment, List<string> adsSeen)
    {
        if (ads == AdsMode.Off)
        {
            Assert.Null(game.Find("AdOverlay"));
            return;
        }
        if (game.Find("AdOverlay") is null) return;
        adsSeen.Add(moment);
        for (int wait = 0; wait < 50 && game.Find("AdClose") is null; wait++) game.Step(0.1f);
        game.Tap("AdClose");
        Assert.Null(game.Find("AdOverlay"));
    }

    /// <summary>Flowers, crown and bow, then the camera, which brings "next" in.</summary>
    private static void DressUpTheLion(GameWorld game)
    {
        game.Step(5.2f);
        game.Tap("B1");
        game.Tap("B2");
        game.Tap("B3");
        // Gives the three choices time to settle before the camera button is pressed.
        game.Step(1.1f);
        game.Tap("B4");
        game.Step(1.2f);
        game.Tap("next");
        game.Step(1.1f);
    }

    /// <summary>One face, one straw and one seeds from their tabs; "next" glides in two seconds later.</summary>
    private static void DecorateTheSmoothie(GameWorld game)
    {
        game.Step(5.2f);
        game.Tap("Face2");
        game.Tap("Tab2");
        game.Tap("Straw1");
        game.Tap("Tab3");
        game.Tap("Seeds3");
        game.Step(2.2f);
        game.Tap("next");
        game.Step(1.1f);
    }

    /// <summary>The callout, if it opened; the lid; three bites; then "next", which arrives five seconds after the lid.</summary>
    private static void EatTheCake(GameWorld game)
    {
        // The callout does not open in every run, so it is closed only when present; the lid comes
        // next either way.
        if (game.Find("CallOut") is not null) game.Tap("CallClose");
        game.Tap("Cover");
        game.Step(1f);
        game.TapAt(0f, 0f);
        game.TapAt(1.2f, 0.6f);
        game.TapAt(-1.1f, -0.7f);
        // Each of the three taps must have registered as a bite, at three different points on the
        // cake.
        Assert.Equal(3, game.Log.Count("In To The Rect Start"));
        game.Step(5.2f);
        game.Tap("next");
        game.Step(1.1f);
    }

    /// <summary>
    /// A marker is on when its position is below the number of activities completed. With 2,
    /// dolphin and lion are on and panda is off. Three markers are enough, as the fourth activity
    /// does not return to the hub.
    /// </summary>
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

    /// <summary>
    /// Two stages in fixed order: five pieces go into this scene's own bin, then after a wait and a
    /// press of Btn the probe is brought to six spots.
    /// </summary>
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
            // The pointer holds the machine but the probe has to touch the spot, so the machine is
            // moved by the gap between probe and spot. With the machine at (0, 0), the probe at
            // (-1, 1) and the spot at (2, 3), the reach is (3, 2) and the probe lands on (2, 3).
            // Positions are read afresh for each spot.
            var reach = spot - Flat(probe.Transform.Position);
            game.Headless.DragFrom(machine, machine + reach, seconds: 0.3f);
        }
        // Bin and probe each carry their own pimlpleRemove with a separate counter, so both stages
        // are checked.
        Assert.Equal(5, game.Component<pimlpleRemove>("dust_bine").counter);
        Assert.Equal(6, game.Component<pimlpleRemove>("Probe").counter);
    }

    /// <summary>
    /// Follows whatever the recipe asks for instead of a fixed list: it finds the ingredient that
    /// may be dragged now, drops it on its target and looks again.
    /// </summary>
    private static void MixFood(GameWorld game)
    {
        // A recipe step takes a few seconds of pouring; two minutes of game time is plenty.
        for (int guard = 0; guard < 240; guard++)
        {
            var next = NextIngredient(game.Runtime);
            if (next is null)
            {
                // Having no ingredient ready can also mean that one is still pouring, so the
                // recipe counts as finished only once "next" has glided in to the left of 5.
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

    /// <summary>
    /// Searches the current scene depth first and returns the first ingredient that is enabled and
    /// marked as draggable, or null while none is.
    /// </summary>
    private static DragForMixing? NextIngredient(Runtime runtime)
    {
        foreach (var root in runtime.Scenes.Current!.RootObjects)
            if (Search(root) is { } hit) return hit;
        return null;

        static DragForMixing? Search(SceneObject obj)
        {
            // An inactive object ends the search of its whole branch, since nothing beneath it can
            // be active either.
            if (!obj.ActiveInHierarchy) return null;
            if (obj.Get<DragForMixing>() is { IsActiveAndEnabled: true, shouldDrag: true } ingredient) return ingredient;
            foreach (var child in obj.Children)
                if (Search(child) is { } hit) return hit;
            return null;
        }
    }

    /// <summary>
    /// Drops the depth, because pointer positions have only two coordinates.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
