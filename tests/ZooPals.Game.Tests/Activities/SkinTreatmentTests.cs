/*
 * Checks the `pimlpleRemove` component, which counts rubbish and treatment spots touching its
 * trigger in one shared counter and starts the next part of the scene when a stage is complete.
 * The first tests use a small fixture from `Region` and push objects onto the trigger with
 * `Touch`. The later ones play the real scene with pointer drags, where the bin and then the
 * machine's probe do the touching. A "jan" entry in the log marks each completed stage.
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
using ZooPals.Game.Tests.Input;

namespace ZooPals.Game.Tests.Activities;

public class SkinTreatmentTests
{
    /// <summary>
    /// For places and scales reached by movement over time, which may miss their target by a
    /// rounding error.
    /// </summary>
    private static readonly Vector3Comparer Near = new(1e-3f);

    /// <summary>One region with the component; rubbish and spots far away, moved onto it by the test.</summary>
    private static GameWorld Region(int rubbish, int spots) => GameWorld.Fixture(s =>
    {
        // The trigger is one unit square at the origin. Pieces wait at x = -6 and spots at x = 6,
        // far enough away that nothing counts until a test moves it.
        var region = s.Root("region").Add(new pimlpleRemove());
        region.Object.Add(new BoxCollider { Size = new Vector2(1, 1), IsTrigger = true });
        for (int i = 0; i < rubbish; i++)
            s.Root("piece" + i, RubbishTag.Name).At(-6f, 4f - i).Sprite("common/rubbish_can").Collider().With(new Drag());
        for (int i = 0; i < spots; i++)
            s.Root("spot" + i, RubbishTag.TreatmentSpot).At(6f, 4f - i).Sprite("skin/spot").Collider();
        // The component is handed no references to these objects, and the tests look them up by
        // name, so the odd spellings have to stay as they are.
        s.Root("Spark").Sprite("skin/spark").With(new Animator { Enabled = false });
        s.Root("Electric").Audio("electric", loop: true);
        s.Root("Trash").Audio("bin_thud");
        s.Root("M").Audio("cheer");
        s.Root("hit").With(new ParticleSystem());
        s.Root("P1").With(new ParticleSystem());
        s.Root("AllParticl").With(new ParticleSystem());
        s.Root("hand").Sprite("common/hand");
        s.Root("dust_bine").At(-5f, -3f);
        s.Root("Btn").At(3.99f, 7f);
        s.Root("Machine").At(5f, -3f);
        s.Root("next").At(12f, -2.65f);
    });

    /// <summary>
    /// Places the object in the middle of the trigger and runs the one frame in which the contact
    /// is noticed. The object is left there afterwards.
    /// </summary>
    private static void Touch(GameWorld game, string name)
    {
        game.Get(name).Transform.Position = Vector3.Zero;
        game.Frame();
    }

    private static int Counter(GameWorld game) => game.Component<pimlpleRemove>("region").counter;

    [Fact]
    public void Rubbish_vanishes_at_once_and_the_fifth_piece_completes_the_first_stage()
    {
        var game = Region(rubbish: 6, spots: 0);
        game.Frame();
        for (int i = 0; i < 4; i++) Touch(game, "piece" + i);
        // A collected piece is not destroyed: its picture and collider are switched off and its
        // `Drag` is removed, so it can be neither seen, touched nor dragged.
        var piece = game.Get("piece0");
        Assert.False(piece.Get<SpriteRenderer>()!.Enabled);
        Assert.False(piece.Get<BoxCollider>()!.Enabled);
        Assert.Null(piece.Get<Drag>());
        Assert.False(game.Log.Contains("jan"));

        Touch(game, "piece4");
        Assert.Equal(1, game.Log.Count("jan"));
        Assert.True(game.Component<ParticleSystem>("P1").IsPlaying);
        Assert.False(game.Component<SpriteRenderer>("hand").Enabled);
        // The bin has not moved after 0.95 s. By about 2.05 s it has reached its new place, and
        // the button has come down from y = 7 to 2.38.
        game.Step(0.95f);
        Assert.Equal(new Vector3(-5f, -3f, 0f), game.PositionOf("dust_bine"));
        game.Step(1.1f);
        Assert.Equal(new Vector3(6f, -0.96f, 0f), game.PositionOf("dust_bine"), Near);
        Assert.Equal(new Vector3(3.99f, 2.38f, 0f), game.PositionOf("Btn"), Near);

        // A sixth piece still raises the counter to 6 but completes nothing, so reaching six
        // finishes the treatment only when a spot does it.
        Touch(game, "piece5");
        Assert.Equal(6, Counter(game));
        Assert.Equal(1, game.Log.Count("jan"));
    }

    /// <summary>
    /// After five spots the counter stands at 5, yet the log has no "jan": the first stage needs
    /// the fifth contact to be rubbish. The wait of 1.1 s lets each one-second spark end before the
    /// next spot.
    /// </summary>
    [Fact]
    public void Spots_alone_complete_the_treatment_at_the_sixth()
    {
        var game = Region(rubbish: 0, spots: 6);
        game.Frame();
        for (int i = 0; i < 5; i++)
        {
            Touch(game, "spot" + i);
            game.Step(1.1f);
        }
        Assert.False(game.Log.Contains("jan"));
        Touch(game, "spot5");
        Assert.Equal(1, game.Log.Count("jan"));
        Assert.True(game.Component<ParticleSystem>("AllParticl").IsPlaying);
        game.Step(2.05f);
        Assert.Equal(new Vector3(15f, -1.89f, 0f), game.PositionOf("Machine"), Near);
        Assert.Equal(new Vector3(4.15f, -2.65f, 0f), game.PositionOf("next"), Near);
    }

    /// <summary>
    /// Five pieces bring the counter to 5 and finish the first stage; the single spot makes it 6
    /// and finishes the second, hence two "jan" entries.
    /// </summary>
    [Fact]
    public void The_shared_counter_makes_the_first_spot_after_five_pieces_complete_the_treatment()
    {
        var game = Region(rubbish: 5, spots: 1);
        game.Frame();
        for (int i = 0; i < 5; i++) Touch(game, "piece" + i);
        Touch(game, "spot0");
        Assert.Equal(2, game.Log.Count("jan"));
        Assert.True(game.Component<ParticleSystem>("AllParticl").IsPlaying);
    }

    /// <summary>
    /// The spots are touched at 0 s and about 0.5 s. Sound and spark still run at 0.95 s but are
    /// off at 1.05 s, although a full second for the second spot would last until about 1.5 s. The
    /// first spot's stop is neither cancelled nor postponed.
    /// </summary>
    [Fact]
    public void A_spot_sparks_for_one_second_and_a_second_spot_within_it_is_cut_short_by_the_first()
    {
        var game = Region(rubbish: 0, spots: 2);
        game.Frame();
        Touch(game, "spot0");
        var electric = game.Component<AudioSource>("Electric");
        var spark = game.Component<Animator>("Spark");
        Assert.True(electric.IsPlaying);
        Assert.True(spark.Enabled);
        game.Step(0.5f);
        Touch(game, "spot1");
        game.Step(0.45f);
        Assert.True(electric.IsPlaying);
        game.Step(0.1f);
        Assert.False(electric.IsPlaying);
        Assert.False(spark.Enabled);
        Assert.False(game.Component<SpriteRenderer>("Spark").Enabled);
    }

    [Fact]
    public void A_touched_spot_does_not_count_again_and_other_tags_count_nothing()
    {
        var game = GameWorld.Fixture(s =>
        {
            var region = s.Root("region").Add(new pimlpleRemove());
            region.Object.Add(new BoxCollider { Size = new Vector2(1, 1), IsTrigger = true });
            s.Root("spot", RubbishTag.TreatmentSpot).At(6f, 0f).Sprite("skin/spot").Collider();
            s.Root("toy", "Toy").At(-6f, 0f).Sprite("common/rubbish_can").Collider();
        });
        game.Frame();
        Touch(game, "spot");
        // Takes the spot out of the trigger and brings it back, so that the second touch is a new
        // contact and not a continued one.
        game.Get("spot").Transform.Position = new Vector3(6f, 0f, 0f);
        game.Frame();
        Touch(game, "spot");
        Touch(game, "toy");
        Assert.Equal(1, Counter(game));
    }

    /// <summary>
    /// The spots shrink to nothing as they heal, so a scale of zero is the sign for each. Two "jan"
    /// entries mean that each stage was completed once.
    /// </summary>
    [Fact]
    public void In_the_scene_the_bin_takes_the_rubbish_the_machines_probe_treats_every_spot_and_each_spot_heals()
    {
        var game = GameWorld.Start(BuildIndex.SkinTreatment);
        game.Frame();
        PlayThroughTests.TreatSkin(game);
        game.Step(2.1f);
        for (int i = 1; i <= 6; i++)
            Assert.Equal(Vector3.Zero, game.Get("Spot" + i).Transform.LocalScale, Near);
        Assert.Equal(new Vector3(15f, -1.89f, 0f), game.PositionOf("Machine"), Near);
        Assert.Equal(new Vector3(4.15f, -2.65f, 0f), game.PositionOf("next"), Near);
        Assert.Equal(2, game.Log.Count("jan"));
    }

    /// <summary>
    /// The counter stands at 5 when the bin leaves, so brushing a single spot on the way would
    /// finish the treatment too early. Both the unchanged counter and the spots' enabled colliders
    /// rule that out.
    /// </summary>
    [Fact]
    public void The_bin_leaving_after_the_rubbish_stage_touches_no_spot()
    {
        var game = GameWorld.Start(BuildIndex.SkinTreatment);
        game.Frame();
        for (int i = 1; i <= 5; i++) CageCleaningTests.DropInBin(game, "Rubbish" + i, bin: "dust_bine");
        game.Step(2.5f);
        Assert.Equal(new Vector3(6f, -0.96f, 0f), game.PositionOf("dust_bine"), Near);
        Assert.Equal(5, game.Component<pimlpleRemove>("dust_bine").counter);
        for (int i = 1; i <= 6; i++) Assert.True(game.Component<BoxCollider>("Spot" + i).Enabled);
    }

    /// <summary>
    /// Brings the real scene to the end of its first stage. The waits in the tests that call it are
    /// counted from about that moment.
    /// </summary>
    private static GameWorld RubbishCleared()
    {
        var game = GameWorld.Start(BuildIndex.SkinTreatment);
        game.Frame();
        for (int i = 1; i <= 4; i++) CageCleaningTests.DropInBin(game, "Rubbish" + i, bin: "dust_bine");
        // The last one quickly, so that the stage ends about when the drag does.
        CageCleaningTests.DropInBin(game, "Rubbish5", bin: "dust_bine", seconds: 0.05f);
        return game;
    }

    [Fact]
    public void A_machine_still_held_after_the_sixth_spot_leaves_and_stays_gone_when_released()
    {
        var game = RubbishCleared();
        // Long enough for the button to arrive, which takes about two seconds; the tap then brings
        // the machine in during the next second.
        game.Step(2.1f);
        game.Tap("Btn");
        game.Step(1f);
        var machine = Flat(game.PositionOf("Machine"));
        var probe = Flat(game.PositionOf("Probe"));
        game.Headless.PointerDown(machine);
        for (int i = 1; i <= 6; i++)
        {
            // The pointer holds the machine, but the probe has to touch the spot, so the machine
            // is moved by the distance from the probe's first position to the spot. If that
            // distance is (2, 1), the pointer goes to the machine's first position plus (2, 1).
            var reach = Flat(game.PositionOf("Spot" + i)) - probe;
            game.Headless.MovePointer(machine + reach);
            game.Step(0.2f);
        }
        // The pointer stays down while the machine departs; the release afterwards must not bring
        // it back to where it was picked up.
        game.Step(3f);
        game.Headless.PointerUp();
        game.Step(1f);
        Assert.Equal(new Vector3(15f, -1.89f, 0f), game.PositionOf("Machine"), Near);
        Assert.True(game.Runtime.Input.CursorVisible);
    }

    /// <summary>
    /// `PlayGeneration` serves as a count of the calls. The first comes as the button arrives at
    /// about 2 s, and the second is there by 4.65 s, some 2.5 s later.
    /// </summary>
    [Fact]
    public void The_machine_button_swells_and_calls_every_two_and_a_half_seconds_once_it_has_arrived_until_it_is_pressed()
    {
        var game = RubbishCleared();
        var call = game.Component<AudioSource>("ask_sound");
        game.Step(1.9f);
        Assert.Equal(0, call.PlayGeneration);
        Assert.Null(game.Find("BtnHand"));

        game.Step(0.2f);
        Assert.Equal(1, call.PlayGeneration);
        Assert.NotNull(game.Find("BtnHand"));
        game.Step(0.15f);
        Assert.True(game.Get("Btn").Transform.LocalScale.X > 1.1f);
        game.Step(2.4f);
        Assert.Equal(2, call.PlayGeneration);

        game.Tap("Btn");
        // Six seconds would leave room for two more calls, so an unchanged count shows that the
        // tap ended the repetition. The hand is gone and the button is back at its normal size.
        game.Step(6f);
        Assert.Equal(2, call.PlayGeneration);
        Assert.Null(game.Find("BtnHand"));
        Assert.Equal(Vector3.One, game.Get("Btn").Transform.LocalScale, Near);
    }

    /// <summary>
    /// Two sprites stand for the moods and exactly one is shown at a time; one frame after the last
    /// spot is enough for the change.
    /// </summary>
    [Fact]
    public void The_panda_is_itchy_until_the_sixth_spot_is_treated_then_happy()
    {
        var game = GameWorld.Start(BuildIndex.SkinTreatment);
        game.Frame();
        Assert.True(game.Component<SpriteRenderer>("panda_itchy").Enabled);
        Assert.False(game.Component<SpriteRenderer>("panda_happy").Enabled);
        PlayThroughTests.TreatSkin(game);
        game.Frame();
        Assert.False(game.Component<SpriteRenderer>("panda_itchy").Enabled);
        Assert.True(game.Component<SpriteRenderer>("panda_happy").Enabled);
    }

    /// <summary>
    /// Drops the depth, since the pointer works in two dimensions.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
