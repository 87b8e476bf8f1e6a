/*
 * Checks where ShelfPacker puts rectangles on pages: pictures sit side by side on horizontal
 * shelves, with padding at the page border and between neighbours. Pack returns a page number,
 * counted from 0, and the top-left corner. Pictures too big for a normal page, or over the
 * optional size for going alone, get their own page. Shrink, PageSize and Clear are tested on the
 * state that earlier Pack calls leave behind, so the order of the calls decides the expected
 * numbers.
 */
using ZooPals.Desktop.Art;

namespace ZooPals.Desktop.Tests.Art;

public class ShelfPackerTests
{
    private const int Padding = 2;

    [Theory]
    [InlineData(256, 40, 37, 9)]
    [InlineData(256, 100, 50, 100)]
    [InlineData(512, 60, 7, 300)]
    [InlineData(128, 1, 1, 2000)]
    public void Pictures_never_overlap_and_keep_the_padding_clear_around_them(int pageSize, int maxWidth, int maxHeight, int count)
    {
        var packer = new ShelfPacker(pageSize, pageSize, Padding);
        // Seeding with the row's count gives the same sizes on a repeated run, so a failure can be
        // reproduced.
        var random = new Random(count);
        var placed = new List<(PackedSpot Spot, int Width, int Height)>();

        for (int i = 0; i < count; i++)
        {
            int width = random.Next(1, maxWidth + 1), height = random.Next(1, maxHeight + 1);
            placed.Add((packer.Pack(width, height), width, height));
        }

        foreach (var (spot, width, height) in placed)
        {
            Assert.InRange(spot.X, Padding, pageSize - Padding - width);
            Assert.InRange(spot.Y, Padding, pageSize - Padding - height);
        }
        for (int a = 0; a < placed.Count; a++)
            for (int b = a + 1; b < placed.Count; b++)
                Assert.False(TooClose(placed[a], placed[b]), $"pictures {a} and {b} overlap or touch");
    }

    [Fact]
    public void A_full_page_starts_a_new_one()
    {
        var packer = new ShelfPacker(100, 100, Padding);

        // With 2 of padding on both sides, 96 fills the page of 100 exactly, so the 10x10 has to
        // go to page 1.
        var first = packer.Pack(96, 96);
        var second = packer.Pack(10, 10);

        Assert.Equal(new PackedSpot(0, 2, 2), first);
        Assert.Equal(new PackedSpot(1, 2, 2), second);
        Assert.Equal(2, packer.PageCount);
    }

    [Fact]
    public void Space_left_on_an_earlier_page_is_still_used()
    {
        var packer = new ShelfPacker(100, 100, Padding);
        packer.Pack(96, 60);
        packer.Pack(96, 60); // does not fit under the first: page 1

        // The first picture ends at y 62 and the next shelf starts at 64. A height of 60 would
        // need 64+60+2=126, but 30 needs 96 and fits within 100.
        var small = packer.Pack(50, 30);

        Assert.Equal(0, small.Page);
        Assert.Equal(64, small.Y);
    }

    [Fact]
    public void Pictures_of_one_height_share_a_shelf()
    {
        var packer = new ShelfPacker(100, 100, Padding);

        var spots = Enumerable.Range(0, 4).Select(_ => packer.Pack(20, 10)).ToArray();

        Assert.All(spots, spot => Assert.Equal(2, spot.Y));
        Assert.Equal([2, 24, 46, 68], spots.Select(s => s.X));
    }

    /// <summary>
    /// A height of 97 needs 97+4=101, one more than the page has, though the width of 50 would fit.
    /// </summary>
    [Theory]
    [InlineData(300, 50)]
    [InlineData(50, 97)]
    public void A_picture_larger_than_a_page_gets_a_page_of_its_own_size(int width, int height)
    {
        var packer = new ShelfPacker(100, 100, Padding);
        packer.Pack(10, 10);

        var spot = packer.Pack(width, height);
        var next = packer.Pack(10, 10);

        Assert.Equal(new PackedSpot(1, Padding, Padding), spot);
        Assert.Equal((width + 2 * Padding, height + 2 * Padding), packer.PageSize(1));
        Assert.Equal(0, next.Page);
    }

