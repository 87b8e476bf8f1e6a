using System.Numerics;
using ZooPals.Engine.Effects;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Scenes;
using ZooPals.Game.Activities;
using ZooPals.Game.Effects;
using ZooPals.Game.Input;

namespace ZooPals.Game.Scenes;

/// <summary>
/// Build index 4: the panda at the vet. First five pieces of rubbish go into the bin
/// "dust_bine" (its pimlpleRemove counts them; the pointing hand, shown by onnn, points at the
/// first piece). Then "Btn" arrives; pressing it rolls in the electric "Machine". Its probe tip
/// carries a second pimlpleRemove, which counts the six treatment spots (tag "Tuch") it touches
/// and sparks ("Spark", at the probe) on each. Two components, so each stage keeps its own count.
/// </summary>
public static class SkinTreatmentScene
{
    private static readonly Vector2[] RubbishPlaces =
    [
        new(-4.1f, -3.9f), new(1.9f, -4.0f), new(-5.9f, -2.2f), new(-4.6f, 0.2f), new(3.4f, 0.9f),
    ];

    // Spots on the panda's arms, tummy and legs, relative to its centre.
    private static readonly Vector2[] SpotPlaces =
    [
        new(-1.9f, 0.3f), new(1.5f, 0.5f), new(-0.5f, -0.6f), new(0.6f, -1.5f), new(-1.5f, -2.4f), new(1.3f, -2.6f),
    ];

    private static readonly Vector3 PandaPlace = new(-0.8f, -0.5f, 0f);
    private static readonly Vector2 BinPlace = new(7.1f, -2.6f);
    private static readonly Vector2 ProbeTip = new(-1.03f, 0.92f);

    public static void Build(SceneBuilder scene)
    {
        scene.Root("Background").Sprite("skin/background", sortingOrder: -100);
        var panda = scene.Root("panda").At(PandaPlace.X, PandaPlace.Y).Sprite("skin/panda", sortingOrder: 1);
        for (int i = 0; i < SpotPlaces.Length; i++)
            panda.Child("Spot" + (i + 1), RubbishTag.TreatmentSpot).At(SpotPlaces[i].X, SpotPlaces[i].Y)
                .Sprite("skin/spot", sortingOrder: 2).Collider(size: new Vector2(0.6f, 0.6f)).With(new SpotHeal());

        AddRubbishStage(scene);
        AddTreatmentStage(scene);
        ActivityChrome.Add(scene);
    }

    private static void AddRubbishStage(SceneBuilder scene)
    {
        // The bin stands right of the patient, so that leaving for its corner it never sweeps over a spot.
        var bin = scene.Root("dust_bine").At(BinPlace.X, BinPlace.Y).Sprite("common/dustbin", sortingOrder: 4);
        bin.Add(new pimlpleRemove());
        bin.Collider(trigger: true, size: new Vector2(2f, 2.4f));

        for (int i = 0; i < RubbishPlaces.Length; i++)
            scene.Root("Rubbish" + (i + 1), RubbishTag.Name).At(RubbishPlaces[i].X, RubbishPlaces[i].Y)
                .Rotation(i * 23 % 40 - 20)
                .Sprite(CageCleaningContent.RubbishArt[i], sortingOrder: 5).Collider().With(new Drag());

        scene.Root("hand").At(-3.2f, -3.0f).Sprite("common/hand", sortingOrder: 20)
            .Configure<SpriteRenderer>(hand => hand.Enabled = false)
            .With(new Animator { Clip = SkinClips.HandTap, Enabled = false });
        scene.Root("Hints").With(new onnn());

        scene.Root("Trash").Audio("bin_thud");
        scene.Root("hit").At(BinPlace.X, BinPlace.Y + 1f).With(ParticleLooks.BinPuff(scene.Sprites.Get("common/particle_circle")));
        scene.Root("P1").At(BinPlace.X, BinPlace.Y + 1.2f).With(ParticleLooks.UnlockBurst(scene.Sprites.Get("common/particle_star")));
        scene.Root("M").Audio("cheer", volume: 0.9f);
    }

    private static void AddTreatmentStage(SceneBuilder scene)
    {
        var machine = scene.Root("Machine").At(12f, MachineCall.WorkPlace.Y).Sprite("skin/machine", sortingOrder: 8).Collider().With(new Drag());
        machine.Child("Probe").At(ProbeTip.X, ProbeTip.Y).Collider(trigger: true, size: new Vector2(0.45f, 0.45f)).With(new pimlpleRemove());
        machine.Child("Spark").At(ProbeTip.X, ProbeTip.Y).Sprite("skin/spark", sortingOrder: 9)
            .Configure<SpriteRenderer>(spark => spark.Enabled = false)
            .With(new Animator { Clip = SkinClips.SparkFlash, Enabled = false });

        var button = scene.Root("Btn").At(MachineCall.ButtonAway.X, MachineCall.ButtonAway.Y);
        var call = button.Add(new MachineCall { Machine = machine.Object });
        button.Image("skin/btn_machine", 60).Button(call.Bring).Audio("pop");

        scene.Root("Electric").Audio("electric", loop: true, volume: 0.6f);
        scene.Root("AllParticl").At(PandaPlace.X, PandaPlace.Y + 1f).With(ParticleLooks.Confetti(scene.Sprites.Get("common/particle_confetti")));
    }
}
