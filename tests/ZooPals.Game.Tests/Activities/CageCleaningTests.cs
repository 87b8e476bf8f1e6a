/*
 * Drives the cage-cleaning activity through simulated pointer drags and checks what the player
 * would see, hear and have counted. Each test starts a GameWorld of its own, from a built scene or
 * from the small bin that FixtureBin lays out, and runs one frame before touching anything.
 * DropInBin does the dragging, Counter reads the bin's tally, and game.Step moves time on so that
 * delayed movements can be checked before and after they are due.
 */
using System.Numerics;
using ZooPals.Engine.Audio;
using ZooPals.Engine.Effects;
using ZooPals.Engine.Physics;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Scenes;
using ZooPals.Game.Activities;
using ZooPals.Game.Flow;
using ZooPals.Game.Input;
using ZooPals.Game.Scenes;
using ZooPals.Game.Tests.Input;

namespace ZooPals.Game.Tests.Activities;

public class CageCleaningTests
{
    /// <summary>
    /// Positions count as equal within a thousandth of a unit, because they come out of float
    /// animation.
    /// </summary>
    private static readonly Vector3Comparer Near = new(1e-3f);

    /// <summary>
    /// Both ends are read from the scene at the moment of the call, so the bin must still be in
    /// reach. A drag takes 0.4 s of game time unless the caller shortens it.
    /// </summary>
    internal static void DropInBin(GameWorld game, string piece, string bin = "dustbin", float seconds = 0.4f)
    {
        var from = game.PositionOf(piece);
        var to = game.PositionOf(bin);
        game.Headless.DragFrom(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y), seconds);
    }

    private static int Counter(GameWorld game) => game.Component<Cleaning1BoxCol>("dustbin").counter;

    [Theory]
    [InlineData(BuildIndex.PoolCleaning)]
    [InlineData(BuildIndex.GiraffeCage)]
    public void Seven_pieces_dragged_onto_the_bin_clean_the_cage_then_the_bin_leaves_and_next_arrives(int sceneIndex)
    {
        var game = GameWorld.Start(sceneIndex);
        game.Frame();
        var binStart = game.PositionOf("dustbin");
        for (int i = 1; i <= 6; i++) DropInBin(game, "Rubbish" + i);
        Assert.Equal(6, Counter(game));
        Assert.False(game.Log.Contains("jan"));

        // The last drag is cut to 0.05 s so that the steps below are measured from almost the
        // moment the seventh piece is accepted.
        DropInBin(game, "Rubbish7", seconds: 0.05f);
        Assert.Equal(7, Counter(game));
        Assert.Equal(1, game.Log.Count("jan"));
        Assert.True(game.Component<ParticleSystem>("P1").IsPlaying);
        Assert.True(game.Component<AudioSource>("M").IsPlaying);

        // After 1.35 s nothing has moved yet; after 2.65 s in all, both the bin and next have
        // reached their final places.
        game.Step(1.35f);
        Assert.Equal(binStart, game.PositionOf("dustbin"), Near);
        Assert.Equal(12f, game.PositionOf("next").X, 3);
        game.Step(1.3f);
        Assert.Equal(new Vector3(6f, -1.95f, 0f), game.PositionOf("dustbin"), Near);
        Assert.Equal(new Vector3(4.03f, -2.65f, 0f), game.PositionOf("next"), Near);
    }

    [Theory]
    [InlineData(BuildIndex.GiraffeCage, GiraffeCageContent.FloorTop, 7)]
    [InlineData(BuildIndex.SkinTreatment, SkinTreatmentContent.FloorTop, 5)]
    public void Every_piece_of_rubbish_lies_on_the_floor_not_on_the_wall_behind_it(int sceneIndex, float floorTop, int pieces)
    {
        var game = GameWorld.Start(sceneIndex);
        game.Frame();

        for (int i = 1; i <= pieces; i++)
        {
            var piece = game.PositionOf("Rubbish" + i);
            // World Y grows upwards, so a piece must lie strictly below the floor's top edge; one
            // exactly on the edge fails too.
            Assert.True(piece.Y < floorTop, $"Rubbish{i} hangs on the wall at {piece}");
        }
    }

    [Fact]
    public void An_accepted_piece_is_taken_mid_drag_hops_into_the_bin_shrinks_away_and_is_not_put_back()
    {
        var game = GameWorld.Start(BuildIndex.PoolCleaning);
        game.Frame();
        var piece = game.Get("Rubbish1");
        var bin = game.PositionOf("dustbin");
        var start = piece.Transform.Position;
        // The pointer stays down, so the checks that follow prove the piece is taken on contact
        // and not on release.
        game.Headless.DragFrom(new Vector2(start.X, start.Y), new Vector2(bin.X, bin.Y), seconds: 0.4f, release: false);

        Assert.Null(piece.Get<Drag>());
        Assert.False(piece.Get<BoxCollider>()!.Enabled);
        Assert.Equal(10, piece.Get<SpriteRenderer>()!.SortingOrder);
        Assert.True(game.Component<AudioSource>("Trash").IsPlaying);
        Assert.True(game.Component<ParticleSystem>("hit").IsPlaying);
        // Moving away and letting go would drag the piece along or send it home if it still
        // followed the pointer; the position checked below shows it does neither.
        game.Headless.MovePointer(new Vector2(7f, 4f));
        game.Headless.PointerUp();

        game.Step(1.05f);
        Assert.Equal(new Vector3(-3.77f, -1.2f, 0f), piece.Transform.Position, Near);
        game.Step(0.5f);
        Assert.Equal(Vector3.Zero, piece.Transform.LocalScale, Near);
        Assert.Equal(1, Counter(game));
    }

    [Fact]
    public void A_piece_released_short_of_the_bin_goes_back_and_can_be_tried_again()
    {
        var game = GameWorld.Start(BuildIndex.PoolCleaning);
        game.Frame();
        var start = game.PositionOf("Rubbish2");
        // The drop point is 1.5 right and 1 up from the start, which misses the bin, so the count
        // stays 0 and the same piece can be dragged again.
        game.Headless.DragFrom(new Vector2(start.X, start.Y), new Vector2(start.X + 1.5f, start.Y + 1f), seconds: 0.3f);
        Assert.Equal(new Vector3(start.X, start.Y, 0f), game.PositionOf("Rubbish2"), Near);
        Assert.Equal(0, Counter(game));

        DropInBin(game, "Rubbish2");
        Assert.Equal(1, Counter(game));
    }

    /// <summary>
    /// Pieces stand in one column at x = 4, a unit apart: eight of them run from y = 3.5 down to
    /// -3.5. The tag can be swapped to test objects the bin must ignore.
    /// </summary>
    private static void FixtureBin(SceneBuilder s, int pieces, string tag = RubbishTag.Name)
    {
        CageCleaningContent.AddBin(s);
        for (int i = 0; i < pieces; i++)
            s.Root("piece" + i, tag).At(4f, 3.5f - i).Sprite("common/rubbish_can", sortingOrder: 5).Collider().With(new Drag());
        s.Root("next").At(ActivityChrome.NextWaitingX, ActivityChrome.NextY);
    }

    [Fact]
    public void Objects_without_the_rubbish_tag_change_nothing()
    {
        var game = GameWorld.Fixture(s => FixtureBin(s, 1, tag: "Toy"));
        game.Frame();
        DropInBin(game, "piece0");
        Assert.Equal(0, Counter(game));
        Assert.NotNull(game.Get("piece0").Get<Drag>());
    }

    [Fact]
    public void An_eighth_piece_is_accepted_the_same_way_but_starts_nothing_more()
    {
        var game = GameWorld.Fixture(s => FixtureBin(s, 8));
        game.Frame();
        for (int i = 0; i < 7; i++) DropInBin(game, "piece" + i);
        // Three seconds outlast everything the seventh piece sets off, so the play count read next
        // is a settled baseline for the eighth.
        game.Step(3f);
        var sound = game.Component<AudioSource>("M");
        int cheers = sound.PlayGeneration;

        DropInBin(game, "piece7");

        Assert.Equal(8, Counter(game));
        Assert.Null(game.Get("piece7").Get<Drag>());
        Assert.Equal(1, game.Log.Count("jan"));
        Assert.Equal(cheers, sound.PlayGeneration);
    }

    [Fact]
    public void A_piece_held_on_the_bin_is_counted_once()
    {
        var game = GameWorld.Fixture(s => FixtureBin(s, 1));
        game.Frame();
        DropInBin(game, "piece0");
        game.Step(2f);
        Assert.Equal(1, Counter(game));
    }

    [Fact]
    public void The_giraffe_turns_happy_only_in_the_giraffe_cage()
    {
        var game = GameWorld.Start(BuildIndex.GiraffeCage);
        game.Frame();
        Assert.True(game.Component<SpriteRenderer>("girraffe").Enabled);
        Assert.False(game.Component<SpriteRenderer>("girraffe1").Enabled);
        for (int i = 1; i <= 7; i++) DropInBin(game, "Rubbish" + i);
        // Two separate objects hold the two pictures, and the swap is already made when the
        // seventh drag ends, with no extra time stepped.
        Assert.False(game.Component<SpriteRenderer>("girraffe").Enabled);
        Assert.True(game.Component<SpriteRenderer>("girraffe1").Enabled);
    }
}
