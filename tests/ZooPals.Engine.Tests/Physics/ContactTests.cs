/*
 * Checks when the engine reports that two box colliders have begun to overlap, as told by Probe
 * components that write into one shared journal. Most tests take a ready world from Make, move or
 * change the piece, run frames and then read the journal. A new position, size or enabled state
 * shows up there only once a frame has run. The last test builds its own world because the order
 * of its objects matters.
 */
using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Physics;

namespace ZooPals.Engine.Tests.Physics;

public class ContactTests
{
    /// <summary>
    /// The bin is 2 wide at the origin and the piece 1 wide at x = 5, so they start apart: these
    /// boxes overlap only when their centres are nearer than 1 + 0.5 = 1.5 on both axes.
    /// </summary>
    private static (HeadlessRuntime World, Probe Bin, Probe Piece, List<string> Journal) Make(bool binIsTrigger = true)
    {
        var journal = new List<string>();
        Probe? bin = null, piece = null;
        var world = TestWorld.Run(s =>
        {
            var b = s.Root("bin").At(0, 0);
            bin = b.Add(new Probe(journal, "bin"));
            b.Collider(trigger: binIsTrigger, size: new Vector2(2, 2));
            var p = s.Root("piece").At(5, 0);
            piece = p.Add(new Probe(journal, "piece"));
            p.Collider(size: new Vector2(1, 1));
        });
        // Runs the first frame before clearing, so that lines written while the world starts are
        // not mistaken for what a test causes.
        world.Frame();
        journal.Clear();
        return (world, bin!, piece!, journal);
    }

    private static List<string> Contacts(List<string> journal) => journal.Where(l => l.Contains(":Enter")).ToList();

    [Fact]
    public void A_new_overlap_tells_both_objects_once()
    {
        var (world, _, piece, journal) = Make();
        piece.Transform.Position = new Vector3(1.2f, 0, 0);
        world.Frames(3);
        Assert.Equal(["bin:Enter piece", "piece:Enter bin"], Contacts(journal));
    }

    [Fact]
    public void Two_solid_boxes_report_nothing()
    {
        var (world, _, piece, journal) = Make(binIsTrigger: false);
        piece.Transform.Position = Vector3.Zero;
        world.Frames(2);
        Assert.Empty(Contacts(journal));
    }

    [Fact]
    public void Switching_a_box_off_ends_its_contact_so_it_enters_again_when_back_on()
    {
        var (world, _, piece, journal) = Make();
        piece.Transform.Position = Vector3.Zero;
        world.Frame();
        var box = piece.Object.Get<BoxCollider>()!;
        box.Enabled = false;
        // Nothing moves in this test, so the second entry can come only from this frame, which
        // runs with the box off and ends the contact.
        world.Frame();
        box.Enabled = true;
        world.Frame();
        Assert.Equal(2, journal.Count(l => l == "bin:Enter piece"));
    }

