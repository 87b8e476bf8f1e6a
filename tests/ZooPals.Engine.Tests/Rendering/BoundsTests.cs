/*
 * Checks the arithmetic of axis-aligned boxes given by centre and size: holding a point,
 * overlapping, cutting one another as clips, and being placed in the world by a transform. Points
 * on an edge count as inside, yet boxes that merely share an edge do not overlap. A null clip
 * means no limit, which differs from an empty box that lets nothing through.
 */
using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Rendering;

namespace ZooPals.Engine.Tests.Rendering;

public class BoundsTests
{
    // A box from (0, 0) to (2, 1).
    private static readonly Bounds Box = new(new Vector2(1f, 0.5f), new Vector2(2f, 1f));

    [Theory]
    [InlineData(1f, 0.5f, true)]
    [InlineData(0f, 0f, true)] // corners and edges count as inside
    [InlineData(2f, 1f, true)]
    [InlineData(2.01f, 0.5f, false)]
    [InlineData(1f, -0.01f, false)]
    public void A_point_is_inside_a_box_up_to_and_on_its_edges(float x, float y, bool inside) =>
        Assert.Equal(inside, Box.Contains(new Vector2(x, y)));

    /// <summary>
    /// The first box spans 1 to 2 by 0.5 to 1.5 and shares a corner area with Box; the second
    /// starts at x = 2, just where Box ends.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f, 1f, 1f, true)]
    [InlineData(3f, 0.5f, 2f, 1f, false)] // touching along an edge
    [InlineData(1f, 0.5f, 0f, 1f, false)] // no area
    [InlineData(10f, 10f, 1f, 1f, false)]
    public void Boxes_overlap_only_where_both_have_area_in_common(float x, float y, float width, float height, bool overlap)
    {
        var other = new Bounds(new Vector2(x, y), new Vector2(width, height));
        Assert.Equal(overlap, Box.Overlaps(other));
        Assert.Equal(overlap, other.Overlaps(Box));
    }

    /// <summary>
    /// With a width of 0 the centre lies on both side edges, so the rule that edges count as inside
    /// must give way to emptiness.
    /// </summary>
    [Fact]
    public void An_empty_box_holds_not_even_its_own_centre() =>
        Assert.False(new Bounds(Vector2.One, new Vector2(0f, 3f)).Contains(Vector2.One));

    [Fact]
    public void A_missing_clip_lets_every_point_through_and_two_clips_cut_each_other()
    {
        Assert.True(Bounds.Passes(null, new Vector2(1000f, -1000f)));
        Assert.Null(Bounds.Intersect(null, null));
        Assert.Equal(Box, Bounds.Intersect(null, Box));
        // The second box spans 1 to 3 by -1.5 to 2.5, which leaves 1 to 2 by 0 to 1 of Box.
        Assert.Equal(new Bounds(new Vector2(1.5f, 0.5f), new Vector2(1f, 1f)), Bounds.Intersect(Box, new Bounds(new Vector2(2f, 0.5f), new Vector2(2f, 4f))));
        Assert.True(Box.Intersect(new Bounds(new Vector2(9f, 9f), Vector2.One)).IsEmpty);
    }

    /// <summary>
    /// The child sits at (3, 1) with a 2 by 1 box. Mirrored, the centre is 3 + 0.5 × -2 = 2; under
    /// the doubled parent it is (3 + 0.5) × 2 = 7 and the width 2 × 2 = 4.
    /// </summary>
    [Theory]
    // object scale x, y; parent scale; offset x        centre x, y; size x, y
    [InlineData(1f, 1f, 1f, 0f, 3f, 1f, 2f, 1f)]
    [InlineData(2f, 3f, 1f, 0f, 3f, 1f, 4f, 3f)]
    [InlineData(-2f, 1f, 1f, 0.5f, 2f, 1f, 4f, 1f)] // a mirrored object: the box keeps its size, the offset mirrors
    [InlineData(1f, 1f, 2f, 0.5f, 7f, 2f, 4f, 2f)] // a scaled parent scales the place and the box
    public void The_world_box_is_the_position_plus_the_scaled_offset_and_the_size_times_the_absolute_world_scale(
        float scaleX, float scaleY, float parentScale, float offsetX, float centerX, float centerY, float width, float height)
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalScale = new Vector3(parentScale, parentScale, 1f);
        var child = new SceneObject("child");
        parent.AddChild(child);
        child.Transform.LocalPosition = new Vector3(3f, 1f, 0f);
        child.Transform.LocalScale = new Vector3(scaleX, scaleY, 1f);

        var box = child.Transform.WorldBox(new Vector2(2f, 1f), new Vector2(offsetX, 0f));

        Assert.Equal(new Bounds(new Vector2(centerX, centerY), new Vector2(width, height)), box);
    }
}
