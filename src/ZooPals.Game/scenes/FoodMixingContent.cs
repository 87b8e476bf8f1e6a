using System.Numerics;
using ZooPals.Engine.Audio;
using ZooPals.Engine.Core;
using ZooPals.Engine.Effects;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Scenes;
using ZooPals.Game.Activities;
using ZooPals.Game.Effects;
using ZooPals.Game.Input;

namespace ZooPals.Game.Scenes;

/// <summary>
/// <see cref="Flow.BuildIndex.FoodMixing"/>: the zoo kitchen. A recipe chained by NextToCome, each step waiting switched off until the
/// one before it has finished: milk → fish → banana → honey → carrot → whisk → spoon. Each is dragged from
/// its place on the counter into the "Bowl" (whose picture is the drop zone), pours at its marker
/// ("…_pour": place and tilt) and comes to rest at a place of its own ("…_done") on the counter left and
/// right of the bowl (the carrot on the chopping board, the whisk standing in the utensil pot "Crock"),
/// clear of the sugar jar and of the lion; once in the bowl it drops its glow (UsedLook).
/// Effects of each step but the spoon: its own Animator (a pouring jiggle), "pour_sound" ("pour"; "splash"
/// for the fish and the whisk), "praise" (a praise jingle), its child "pour" (a stream of drops or bits,
/// ParticleLooks.PourStream; the whisk flicks the mix, the fish slides in whole and pours nothing), and its
/// own layer of the mix in the bowl ("Mix_…", an Animator that rises into view when it pours and stays:
/// milk, then fish, banana slices, a honey swirl, carrot bits, and the whisked mix over all). "Sparkle"
/// (stars over the bowl as each step ends) is shared. Every step's indication is a marker "…_hint"; while a
/// step's is on, the hand "hand" shows that step's whole drag into the bowl after every idle spell. The spoon is special: it stays tilted in the bowl; once it has settled, RecipeProgress
/// brings "next" in with a cheer ("cheer") and confetti ("confetti"), and the lion hops for joy.
/// </summary>
internal static class FoodMixingContent
{
    public const float WaitForFix = 0.5f;
    public const float WaitAfterFix = 1.6f;
    public const float WaitForIndication = 2f;
    public static readonly Vector3 BowlPlace = new(0f, -1.3f, 0f);
    public static readonly Vector3 ForwardPlace = new(4.1f, ActivityChrome.NextY, 0f);

    private const int BowlOrder = 0;
    // Each step's layer of the mix lies over the one before it.
    private const int FirstLayerOrder = 1;
    private const int FriendOrder = 8;
    private const int IngredientOrder = 10;
    // In front of the whisk that stands in it.
    private const int CrockOrder = IngredientOrder + 1;
    public static readonly Vector2 CrockPlace = new(6.05f, -0.85f);
    private const float IngredientScale = 0.8f;
    private const float LayerLift = 0.43f;
    private static readonly Color Honey = Color.FromHex(0xf2a82a);
    private static readonly Color CarrotOrange = Color.FromHex(0xf27a22);
    private static readonly Color MixCream = Palette.Sand;
    private static readonly Color BananaYellow = Color.FromHex(0xf7c21c);

    /// <summary>Where a step waits on the counter and where (with which tilt) it goes over the bowl.</summary>
    private sealed record Place(string Name, Vector2 Start, Vector2 Pour, float Tilt);

    /// <summary>How a step's pour looks: the stream it lets fall from its spout, of which bits, in which colour.</summary>
    private sealed record Stream(Vector2 Spout, Func<Sprite, Color, ParticleSystem> Look, string Bits, Color Tint);

    /// <summary>A step that pours: its place, where it rests afterwards, its stream (if any), its sound and its layer of the mix.</summary>
    private sealed record Pouring(Place Place, Vector2 Done, Stream? Stream, string Sound, string Praise);

