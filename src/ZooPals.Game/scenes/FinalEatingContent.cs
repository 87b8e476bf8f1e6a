using System.Numerics;
using ZooPals.Engine.Audio;
using ZooPals.Engine.Effects;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Scenes;
using ZooPals.Engine.UI;
using ZooPals.Game.Activities;
using ZooPals.Game.Flow;
using ZooPals.Game.Promo;

namespace ZooPals.Game.Scenes;

/// <summary>
/// <see cref="BuildIndex.FinalEating"/>: the picnic. A big cake ("Food", with EatScript) waits under a lid ("Cover") with a
/// pointing hand. The lion, the giraffe and the panda hold a treat drawn at random (Eating_Food) and start
/// munching one after the other; a tap on one makes it hop (its seat's Animator, ended cleanly by Event_Call).
/// The rate-us request is made when the scene starts; on every second one the callout opens over the
/// picnic (its star opens the store page, both its buttons close it). Lifting the lid also closes the
/// request, so bites work on every visit: each press on the cake strictly inside the square of two units
/// round the origin leaves a bite, a copy of "DepthMask" (a mask that hides the cake under it, with crumbs
/// and a crunch). The cake stands in columns of cells (FoodStack): what is eaten from under a part of it
/// lets that part drop onto what is left, strawberries and all, so nothing of it hangs in the air. Five
/// seconds after the lid goes, "next" glides in.
/// </summary>
internal static class FinalEatingContent
{
    public static readonly Vector3 ForwardPlace = new(7.7f, -3.05f, 0f);
    public static readonly Vector3 CoverLifted = new(0f, 8.5f, 0f);
    public const float ForwardDelay = 5f;
    private static readonly Vector2 BiteHintPoint = new(0.7f, 0.15f);

    private const int PlateOrder = 1;
    private const int FoodOrder = 3;
    private const int AnimalOrder = 4;
    private const int CoverOrder = 6;
    private const int HintOrder = 20;
    private const int CallOutOrder = 80;
    private static readonly string[] Treats = ["eating/treat_apple", "eating/treat_carrot", "eating/treat_icecream", "eating/treat_cookie"];

    private static readonly Vector2 FoodPlace = new(0f, -0.2f);
    /// <summary>The cake's outline round its centre, strawberries left out; a bite takes one of its 4 × 3 cells whole.</summary>
    private static readonly Bounds CakeOutline = Bounds.FromMinMax(new(-1.954f, -1.653f), new(1.954f, 1.097f));
    private const int CakeColumns = 4;
    private const int CakeRows = 3;
    /// <summary>Where a press counts as one on the cake: its picture and the strawberries, round its centre.</summary>
    private static readonly Vector2 CakeTouchSize = new(4.4f, 3.6f);
    /// <summary>The strawberries' height over the cake's centre: one on each column's top cell, in its middle.</summary>
    private const float StrawberryY = 1.287f;
    // The bite's picture reaches 0.5 units round its centre; small beside the cell it takes, so that
    // where it reaches into a cell next to it, it takes a nibble and leaves no strip.
    private const float BiteScale = 0.7f;
    private const float BiteReach = 0.5f;

    /// <summary>Where an animal sits, how big, where it holds its treat (in its own units) and when it starts to munch.</summary>
    private sealed record Seat(string Name, string Art, Vector2 Place, float Scale, Vector2 Treat, float Delay, int Order);

    private static readonly Seat[] Seats =
    [
        new("giraffe", "menu/giraffe", new(-4.1f, 1.3f), 0.72f, new(-0.38f, 0.5f), 1.2f, AnimalOrder - 2),
        new("lion", "menu/lion", new(-5.9f, -2.0f), 0.85f, new(0f, -0.9f), 1.8f, AnimalOrder),
        new("panda", "menu/panda", new(5.4f, -1.3f), 0.85f, new(0f, -0.8f), 2.4f, AnimalOrder),
    ];

