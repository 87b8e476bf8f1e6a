using System.Globalization;
using System.Numerics;
using ZooPals.Engine.Audio;
using ZooPals.Engine.Core;
using ZooPals.Engine.Effects;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Scenes;
using ZooPals.Game.Activities;
using ZooPals.Game.Effects;
using ZooPals.Game.Flow;
using ZooPals.Game.Input;

namespace ZooPals.Game.Scenes;

/// <summary>
/// <see cref="BuildIndex.FeedingRound"/>: the feeding round on the zoo meadow. Ten animals in two rows of five ("monkey" …
/// "hippo", see <see cref="FeedingEntries"/>); the monkey and the rabbit are open, the others wait behind a
/// cage front with a padlock. Eight foods lie on the table below, each a draggable whose child trigger is
/// tagged with the food's index in the round's pictures. The round itself is "FeedingRound"
/// (<see cref="PopUpScript"/>; its child 0's child 0 is the alarm clock that rings when a wish runs out).
/// Popups, on the popup layer: "UnLockPopup" (tap a locked animal), "EarnCoins" (each opening), "GameOver"; "Buttnpanel"
/// holds the home and pause buttons. Sounds by name: "Ovr", "p", "random1" … "random14", "CoinsSound",
/// "Long_Sparkle"; "All" is the star shower of every reward, kept over the animal or cage it rewards;
/// "RoundWon" cheers the last right food.
/// </summary>
internal static class FeedingRoundContent
{
    /// <summary>
    /// Points for each opening, by openings done. Every one of the first eight is a single right food, each
    /// rewarded at once with a friend let out; the round's own end needs all ten open and thirty more right
    /// foods (three from each animal, exactly <see cref="PopUpScript.PointsToWin"/>), so 38 right foods is the shortest round its
    /// rules allow. The ninth value is never reached: the win ends the round first.
    /// </summary>
    public static readonly int[] PointsToOpenAnimals =
    [
        PopUpScript.PointsPerFood, PopUpScript.PointsPerFood, PopUpScript.PointsPerFood, PopUpScript.PointsPerFood,
        PopUpScript.PointsPerFood, PopUpScript.PointsPerFood, PopUpScript.PointsPerFood, PopUpScript.PointsPerFood,
        PopUpScript.PointsToWin,
    ];

    /// <summary>The food pictures; a food's index here is its tag.</summary>
    public static readonly string[] Foods = ["fish", "banana", "carrot", "bamboo", "meat", "apple", "leaves", "honey"];

    private const int Fish = 0, Banana = 1, Carrot = 2, Bamboo = 3, Meat = 4, Apple = 5, Leaves = 6, Honey = 7;
    private const float TopRow = 1.55f;
    private const float BottomRow = -1.45f;
    // High enough on the table that a food's foot stays clear of the banner strip along the bottom edge.
    private const float FoodRow = -3.65f;
    private const int FoodOrder = 40;
    private const int PopupOrder = 90;
    private const float WishHintIdleSeconds = 1.2f;
    private static readonly Vector2 CoinsPanelPlace = new(0f, 3.85f);
    private const float CoinsPanelScale = 0.5f;
    // The stars burst from the animal's middle, rise over its head and fall on it.
    private static readonly Vector2 ShowerOverAnimal = new(0f, 0.3f);

    private static readonly FeedingEntries.Animal[] Animals =
    [
        new("monkey", new(-6.6f, TopRow), [Banana, Apple, Honey]),
        new("rabbit", new(-3.3f, TopRow), [Carrot, Apple, Leaves]),
        new("panda", new(0f, TopRow), [Bamboo, Apple, Carrot]),
        new("lion", new(3.3f, TopRow), [Meat, Fish, Meat]),
        new("elephant", new(6.6f, TopRow), [Banana, Apple, Leaves]),
        new("bear", new(-6.6f, BottomRow), [Honey, Fish, Apple]),
        new("giraffe", new(-3.3f, BottomRow), [Leaves, Apple, Carrot]),
        new("penguin", new(0f, BottomRow), [Fish, Fish, Fish]),
        new("zebra", new(3.3f, BottomRow), [Carrot, Leaves, Apple]),
        new("hippo", new(6.6f, BottomRow), [Apple, Banana, Carrot]),
    ];

