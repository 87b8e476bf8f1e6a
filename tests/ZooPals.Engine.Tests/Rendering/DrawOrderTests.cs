/*
 * Checks the shortcut by which a draw list reuses the order of its last frame. A list is filled
 * between Begin and Sort, and items that arrive as they did before can go straight to their sorted
 * places. The tests cover what that could get wrong: a stale order, leftovers after Clear, and
 * pictures kept in memory by old slots. The random test then changes a scene for 200 frames and
 * compares the kept list with a fresh one through Describe.
 */
using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.UI;

namespace ZooPals.Engine.Tests.Rendering;

/// <summary>
/// A draw list kept from frame to frame sorts again only when the order may have changed; each frame
/// it must hold exactly what a fresh list, sorted from nothing, holds.
/// </summary>
public class DrawOrderTests
{
    [Fact]
    public void A_sorting_order_changed_mid_run_reorders_the_next_frame_and_changed_back_restores_it()
    {
        var world = TestWorld.Run(s =>
        {
            s.Root("a").Add(new SpriteRenderer { Sprite = Sprite.Missing("a"), SortingOrder = 1 });
            s.Root("b").Add(new SpriteRenderer { Sprite = Sprite.Missing("b"), SortingOrder = 2 });
            s.Root("c").Add(new SpriteRenderer { Sprite = Sprite.Missing("c"), SortingOrder = 3 });
        });
        world.Frame();
        Assert.Equal("a b c", DrawLayerTests.Order(world.CollectDraws()));
        // Collecting again with nothing changed takes the path that keeps the order, which must
        // give the same result as the sort before it.
        Assert.Equal("a b c", DrawLayerTests.Order(world.CollectDraws()));

        var a = world.Get("a").Get<SpriteRenderer>()!;
        a.SortingOrder = 5;
        Assert.Equal("b c a", DrawLayerTests.Order(world.CollectDraws()));
        Assert.Equal("b c a", DrawLayerTests.Order(world.CollectDraws()));
        a.SortingOrder = 1;
        Assert.Equal("a b c", DrawLayerTests.Order(world.CollectDraws()));
    }

    [Fact]
    public void A_list_cleared_while_it_puts_items_in_their_kept_places_holds_nothing_of_them_after()
    {
        var layers = new LayerTable();
        var list = new DrawList();
        // This first round only teaches the list an order: a arrives first but sorts last, so its
        // kept place is the second one.
        list.Begin(layers);
        list.AddSprite(Sprite.Missing("a"), Matrix3x2.Identity, Color.White, DrawLayer.World, 2);
        list.AddSprite(Sprite.Missing("b"), Matrix3x2.Identity, Color.White, DrawLayer.World, 1);
        list.Sort();
        Assert.Equal("b a", DrawLayerTests.Order(list));

        list.Begin(layers);
        list.AddSprite(Sprite.Missing("a"), Matrix3x2.Identity, Color.White, DrawLayer.World, 2); // goes to the back place at once
        list.Clear();
        list.AddText("one", Vector2.Zero, 1f, Color.White, Color.Clear, TextAlign.Center, DrawLayer.Interface, 0);
        list.AddText("two", Vector2.Zero, 1f, Color.White, Color.Clear, TextAlign.Center, DrawLayer.Interface, 0);

        // The second text lands in the place where a was already put. Its sprite must be null, or
        // the cleared picture would shine through.
        Assert.Equal([("one", null), ("two", null)], list.Items.ToArray().Select(item => (item.Text, item.Sprite)));
    }

    [Theory]
    [InlineData("before, drawn after", false)]   // its first frame's order is not the collected one: the items are moved once
    [InlineData("before, drawn before", false)]
    [InlineData("added after the order", true)]  // as the window adds its muted sign
    public void A_picture_no_longer_collected_is_not_kept_alive_by_the_list(string where, bool afterSort)
    {
        var layers = new LayerTable();
        var list = new DrawList();
        var kept = Sprite.Missing("kept");
        list.Begin(layers);
        // An order of 2 sorts the passing picture after the kept one at 1, and 0 sorts it before.
        // In the third case it is added only once the list is sorted.
        var gone = where == "added after the order" ? null : AddPassingPicture(list, where == "before, drawn after" ? 2 : 0);
        list.AddSprite(kept, Matrix3x2.Identity, Color.White, DrawLayer.World, 1);
        list.Sort();
        if (afterSort) gone = AddPassingPicture(list, 0);

        // The second frame collects one item fewer, so a place used in the first is left over and
        // must let go of its sprite.
        list.Begin(layers);
        list.AddSprite(kept, Matrix3x2.Identity, Color.White, DrawLayer.World, 1);
        list.Sort();
        // The second collection takes what was waiting for a finalizer during the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(gone!.IsAlive);
        Assert.Same(kept, list[0].Sprite);
    }

