using System.Numerics;
using ZooPals.Engine.Audio;
using ZooPals.Engine.Effects;
using ZooPals.Engine.Physics;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Scenes;
using ZooPals.Game.Activities;
using ZooPals.Game.Input;
using ZooPals.Game.Tests.Input;

namespace ZooPals.Game.Tests.Activities;

public class SkinTreatmentTests
{
    private static readonly Vector3Comparer Near = new(1e-3f);

    /// <summary>One region with the component; rubbish and spots far away, moved onto it by the test.</summary>
    private static GameWorld Region(int rubbish, int spots) => GameWorld.Fixture(s =>
    {
        var region = s.Root("region").Add(new pimlpleRemove());
        region.Object.Add(new BoxCollider { Size = new Vector2(1, 1), IsTrigger = true });
        for (int i = 0; i < rubbish; i++)
            s.Root("piece" + i, RubbishTag.Name).At(-6f, 4f - i).Sprite("common/rubbish_can").Collider().With(new Drag());
        for (int i = 0; i < spots; i++)
            s.Root("spot" + i, RubbishTag.TreatmentSpot).At(6f, 4f - i).Sprite("skin/spot").Collider();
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
        var piece = game.Get("piece0");
        Assert.False(piece.Get<SpriteRenderer>()!.Enabled);
        Assert.False(piece.Get<BoxCollider>()!.Enabled);
        Assert.Null(piece.Get<Drag>());
        Assert.False(game.Log.Contains("jan"));

        Touch(game, "piece4");
        Assert.Equal(1, game.Log.Count("jan"));
        Assert.True(game.Component<ParticleSystem>("P1").IsPlaying);
        Assert.False(game.Component<SpriteRenderer>("hand").Enabled);
        game.Step(0.95f);
        Assert.Equal(new Vector3(-5f, -3f, 0f), game.PositionOf("dust_bine"));
        game.Step(1.1f);
        Assert.Equal(pimlpleRemove.BinExit, game.PositionOf("dust_bine"), Near);
        Assert.Equal(pimlpleRemove.ButtonPlace, game.PositionOf("Btn"), Near);

        Touch(game, "piece5");
        Assert.Equal(6, Counter(game));
        Assert.Equal(1, game.Log.Count("jan"));
    }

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
        Assert.Equal(pimlpleRemove.MachineExit, game.PositionOf("Machine"), Near);
        Assert.Equal(pimlpleRemove.NextPlace, game.PositionOf("next"), Near);
    }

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
        game.Get("spot").Transform.Position = new Vector3(6f, 0f, 0f);
        game.Frame();
        Touch(game, "spot");
        Touch(game, "toy");
        Assert.Equal(1, Counter(game));
    }

    [Fact]
    public void In_the_scene_the_bin_takes_the_rubbish_the_machines_probe_treats_every_spot_and_each_spot_heals()
    {
        var game = GameWorld.Start(4);
        game.Frame();
        PlayThroughTests.TreatSkin(game);
        game.Step(2.1f);
        for (int i = 1; i <= pimlpleRemove.SpotsToTreat; i++)
            Assert.Equal(Vector3.Zero, game.Get("Spot" + i).Transform.LocalScale, Near);
        Assert.Equal(pimlpleRemove.MachineExit, game.PositionOf("Machine"), Near);
        Assert.Equal(pimlpleRemove.NextPlace, game.PositionOf("next"), Near);
        Assert.Equal(2, game.Log.Count("jan"));
    }

    [Fact]
    public void The_bin_leaving_after_the_rubbish_stage_touches_no_spot()
    {
        var game = GameWorld.Start(4);
        game.Frame();
        for (int i = 1; i <= pimlpleRemove.RubbishToClear; i++) CageCleaningTests.DropInBin(game, "Rubbish" + i, bin: "dust_bine");
        game.Step(2.5f);
        Assert.Equal(pimlpleRemove.BinExit, game.PositionOf("dust_bine"), Near);
        Assert.Equal(pimlpleRemove.RubbishToClear, game.Component<pimlpleRemove>("dust_bine").counter);
        for (int i = 1; i <= pimlpleRemove.SpotsToTreat; i++) Assert.True(game.Component<BoxCollider>("Spot" + i).Enabled);
    }
}
