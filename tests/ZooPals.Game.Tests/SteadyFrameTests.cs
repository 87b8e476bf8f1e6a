namespace ZooPals.Game.Tests;

/// <summary>Once a scene has settled, a frame (step and draw list) allocates nothing.</summary>
public class SteadyFrameTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void A_settled_scene_frame_allocates_nothing(int scene)
    {
        var game = GameWorld.Start(scene);
        game.Step(8f);
        game.Headless.CollectDraws();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++)
        {
            game.Frame();
            game.Headless.CollectDraws();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Holding_a_piece_of_rubbish_and_moving_it_about_allocates_nothing()
    {
        var game = GameWorld.Start(2);
        game.Step(8f);
        var start = game.PositionOf("Rubbish1");
        game.Headless.PointerDown(new System.Numerics.Vector2(start.X, start.Y));
        game.Headless.CollectDraws();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++)
        {
            game.Headless.MovePointer(new System.Numerics.Vector2(start.X + (i % 30) * 0.05f, start.Y));
            game.Frame();
            game.Headless.CollectDraws();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.NotEqual(start, game.PositionOf("Rubbish1"));
    }
}
