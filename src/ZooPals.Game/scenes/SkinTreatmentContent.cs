using System.Numerics;
using ZooPals.Engine.Audio;
using ZooPals.Engine.Core;
using ZooPals.Engine.Effects;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Scenes;
using ZooPals.Engine.UI;
using ZooPals.Game.Activities;
using ZooPals.Game.Effects;
using ZooPals.Game.Input;

namespace ZooPals.Game.Scenes;

/// <summary>
/// <see cref="Flow.BuildIndex.SkinTreatment"/>: the panda at the vet. First <see cref="pimlpleRemove.RubbishToClear"/> pieces of rubbish go into the bin
/// "dust_bine" (its pimlpleRemove counts them; until the first is in, the pointing hand "hand" shows
/// the drag after every idle spell). Then "Btn" arrives; pressing it rolls in the electric "Machine". Its probe tip
/// carries a second pimlpleRemove, which counts the <see cref="pimlpleRemove.SpotsToTreat"/> treatment spots (tag "Tuch") it touches
/// and sparks ("Spark", at the probe) on each; once the machine is in, the hand "machine_hand" shows the probe
/// carried to a spot after every idle spell, until the first spot is treated. Two components, so each stage
/// keeps its own count.
/// </summary>
internal static class SkinTreatmentContent
{
    // On the floor, where things dropped lie: the wall's panel ends at FloorTop.
    private static readonly Vector2[] RubbishPlaces =
    [
        new(-4.1f, -3.9f), new(1.9f, -3.6f), new(-6.0f, -3.0f), new(-7.4f, -4.2f), new(4.6f, -3.4f),
    ];

    /// <summary>Where the room's wooden floor meets the wall.</summary>
    public const float FloorTop = -2.41f;

    // Spots on the panda's arms, tummy and legs, relative to its centre.
    private static readonly Vector2[] SpotPlaces =
    [
        new(-1.9f, 0.3f), new(1.5f, 0.5f), new(-0.5f, -0.6f), new(0.6f, -1.5f), new(-1.5f, -2.4f), new(1.3f, -2.6f),
    ];

    private static readonly Vector3 PandaPlace = new(-0.8f, -0.5f, 0f);
    private static readonly Vector2 BinPlace = new(7.1f, -2.6f);
    private static readonly Vector2 ProbeTip = new(-1.03f, 0.92f);
    // The hand, mirrored, above and left of the button on the clear wall, its fingertip on the button's edge.
    private static readonly Vector2 ButtonHandPlace = new(-0.8f, 1.05f);
    private const int ButtonOrder = 60;

    public static void Build(SceneBuilder scene)
    {
        scene.Root("Background").Sprite("skin/background", sortingOrder: -100);
        var panda = scene.Root("panda").At(PandaPlace.X, PandaPlace.Y);
        var itchy = panda.Child("panda_itchy").Sprite("skin/panda_itchy", sortingOrder: 1);
        var happy = panda.Child("panda_happy").Sprite("skin/panda_happy", sortingOrder: 1)
            .Configure<SpriteRenderer>(picture => picture.Enabled = false);
        var spots = new SceneObject[SpotPlaces.Length];
        for (int i = 0; i < SpotPlaces.Length; i++)
            spots[i] = panda.Child("Spot" + (i + 1), RubbishTag.TreatmentSpot).At(SpotPlaces[i].X, SpotPlaces[i].Y)
                .Sprite("skin/spot", sortingOrder: 2).Collider(size: new Vector2(0.6f, 0.6f)).With(new SpotHeal()).Object;

        AddRubbishStage(scene);
        var probe = AddTreatmentStage(scene, spots);
        // Itchy until every spot is treated, then happy, with a hop once the machine has left.
        panda.With(new ReactsWhenDone
        {
            done = () => probe.counter >= pimlpleRemove.SpotsToTreat,
            before = itchy.Object.Get<SpriteRenderer>(),
            after = happy.Object.Get<SpriteRenderer>(),
            hopHeight = 0.45f,
            delay = 1.2f,
        });
        ActivityChrome.Add(scene);
    }