    private static readonly Pouring[] Recipe =
    [
        new(new("milk", new(-3.9f, -2.1f), new(-1.2f, 0.95f), -115f), new(-8.2f, -0.7f),
            new(new(0f, 1.2f), ParticleLooks.PourStream, "kitchen/pour_drop", Color.White), "pour", "praise1"),
        // The fish slides in whole: a splash, and no stream. It rests lying on the counter in front of the
        // honey and the utensil pot, well in front of the wall.
        new(new("fish", new(3.9f, -2.2f), new(0.5f, 0.8f), 35f), new(5.65f, -1.95f), null, "splash", "praise3"),
        new(new("banana", new(-3.9f, -2.2f), new(-0.5f, 0.8f), -30f), new(-6.5f, -0.75f),
            new(new(0f, -0.5f), ParticleLooks.PourStream, "common/particle_confetti", BananaYellow), "pour", "praise5"),
        new(new("honey", new(3.9f, -1.95f), new(1.15f, 0.9f), 115f), new(4.9f, -0.65f),
            new(new(0f, 0.9f), ParticleLooks.PourStream, "kitchen/pour_drop", Honey), "pour", "praise7"),
        new(new("carrot", new(-3.9f, -2.3f), new(-0.3f, 0.7f), -35f), new(-6.6f, -1.95f),
            new(new(0.8f, 0f), ParticleLooks.PourStream, "common/particle_confetti", CarrotOrange), "pour", "praise9"),
        // The whisk cannot stand by itself: it comes to rest in the utensil pot.
        new(new("whisk", new(3.75f, -2.1f), new(0.35f, 0.15f), 165f), new(CrockPlace.X, CrockPlace.Y + 0.6f),
            new(new(0f, 1f), ParticleLooks.MixSplash, "kitchen/pour_drop", MixCream), "splash", "praise11"),
    ];

    /// <summary>Each step's own layer of the mix, in recipe order; the whisked one covers all that came before.</summary>
    private static readonly string[] MixLayers = ["milk", "fish", "banana", "honey", "carrot", "whisked"];

    /// <summary>The last step: the spoon only goes into the mix and stays there, tilted.</summary>
    private static readonly Place Spoon = new("spoon", new(-3.9f, -1.85f), new(0.9f, 0.25f), 150f);

    /// <summary>The mix fades in, grows and rises a little, once.</summary>
    private static readonly AnimationClip LayerRise = new()
    {
        Length = 0.8f,
        Alpha = [new(0f, 0f), new(0.5f, 1f)],
        Scale = [new(0f, new Vector2(0.55f)), new(0.8f, Vector2.One)],
        Position = [new(0f, new Vector2(0f, -0.25f)), new(0.8f, Vector2.Zero)],
    };

    // Four whole loops fill the pour, so the jiggle is back at rest when it is switched off.
    private const float JiggleSeconds = WaitAfterFix / 4f;

    /// <summary>Glug, glug: squash and stretch, which leaves the pouring tilt alone.</summary>
    private static readonly AnimationClip PourJiggle = new()
    {
        Length = JiggleSeconds,
        Loop = true,
        Scale =
        [
            new(0f, Vector2.One), new(JiggleSeconds * 0.25f, new Vector2(1.06f, 0.94f)), new(JiggleSeconds * 0.5f, Vector2.One),
            new(JiggleSeconds * 0.75f, new Vector2(0.95f, 1.05f)), new(JiggleSeconds, Vector2.One),
        ],
    };

    public static void Build(SceneBuilder scene)
    {
        scene.Root("Background").Sprite("kitchen/background", sortingOrder: -100);
        // The hungry friend the food is for, swaying as it waits, right of the finished row.
        var lion = scene.Root("lion").At(7.85f, -2.3f).Scale(0.6f).Sprite("menu/lion", FriendOrder)
            .With(new Effects.Rotstion { rotationvalue = 3f, time = 1.2f });
        var bowl = scene.Root("Bowl").At(BowlPlace.X, BowlPlace.Y).Sprite("kitchen/bowl", BowlOrder);
        scene.Root("Crock").At(CrockPlace.X, CrockPlace.Y).Sprite("kitchen/crock", CrockOrder);
        var shared = new SharedEffects(
            bowl.Object.Get<SpriteRenderer>()!,
            scene.Root("Sparkle").At(BowlPlace.X, BowlPlace.Y + 0.8f).Add(ParticleLooks.MixSparkle(scene.Sprites.Get("common/particle_star"))));

        var marks = scene.Root("RecipeMarks");
        var steps = new DragForMixing[Recipe.Length + 1];
        for (int i = 0; i < Recipe.Length; i++)
        {
            steps[i] = AddPouringStep(scene, marks, Recipe[i], shared, AddMixLayer(scene, i), first: i == 0);
            if (i > 0) steps[i - 1].NextToCome = steps[i].Object;
        }
        var spoon = steps[^1] = AddStep(scene, marks, Spoon, shared, first: false).Drag;
        spoon.IsSpecail = true;
        steps[^2].NextToCome = spoon.Object;
        AddDragHint(scene, bowl.Object, steps);

        var forward = ActivityChrome.Add(scene);
        scene.Root("Recipe").With(new RecipeProgress
        {
            finalStep = spoon,
            forward = forward.Object,
            forwardPlace = ForwardPlace,
            cheer = scene.Root("cheer").Add(new AudioSource { Clip = scene.Clip("cheer"), Volume = 0.9f }),
            confetti = scene.Root("confetti").At(BowlPlace.X, BowlPlace.Y + 1.5f).Add(ParticleLooks.Confetti(scene.Sprites.Get("common/particle_confetti"))),
        });
        // The food is done: the lion hops for joy.
        lion.With(new Effects.ReactsWhenDone { done = () => !spoon.Enabled, hopHeight = 0.5f, delay = WaitForFix });
    }