    /// <summary>The alarm clock fades in, rings (a quick wobble) and fades out again.</summary>
    private static readonly AnimationClip AlarmRing = new()
    {
        Length = 1.2f,
        Alpha = [new(0f, 0f), new(0.12f, 1f), new(0.95f, 1f), new(1.2f, 0f)],
        Scale = [new(0f, new Vector2(0.5f)), new(0.15f, new Vector2(1.15f)), new(0.3f, Vector2.One)],
        Rotation = [new(0f, 0f), new(0.2f, -14f), new(0.3f, 14f), new(0.4f, -14f), new(0.5f, 14f), new(0.6f, -10f), new(0.7f, 10f), new(0.8f, 0f)],
    };

    public static void Build(SceneBuilder scene) => Build(scene, PointsToOpenAnimals);

    /// <summary>The same round with other opening thresholds.</summary>
    public static void Build(SceneBuilder scene, int[] pointsToOpenAnimals)
    {
        scene.Root("Background").Sprite("feeding/background", sortingOrder: -100);

        var roundObject = scene.Root("FeedingRound").Collider(trigger: true, size: new Vector2(17.5f, 6.4f), offset: new Vector2(0f, 0.2f));
        var round = roundObject.Add(new PopUpScript { pointsToOpenAnimals = pointsToOpenAnimals });
        roundObject.Child("TimeUp").At(0f, 4.1f).Child("alarm").Scale(0.85f)
            .Sprite("feeding/alarm", PopupOrder - 10, Color.White.WithAlpha(0f))
            .With(new Animator { Clip = AlarmRing, Enabled = false }).With(new AnimationReplay());

        var entries = new Animals[Animals.Length];
        for (int i = 0; i < Animals.Length; i++)
        {
            bool open = i < 2;
            int pointsToOpen = open ? 0 : pointsToOpenAnimals[i - 2];
            entries[i] = FeedingEntries.Add(scene, Animals[i], open, pointsToOpen, round);
        }
        round.foodtypes = entries;

        var pictures = new Sprite[Foods.Length];
        var foods = new SceneObject[Foods.Length];
        for (int i = 0; i < Foods.Length; i++)
        {
            pictures[i] = scene.Sprites.Get("feeding/food_" + Foods[i]);
            foods[i] = AddFoodItem(scene, i, new Vector2(-6.65f + i * 1.9f, FoodRow));
        }
        round.food = pictures;
        AddWishHint(scene, round, foods);

        var buttons = scene.Root("Buttnpanel");
        ActivityChrome.HomeButton(buttons.Child("Home"));
        // Behind the pause panel the wishes' clocks would run on and cost hearts: this scene's pause stops time.
        PauseMenuContent.Add(scene, buttons, Paused_Menu.StopsTimeTag);

        round.UnLockPopup = Popup(scene, "UnLockPopup", "feeding/unlock_popup")
            .With(new HideAfterShowing { seconds = PopUpScript.UnlockPopupSeconds }).Object;
        // Up in the sky, clear of every cage, so the child sees the friend just let out.
        round.EarnCoins = Popup(scene, "EarnCoins", "feeding/coins_popup").At(CoinsPanelPlace.X, CoinsPanelPlace.Y).Scale(CoinsPanelScale)
            .With(new EarnCoinsPopup()).Object;
        var gameOver = scene.Root("GameOver").Inactive();
        gameOver.Child("GameOverDim").Image("hub/overlay", PopupOrder, layer: DrawLayer.Popup);
        gameOver.Child("GameOverPanel").Image("feeding/game_over", PopupOrder + 1, layer: DrawLayer.Popup);
        round.GameOver = gameOver.Object;
        round.Buttnpanel = buttons.Object;

        scene.Root(FeedingNames.RewardShower).At(0f, 3f).With(ParticleLooks.RewardShower(scene.Sprites.Get("common/particle_star")))
            .With(new RewardShowerPlace { round = round, overAnimal = ShowerOverAnimal });
        AddRoundWon(scene, round);
        AddSounds(scene);
    }