    /// <summary>
    /// Must not be inlined: the local picture would then belong to the test method's own frame,
    /// where it could stay reachable and keep the weak reference alive.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference AddPassingPicture(DrawList list, int sortingOrder)
    {
        var picture = Sprite.Missing("passing");
        list.AddSprite(picture, Matrix3x2.Identity, Color.White, DrawLayer.World, sortingOrder);
        return new WeakReference(picture);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Frame_after_frame_of_random_changes_the_kept_list_holds_what_a_fresh_list_holds(int seed)
    {
        // Building and changing draw from this one seeded generator, so a seed replays the same
        // run, and an added or removed call to it shifts everything that follows.
        var random = new Random(seed);
        var world = TestWorld.Run(s => Build(s, random));
        world.Frame();
        // Children's renderers are included, whereas the objects below are the roots only. Both
        // lists are snapshots: a renderer removed later stays in its list and can be picked again.
        var renderers = world.Runtime.Scenes.Current!.RootObjects.SelectMany(Renderers).ToList();
        var objects = world.Runtime.Scenes.Current.RootObjects.ToList();
        int changedFrames = 0;

        for (int frame = 0; frame < 200; frame++)
        {
            // About half the frames keep their order, so both the kept order and a new sort are tried.
            if (random.Next(2) == 0)
            {
                changedFrames++;
                Change(world, random, renderers, objects);
            }
            // Moves everything in every frame, so a list that kept its order but also its old
            // positions would differ from the fresh one.
            foreach (var obj in objects) obj.Transform.LocalPosition += new Vector3(0.01f, -0.02f, 0f);
            world.Frame();

            var kept = world.CollectDraws();
            var fresh = new DrawList();
            world.Runtime.CollectDraws(fresh);
            Assert.Equal(Describe(fresh), Describe(kept));
        }
        // Guards the test itself: with nearly all or nearly no frames changed, one of the two
        // paths would go untried.
        Assert.InRange(changedFrames, 50, 150);
    }

    /// <summary>
    /// Sorting orders run from -3 to 3, as the upper bound is exclusive. With 25 roots or more to
    /// share seven values ties are common, so the order among equals is tested too.
    /// </summary>
    private static void Build(Scenes.SceneBuilder scene, Random random)
    {
        for (int o = 0; o < 25; o++)
        {
            var root = scene.Root("o" + o);
            root.Add(Renderer(random, "o" + o));
            if (random.Next(4) == 0) root.Child("o" + o + "child", child => child.Add(Renderer(random, "o" + o + "child")));
            if (random.Next(6) == 0) root.Add(new SpriteMask { Sprite = Sprite.Missing("mask" + o), SortingOrder = random.Next(-3, 4) });
            if (random.Next(5) == 0) root.Add(new Text { Value = "t" + o, Size = 0.5f, SortingOrder = random.Next(-3, 4) });
        }
    }

    private static SpriteRenderer Renderer(Random random, string key) => random.Next(3) == 0
        ? new Image { Sprite = Sprite.Missing(key), SortingOrder = random.Next(-3, 4) }
        : new SpriteRenderer { Sprite = Sprite.Missing(key), SortingOrder = random.Next(-3, 4), Layer = random.Next(4) == 0 ? DrawLayer.Popup : DrawLayer.World };

    private static IEnumerable<SpriteRenderer> Renderers(SceneObject obj) =>
        obj.Components.OfType<SpriteRenderer>().Concat(obj.Children.SelectMany(Renderers));

    /// <summary>One of the things that move a picture in the draw order, add or take one away, or swap one for another in place.</summary>
    private static void Change(HeadlessRuntime world, Random random, List<SpriteRenderer> renderers, List<SceneObject> objects)
    {
        var renderer = renderers[random.Next(renderers.Count)];
        var obj = objects[random.Next(objects.Count)];
        switch (random.Next(9))
        {
            case 0: renderer.SortingOrder = random.Next(-3, 4); break;
            case 1: renderer.Enabled = !renderer.Enabled; break;
            case 2: obj.SetActive(!obj.ActiveSelf); break;
            case 3: world.Runtime.Layers[random.Next(2) == 0 ? DrawLayer.World : DrawLayer.Popup].DrawOrder = random.Next(0, 5); break;
            case 4: renderer.Layer = renderer.Layer == DrawLayer.World ? DrawLayer.Interface : DrawLayer.World; break;
            case 5: Move(obj, objects[random.Next(objects.Count)]); break;
            case 6: renderers.Add(obj.Add(Renderer(random, "added"))); break;
            // The new renderer joins the list, so that later changes can pick it as well.
            case 7: world.Runtime.RemoveComponent(renderer); break;
            // The order stays as it was while the picture differs, so a list that keeps its places
            // must still take over the new sprite.
            default: renderer.Sprite = Sprite.Missing("swapped" + random.Next(3)); break;
        }
    }

    /// <summary>Moves the object in scene order: under the other, or back to the scene root where that would make a loop.</summary>
    private static void Move(SceneObject obj, SceneObject under)
    {
        // The walk starts at the target itself, so an object picked as its own parent also goes to
        // the root.
        for (var node = under; node is not null; node = node.Parent)
            if (ReferenceEquals(node, obj))
            {
                obj.SetParent(null);
                return;
            }
        obj.SetParent(under);
    }

    /// <summary>
    /// Holds what a viewer could tell apart: kind, sprite key or text, layer, order and place. A
    /// plain list of strings makes a failure show the first item that differs.
    /// </summary>
    private static List<string> Describe(DrawList draws) =>
        draws.Items.ToArray().Select(item => $"{item.Kind} {item.Sprite?.Key ?? item.Text} {item.Layer} {item.SortingOrder} {item.World.Translation}").ToList();
}