    [Theory]
    [InlineData(51, 10, true)]
    [InlineData(10, 51, true)]
    [InlineData(50, 50, false)]
    public void A_picture_larger_than_the_size_for_going_alone_gets_a_page_of_its_own(int width, int height, bool alone)
    {
        // The limit itself still shares: 50x50 joins the 10x10 on page 0, while 51 on either side
        // goes alone.
        var packer = new ShelfPacker(100, 100, Padding, alone: 50);
        packer.Pack(10, 10);

        var spot = packer.Pack(width, height);
        packer.Shrink(spot.Page);

        Assert.Equal(alone ? 1 : 0, spot.Page);
        if (alone) Assert.Equal((width + 2 * Padding, height + 2 * Padding), packer.PageSize(1));
    }

    [Theory]
    [InlineData(2100, 10)]
    [InlineData(10, 3000)]
    [InlineData(2045, 2045)] // the first size a 2048 page cannot hold with its border
    public void A_page_of_one_oversized_picture_keeps_its_size_when_shrunk(int width, int height)
    {
        var packer = new ShelfPacker(2048, 2048, Padding);
        var spot = packer.Pack(width, height);
        var (pageWidth, pageHeight) = packer.PageSize(spot.Page);

        packer.Shrink(spot.Page);

        Assert.Equal((pageWidth, pageHeight), packer.PageSize(spot.Page));
        Assert.InRange(spot.X + width + Padding, 0, pageWidth);
        Assert.InRange(spot.Y + height + Padding, 0, pageHeight);
    }

    [Fact]
    public void A_shrunk_page_fits_its_pictures_and_takes_only_what_fits_on_its_shelves()
    {
        var packer = new ShelfPacker(100, 100, Padding);
        packer.Pack(30, 10);
        packer.Pack(20, 10);
        packer.Pack(40, 20);

        packer.Shrink(0);

        // The first shelf ends at 34+20+2=56. The 40x20 is too tall for it and opens a shelf at y
        // 14, ending at 14+20+2=36. A 10x10 at x 44 then needs 44+10+2=56, exactly the width left.
        Assert.Equal((56, 36), packer.PageSize(0));
        Assert.Equal(new PackedSpot(0, 44, 14), packer.Pack(10, 10)); // beside the 40x20 on the second shelf
        Assert.Equal(1, packer.Pack(10, 10).Page); // no room left beside either shelf
        Assert.Equal(1, packer.Pack(10, 30).Page); // taller than every shelf
    }

    [Fact]
    public void Clearing_forgets_every_page()
    {
        var packer = new ShelfPacker(100, 100, Padding);
        packer.Pack(96, 96);
        packer.Pack(96, 96);

        packer.Clear();

        Assert.Equal(0, packer.PageCount);
        Assert.Equal(new PackedSpot(0, 2, 2), packer.Pack(96, 96));
    }

    /// <summary>
    /// Two pictures are clear of one another when a gap of at least the padding lies between them
    /// on one axis. After a picture at x 2 with width 20, a neighbour at x 24 is clear since
    /// 2+20+2=24, while x 23 is too close if they also overlap in y.
    /// </summary>
    private static bool TooClose((PackedSpot Spot, int Width, int Height) a, (PackedSpot Spot, int Width, int Height) b)
    {
        if (a.Spot.Page != b.Spot.Page) return false;
        bool apartInX = a.Spot.X + a.Width + Padding <= b.Spot.X || b.Spot.X + b.Width + Padding <= a.Spot.X;
        bool apartInY = a.Spot.Y + a.Height + Padding <= b.Spot.Y || b.Spot.Y + b.Height + Padding <= a.Spot.Y;
        return !apartInX && !apartInY;
    }
}
