using ZooPals.Engine.Physics;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.UI;
using ZooPals.Game.Flow;
using ZooPals.Game.Platform.Sample;
using ZooPals.Game.Scenes;

namespace ZooPals.Game.Tests.Ads;

/// <summary>The sample banner hugs the bottom edge of every scene; what a child drags must lie clear of it, so a press on it never lands on the ad.</summary>
public class BannerClearanceTests
{
    /// <summary>The run starts on the menu (where the banner is requested and loads), then moves to the scene.</summary>
    private static (GameWorld Game, Bounds Banner) UnderTheBanner(int scene)
    {
        var game = GameWorld.Start(new SampleNetworks(new SampleAdOptions()).ToAdNetworks());
        game.Step(2f);
        var banner = game.Component<Image>("AdBannerStrip").Bounds;
        game.Runtime.Scenes.Load(scene);
        game.Frame();
        return (game, banner);
    }

    private static bool Overlap(Bounds a, Bounds b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    [Theory]
    [InlineData(BuildIndex.PoolCleaning, 7)]
    [InlineData(BuildIndex.GiraffeCage, 7)]
    [InlineData(BuildIndex.SkinTreatment, 5)]
    public void Every_piece_of_rubbish_lies_clear_of_the_banner(int scene, int pieces)
    {
        var (game, banner) = UnderTheBanner(scene);
        for (int i = 1; i <= pieces; i++)
            Assert.False(Overlap(game.Component<BoxCollider>("Rubbish" + i).WorldBounds, banner), $"Rubbish{i} reaches under the banner");
    }

    [Fact]
    public void Every_food_on_the_feeding_table_lies_clear_of_the_banner()
    {
        var (game, banner) = UnderTheBanner(6);
        foreach (var food in FeedingRoundContent.Foods)
            Assert.False(Overlap(game.Component<SpriteRenderer>(food).Bounds, banner), $"the {food} reaches under the banner");
    }
}
