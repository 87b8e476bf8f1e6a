using System.Numerics;
using ZooPals.Engine.Audio;
using ZooPals.Engine.Core;
using ZooPals.Engine.Effects;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Scenes;
using ZooPals.Engine.Tweening;
using ZooPals.Game.Activities;
using ZooPals.Game.Effects;

namespace ZooPals.Game.Scenes;

/// <summary>
/// <see cref="Flow.BuildIndex.LionDressUp"/>: the lion's place dressed up. Three round buttons on the left: "B1" (flowers: a bouquet
/// and balloons fly onto the two stands), "B2" (a crown onto the lion's head, "grilr") and "B3" (a bow tie
/// under its chin, "grilr1"). Each choice flies from its button as a copy of "clon". Once all three are
/// chosen the three fade (ReactingLook) and the camera "B4" lights up: it calls MachoneOn, which plays the
/// moves prepared under the id "1" ("next" glides in, the camera slides away) and switches on "Machine"
/// (a flash, a photo frame round the scene, confetti and a cheer). The opening sign shows the lion.
/// </summary>
internal static class LionDressUpContent
{
    public static readonly Vector3 ForwardPlace = new(7.6f, -2.95f, 0f);
    public static readonly Vector3 CameraAway = new(11f, 1.2f, 0f);

    private const float ChoiceX = -7.55f;
    private const int StandOrder = 2;
    private const int LionOrder = 3;
    private const int DressOrder = 4;
    private const int FlyingOrder = 10;
    private const int ButtonOrder = 20;

    /// <summary>The flash fades out; it plays once when the photo is taken.</summary>
    private static readonly AnimationClip Flash = new()
    {
        Length = 0.6f,
        Alpha = [new(0f, 0.95f), new(0.6f, 0f)],
    };

    public static void Build(SceneBuilder scene)
    {
        scene.Root("Background").Sprite("lion/background", sortingOrder: -100);
        var stand1 = scene.Root("stand1").At(-5.2f, -1.9f).Sprite("lion/stand", StandOrder);
        var stand2 = scene.Root("stand2").At(5.2f, -1.9f).Sprite("lion/stand", StandOrder);
        // The lion rocks gently, and what it wears rocks with it.
        var lion = scene.Root("LionRig").At(0f, -1.5f).With(new Rotstion { rotationvalue = 2f, time = 1.4f });
        lion.Child("lion").Scale(1.2f).Sprite("menu/lion", LionOrder);
        // The places start empty; each takes the size of what lands on it.
        var crown = lion.Child("grilr").At(0f, 2.75f).Add(new SpriteRenderer { SortingOrder = DressOrder });
        var bow = lion.Child("grilr1").At(0f, -0.45f).Add(new SpriteRenderer { SortingOrder = DressOrder + 1 });
        var template = scene.Root("clon").At(0f, 20f).Scale(0.45f).Sprite("lion/crown", FlyingOrder);

        var machine = BuildMachine(scene);
        var panel = scene.Root("LionPanel").Add(new LionPanel
        {
            S1 = scene.Sprites.Get("lion/stand_flowers"),
            S2 = scene.Sprites.Get("lion/stand_balloons"),
            Gril_s = scene.Sprites.Get("lion/crown"),
            Gril_s1 = scene.Sprites.Get("lion/bow"),
            stand1 = stand1.Object.Get<SpriteRenderer>()!,
            stand2 = stand2.Object.Get<SpriteRenderer>()!,
            grilr = crown,
            grilr1 = bow,
            clon = template.Object,
            Machine = machine.Object,
        });

        var pop = scene.Root("s_choice").Add(new AudioSource { Clip = scene.Clip("pop"), Volume = 0.8f });
        // A hand points at the first choice until the child has made one.
        var firstHint = HandTaps.PointAt(scene, "B_hint", new Vector2(ChoiceX + 0.3f, 1.75f + 0.3f), ButtonOrder + 1).Object;
        Choice(scene, LionPanel.PatternButtonName, "lion/btn_flowers", 1.75f, () => Chosen(panel.Patteren, pop, firstHint));
        Choice(scene, LionPanel.CrownButtonName, "lion/btn_crown", -0.05f, () => Chosen(panel.Gril_Lion, pop, firstHint));
        Choice(scene, LionPanel.BowButtonName, "lion/btn_bow", -1.85f, () => Chosen(panel.Gril_Lion1, pop, firstHint));
        var camera = scene.Root(LionPanel.CameraButtonName).At(7.65f, 1.2f);
        // The hand points at the camera once it lights up, and leaves with it.
        var hint = camera.Child("B4_hint").At(0.5f, -1.25f).Rotation(-105f).InterfaceSprite("common/hand", ButtonOrder + 1)
            .With(new Animator { Clip = HandTaps.Turned }).Inactive();
        camera.Image("lion/btn_camera", ButtonOrder).Button(panel.MachoneOn, reacts: false)
            .With(new ReactingLook { hint = hint.Object })
            .With(new PreparedMove { id = LionPanel.MachineTweenId, pos = CameraAway, time = 0.6f, ease = Ease.InBack });

        ActivityChrome.Add(scene).With(new PreparedMove { id = LionPanel.MachineTweenId, pos = ForwardPlace, time = 0.9f });

        DressUpOpeningSign.Add(scene, "lion/sign");
    }

    private static void Chosen(Action choose, AudioSource pop, SceneObject hint)
    {
        choose();
        pop.Play();
        hint.SetActive(false);
    }

    private static void Choice(SceneBuilder scene, string name, string art, float y, Action choose) =>
        scene.Root(name).At(ChoiceX, y).Image(art, ButtonOrder).Button(choose).With(new ReactingLook());

    /// <summary>The photo: switched on by MachoneOn, it flashes, frames the dressed-up lion and cheers.</summary>
    private static ObjectBuilder BuildMachine(SceneBuilder scene)
    {
        var machine = scene.Root("Machine").Inactive();
        // Drawn with the world, under the buttons, so they never stand in the way of a press.
        machine.Child("PhotoFrame").Sprite("lion/photo_frame", FlyingOrder + 5);
        machine.Child("Flash").Sprite("lion/flash", FlyingOrder + 6).With(new Animator { Clip = Flash });
        machine.Child("Confetti").At(0f, 2f).With(ParticleLooks.Confetti(scene.Sprites.Get("common/particle_confetti"))).Configure<ParticleSystem>(p => p.PlayOnAwake = true);
        machine.Audio("cheer", volume: 0.9f, playOnAwake: true);
        return machine;
    }
}
