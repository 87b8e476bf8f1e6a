/*
 * Tests the drag components on small fixture scenes: how a held piece follows the pointer, how it
 * returns, and how callbacks, lists and the return glide take part. A press stores the piece's
 * place in the shared oldPos of the game state, each follow step moves the piece, and the release
 * puts it back there at depth 0. DragFrom plays the whole gesture, or stops before the release
 * when release is false, so that a test can look at the held state. The last tests cover
 * ActionList and the touch position on their own.
 */
using System.Numerics;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Scenes;
using ZooPals.Engine.UI;
using ZooPals.Game.Input;

namespace ZooPals.Game.Tests.Input;

public class DraggableTests
{
    /// <summary>
    /// Takes a factory rather than a component because each of the two pieces needs an instance of
    /// its own. The depth applies to the first piece only.
    /// </summary>
    private static GameWorld Pieces(Func<Draggable> make, float depth = 0f) => GameWorld.Fixture(s =>
    {
        s.Root("piece").At(-2f, 1f, depth).Sprite("common/rubbish_can").Collider().With(make());
        s.Root("other").At(3f, -1f).Sprite("common/rubbish_bag").Collider().With(make());
    });

    /// <summary>
    /// Passes names instead of components, so that every test case builds a fresh one through Make.
    /// </summary>
    public static TheoryData<string> Kinds => new() { nameof(Drag), nameof(Dragg), nameof(dgd), nameof(Drag1) };