    [Fact]
    public void Touching_edges_do_not_overlap_and_scale_sizes_the_box()
    {
        var (world, _, piece, journal) = Make();
        piece.Transform.Position = new Vector3(1.5f, 0, 0); // box edges meet at x = 1
        world.Frame();
        Assert.Empty(Contacts(journal));
        // Half the piece's width grows from 0.5 to 0.6, so the boxes reach 1 + 0.6 = 1.6 across a
        // distance of 1.5.
        piece.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1);
        world.Frame();
        Assert.Contains("bin:Enter piece", journal);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(1, 0)]
    [InlineData(0, -1)]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(-1, 1)]
    public void A_piece_moving_in_from_any_side_enters_in_the_first_frame_the_boxes_overlap(int dx, int dy)
    {
        var (world, _, piece, journal) = Make();
        var direction = new Vector3(dx, dy, 0);
        int entered = -1;
        // The piece comes 0.12 nearer per frame and would reach the centre at frame 25. The loop
        // stops at the first entry; at frame 12 the distance is still 3 - 1.44 = 1.56.
        for (int frame = 0; frame <= 25 && entered < 0; frame++)
        {
            piece.Transform.Position = direction * (3f - 0.12f * frame);
            world.Frame();
            if (journal.Contains("bin:Enter piece")) entered = frame;
        }
        // The boxes (2 and 1 wide) overlap once the piece is nearer than 1.5 on every axis it comes along: 3 - 0.12 × 13 = 1.44.
        Assert.Equal(13, entered);
        world.Frames(3);
        Assert.Single(journal, "bin:Enter piece");
    }

    /// <summary>
    /// An endless side bridges the 1000 units to the bin, while a less-than or greater-than
    /// comparison with NaN is false, so no overlap can follow from it.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity, 1f, 1000f, 0f, true)]
    [InlineData(1f, float.PositiveInfinity, 0f, -1000f, true)]
    [InlineData(1f, 1f, float.NaN, 0f, false)]
    [InlineData(1f, 1f, 0f, float.NaN, false)]
    public void A_box_without_end_meets_what_it_crosses_and_one_at_an_undefined_place_meets_nothing_nor_hinders_others(
        float width, float height, float x, float y, bool meets)
    {
        var (world, _, piece, journal) = Make();
        // The copy is made before the piece gets its unusual size, so it keeps a 1 by 1 box, and
        // at 0.5 on both axes it overlaps the bin in all four cases.
        var other = world.Runtime.Instantiate(piece.Object, new Vector3(0.5f, 0.5f, 0), Vector3.Zero);
        other.Name = "other";
        piece.Object.Get<BoxCollider>()!.Size = new Vector2(width, height);
        piece.Transform.Position = new Vector3(x, y, 0);
        world.Frames(2);

        Assert.Equal(meets, journal.Contains("bin:Enter piece"));
        Assert.Contains("bin:Enter other", journal);
    }

    [Fact]
    public void A_box_a_contact_step_switches_on_meets_the_boxes_after_it_this_frame_and_those_before_it_the_next()
    {
        var journal = new List<string>();
        var world = TestWorld.Run(s =>
        {
            s.Root("e").With(new Probe(journal, "e")).Collider(trigger: true, size: new Vector2(2, 2)).Configure<BoxCollider>(box => box.Enabled = false);
            s.Root("a").With(new Probe(journal, "a")).Collider(trigger: true, size: new Vector2(2, 2));
            // b starts 10 away from the others, so the first frame brings no contact that would
            // use up its single switch.
            s.Root("b").At(10, 0).With(new Probe(journal, "b")).With(new SwitchesOnOnce("e", "c")).Collider(size: new Vector2(2, 2));
            s.Root("c").With(new Probe(journal, "c")).Collider(trigger: true, size: new Vector2(2, 2)).Configure<BoxCollider>(box => box.Enabled = false);
        });
        world.Frame();
        journal.Clear();

        world.Get("b").Transform.Position = Vector3.Zero;
        world.Frame();
        journal.Add("next frame");
        world.Frame();

        // The contact of a and b switches on e and c. Boxes are paired in scene order e, a, b, c,
        // so a-c and b-c still lie ahead in this frame, while e's turn has passed and its three
        // pairs wait for the next.
        Assert.Equal(
        [
            "a:Enter b", "b:Enter a", "a:Enter c", "c:Enter a", "b:Enter c", "c:Enter b",
            "next frame",
            "e:Enter a", "a:Enter e", "e:Enter b", "b:Enter e", "e:Enter c", "c:Enter e",
        ], journal.Where(l => l.Contains(":Enter") || l == "next frame"));
    }

    /// <summary>On its first contact switches on the boxes of the named objects, in that order.</summary>
    private sealed class SwitchesOnOnce(params string[] names) : Component
    {
        private bool _done;

        protected internal override void OnTriggerEnter(BoxCollider other)
        {
            if (_done) return;
            _done = true;
            foreach (var root in Object.Runtime!.Scenes.Current!.RootObjects)
                if (names.Contains(root.Name)) root.Get<BoxCollider>()!.Enabled = true;
        }
    }
}