    /// <summary>Chewing: a small squash and a nod, round and round.</summary>
    private static readonly AnimationClip Munch = new()
    {
        Length = 0.7f,
        Loop = true,
        Scale = [new(0f, Vector2.One), new(0.35f, new Vector2(1.04f, 0.95f)), new(0.7f, Vector2.One)],
        Rotation = [new(0f, 0f), new(0.35f, -3f), new(0.7f, 0f)],
    };

    /// <summary>A happy hop, once; Event_Call puts it back to the start a second after it began.</summary>
    private static readonly AnimationClip Hop = new()
    {
        Length = 0.8f,
        Position = [new(0f, Vector2.Zero), new(0.3f, new Vector2(0f, 0.9f)), new(0.6f, Vector2.Zero)],
        Scale = [new(0f, Vector2.One), new(0.15f, new Vector2(0.94f, 1.08f)), new(0.6f, new Vector2(1.08f, 0.92f)), new(0.8f, Vector2.One)],
    };

    public static void Build(SceneBuilder scene)
    {
        scene.Root("Background").Sprite("eating/background", sortingOrder: -100);
        scene.Root("Plate").At(0f, -1.55f).Sprite("eating/plate", PlateOrder);
        var eat = new EatScript();
        var food = scene.Root("Food").At(FoodPlace.X, FoodPlace.Y).Collider(size: CakeTouchSize).With(eat);
        var strawberries = new SpriteRenderer[CakeColumns];
        var cake = BuildCake(food, strawberries);
        BuildBite(scene, cake, strawberries);

        var treats = Array.ConvertAll(Treats, scene.Sprites.Get);
        foreach (var seat in Seats) BuildSeat(scene, seat, treats);

        var forward = ActivityChrome.Add(scene);
        var rate = BuildCallOut(scene);
        var hint = scene.Root("CoverHint").At(1.9f, -1.2f).Rotation(-20f).Sprite("common/hand", HintOrder).With(new Animator { Clip = HandTaps.Upright });
        var coverObject = scene.Root("Cover").At(0f, 0.25f).Sprite("eating/cover", CoverOrder).Audio("sparkle", volume: 0.8f);
        var cover = coverObject.Add(new CoverLift
        {
            liftedPlace = CoverLifted,
            hint = hint.Object,
            forward = forward.Object,
            forwardPlace = ForwardPlace,
            forwardDelay = ForwardDelay,
        });
        // Once the lid is off a hand taps the cake, until the child's first press on it.
        var biteHint = HandTaps.PointAt(scene, "BiteHint", BiteHintPoint, HintOrder).Inactive().Object;
        eat.ActionDownEvent.Subscribe(() => biteHint.SetActive(false));
        coverObject.Button(() => { rate.CloseCallOut(); cover.Lift(); biteHint.SetActive(true); });
    }

    /// <summary>
    /// The cake in its 4 × 3 cells, standing in columns on the plate: each cell its piece of the front (bites
    /// cut it) over its piece of the inside (what a first bite shows; the outer rim bites away to the picnic
    /// behind), and a strawberry riding on each column's top cell.
    /// </summary>
    private static FoodStack BuildCake(ObjectBuilder food, SpriteRenderer[] strawberries)
    {
        var size = new Vector2(CakeOutline.Size.X / CakeColumns, CakeOutline.Size.Y / CakeRows);
        var cells = new FoodCell[CakeColumns * CakeRows];
        for (int i = 0; i < cells.Length; i++)
        {
            var centre = CakeOutline.Min + new Vector2(i % CakeColumns + 0.5f, i / CakeColumns + 0.5f) * size;
            string number = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            var piece = food.Child("FoodCell" + number).At(centre.X, centre.Y);
            var front = piece.Child("FoodFront" + number).Sprite("eating/cake_front_" + number, FoodOrder)
                .Configure<SpriteRenderer>(part => part.MaskInteraction = MaskInteraction.VisibleOutsideMask).Object.Get<SpriteRenderer>();
            var inside = piece.Child("FoodInside" + number).Sprite("eating/cake_inside_" + number, FoodOrder - 1).Object.Get<SpriteRenderer>();
            cells[i] = piece.Add(new FoodCell { front = front, inside = inside });
            if (i / CakeColumns < CakeRows - 1) continue;
            int column = i % CakeColumns;
            strawberries[column] = piece.Child("Strawberry" + (column + 1)).At(0f, StrawberryY - centre.Y)
                .Sprite("eating/strawberry", FoodOrder + 1).Object.Get<SpriteRenderer>()!;
        }
        return food.Add(new FoodStack { area = CakeOutline with { Center = CakeOutline.Center + FoodPlace }, columns = CakeColumns, cells = cells });
    }