    /// <summary>A food on the table: it follows the finger and glides back on release; its trigger child carries its tag.</summary>
    private static SceneObject AddFoodItem(SceneBuilder scene, int index, Vector2 place)
    {
        string name = Foods[index];
        scene.Root(name + "_shadow").At(place.X, place.Y - 0.5f).Scale(0.9f, 0.6f).Sprite("common/shadow", FoodOrder - 2);
        var item = scene.Root(name).At(place.X, place.Y).Sprite("feeding/food_" + name, FoodOrder).Collider()
            .With(new Drag()).With(new ReturnGlide());
        item.Child(name + "_trigger", index.ToString(CultureInfo.InvariantCulture)).Collider(trigger: true, size: new Vector2(0.6f, 0.6f));
        return item.Object;
    }

    /// <summary>
    /// Until the first right food, the pointing hand "feed_hand" carries the wished food to the asking bubble
    /// after a short idle spell, soon enough in the wish's <see cref="PopUpScript.SecondsToAnswer"/> to be copied in time.
    /// </summary>
    private static void AddWishHint(SceneBuilder scene, PopUpScript round, SceneObject[] foods)
    {
        var hand = scene.Root("feed_hand").Sprite("common/hand", FoodOrder + 5)
            .Configure<SpriteRenderer>(picture => picture.Enabled = false);
        scene.Root("WishHint").With(new DragHint
        {
            hand = hand.Object.Get<SpriteRenderer>(),
            fingertip = CageCleaningContent.Fingertip,
            idleSeconds = WishHintIdleSeconds,
            choose = () => WishShown(round, foods),
            understood = () => round.points > 0 || round.openedAnimals > 0,
        });
    }

    /// <summary>The food on the table that the asking bubble shows, and that bubble's picture; none between wishes or at game over.</summary>
    private static (SceneObject Piece, SceneObject Target)? WishShown(PopUpScript round, SceneObject[] foods)
    {
        if (round.GameOver.ActiveSelf) return null;
        foreach (var entry in round.foodtypes)
        {
            var bubble = entry.animals.GetChild(0);
            if (!bubble.ActiveSelf) continue;
            var picture = bubble.GetChild(0);
            if (int.TryParse(picture.Tag, NumberStyles.None, CultureInfo.InvariantCulture, out int wished) && wished < foods.Length)
                return (foods[wished], picture);
        }
        return null;
    }

    /// <summary>The last right food's "you did it": confetti all over the meadow and a short cheer, before the next scene.</summary>
    private static void AddRoundWon(SceneBuilder scene, PopUpScript round)
    {
        var won = scene.Root("RoundWon").Audio("hooray", volume: 0.9f);
        var confetti = won.Child("RoundWonConfetti").At(0f, 0.5f)
            .With(ParticleLooks.Confetti(scene.Sprites.Get("common/particle_confetti")))
            .Configure<ParticleSystem>(burst =>
            {
                burst.Burst = 130;
                burst.MaxParticles = 140;
                burst.SpawnRadius = 7.5f;
            });
        won.With(new RoundWonCheer
        {
            round = round,
            confetti = confetti.Object.Get<ParticleSystem>(),
            cheer = won.Object.Get<AudioSource>(),
        });
    }

    /// <summary>A popup takes the pointer while it shows: nothing under it can be dragged or pressed.</summary>
    private static ObjectBuilder Popup(SceneBuilder scene, string name, string art) =>
        scene.Root(name).At(0f, 0.3f).Image(art, PopupOrder, layer: DrawLayer.Popup).Inactive();

    private static void AddSounds(SceneBuilder scene)
    {
        scene.Root(FeedingNames.GameOverSound).Audio("gameover", volume: 0.8f);
        scene.Root(FeedingNames.UnlockSound).Audio("unlock", volume: 0.8f);
        for (int n = 1; n <= FeedingNames.PraiseSounds; n++) scene.Root(FeedingNames.PraiseSound(n)).Audio("praise" + n, volume: 0.8f);
        scene.Root(FeedingNames.CoinsSound).Audio("coin", volume: 0.7f);
        scene.Root(FeedingNames.LongSparkle).Audio("long_sparkle", volume: 0.7f);
    }
}
