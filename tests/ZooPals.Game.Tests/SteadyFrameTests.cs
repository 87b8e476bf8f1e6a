using ZooPals.Game.Flow;
using ZooPals.Game.Platform.Sample;

namespace ZooPals.Game.Tests;

/// <summary>Once a scene has settled, a frame (step and draw list) allocates nothing.</summary>
public class SteadyFrameTests
{
    [Theory]
    [InlineData(BuildIndex.MainMenu)]
    [InlineData(BuildIndex.Hub)]
    [InlineData(BuildIndex.PoolCleaning)]
    [InlineData(BuildIndex.GiraffeCage)]
    [InlineData(BuildIndex.SkinTreatment)]
    [InlineData(BuildIndex.FoodMixing)]
    [InlineData(BuildIndex.FeedingRound)]
    [InlineData(BuildIndex.LionDressUp)]
    [InlineData(BuildIndex.Decoration)]
    [InlineData(BuildIndex.FinalEating)]
    [InlineData(BuildIndex.Closing)]
    public void A_settled_scene_frame_allocates_nothing(int scene)
    {
        var game = GameWorld.Start(scene);
        // Documents and icons arrive in real time; reading them is not a steady frame.
        game.FramesUntilFetchesDone();
        game.Step(8f);
        game.FramesUntilFetchesDone();
        game.Headless.CollectDraws();

        Assert.Equal(0, AllocatedOverFrames(game));
    }

    [Fact]
    public void Holding_a_piece_of_rubbish_and_moving_it_about_allocates_nothing()
    {
        var game = GameWorld.Start(BuildIndex.PoolCleaning);
        game.Step(8f);
        var start = game.PositionOf("Rubbish1");
        game.Headless.PointerDown(new System.Numerics.Vector2(start.X, start.Y));
        game.Headless.CollectDraws();

        long allocated = AllocatedOverFrames(game,
            i => game.Headless.MovePointer(new System.Numerics.Vector2(start.X + (i % 30) * 0.05f, start.Y)));

        Assert.Equal(0, allocated);
        Assert.NotEqual(start, game.PositionOf("Rubbish1"));
    }

    [Theory]
    [InlineData("banner", false)]
    [InlineData("interstitial", false)]
    [InlineData("video", false)]
    [InlineData("video", true)]
    public void A_menu_frame_with_the_sample_networks_allocates_nothing_whether_an_ad_shows_or_not(string showing, bool backKeyHeld)
    {
        // No cap: the video comes right after the menu's interstitial.
        var sample = new SampleNetworks(new SampleAdOptions { VideoSeconds = 30f, FrequencyCapSeconds = 0 });
        var game = GameWorld.Start(sample.ToAdNetworks());
        // The promotion document arrives in real time; reading it is not a steady frame.
        game.FramesUntilFetchesDone();
        // The menu-start interstitial comes 3 s in; the other two cases close it first.
        game.Step(5f);
        if (showing != "interstitial") game.Tap("AdClose");
        if (showing == "video") sample.Videos.Show();
        game.Step(1f);
        game.FramesUntilFetchesDone();
        // Held over the card, the key is judged against the layers every frame.
        game.Headless.HoldKey(Engine.Input.Key.Escape, backKeyHeld);
        game.Frame();
        game.Headless.CollectDraws();
        Assert.Equal(showing != "banner", sample.ShowingFullScreen);

        Assert.Equal(0, AllocatedOverFrames(game));
        Assert.Equal(showing != "banner", sample.ShowingFullScreen);
    }

    /// <summary>The bytes this thread allocates over 300 frames, each drawn; <paramref name="beforeFrame"/> runs at the start of each.</summary>
    private static long AllocatedOverFrames(GameWorld game, Action<int>? beforeFrame = null)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++)
        {
            beforeFrame?.Invoke(i);
            game.Frame();
            game.Headless.CollectDraws();
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
