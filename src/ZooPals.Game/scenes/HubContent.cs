using System.Numerics;
using ZooPals.Engine.Audio;
using ZooPals.Engine.Effects;
using ZooPals.Engine.Scenes;
using ZooPals.Engine.UI;
using ZooPals.Game.Ads;
using ZooPals.Game.Effects;
using ZooPals.Game.Flow;

namespace ZooPals.Game.Scenes;

/// <summary>
/// <see cref="BuildIndex.Hub"/>: the zoo map. Four activity cards (pool, giraffe cage, skin treatment, food
/// mixing) sit in a panel that glides down and back when the hub opens (Auto_Scroller); the three
/// animal markers, locked until their activity has been started, sit in a strip that glides
/// sideways (Auto_Scroller1); each lock gives a little shake (shake). On the first visit a dim
/// layer with the welcome sign (which rocks: Rotstion) and the keeper covers the map until the
/// opening animation moves them aside. A blinking star (BlinkEffect) points at the first card.
/// </summary>
internal static class HubContent
{
    private const int CardOrder = 10;
    private const int MarkerOrder = 12;
    private const int OpeningOrder = 40;

    public static void Build(SceneBuilder scene)
    {
        scene.Root("Background").Sprite("hub/background", sortingOrder: -100);

        var adsCall = AdContent.Moment(scene, "Ads_Call", ChartBoostGeneric.CallType.Selection, startsOn: false);
        AdContent.Listeners(scene);
        var opening = BuildOpening(scene);
        var hub = scene.Root("Hub").Add(new SelectionScen { PanelBnd = opening.Object, Ads_Call = adsCall.Object });

        BuildCards(scene, hub);
        BuildMarkers(scene);

        ActivityChrome.HomeButton(scene.Root("Home"), CardOrder);

        scene.Root("Hint").At(-1.1f, 1.9f).Scale(1.6f).Sprite("common/particle_star", sortingOrder: CardOrder + 1, color: Palette.Sun)
            .With(new BlinkEffect());
        scene.Root(SelectionScen.UnlockSoundName).Audio("unlock", volume: 0.8f);
    }

    private static ObjectBuilder BuildOpening(SceneBuilder scene)
    {
        // The opening only shows: a child may leave or choose while it plays, so none of it takes a press.
        var panel = scene.Root("PanelBnd");
        SeeThrough(panel.Child(OpeningSign.DimName).Image("hub/overlay", OpeningOrder));
        // The sign's pivot is at its bottom edge, so that parked at OpeningSign.SignAway it is wholly above the view.
        SeeThrough(panel.Child(OpeningSign.SignName).At(0f, -0.19f).Image("hub/welcome_sign", OpeningOrder + 1))
            .With(new Rotstion { rotationvalue = 3f, time = 0.9f })
            .Child("WelcomeText").At(0f, 1.34f).Text("Welcome!", 0.95f, Palette.Ink, sortingOrder: OpeningOrder + 2);
        SeeThrough(panel.Child(SelectionScen.ManagerName).At(0f, -2.3f).Image("hub/manager", OpeningOrder + 1));
        return panel;
    }

    private static void BuildCards(SceneBuilder scene, SelectionScen hub)
    {
        // The viewports are the content's size plus its glide, so nothing is cut at either end of it.
        var panel = scene.Root("ActivityPanel").At(-2.2f, -0.8f);
        var content = panel.Child("Cards");
        panel.Add(new ScrollView { Content = content.Object, ViewportSize = new Vector2(8.2f, 7.1f), ContentSize = new Vector2(8.2f, 7.7f), Horizontal = false });
        panel.With(new Auto_Scroller());

        // A chosen card answers at once, before the second its activity waits: it squashes under the
        // finger (the button) and chimes when let go.
        var chosen = scene.Root("CardChosen").Add(new AudioSource { Clip = scene.Clip("pop"), Volume = 0.8f });
        Card(content, "CardPool", -2.1f, 1.7f, "hub/card_dolphin", chosen, hub.Cleaning);
        Card(content, "CardCage", 2.1f, 1.7f, "hub/card_giraffe", chosen, hub.Cleaning1);
        Card(content, "CardSkin", -2.1f, -1.7f, "hub/card_skin", chosen, hub.Cleaning3);
        Card(content, "CardFood", 2.1f, -1.7f, "hub/card_food", chosen, hub.Cleaning4);
    }

    private static void Card(ObjectBuilder cards, string name, float x, float y, string art, AudioSource chosen, Action open) =>
        cards.Child(name).At(x, y).Image(art, CardOrder).Button(() =>
        {
            // The chime first: an ad asked for by the activity may hold all sound at once.
            chosen.Play();
            open();
        });

    private static ObjectBuilder SeeThrough(ObjectBuilder picture) => picture.Configure<Image>(image => image.BlocksPointer = false);

    private static void BuildMarkers(SceneBuilder scene)
    {
        var strip = scene.Root("FriendsStrip").At(4.7f, 3.3f);
        var content = strip.Child("Friends");
        strip.Add(new ScrollView { Content = content.Object, ViewportSize = new Vector2(8.4f, 2.6f), ContentSize = new Vector2(9f, 2.6f), Vertical = false });
        strip.With(new Auto_Scroller1());

        Marker(scene, content, SelectionScen.DolphinMarker, "hub/marker_dolphin", -2.05f);
        Marker(scene, content, SelectionScen.LionMarker, "hub/marker_lion", 0f);
        Marker(scene, content, SelectionScen.PandaMarker, "hub/marker_panda", 2.05f);
    }

    /// <summary>A quick no-no shake of the head, once.</summary>
    private static readonly AnimationClip LockedWobble = new()
    {
        Length = 0.5f,
        Rotation = [new(0f, 0f), new(0.08f, 12f), new(0.2f, -10f), new(0.32f, 6f), new(0.42f, -3f), new(0.5f, 0f)],
    };

    private static void Marker(SceneBuilder scene, ObjectBuilder strip, SelectionScen.UnlockMarker names, string art, float x)
    {
        string name = names.Name;
        var marker = strip.Child(name).At(x, 0f);
        var answer = marker.Add(new HubMarker
        {
            lockedLook = scene.Sprites.Get(art + "_locked"),
            cheer = marker.Child(name + "_cheer").Add(new AudioSource { Clip = scene.Clip("pop"), Volume = 0.8f }),
            knock = marker.Child(name + "_knock").Add(new AudioSource { Clip = scene.Clip("locked"), Volume = 0.7f }),
        });
        marker.Image(art, MarkerOrder).Button(answer.Cheer, reacts: false).Collider();
        answer.wobble = marker.Add(new Animator { Clip = LockedWobble, Enabled = false });
        // The padlock sits on the marker's own lower right, clear of the next marker.
        marker.Child(names.LockName).At(0.45f, -0.5f).Scale(0.7f).Image("common/lock", MarkerOrder + 1)
            .Configure<Image>(padlock => padlock.BlocksPointer = false)
            .With(new shake { time = 1, strengt = 0.12f, vibrato = 10, randomness = 90f });
        marker.Child(names.BurstName).With(ParticleLooks.UnlockBurst(scene.Sprites.Get("common/particle_star")));
    }
}
