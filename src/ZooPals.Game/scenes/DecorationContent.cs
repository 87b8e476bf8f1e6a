using System.Numerics;
using ZooPals.Engine.Audio;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Scenes;
using ZooPals.Game.Activities;
using ZooPals.Game.Effects;

namespace ZooPals.Game.Scenes;

/// <summary>
/// <see cref="Flow.BuildIndex.Decoration"/>: a smoothie to decorate. On the right a panel with three tabs (face, straw, seeds;
/// bttonTextActive1 shows one panel at a time, a ring marks its tab) and, on each panel, three choices
/// that fly onto the cup: "Face" on its front, "Straw" into it, "Seeds" on the foam. Every choice button
/// carries GetName. Once one of each kind is on, "next" glides to its place between the cup and the panel.
/// </summary>
internal static class DecorationContent
{
    private const int StrawOrder = 1;
    private const int CupOrder = 2;
    private const int SeedsOrder = 3;
    private const int FaceOrder = 4;
    private const int FlyingOrder = 8;
    private const int PanelOrder = 10;
    private const float PanelX = 5.9f;
    private static readonly float[] TabX = [4.7f, 5.9f, 7.1f];
    private const float TabY = 2.35f;
    private static readonly float[] ChoiceY = [0.85f, -0.85f, -2.55f];
    private const float ChoiceRadius = 0.7f;
    private const float TabRadius = 0.5f;
    private const int HintOrder = PanelOrder + 4;

    /// <summary>
    /// One kind of decoration: its pictures, its tab, and what its buttons show and how big: the pictures themselves,
    /// or pictures of their own where those would not read on a round button (a tall thin straw, seeds spread thin
    /// for the foam).
    /// </summary>
    private sealed record Kind(string Name, string[] Art, float Thumb, string Tab, string[]? Thumbs = null);

    private static readonly Kind[] Kinds =
    [
        new("Face", ["decorate/face_smile", "decorate/face_wink", "decorate/face_tongue"], 0.5f, "decorate/tab_face"),
        new("Straw", ["decorate/straw_red", "decorate/straw_green", "decorate/straw_blue"], 0.88f, "decorate/tab_straw",
            ["decorate/thumb_straw_red", "decorate/thumb_straw_green", "decorate/thumb_straw_blue"]),
        new("Seeds", ["decorate/seeds_choco", "decorate/seeds_rainbow", "decorate/seeds_melon"], 1f, "decorate/tab_seeds",
            ["decorate/thumb_seeds_choco", "decorate/thumb_seeds_rainbow", "decorate/thumb_seeds_melon"]),
    ];

    public static void Build(SceneBuilder scene)
    {
        scene.Root("Background").Sprite("decorate/background", sortingOrder: -100);
        // The places are the cup's, so that what is on it hops with it.
        var cup = scene.Root("Cup").At(-2.4f, -0.7f).Sprite("decorate/cup", CupOrder);
        // In the cup's left half, so that its bend stays clear of the plant hanging from the ceiling.
        var straw = EmptyPlace(cup, "Straw", -0.6f, 2.95f, StrawOrder);
        var seeds = EmptyPlace(cup, "Seeds", 0f, 1.42f, SeedsOrder);
        var face = EmptyPlace(cup, "Face", 0f, -0.35f, FaceOrder);
        // Decorated all over (the last choice has landed), the smoothie hops under confetti and a cheer.
        cup.With(new ReactsWhenDone
        {
            done = () => face.Sprite is not null && straw.Sprite is not null && seeds.Sprite is not null,
            hopHeight = 0.35f,
            confetti = scene.Root("Celebration").At(-2.4f, 1.6f).Add(ParticleLooks.Confetti(scene.Sprites.Get("common/particle_confetti"))),
            cheer = scene.Root("s_cheer").Add(new AudioSource { Clip = scene.Clip("cheer"), Volume = 0.9f }),
        });
        var template = scene.Root("clon").At(0f, 20f).Scale(0.4f).Sprite("decorate/face_smile", FlyingOrder);

        scene.Root("PanelBack").At(PanelX, -0.45f).Image("decorate/panel", PanelOrder);
        var panels = new ObjectBuilder[Kinds.Length];
        for (int k = 0; k < Kinds.Length; k++)
        {
            panels[k] = scene.Root(Kinds[k].Name + "Panel");
            if (k > 0) panels[k].Inactive();
            panels[k].Child("TabRing").At(TabX[k], TabY).InterfaceSprite("decorate/tab_ring", PanelOrder + 1);
        }

        var decorate = scene.Root("Decorate").Add(new DecorateScene
        {
            clon = template.Object,
            Face_sprites = Sprites(scene, Kinds[0]),
            Face_rendrer = face,
            Straw_sprite = Sprites(scene, Kinds[1]),
            Straw_rendrer = straw,
            Seeds_sprite = Sprites(scene, Kinds[2]),
            Seeeds_rendrer = seeds,
            decorate_panelButton1 = [panels[0].Object, panels[1].Object, panels[2].Object],
        });

        // The hand comes in from the left of the panel's first choice, and from above a tab.
        var hint = HandTaps.AtFingertip(scene, "DecorateHint", HintOrder).Add(new DecorationHint
        {
            choiceTip = new Vector3(PanelX - ChoiceRadius, ChoiceY[0], 0f),
            choiceTurn = 135f,
            tabTips = Array.ConvertAll(TabX, x => new Vector3(x, TabY + TabRadius, 0f)),
            tabTurn = 45f,
        });

        var pop = scene.Root("s_choice").Add(new AudioSource { Clip = scene.Clip("pop"), Volume = 0.8f });
        for (int k = 0; k < Kinds.Length; k++)
        {
            int tab = k;
            scene.Root("Tab" + (k + 1)).At(TabX[k], TabY).Image(Kinds[k].Tab, PanelOrder + 2).Button(() => { decorate.bttonTextActive1(tab); hint.Shown(tab); pop.Play(); });
        }
        Action<int>[] choose = [decorate.face_Smilies, decorate.straw, decorate.Seeeds];
        for (int k = 0; k < Kinds.Length; k++)
        {
            int kind = k;
            for (int i = 0; i < Kinds[k].Art.Length; i++)
                Choice(panels[k], Kinds[k], i, index => { choose[kind](index); hint.Chosen(kind); }, pop);
        }

        ActivityChrome.Add(scene);

        DressUpOpeningSign.Add(scene, "decorate/sign");
    }

    /// <summary>A place on the cup: it starts with no picture and takes the size of what lands on it.</summary>
    private static SpriteRenderer EmptyPlace(ObjectBuilder cup, string name, float x, float y, int order) =>
        cup.Child(name).At(x, y).Add(new SpriteRenderer { SortingOrder = order });

    private static Sprite[] Sprites(SceneBuilder scene, Kind kind) => Array.ConvertAll(kind.Art, scene.Sprites.Get);

    private static void Choice(ObjectBuilder panel, Kind kind, int index, Action<int> choose, AudioSource pop)
    {
        var button = panel.Child(kind.Name + (index + 1)).At(PanelX, ChoiceY[index]);
        var name = button.Add(new GetName());
        button.Image("decorate/choice_bg", PanelOrder + 1).Button(() => { name.Pressed(); choose(index); pop.Play(); });
        button.Child("Picture").Scale(kind.Thumb).InterfaceSprite((kind.Thumbs ?? kind.Art)[index], PanelOrder + 2);
    }
}