    private static void AddRubbishStage(SceneBuilder scene)
    {
        // The bin stands right of the patient, so that leaving for its corner it never sweeps over a spot.
        var bin = scene.Root(pimlpleRemove.BinName).At(BinPlace.X, BinPlace.Y).Sprite("common/dustbin", sortingOrder: 4);
        bin.Add(new pimlpleRemove());
        bin.Collider(trigger: true, size: new Vector2(2f, 2.4f));
        // Its shadow stands it on the floor, here and where it comes to rest by the plant.
        bin.Child("shadow").At(0f, -1.4f).Sprite("common/shadow", sortingOrder: 3);
        CageCleaningContent.AddDragHint(scene, bin.Object, CageCleaningContent.AddRubbish(scene, RubbishPlaces));

        scene.Root(BinNames.DropSound).Audio("bin_thud");
        scene.Root(BinNames.DropPuff).At(BinPlace.X, BinPlace.Y + 1f).With(ParticleLooks.BinPuff(scene.Sprites.Get("common/particle_circle")));
        scene.Root(BinNames.DoneEffect).At(BinPlace.X, BinPlace.Y + 1.2f).With(ParticleLooks.UnlockBurst(scene.Sprites.Get("common/particle_star")));
        scene.Root(BinNames.DoneSound).Audio("cheer", volume: 0.9f);
    }

    private static pimlpleRemove AddTreatmentStage(SceneBuilder scene, SceneObject[] spots)
    {
        var machine = scene.Root(pimlpleRemove.MachineName).At(12f, MachineCall.WorkPlace.Y).Sprite("skin/machine", sortingOrder: 8).Collider()
            .With(new Drag()).With(new ReturnGlide());
        var probe = machine.Child("Probe").At(ProbeTip.X, ProbeTip.Y).Collider(trigger: true, size: new Vector2(0.45f, 0.45f))
            .Add(new pimlpleRemove());
        machine.With(new MachineRelease { probe = probe });
        machine.Child(pimlpleRemove.SparkName).At(ProbeTip.X, ProbeTip.Y).Sprite("skin/spark", sortingOrder: 9)
            .Configure<SpriteRenderer>(spark => spark.Enabled = false)
            .With(new Animator { Clip = SkinClips.SparkFlash, Enabled = false });

        var button = scene.Root(pimlpleRemove.ButtonName).At(MachineCall.ButtonAway.X, MachineCall.ButtonAway.Y);
        var call = button.Add(new MachineCall { Machine = machine.Object, Hint = AddMachineHint(scene, machine.Object, spots) });
        // Once it has arrived it swells and calls, with the hand tapping at it, until it is pressed.
        var ask = button.Add(new AskToPress
        {
            sound = button.Child("ask_sound").Add(new AudioSource { Clip = scene.Clip("sparkle"), Volume = 0.6f }),
            hand = button.Child("BtnHand").At(ButtonHandPlace.X, ButtonHandPlace.Y)
                .Image("common/hand", ButtonOrder + 1).Configure<Image>(picture =>
                {
                    picture.FlipX = true;
                    // Only shows the way: a press on its fingertip still reaches the button.
                    picture.BlocksPointer = false;
                })
                .With(new Animator { Clip = AnimationClips.Tap(0.18f) }).Object,
        });
        button.Image("skin/btn_machine", ButtonOrder).Button(() =>
        {
            ask.Stop();
            call.Bring();
        }).Audio("pop");

        scene.Root(pimlpleRemove.ElectricSoundName).Audio("electric", loop: true, volume: 0.6f);
        scene.Root(pimlpleRemove.TreatedEffectName).At(PandaPlace.X, PandaPlace.Y + 1f).With(ParticleLooks.Confetti(scene.Sprites.Get("common/particle_confetti")));
        return probe;
    }

    /// <summary>The hand that presses on the probe's tip and carries it to the first spot still itchy; off until the machine is called.</summary>
    private static SceneObject AddMachineHint(SceneBuilder scene, SceneObject machine, SceneObject[] spots)
    {
        var hand = scene.Root("machine_hand").Sprite("common/hand", sortingOrder: ButtonOrder + 1)
            .Configure<SpriteRenderer>(picture => picture.Enabled = false);
        return scene.Root("MachineHint").Inactive().With(new DragHint
        {
            hand = hand.Object.Get<SpriteRenderer>(),
            targets = spots,
            pieces = [machine],
            carried = ProbeTip,
            fingertip = CageCleaningContent.Fingertip,
        }).Object;
    }
}
