/*
 * Checks how DamageRegion gathers changed areas of a window into a few rectangles that don't
 * overlap. After starts a region with Clear, adds the areas in the given order and returns what
 * was kept, sorted so that the region's own order doesn't matter. Worked cases pin the joining
 * rules, and a test with random areas checks what must hold for whatever is added.
 */
using ZooPals.Desktop.Drawing;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace ZooPals.Desktop.Tests.Drawing;

public class DamageRegionTests
{
    private const int Width = 1000;
    private const int Height = 1000;
    private static readonly XnaRectangle Window = new(0, 0, Width, Height);

    private static List<XnaRectangle> After(params XnaRectangle[] added)
    {
        var region = new DamageRegion();
        // Clear also tells the region the window size, which it needs for cutting areas and for
        // judging when most of the window is covered, so it comes before the first Add.
        region.Clear(Width, Height);
        foreach (var area in added) region.Add(area);
        return Enumerable.Range(0, region.Count).Select(i => region[i]).OrderBy(r => r.X).ThenBy(r => r.Y).ToList();
    }

    /// <summary>
    /// In the chain case, x 8 to 33 joins the first two into 0 to 40; x 35 to 105 then touches that
    /// and the one at 100, giving 0 to 110. In the case past four, the fifth area lies 10 pixels
    /// below the first and the others are 290 apart, so the first and fifth join over their gap.
    /// The pieces of 350 and 300 rows cover 65% of the window, which already counts as most of it.
    /// </summary>
    public static TheoryData<string, XnaRectangle[], XnaRectangle[]> Cases() => new()
    {
        { "apart stay apart", [new(0, 0, 10, 10), new(500, 500, 10, 10)], [new(0, 0, 10, 10), new(500, 500, 10, 10)] },
        { "overlapping join", [new(0, 0, 10, 10), new(5, 5, 10, 10)], [new(0, 0, 15, 15)] },
        { "side by side join", [new(0, 0, 10, 10), new(10, 0, 10, 10)], [new(0, 0, 20, 10)] },
        { "one bridging two takes both in", [new(0, 0, 10, 10), new(40, 0, 10, 10), new(5, 0, 40, 5)], [new(0, 0, 50, 10)] },
        { "a join that reaches a third takes it in too", [new(0, 0, 10, 10), new(30, 0, 10, 10), new(100, 0, 10, 10), new(8, 0, 25, 5), new(35, 0, 70, 5)], [new(0, 0, 110, 10)] },
        { "past four the nearest two join",
            [new(0, 0, 10, 10), new(300, 0, 10, 10), new(600, 0, 10, 10), new(900, 0, 10, 10), new(0, 20, 10, 10)],
            [new(0, 0, 10, 30), new(300, 0, 10, 10), new(600, 0, 10, 10), new(900, 0, 10, 10)] },
        { "cut to the window", [new(-20, -20, 30, 30), new(990, 990, 50, 50)], [new(0, 0, 10, 10), new(990, 990, 10, 10)] },
        { "nothing for empty areas", [new(5, 5, 0, 10), new(-50, -50, 10, 10)], [] },
        { "most of the window is the whole window", [new(0, 0, 1000, 700)], [Window] },
        { "pieces that cover most of it are the whole window", [new(0, 0, 1000, 350), new(0, 400, 1000, 300)], [Window] },
        { "more once whole is still whole", [new(0, 0, 1000, 700), new(5, 5, 1, 1)], [Window] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Areas_that_touch_are_joined_at_most_four_are_kept_and_most_of_the_window_is_all_of_it(string what, XnaRectangle[] added, XnaRectangle[] expected)
    {
        // SequenceEqual inside Assert.True lets the message name the failing case along with the
        // rectangles found.
        Assert.True(expected.OrderBy(r => r.X).ThenBy(r => r.Y).SequenceEqual(After(added)), $"{what}: {string.Join(" ", After(added))}");
    }

    [Fact]
    public void The_rectangles_kept_never_overlap_and_cover_every_area_added()
    {
        // The fixed seed gives the same areas on each run, so a failure can be repeated.
        var random = new Random(7);
        for (int round = 0; round < 200; round++)
        {
            // Next leaves out its upper bound: 1 to 11 areas a round, with sides of 0 to 119.
            // Starting at -50, some are empty and some lie partly or wholly outside.
            var added = Enumerable.Range(0, random.Next(1, 12))
                .Select(_ => new XnaRectangle(random.Next(-50, Width), random.Next(-50, Height), random.Next(0, 120), random.Next(0, 120)))
                .ToArray();
            var kept = After(added);

            Assert.InRange(kept.Count, 0, DamageRegion.MaxRectangles);
            for (int a = 0; a < kept.Count; a++)
                for (int b = a + 1; b < kept.Count; b++)
                    Assert.False(kept[a].Intersects(kept[b]), $"{kept[a]} and {kept[b]} overlap");
            foreach (var area in added)
            {
                var inside = XnaRectangle.Intersect(area, Window);
                if (inside.Width <= 0 || inside.Height <= 0) continue;
                // One kept rectangle has to hold the whole visible part; being covered by several
                // together is not enough.
                Assert.Contains(kept, rectangle => rectangle.Contains(inside));
            }
        }
    }
}