    /// <summary>
    /// The bite template, parked off screen; every accepted press copies it onto the cake. A second
    /// mask in it takes the cell of the cake the bite lands in.
    /// </summary>
    private static void BuildBite(SceneBuilder scene, FoodStack cake, SpriteRenderer[] strawberries)
    {
        var bite = scene.Root(FinalScene.MaskTemplateName).At(0f, -30f).Scale(BiteScale).With(new SpriteMask { Sprite = scene.Sprites.Get("eating/bite"), SortingOrder = FoodOrder });
        bite.Add(new BiteCrunch
        {
            crunch = bite.Add(new AudioSource { Clip = scene.Clip("pop"), Volume = 0.8f }),
            crumbs = bite.Child("Crumbs").Scale(1f / BiteScale).Add(ParticleLooks.Crumbs(scene.Sprites.Get("eating/crumb"))),
            reach = BiteReach * BiteScale,
            food = cake,
            // The cell's mask is drawn for a cell of 4 × 3 at its own size.
            cellMask = bite.Child("BiteCell").Scale(1f / BiteScale)
                .With(new SpriteMask { Sprite = scene.Sprites.Get("eating/bite_cell"), SortingOrder = FoodOrder }).Inactive().Object,
            toppings = strawberries,
        });
    }

    private static void BuildSeat(SceneBuilder scene, Seat seat, Sprite[] treats)
    {
        var art = scene.Sprites.Get(seat.Art);
        var place = scene.Root(seat.Name + "_seat").At(seat.Place.X, seat.Place.Y);
        var hop = place.Add(new Animator { Clip = Hop, Enabled = false });
        var rebind = place.Add(new Event_Call());
        var animal = place.Child(seat.Name).Scale(seat.Scale).Sprite(seat.Art, seat.Order)
            .With(new Eating_Food { spriteArr = treats, delay_ = seat.Delay })
            .With(new Animator { Clip = Munch, Enabled = false });
        animal.Child(seat.Name + "_treat").At(seat.Treat.X, seat.Treat.Y).Scale(1.3f).Sprite(Treats[0], seat.Order + 1);
        place.Button(() => { hop.Play(); rebind.Rebined_Aime(); })
            .Configure<Button>(button => button.Size = new Vector2(art.Width, art.Height) * seat.Scale);
    }

    private static RateUSDailouge BuildCallOut(SceneBuilder scene)
    {
        var callOut = scene.Root("CallOut");
        var rate = scene.Root("RateUs").Add(new RateUSDailouge { CallOut = callOut.Object });
        rate.aSrc = scene.Root("s_callout").Add(new AudioSource { Clip = scene.Clip("sparkle"), Volume = 0.9f });
        scene.Root("RateRequest").Add(new SceneStarted()).AddListener(rate.ShowCallOut);

        // A popup: while it shows, nothing of the picnic under it takes the pointer.
        callOut.Child("CallDim").Image("hub/overlay", CallOutOrder, layer: DrawLayer.Popup);
        var panel = callOut.Child("CallPanel").At(0f, 0.2f).Image("eating/callout", CallOutOrder + 1, layer: DrawLayer.Popup);
        panel.Child("RateStar").At(0f, -1.55f).Image("common/btn_star", CallOutOrder + 2, layer: DrawLayer.Popup).Button(() => { rate.RateUs(); rate.CloseCallOut(); });
        panel.Child("CallClose").At(3.55f, 2.05f).Image("common/btn_close", CallOutOrder + 2, layer: DrawLayer.Popup).Button(rate.CloseCallOut).With(new BackKeyButton());
        return rate;
    }
}
