using System.Numerics;
using ZooPals.Engine.Effects;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Scenes;
using ZooPals.Engine.UI;
using ZooPals.Game.Activities;
using ZooPals.Game.Effects;

namespace ZooPals.Game.Scenes;

/// <summary>
/// One animal entry of the feeding round, with the four children the round addresses by index:
/// 0 the request bubble (its child 0 the food picture with <see cref="coll"/> and a trigger that takes in the
/// bubble and the animal, its child 1
/// the countdown ring), 1 the lives row of three hearts, 2 the lock cover (a cage front with a padlock;
/// tapping it shows the unlock popup), 3 the score panel (its child 0's child 1 is the points text).
/// </summary>
internal static class FeedingEntries
{
    public const int AnimalOrder = 10;
    private const int HeartOrder = 12;
    private const int PanelOrder = 12;
    private const int BubbleOrder = 30;
    private const int LockOrder = 5;
    private const int RingDots = 12;
    private const float RingRadius = 0.86f;
    private static readonly Vector2 BubblePlace = new(1.02f, 1.0f);
    private static readonly Vector2 BubbleMiddle = new(0.02f, 0.08f);
    private const float PictureScale = 0.72f;
    // Where a wished food is taken, in the entry's units: the inside of the bubble and the animal under it,
    // its face and body, so a child who feeds the animal itself is right too.
    private static readonly Vector2 FeedingMin = new(-1f, -1f);
    private static readonly Vector2 FeedingMax = new(1.65f, 1.64f);
    private const float PointsEnd = 0.25f;

    /// <summary>The bubble pops in with a little overshoot.</summary>
    private static readonly AnimationClip BubblePop = new()
    {
        Length = 0.35f,
        Scale = [new(0f, new Vector2(0.4f)), new(0.22f, new Vector2(1.12f)), new(0.35f, Vector2.One)],
    };

    /// <summary>The feeding area as the food picture's trigger: in the picture's own (scaled) units, from its place.</summary>
    private static (Vector2 Size, Vector2 Offset) FeedingArea
    {
        get
        {
            var picture = BubblePlace + BubbleMiddle;
            return ((FeedingMax - FeedingMin) / PictureScale, ((FeedingMin + FeedingMax) / 2f - picture) / PictureScale);
        }
    }

    public sealed record Animal(string Name, Vector2 Place, int[] Foods);

    public static Animals Add(SceneBuilder scene, Animal animal, bool open, int pointsToOpen, PopUpScript round)
    {
        var entry = scene.Root(animal.Name).At(animal.Place.X, animal.Place.Y).Sprite("feeding/animal_" + animal.Name, AnimalOrder);

        var bubble = entry.Child(animal.Name + "_bubble").At(BubblePlace.X, BubblePlace.Y).Sprite("feeding/bubble", BubbleOrder);
        bubble.With(new Animator { Clip = BubblePop, Enabled = false }).With(new AnimationReplay());
        var picture = bubble.Child(animal.Name + "_food").At(BubbleMiddle.X, BubbleMiddle.Y).Scale(PictureScale)
            .Sprite("feeding/food_fish", BubbleOrder + 1).Collider(trigger: true, size: FeedingArea.Size, offset: FeedingArea.Offset);
        picture.With(new coll { parentPopUpScript = round.Object });
        var ring = bubble.Child(animal.Name + "_timer").At(BubbleMiddle.X, BubbleMiddle.Y);
        for (int i = 0; i < RingDots; i++)
        {
            float angle = MathF.PI / 2f - i * 2f * MathF.PI / RingDots;
            ring.Child("dot" + i).At(RingRadius * MathF.Cos(angle), RingRadius * MathF.Sin(angle)).Sprite("feeding/timer_dot", BubbleOrder + 2);
        }
        ring.With(new CountdownRing { seconds = PopUpScript.SecondsToAnswer, holds = () => round.WaitsForTouch });

        var lives = entry.Child(animal.Name + "_lives").At(0f, -1.05f).Inactive();
        for (int heart = 0; heart < PopUpScript.HeartsPerAnimal; heart++)
            lives.Child(animal.Name + "_heart" + heart).At((heart - 1) * 0.5f, 0f).Sprite("feeding/heart", HeartOrder);

        var cover = entry.Child(animal.Name + "_lock").At(0f, 0.02f).Image("feeding/lock_cover", LockOrder).Button(round.BttnOff);
        var panel = entry.Child(animal.Name + "_score").At(0f, -1.38f);
        var board = panel.Child(animal.Name + "_board").Sprite("feeding/score_panel", PanelOrder);
        // The points end and the goal begins at the same spot, so three-digit points never run into "/250".
        board.Child(animal.Name + "_coin").At(-0.66f, 0f).Sprite("feeding/coin", PanelOrder + 1);
        var points = board.Child(animal.Name + "_points").At(PointsEnd, 0f).Text("0", 0.36f, Palette.Ink, sortingOrder: PanelOrder + 2)
            .Configure<Text>(text => text.Align = TextAlign.Right);
        // The goal hangs on the points text: the round switches the points off at a game over, the goal goes too.
        points.Child(animal.Name + "_goal").At(0.02f, 0f).Text("/" + pointsToOpen, 0.28f, Palette.Ink, sortingOrder: PanelOrder + 2)
            .Configure<Text>(text => text.Align = TextAlign.Left);
        if (open)
        {
            cover.Inactive();
            panel.Inactive();
        }

        return new Animals { foods = animal.Foods, animals = entry.Object };
    }
}
