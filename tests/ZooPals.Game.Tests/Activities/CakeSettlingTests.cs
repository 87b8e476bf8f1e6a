using System.Globalization;
using System.Numerics;
using ZooPals.Engine.Rendering;
using ZooPals.Game.Flow;

namespace ZooPals.Game.Tests.Activities;

/// <summary>
/// The picnic's cake as a child sees it after bites: nothing of it hangs in the air. Read from what is
/// drawn (the cake's pictures and strawberries, less what the bites' masks hide), not from the cells' state.
/// </summary>
public class CakeSettlingTests
{
    // The cake stands on the plate from here; its cells are this high.
    private const float PlateY = -1.853f;
    private const float RowHeight = 0.9167f;
    private static readonly float[] ColumnsX = [-1.465f, -0.488f, 0.488f, 1.465f];

    [Theory]
    // Taps, each point as many times as given in turn; then the cake's height over each column, in cells, and the strawberries left.
    [InlineData("bottom row first", "-1.5,-1.4 -0.5,-1.4 0.5,-1.4 1.5,-1.4", 2, "2 2 2 2", 4)]
    [InlineData("middle of two columns", "-0.5,-0.48 0.5,-0.48", 2, "3 2 2 3", 4)]
    [InlineData("one corner", "-1.5,-1.4", 2, "2 3 3 3", 4)]
    [InlineData("the top of a column, then its bottom", "1.5,0.44 1.5,-1.4", 2, "3 3 3 1", 3)]
    [InlineData("a middle column from the bottom up", "-0.5,-1.4 -0.5,-0.48 -0.5,0.44", 2, "3 1 3 3", 3)]
    [InlineData("everything, all along the bottom", "-1.5,-1.4 -0.5,-1.4 0.5,-1.4 1.5,-1.4", 6, "0 0 0 0", 0)]
    public void After_any_bites_nothing_of_the_cake_hangs_over_an_eaten_part(string sequence, string taps, int times, string heights, int strawberries)
    {
        var game = GameWorld.Start(BuildIndex.FinalEating);
        game.Frame();
        game.Tap("Cover");
        game.Step(1f);

        foreach (var point in Points(taps))
            for (int i = 0; i < times; i++)
            {
                game.TapAt(point.X, point.Y);
                game.Step(0.1f);
            }
        game.Step(1.5f);

        var seen = Seen(game);
        for (float x = -1.9f; x <= 1.9f; x += 0.05f)
        {
            bool above = false;
            for (float y = 1.5f; y > PlateY + 0.02f; y -= 0.03f)
            {
                bool cake = seen.At(new Vector2(x, y));
                Assert.False(above && !cake, $"{sequence}: cake over nothing at ({x:0.00}, {y:0.00})");
                above |= cake;
            }
        }
        Assert.Equal(heights, string.Join(" ", ColumnsX.Select(x => seen.CakeRowsAt(x))));
        Assert.Equal(strawberries, seen.Strawberries.Count);
    }

    [Fact]
    public void A_column_whose_bottom_is_eaten_drops_onto_the_plate_in_a_fall_a_child_can_follow_and_lands_with_a_little_hop()
    {
        var game = GameWorld.Start(BuildIndex.FinalEating);
        game.Frame();
        game.Tap("Cover");
        game.Step(1f);
        float start = game.PositionOf("Strawberry1").Y;
        game.TapAt(-1.5f, -1.4f);
        game.Step(0.1f);
        game.TapAt(-1.5f, -1.4f);

        var trace = new List<(float Time, float Strawberry, float Middle, float Top)>();
        for (int frame = 1; frame <= 90; frame++)
        {
            game.Frame();
            trace.Add((frame / 60f, game.PositionOf("Strawberry1").Y, game.PositionOf("FoodCell5").Y, game.PositionOf("FoodCell9").Y));
        }

        float rest = start - RowHeight;
        int landed = trace.FindIndex(p => p.Strawberry <= rest + 0.001f);
        Assert.InRange(landed, 0, trace.Count - 1);
        Assert.InRange(trace[landed].Time, 0.25f, 0.6f);
        Assert.InRange(trace.Skip(landed).Max(p => p.Strawberry) - rest, 0.03f, 0.15f);
        Assert.Equal(rest, trace[^1].Strawberry, 0.001f);
        Assert.Equal(PlateY + RowHeight / 2f, trace[^1].Middle, 0.001f);
        // The column comes down as one: its cells neither part nor run into each other on the way.
        Assert.All(trace, p => Assert.Equal(RowHeight, p.Top - p.Middle, 0.001f));

        // The bites that ate the bottom cell stay where they were pressed, and cut nothing of the cell now there.
        var draws = game.Headless.CollectDraws().Items.ToArray();
        var front = Assert.Single(draws, d => d.Sprite?.Key == "eating/cake_front_5");
        var frontBox = Bounds.OfPicture(front.World, front.Sprite!.Width, front.Sprite.Height);
        Assert.Contains(draws, d => d.Kind == DrawKind.Mask && Bounds.OfPicture(d.World, d.Sprite!.Width, d.Sprite.Height).Overlaps(frontBox));
        Assert.Equal(MaskInteraction.None, front.MaskInteraction);
    }

    /// <summary>The cake's pictures drawn (strawberries apart) and the bites' masks over them.</summary>
    private sealed record Drawn(List<(Bounds Box, bool Masked)> Cake, List<Bounds> Strawberries, List<Bounds> Masks)
    {
        public bool At(Vector2 point) => CakeAt(point) || Strawberries.Any(s => s.Contains(point));

        public bool CakeAt(Vector2 point) =>
            Cake.Any(c => c.Box.Contains(point) && !(c.Masked && Masks.Any(m => m.Contains(point))));

        /// <summary>How many cells of cake stand over the plate at this x.</summary>
        public int CakeRowsAt(float x)
        {
            float top = PlateY;
            for (float y = PlateY + 0.02f; y < 1.2f; y += 0.02f)
                if (CakeAt(new Vector2(x, y))) top = y;
            return (int)MathF.Round((top - PlateY) / RowHeight);
        }
    }

    private static Drawn Seen(GameWorld game)
    {
        var drawn = new Drawn([], [], []);
        foreach (var item in game.Headless.CollectDraws().Items)
        {
            if (item.Sprite is not { } sprite) continue;
            var box = Bounds.OfPicture(item.World, sprite.Width, sprite.Height);
            // What is surely inside each picture: its see-through margins and the masks' soft edges left out.
            var inner = box with { Size = box.Size - new Vector2(0.06f, 0.06f) };
            if (item.Kind == DrawKind.Mask) { if (box.Center.Y > -29f) drawn.Masks.Add(inner); }
            else if (sprite.Key.StartsWith("eating/strawberry", StringComparison.Ordinal)) drawn.Strawberries.Add(inner);
            else if (sprite.Key.StartsWith("eating/cake", StringComparison.Ordinal))
                drawn.Cake.Add((box, item.MaskInteraction == MaskInteraction.VisibleOutsideMask));
        }
        return drawn;
    }

    private static IEnumerable<Vector2> Points(string text) =>
        text.Split(' ').Select(p => p.Split(','))
            .Select(p => new Vector2(float.Parse(p[0], CultureInfo.InvariantCulture), float.Parse(p[1], CultureInfo.InvariantCulture)));
}