    private sealed record SharedEffects(SpriteRenderer Bowl, ParticleSystem Sparkle);

    /// <summary>
    /// The hand that shows the whole drag of the waiting step into the bowl, as the cleaning scenes' hands do:
    /// after every idle spell, once that step's hint marker (its indication) is on, which it is from a while
    /// after the step comes out until it is in the bowl.
    /// </summary>
    private static void AddDragHint(SceneBuilder scene, SceneObject bowl, DragForMixing[] steps) =>
        CageCleaningContent.AddDragHint(scene, new DragHint
        {
            choose = () =>
            {
                foreach (var step in steps)
                    if (step.indication is { ActiveSelf: true }) return (step.Object, bowl);
                return null;
            },
        });

    /// <summary>The step's layer of the mix, hidden until its pour makes it rise into view.</summary>
    private static Animator AddMixLayer(SceneBuilder scene, int step)
    {
        var name = MixLayers[step];
        var layer = scene.Root("Mix_" + name).At(BowlPlace.X, BowlPlace.Y + LayerLift)
            .Sprite("kitchen/mix_" + name, FirstLayerOrder + step, Color.White.WithAlpha(0f));
        return layer.Add(new Animator { Clip = LayerRise, Enabled = false });
    }

    private static DragForMixing AddPouringStep(SceneBuilder scene, ObjectBuilder marks, Pouring step, SharedEffects shared, Animator layer, bool first)
    {
        var (item, drag) = AddStep(scene, marks, step.Place, shared, first);
        drag.endPosition = marks.Child(step.Place.Name + "_done").At(step.Done.X, step.Done.Y).Object;
        drag.objectAnimation = item.Add(new Animator { Clip = PourJiggle, Enabled = false });
        drag.layerBowlAnimation = layer;
        drag.onCompleteParticle = shared.Sparkle;
        if (step.Stream is { } stream)
            drag.objectParticles = item.Child("pour").At(stream.Spout.X, stream.Spout.Y).Add(stream.Look(scene.Sprites.Get(stream.Bits), stream.Tint));
        drag.soundLayer = item.Child("pour_sound").Add(new AudioSource { Clip = scene.Clip(step.Sound), Loop = true, Volume = 0.7f });
        drag.soundOnCompletion = item.Child("praise").Add(new AudioSource { Clip = scene.Clip(step.Praise), Volume = 0.9f });
        return drag;
    }

    /// <summary>The draggable itself, its pouring marker and its hint; only the first step starts switched on.</summary>
    private static (ObjectBuilder Item, DragForMixing Drag) AddStep(SceneBuilder scene, ObjectBuilder marks, Place step, SharedEffects shared, bool first)
    {
        var item = scene.Root(step.Name).At(step.Start.X, step.Start.Y).Scale(IngredientScale)
            .Sprite("kitchen/" + step.Name, IngredientOrder).Collider();
        if (!first) item.Inactive();
        var pour = marks.Child(step.Name + "_pour").At(step.Pour.X, step.Pour.Y).Rotation(step.Tilt).Object;
        // Its indication is a marker that the shared hand reads.
        var hint = scene.Root(step.Name + "_hint").Inactive();
        var drag = item.Add(new DragForMixing
        {
            targetRenderer = shared.Bowl,
            targetPosition = pour,
            targetRotation = pour,
            waitForFix = WaitForFix,
            waitAfterFix = WaitAfterFix,
            waitForIndication = WaitForIndication,
            indication = hint.Object,
        });
        item.With(new UsedLook { step = drag, used = scene.Sprites.Get("kitchen/" + step.Name + "_used") }).With(new ReturnGlide());
        return (item, drag);
    }
}
