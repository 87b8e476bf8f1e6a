using System.Numerics;
using ZooPals.Engine.Physics;

namespace ZooPals.Engine.Tests.Physics;

public class ContactTests
{
    private static (Headless.HeadlessRuntime World, Probe Bin, Probe Piece, List<string> Journal) Make(bool binIsTrigger = true)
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
        piece.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1);
        world.Frame();
        Assert.Contains("bin:Enter piece", journal);
    }
}