    /// <summary>
    /// The last arm serves Drag1 but also catches any unknown name, so a kind added to Kinds needs
    /// its own arm here or it would be tested as Drag1.
    /// </summary>
    private static Draggable Make(string kind) => kind switch
    {
        nameof(Drag) => new Drag(),
        nameof(Dragg) => new Dragg(),
        nameof(dgd) => new dgd(),
        _ => new Drag1(),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_grabbed_point_stays_under_the_pointer_and_the_release_puts_the_piece_back_at_depth_zero(string kind)
    {
        var game = Pieces(() => Make(kind), depth: 5f);
        game.Frame();
        var grab = new Vector2(-1.8f, 1.2f);   // off centre
        game.Headless.DragFrom(grab, new Vector2(4f, -3f), seconds: 0.25f, release: false);

        // The grab point lies 0.2 right of and 0.2 above the centre (-2, 1). With the pointer at
        // (4, -3) the centre is therefore at (3.8, -3.2), and the depth of 5 is kept while the
        // piece is held.
        Assert.Equal(new Vector3(4f - 0.2f, -3f - 0.2f, 5f), game.PositionOf("piece"), new Vector3Comparer(1e-3f));
        // Holds the place of the piece, not the point of the grab, and has no depth, which fits
        // the return to depth 0 below.
        Assert.Equal(new Vector2(-2f, 1f), game.State.oldPos);
        Assert.False(game.Runtime.Input.CursorVisible);

        game.Headless.PointerUp();
        Assert.Equal(new Vector3(-2f, 1f, 0f), game.PositionOf("piece"));
        Assert.True(game.Runtime.Input.CursorVisible);
    }

    [Fact]
    public void With_a_return_glide_a_released_piece_is_home_at_once_while_its_picture_glides_there_in_a_quarter_second()
    {
        var game = GameWorld.Fixture(s => s.Root("piece").At(-2f, 1f).Sprite("common/rubbish_can").Collider().With(new Drag()).With(new ReturnGlide()));
        game.Frame();
        var piece = game.Get("piece");
        var picture = piece.Get<SpriteRenderer>()!;
        game.Headless.DragFrom(new Vector2(-2f, 1f), new Vector2(2f, 1f), seconds: 0.2f);

        Assert.Equal(new Vector3(-2f, 1f, 0f), piece.Transform.Position);
        // DrawOffset is how far the picture is from its piece. Let go at x 2 with home at x -2, it
        // starts near 4, and the range leaves room for the glide having begun.
        Assert.InRange(picture.DrawOffset.X, 3.3f, 4f);
        Assert.Equal(0f, picture.DrawOffset.Y, 3);
        game.Step(0.12f);
        // After another 0.12 s less than half of the 4 units is left; 0.12 + 0.15 = 0.27 s is past
        // the quarter second, so the offset must then be exactly zero.
        Assert.InRange(picture.DrawOffset.X, 0.5f, 1.5f);
        game.Step(0.15f);
        Assert.Equal(Vector2.Zero, picture.DrawOffset);
    }

    [Fact]
    public void A_press_during_the_glide_back_puts_the_picture_on_the_piece_at_once()
    {
        var game = GameWorld.Fixture(s => s.Root("piece").At(-2f, 1f).Sprite("common/rubbish_can").Collider().With(new Drag()).With(new ReturnGlide()));
        game.Frame();
        game.Headless.DragFrom(new Vector2(-2f, 1f), new Vector2(2f, 1f), seconds: 0.2f);
        // Presses at home, where the piece already is, while its picture is still near x 2.
        game.Headless.PointerDown(new Vector2(-2f, 1f));
        Assert.Equal(Vector2.Zero, game.Component<SpriteRenderer>("piece").DrawOffset);
    }

    [Fact]
    public void Press_and_release_without_moving_keeps_the_place_but_sets_depth_zero()
    {
        var game = Pieces(() => new Drag(), depth: 3f);
        game.Frame();
        // The press stores (-2, 1) and the release writes it back, so only the depth changes, from
        // 3 to 0.
        game.TapAt(-2f, 1f);
        Assert.Equal(new Vector3(-2f, 1f, 0f), game.PositionOf("piece"));
    }

    [Fact]
    public void A_piece_whose_drag_was_removed_mid_drag_is_not_put_back()
    {
        var game = Pieces(() => new Drag());
        game.Frame();
        game.Headless.DragFrom(new Vector2(-2f, 1f), new Vector2(1f, 1f), seconds: 0.2f, release: false);
        // From here on neither the pointer move nor the release may act on the piece, so it stays
        // at (1, 1), where the last follow step left it.
        game.Runtime.RemoveComponent(game.Component<Drag>("piece"));
        game.Headless.MovePointer(new Vector2(5f, 5f));
        game.Frame();
        game.Headless.PointerUp();
        Assert.Equal(new Vector3(1f, 1f, 0f), game.PositionOf("piece"), new Vector3Comparer(1e-3f));
    }

    [Fact]
    public void A_second_press_overwrites_the_pick_up_point_and_leaves_the_first_piece_alone()
    {
        var game = Pieces(() => new Drag());
        game.Frame();
        // Leaves (-2, 1) in oldPos, which the next press replaces. All pieces share that one
        // value, so it can serve only one held piece at a time.
        game.TapAt(-2f, 1f);
        game.Headless.DragFrom(new Vector2(3f, -1f), new Vector2(0f, 0f), seconds: 0.2f, release: false);
        Assert.Equal(new Vector2(3f, -1f), game.State.oldPos);
        Assert.Equal(new Vector3(-2f, 1f, 0f), game.PositionOf("piece"));
    }

    [Fact]
    public void Down_callbacks_run_before_the_pick_up_point_is_read_and_up_callbacks_before_the_put_back()
    {
        var game = Pieces(() => new Drag());
        game.Frame();
        var drag = game.Component<Drag>("piece");
        var piece = game.Get("piece");
        Vector3 seenOnUp = default;
        // Moves the piece during the press. Because oldPos is read afterwards, it becomes (-4, 0),
        // and that is where the release takes the piece instead of (-2, 1).
        drag.ActionDownEvent.Subscribe(() => piece.Transform.Position = new Vector3(-4f, 0f, 0f));
        drag.ActionUpEvent.Subscribe(() => seenOnUp = piece.Transform.Position);

        game.Headless.DragFrom(new Vector2(-2f, 1f), new Vector2(0f, 2f), seconds: 0.2f);

        Assert.Equal(new Vector2(-4f, 0f), game.State.oldPos);
        // The up callback still saw the piece away from home, so the put-back comes after it.
        Assert.NotEqual(new Vector3(-4f, 0f, 0f), seenOnUp);
        Assert.Equal(new Vector3(-4f, 0f, 0f), piece.Transform.Position);
    }

    [Fact]
    public void A_move_callback_runs_on_every_follow_step()
    {
        var game = Pieces(() => new Dragg());
        game.Frame();
        int moves = 0;
        game.Component<Dragg>("piece").ActionMoveEvent.Subscribe(() => moves++);
        // Ten steps of a sixtieth of a second give ten calls, so the press and the release add
        // none.
        game.Headless.DragFrom(new Vector2(-2f, 1f), new Vector2(0f, 2f), seconds: 10 / 60f);
        Assert.Equal(10, moves);
    }

    [Theory]
    [InlineData(nameof(dgd))]
    [InlineData(nameof(Drag1))]
    public void A_list_stands_still_while_one_of_its_items_is_held(string kind)
    {
        var game = GameWorld.Fixture(s => ListWithItem(s, Make(kind)));
        game.Frame();
        var list = game.Component<ScrollView>("List");
        game.Headless.DragFrom(new Vector2(0f, 0f), new Vector2(2f, 0f), seconds: 0.1f, release: false);
        // The list is switched off while its item is held; otherwise the same sideways drag could
        // scroll the list as well.
        Assert.False(list.Enabled);
        game.Headless.PointerUp();
        Assert.True(list.Enabled);
    }

    [Fact]
    public void Subscriptions_from_many_threads_at_once_are_all_kept()
    {
        var list = new ActionList();
        int calls = 0;
        // Adds from many threads could overwrite each other in an unguarded list. Parallel.For
        // returns only when all 400 are done, so Raise sees the complete list.
        Parallel.For(0, 400, _ => list.Subscribe(() => Interlocked.Increment(ref calls)));
        list.Raise();
        Assert.Equal(400, calls);
        Assert.Equal(400, list.Count);
    }

    [Fact]
    public void Unsubscribing_removes_just_that_callback()
    {
        var list = new ActionList();
        var log = new List<string>();
        // Kept in variables because Unsubscribe needs the same delegate again; a second lambda
        // with the same text need not equal the first.
        Action a = () => log.Add("a"), b = () => log.Add("b");
        list.Subscribe(a);
        list.Subscribe(b);
        list.Unsubscribe(a);
        list.Raise();
        Assert.Equal(["b"], log);
    }

    [Fact]
    public void The_touch_position_is_the_first_touch_in_screen_pixels()
    {
        var game = GameWorld.Fixture(s => s.Root("x"));
        game.Headless.PointerDown(new Vector2(0f, 0f));
        // The world origin is the middle of the screen, which in pixels is (960, 540) on a 1920 by
        // 1080 screen.
        Assert.Equal(new Vector3(960f, 540f, 0f), Utility.touchPosition(game.Runtime.Input));
    }

    private static void ListWithItem(SceneBuilder s, Draggable item)
    {
        var list = s.Root("List");
        var content = list.Child("Content");
        // The content is 12 wide in a view of 6, so the list has room to scroll sideways, and only
        // sideways.
        list.Add(new ScrollView { Content = content.Object, ViewportSize = new Vector2(6, 2), ContentSize = new Vector2(12, 2), Vertical = false });
        content.Child("Item").At(-3f, 0f).Sprite("common/rubbish_can").Collider().With(item);
    }
}

/// <summary>
/// Lets Assert.Equal accept positions that differ by float rounding, up to and including the given
/// distance.
/// </summary>
internal sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    /// <summary>
    /// Vectors that count as equal must have equal hashes, and two that are merely close could hash
    /// differently, so one constant serves all.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
