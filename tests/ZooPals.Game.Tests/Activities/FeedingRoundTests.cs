/*
 * Plays the feeding round from first wish to win or loss and checks its clocks, hearts, points,
 * cage openings, popups and pause panel. Round starts the real scene, while RoundWithThresholds
 * builds the same round with chosen opening points and a second scene to move on to.
 * FeedingRoundPlay supplies the pointer play: it finds the asking animal, reads its wish and drags
 * the food. Most tests step game time to just before a deadline and then just past it, so the sums
 * of the steps matter. A wish lasts six seconds, and the next one comes a second after a right
 * food.
 */
using System.Numerics;
using ZooPals.Engine.Audio;
using ZooPals.Engine.Core;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.UI;
using ZooPals.Game.Activities;
using ZooPals.Game.Effects;
using ZooPals.Game.Flow;
using ZooPals.Game.Scenes;
using static ZooPals.Game.Tests.Activities.FeedingRoundPlay;

namespace ZooPals.Game.Tests.Activities;

/// <summary>The feeding round (build index 6), played with pointer input.</summary>
public class FeedingRoundTests
{
    /// <summary>
    /// Uses the scene's own opening points, where the first right food already opens a cage. Tests
    /// that need the points to add up use RoundWithThresholds instead.
    /// </summary>
    private static GameWorld Round()
    {
        var game = GameWorld.Start(BuildIndex.FeedingRound);
        game.Frame();
        return game;
    }

    /// <summary>The round as the first scene of a fixture table, with an empty scene after it to move on to.</summary>
    private static GameWorld RoundWithThresholds(int[] pointsToOpen)
    {
        // Fixture scenes are numbered from 0, so the round is scene 0 and a won round shows as
        // scene 1.
        var game = GameWorld.Fixture(scene => FeedingRoundContent.Build(scene, pointsToOpen), scene => scene.Root("NextScene"));
        game.Frame();
        return game;
    }

    /// <summary>Thresholds no play in a test reaches: the requests stay with the open animals.</summary>
    private static readonly int[] NoOpenings = [1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000, 1500];

    /// <summary>
    /// Counts each heart's own active flag, which does not depend on whether its parent is showing.
    /// The animal's lives object must be one that Get can find, so this suits the asking animal.
    /// </summary>
    private static int HeartsShown(GameWorld game, string animal)
    {
        var lives = game.Get(animal + "_lives");
        int shown = 0;
        for (int i = 0; i < lives.ChildCount; i++) if (lives.GetChild(i).ActiveSelf) shown++;
        return shown;
    }

    /// <summary>From now, the monkey still has all its hearts after <paramref name="early"/> seconds and has lost one by <paramref name="late"/>.</summary>
    private static void MonkeysFirstHeartGoesBetween(GameWorld game, float early, float late)
    {
        // The two times are both measured from the call, so the second step covers only the
        // difference: 3.4 and 3.8 step 3.4 s and then 0.4 s.
        game.Step(early);
        Assert.Equal(3, HeartsShown(game, "monkey"));
        game.Step(late - early);
        Assert.Equal(2, HeartsShown(game, "monkey"));
    }

    private static bool Shown(GameWorld game, string name) => game.Find(name) is not null;

    private static string WrongFood(GameWorld game, string animal)
    {
        var wished = WishedFood(game, animal);
        // Meat is wrong for whoever does not want it, and fish stands in when meat is the wish.
        // The monkey wishes for banana, apple or honey, so for it this gives meat.
        return wished == "meat" ? "fish" : "meat";
    }

    [Fact]
    public void The_round_starts_with_the_monkey_asking_and_only_the_monkey_and_the_rabbit_open()
    {
        var game = Round();

        Assert.Equal("monkey", AskingAnimal(game));
        Assert.Equal(3, HeartsShown(game, "monkey"));
        // The rabbit is open but not asking, and hearts show only beside the animal that asks.
        Assert.False(Shown(game, "rabbit_lives"));
        Assert.False(Shown(game, "monkey_lock") || Shown(game, "rabbit_lock"));
        foreach (var locked in AnimalNames[2..]) Assert.True(Shown(game, locked + "_lock"), locked);
        Assert.Equal("0", game.Component<Text>("panda_points").Value);
        Assert.Equal("/50", game.Component<Text>("panda_goal").Value);
        Assert.Contains(WishedFood(game, "monkey"), new[] { "banana", "apple", "honey" });
    }

    /// <summary>
    /// Twelve dots over six seconds make half a second a dot, and a part-used dot stays lit. At 3.2
    /// s there are 2.8 s left, which is 5.6 dots, so 6 are lit; at 5.7 s the 0.3 s left still light
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 12, 0x7cc95a)]
    [InlineData(3.2f, 6, 0xffc83d)]
    [InlineData(5.7f, 1, 0xff7a6b)]
    public void The_ring_round_the_bubble_runs_down_over_the_six_seconds(float seconds, int dotsLit, int color)
    {
        var game = Round();
        game.Step(seconds);

        var ring = game.Component<CountdownRing>("monkey_timer");
        Assert.Equal(dotsLit, ring.Lit);
        Assert.Equal(Color.FromHex((uint)color), game.Component<SpriteRenderer>("dot0").Color);
    }

    [Fact]
    public void A_request_left_for_six_seconds_costs_a_heart_and_a_new_request_starts_with_a_full_ring()
    {
        var game = Round();
        game.Step(5.9f);
        Assert.Equal(3, HeartsShown(game, "monkey"));

        game.Step(0.2f);
        Assert.Equal(2, HeartsShown(game, "monkey"));
        Assert.Equal("monkey", AskingAnimal(game));
        Assert.Equal(12, game.Component<CountdownRing>("monkey_timer").Lit);
        // "Called" is logged when a wish's clock starts: once for the first wish and once for the
        // one after the timeout.
        Assert.Equal(2, game.Log.Count("Called"));

        // The alarm clock rings once for the lost heart, and is ready to ring again.
        game.Step(0.3f);
        // At 6.4 s the alarm is fully visible, and by 7.6 s it has faded and its animator is off.
        Assert.Equal(1f, game.Component<SpriteRenderer>("alarm").Color.A, 0.01f);
        game.Step(1.2f);
        Assert.Equal(0f, game.Component<SpriteRenderer>("alarm").Color.A, 0.01f);
        Assert.False(game.Component<Engine.Effects.Animator>("alarm").Enabled);
    }

    [Fact]
    public void A_right_food_in_the_last_moment_saves_the_heart_and_the_next_wish_comes_a_second_later_from_the_switched_off_picture()
    {
        // With the usual points this food would open the panda's cage and set the points back to
        // 0; the high thresholds keep the 50 readable to the end.
        var game = RoundWithThresholds(NoOpenings);
        game.Step(5.8f);
        var wished = WishedFood(game, "monkey");
        var table = game.PositionOf(wished);
        // Only 0.2 s of the wish remain, so the drag is cut to 0.05 s to land inside it.
        Give(game, wished, "monkey", dragSeconds: 0.05f);

        var round = game.Component<PopUpScript>("FeedingRound");
        Assert.Equal(50, round.points);
        Assert.Equal(1, round.animalCallCount);
        Assert.Null(AskingAnimal(game));
        // A single pending call means the answered wish's timeout is gone and only the next
        // request is waiting.
        Assert.Equal(1, game.Runtime.DelayedCalls.Count);
        Assert.True(game.Component<AudioSource>("CoinsSound").IsPlaying);
        Assert.Equal(table, game.PositionOf(wished));

        game.Step(0.85f);
        Assert.Null(AskingAnimal(game));
        game.Step(0.15f);
        Assert.Equal("monkey", AskingAnimal(game));
        Assert.Equal("50", game.Component<Text>("panda_points").Value);
        // This passes the moment when the answered wish would have run out, so a timeout left
        // running would show here as a lost heart.
        game.Step(1f);
        Assert.Equal(3, HeartsShown(game, "monkey"));
    }

    /// <summary>
    /// Each row gives an offset from the monkey's position, whether the food is the wished one, and
    /// whether it should be accepted.
    /// </summary>
    [Theory]
    [InlineData("on the bubble", 1.04f, 1.08f, true, true)]
    [InlineData("on its face", 0.05f, 0.3f, true, true)]
    [InlineData("on its tummy", 0f, -0.6f, true, true)]
    [InlineData("below its feet", 0f, -1.75f, true, false)]
    [InlineData("on the rabbit beside it, which is not asking", 3.35f, 0.3f, true, false)]
    [InlineData("the wrong food, on its face", 0.05f, 0.3f, false, false)]
    public void The_asking_animal_takes_the_wished_food_on_its_bubble_and_on_itself(string where, float x, float y, bool wished, bool taken)
    {
        var game = Round();
        var food = wished ? WishedFood(game, "monkey") : WrongFood(game, "monkey");
        var monkey = Flat(game.PositionOf("monkey"));
        var table = game.PositionOf(food);

        game.Headless.DragFrom(Flat(table), monkey + new Vector2(x, y), seconds: 0.3f);

        // The points are read straight after the drag, because the opening that 50 points earn
        // sets them back to 0 a second later.
        Assert.True(taken == (game.Component<PopUpScript>("FeedingRound").points == 50), where);
        Assert.Equal(taken, AskingAnimal(game) is null);
        // Accepted or refused, the food is back at its place on the table when the drag ends.
        Assert.Equal(table, game.PositionOf(food));
    }

    [Fact]
    public void A_wrong_food_goes_back_to_the_table_and_the_timer_runs_on()
    {
        var game = Round();
        var wrong = WrongFood(game, "monkey");
        var table = game.PositionOf(wrong);
        game.Step(2f);

        Give(game, wrong, "monkey");
        Assert.Equal(table, game.PositionOf(wrong));
        Assert.Equal(0, game.Component<PopUpScript>("FeedingRound").points);
        Assert.True(game.Log.Contains(wrong));

        // Two seconds and a 0.3 s drag have gone, leaving 3.7 s of the wish, which lies between
        // these two times. A clock restarted by the wrong food would keep the heart longer.
        MonkeysFirstHeartGoesBetween(game, 3.4f, 3.8f);
    }

    [Fact]
    public void Three_right_foods_move_the_wish_to_the_next_animal_and_give_every_heart_back()
    {
        var game = RoundWithThresholds(NoOpenings);
        // One heart is lost first, so that the check at the end shows it being given back and not
        // merely never taken.
        game.Step(6.1f);
        Assert.Equal(2, HeartsShown(game, "monkey"));

        for (int i = 0; i < 3; i++) Assert.Equal("monkey", FeedRightFood(game));
        game.Step(1.1f);

        Assert.Equal("rabbit", AskingAnimal(game));
        Assert.Equal(3, HeartsShown(game, "rabbit"));
        Assert.False(Shown(game, "monkey_lives"));
        // The monkey's hearts are hidden now and cannot be found by name, so they are reached as
        // its second child. Their own flags must already be on for its next turn.
        var monkeyHearts = game.Get("monkey").GetChild(1);
        for (int i = 0; i < 3; i++) Assert.True(monkeyHearts.GetChild(i).ActiveSelf);
    }

    [Fact]
    public void Three_timeouts_end_the_round_and_three_seconds_later_it_starts_again()
    {
        var game = Round();
        int loads = game.Runtime.Scenes.LoadCount;
        // Three wishes of six seconds run out at 18 s, so 17.9 s is just before the end and 18.1 s
        // just after.
        game.Step(17.9f);
        Assert.False(Shown(game, "GameOver"));
        game.Step(0.2f);

        Assert.True(Shown(game, "GameOver"));
        Assert.False(Shown(game, "Buttnpanel"));
        Assert.False(Shown(game, "Paused_Menu"));
        Assert.False(Shown(game, "panda_points"));
        // The goal goes with the points, so no cage is left showing a bare "/50".
        Assert.False(Shown(game, "panda_goal"));
        Assert.True(game.Component<AudioSource>("Ovr").IsPlaying);
        Assert.Equal(0, HeartsShown(game, "monkey"));

        // The restart is due three seconds after the loss: 2.8 s more is still too early, 3.1 s is
        // past it.
        game.Step(2.8f);
        Assert.Equal(loads, game.Runtime.Scenes.LoadCount);
        game.Step(0.3f);
        Assert.Equal(loads + 1, game.Runtime.Scenes.LoadCount);
        Assert.Equal(BuildIndex.FeedingRound, game.Scene);
        game.Frame();
        Assert.False(Shown(game, "GameOver"));
        Assert.Equal(3, HeartsShown(game, "monkey"));
    }

    [Fact]
    public void Left_alone_the_round_is_lost_once_then_shows_its_wish_with_a_full_clock_until_the_first_touch_starts_it()
    {
        var game = Round();
        int loads = game.Runtime.Scenes.LoadCount;
        // This comes to 18 s of unanswered wishes, 3 s of game over and a small margin, 21.2 s in
        // all.
        game.Step(3 * PopUpScript.SecondsToAnswer + PopUpScript.SecondsBeforeRestart + 0.2f);
        Assert.Equal(loads + 1, game.Runtime.Scenes.LoadCount);

        // A minute would hold several lost rounds if the clock ran, so an unchanged load count
        // shows that it is waiting.
        game.Step(60f);
        Assert.Equal(loads + 1, game.Runtime.Scenes.LoadCount);
        Assert.False(Shown(game, "GameOver"));
        Assert.Equal("monkey", AskingAnimal(game));
        Assert.Equal(3, HeartsShown(game, "monkey"));
        Assert.Equal(12, game.Component<CountdownRing>("monkey_timer").Lit);
        // The lost round started three clocks; the new one none yet.
        Assert.Equal(3, game.Log.Count("Called"));

        // The touch goes to a bare point and not to a named object: it is the press that starts
        // the clock, not a food picked up.
        game.TapAt(0f, -0.1f);
        game.Step(PopUpScript.SecondsToAnswer / 2f);
        // Half of the six seconds are gone, so half of the twelve dots remain, counted from the
        // tap and not from the scene's start.
        Assert.Equal(6, game.Component<CountdownRing>("monkey_timer").Lit);
        game.Step(PopUpScript.SecondsToAnswer / 2f + 0.1f);
        Assert.Equal(2, HeartsShown(game, "monkey"));
    }

    [Fact]
    public void A_round_played_again_from_the_pause_panel_runs_its_clock_at_once()
    {
        var game = Round();
        game.Tap("Paused_Menu");
        game.Step(1f);
        game.Tap("P_Restart");
        game.Step(1.05f);
        game.Frame();

        // No touch follows the restart, unlike after a round lost by waiting; the lost heart shows
        // that the clock started by itself.
        game.Step(PopUpScript.SecondsToAnswer + 0.1f);
        Assert.Equal(2, HeartsShown(game, "monkey"));
    }

    [Fact]
    public void The_first_right_food_uncovers_the_panda_shows_the_coins_popup_for_a_second_and_starts_again_at_the_monkey()
    {
        var game = Round();
        FeedRightFood(game);
        game.Step(1f);

        Assert.False(Shown(game, "panda_lock"));
        Assert.False(Shown(game, "panda_score"));
        Assert.True(Shown(game, "lion_lock"));
        Assert.True(Shown(game, "EarnCoins"));
        Assert.True(game.Component<AudioSource>("Long_Sparkle").IsPlaying);
        Assert.True(game.Component<Engine.Effects.ParticleSystem>("All").IsPlaying);
        Assert.Equal("monkey", AskingAnimal(game));
        // The running points move on to the next locked cage, the lion's, and begin again at 0.
        Assert.Equal("0", game.Component<Text>("lion_points").Value);
        var round = game.Component<PopUpScript>("FeedingRound");
        // One opening brings canvacOff and g to 3; the test with nine openings finds both at 10,
        // so they do not rise with every opening.
        Assert.Equal((1, 0, 3, 3), (round.openedAnimals, round.points, round.canvacOff, round.g));

        game.Step(1.05f);
        Assert.False(Shown(game, "EarnCoins"));
    }

    [Fact]
    public void The_coins_popup_of_an_opening_hides_no_animal()
    {
        var game = Round();
        FeedRightFood(game);
        game.Step(1f);
        Assert.True(Shown(game, "EarnCoins"));

        var panel = game.Component<Image>("EarnCoins").Bounds;
        // Locked animals are checked as well as open ones, so moving the popup or a cage can break
        // this for any of the ten.
        foreach (var animal in AnimalNames)
            Assert.False(panel.Overlaps(game.Component<SpriteRenderer>(animal).Bounds), animal);
    }

    [Fact]
    public void The_star_shower_falls_on_the_fed_animal_and_an_openings_shower_on_the_cage_it_opens()
    {
        // An opening at 150 needs three foods, so the first two show the plain shower over the fed
        // animal and the third the opening's.
        var game = RoundWithThresholds([150, 1000, 1000, 1000, 1000, 1000, 1000, 1000, 1500]);
        var overMonkey = Flat(game.PositionOf("monkey")) + new Vector2(0f, 0.3f);
        for (int food = 0; food < 2; food++)
        {
            FeedRightFood(game);
            Assert.True(game.Component<Engine.Effects.ParticleSystem>("All").IsPlaying);
            Assert.Equal(0f, Vector2.Distance(overMonkey, Flat(game.PositionOf("All"))), 3);
        }

        // The third food reaches the first opening: the coins popup's shower bursts over the panda's cage.
        FeedRightFood(game);
        while (!Shown(game, "EarnCoins")) game.Frame();
        // The stars are counted where they are drawn, because the shower's stars spread out and
        // the popup's burst is judged by what is seen over the cage.
        Assert.True(StarsNear(game, Flat(game.PositionOf("panda")) + new Vector2(0f, 0.3f), 1.5f) >= 30);
    }

    private static int StarsNear(GameWorld game, Vector2 point, float reach)
    {
        var star = game.Runtime.Sprites.Get("common/particle_star");
        var draws = game.Headless.CollectDraws();
        int near = 0;
        for (int i = 0; i < draws.Count; i++)
            if (ReferenceEquals(draws[i].Sprite, star) && Vector2.Distance(draws[i].World.Translation, point) < reach) near++;
        return near;
    }

    [Fact]
    public void The_last_right_food_gets_confetti_and_a_cheer_for_the_second_before_the_next_scene()
    {
        var game = RoundWithThresholds(NoOpenings);
        var round = game.Component<PopUpScript>("FeedingRound");
        var cheer = game.Component<AudioSource>("RoundWon");
        var confetti = game.Component<Engine.Effects.ParticleSystem>("RoundWonConfetti");
        FeedRightFood(game);
        game.Step(0.5f);
        Assert.False(cheer.IsPlaying || confetti.IsPlaying);

        game.Step(0.6f);
        // Setting 1450 points directly saves playing 28 more foods; the next right food then
        // reaches exactly 1500.
        round.points = PopUpScript.PointsToWin - PopUpScript.PointsPerFood;
        Give(game, WishedFood(game, "monkey"), "monkey");
        game.Frame();
        Assert.True(cheer.IsPlaying && confetti.IsPlaying);
        // The move is due one second after the food: at 0.8 s the round is still on, and the
        // further 0.25 s carries it over.
        game.Step(0.8f);
        Assert.Equal(0, game.Scene);
        Assert.Equal(1, cheer.PlayGeneration);
        game.Step(0.25f);
        Assert.Equal(1, game.Scene);
    }

    [Fact]
    public void An_opening_forgives_the_lost_hearts_without_showing_them_again()
    {
        var game = Round();
        // Two wishes have run out by 12.1 s, leaving one heart, and less than six seconds remain
        // in which to feed.
        game.Step(12.1f);
        Assert.Equal(1, HeartsShown(game, "monkey"));
        FeedRightFood(game);
        FeedRightFood(game);
        game.Step(1f);

        Assert.Equal(1, HeartsShown(game, "monkey"));

        // Two more timeouts would end a round that still counted the first two; the hidden hearts stay hidden.
        game.Step(12.1f);
        Assert.False(Shown(game, "GameOver"));
        Assert.Equal(1, HeartsShown(game, "monkey"));
        // This is the third timeout since the last opening, and only now is the count of misses
        // full again.
        game.Step(6f);
        Assert.True(Shown(game, "GameOver"));
    }

    [Fact]
    public void Every_cage_opens_on_the_way_and_the_round_moves_on_at_exactly_1500_points_within_a_minute_of_quick_play()
    {
        var game = RoundWithThresholds(FeedingRoundContent.PointsToOpenAnimals);
        double start = game.Runtime.Clock.Time;
        var round = game.Component<PopUpScript>("FeedingRound");
        int fed = 0;
        // The loop goes by points and not by a number of foods, because each opening on the way
        // sets the points back to 0.
        while (round.points < 1450) { FeedRightFood(game); fed++; }

        // From 0 to 1450 points takes 29 foods, and the eight openings before that took one food
        // each, which makes 37.
        Assert.Equal(37, fed);
        Assert.Equal(8, round.openedAnimals);
        foreach (var animal in AnimalNames) Assert.False(Shown(game, animal + "_lock"), animal);
        // This is the thirtieth food since the last opening; at three foods an animal, it belongs
        // to the tenth.
        Assert.Equal("hippo", FeedRightFood(game));
        Assert.Equal(1500, round.points);
        // 1500 also reaches the last threshold; the move on comes first.
        game.Step(1.1f);
        Assert.Equal(1, game.Scene);
        // Measured on the game's own clock, so the speed of the machine running the test does not
        // matter.
        Assert.InRange(game.Runtime.Clock.Time - start, 50, 60);
    }

    [Fact]
    public void After_the_eighth_opening_openings_reset_the_counters_but_uncover_nothing_and_show_no_popup()
    {
        // Every threshold is a single food, so nine foods make nine openings, one more than there
        // are locked cages.
        var game = RoundWithThresholds([50, 50, 50, 50, 50, 50, 50, 50, 50, 50]);
        var round = game.Component<PopUpScript>("FeedingRound");
        var coins = game.Component<AudioSource>("Long_Sparkle");
        for (int i = 0; i < 8; i++) FeedRightFood(game);
        game.Step(1f);
        Assert.Equal(8, round.openedAnimals);
        Assert.Equal(8, coins.PlayGeneration);
        // Lets the eighth popup run out first, so that finding none after the ninth opening means
        // something.
        game.Step(1.1f);

        FeedRightFood(game);
        game.Step(1f);

        Assert.Equal((9, 0, 10, 10), (round.openedAnimals, round.points, round.canvacOff, round.g));
        // The sound's play count stays at 8: the ninth opening resets the counters silently.
        Assert.Equal(8, coins.PlayGeneration);
        Assert.False(Shown(game, "EarnCoins"));
        Assert.Equal("monkey", AskingAnimal(game));
    }

    [Fact]
    public void Wishes_that_would_run_past_the_tenth_animal_start_again_at_the_first()
    {
        // Thirty right foods since the last opening are exactly 1500 points, so the round's own rules end
        // before the tenth animal's third food; content that took points away (here the test) would not.
        var game = RoundWithThresholds([9999, 9999, 9999, 9999, 9999, 9999, 9999, 9999, 9999]);
        var round = game.Component<PopUpScript>("FeedingRound");
        var asked = new List<string>();
        for (int i = 0; i < 29; i++) asked.Add(FeedRightFood(game));
        // After 29 foods the points stand at 1450, and one more would win the round; clearing them
        // lets the thirtieth food finish the last animal's turn instead.
        round.points = 0;
        asked.Add(FeedRightFood(game));

        // Three foods for each animal, in the order of the list, is the whole expected sequence.
        Assert.Equal(AnimalNames.SelectMany(a => Enumerable.Repeat(a, 3)), asked);
        game.Step(1.1f);
        Assert.Equal("monkey", AskingAnimal(game));
        Assert.Equal(3, HeartsShown(game, "monkey"));
        Assert.True(game.Log.Contains("Feeding round: the wishes ran past the last animal before an opening; the first animal asks again."));
    }

    [Fact]
    public void Tapping_a_locked_animal_shows_the_unlock_popup_for_a_second()
    {
        var game = Round();
        game.Tap("lion_lock");
        game.Frame();
        Assert.True(Shown(game, "UnLockPopup"));
        Assert.True(game.Component<AudioSource>("p").IsPlaying);

        game.Step(1f);
        Assert.False(Shown(game, "UnLockPopup"));
    }

    [Theory]
    [InlineData("timeout")]
    [InlineData("right food")]
    public void A_new_request_while_the_unlock_popup_shows_cancels_the_round_timer_but_the_popup_still_goes_after_its_second(string next)
    {
        // The tap comes about 0.4 s before the next request is set up, by a timeout or a second after a right food.
        var game = Round();
        if (next == "timeout") game.Step(PopUpScript.SecondsToAnswer - 0.4f);
        else
        {
            FeedRightFood(game);
            // A right food's next request comes after a second, so 0.6 s leaves the same 0.4 s as
            // the timeout case.
            game.Step(0.6f);
        }
        game.Tap("lion_lock");
        game.Frame();
        Assert.True(Shown(game, "UnLockPopup"));

        // The new request came 0.4 s after the tap, so both it and the popup must be there at 0.6
        // s. By 1.05 s the popup's own second is over.
        game.Step(0.6f);
        Assert.True(Shown(game, "UnLockPopup"));
        Assert.Equal("monkey", AskingAnimal(game));
        game.Step(0.45f);
        Assert.False(Shown(game, "UnLockPopup"));

        // The child can feed again: the popup no longer covers the food.
        int points = game.Component<PopUpScript>("FeedingRound").points;
        FeedRightFood(game);
        Assert.Equal(points + PopUpScript.PointsPerFood, game.Component<PopUpScript>("FeedingRound").points);
    }

    [Theory]
    [InlineData("EarnCoins")]
    [InlineData("UnLockPopup")]
    [InlineData("GameOver")]
    public void While_a_popup_shows_no_food_can_be_picked_up(string popup)
    {
        var game = Round();
        switch (popup)
        {
            case "EarnCoins":
                FeedRightFood(game);
                FeedRightFood(game);
                // The coins popup appears a second after the food that earns an opening, so this
                // stops just after it comes up.
                game.Step(1.02f);
                break;
            case "UnLockPopup":
                game.Tap("lion_lock");
                game.Frame();
                break;
            default:
                game.Step(18.1f);
                break;
        }
        Assert.True(Shown(game, popup));

        var table = game.PositionOf("apple");
        // The pointer is kept down while the food's place is checked. After a release the food
        // would go back to the table anyway, and the test would pass even if it had been picked
        // up.
        game.Headless.DragFrom(new(table.X, table.Y), new(0f, 0f), seconds: 0.1f, release: false);
        Assert.Equal(table, game.PositionOf("apple"));
        game.Headless.PointerUp();
    }

    [Theory]
    [InlineData("P_Back", BuildIndex.FoodMixing)]
    [InlineData("P_Restart", BuildIndex.FeedingRound)]
    public void The_pause_panel_goes_back_to_the_food_mixing_or_plays_the_round_again(string button, int expected)
    {
        var game = Round();
        int loads = game.Runtime.Scenes.LoadCount;
        game.Tap("Paused_Menu");
        game.Step(1f);
        game.Tap(button);
        // The change of scene takes up to a second after the tap, and the load count shows that it
        // happens once.
        game.Step(1.05f);

        Assert.Equal(expected, game.Scene);
        Assert.Equal(loads + 1, game.Runtime.Scenes.LoadCount);
    }

    [Fact]
    public void While_the_pause_panel_is_open_the_wishes_clock_stands_still_and_after_resume_it_runs_on_from_where_it_stood()
    {
        var game = Round();
        game.Step(1f);
        game.Tap("Paused_Menu");
        // The panel grows for 1.5 s before time stops, so 1.4 s finds time running and 1.6 s finds
        // it stopped.
        game.Step(1.4f);
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
        game.Step(0.2f);
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);

        // Step goes on running frames while the game's time scale is 0, so twenty seconds would
        // cost every heart if the wish's clock ignored the pause.
        game.Step(20f);
        Assert.Equal(3, HeartsShown(game, "monkey"));
        Assert.False(Shown(game, "GameOver"));
        Assert.Equal(1, game.Log.Count("Called"));

        game.Tap("P_Resume_X");
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
        // A second before the pause and the panel's 1.5 s growing leave 3.5 s of the wish.
        MonkeysFirstHeartGoesBetween(game, 3.3f, 3.6f);
    }

    [Fact]
    public void A_resume_before_the_pause_has_stopped_time_calls_the_stop_off()
    {
        var game = Round();
        game.Tap("Paused_Menu");
        // At 1.2 s the stop is still pending; the two seconds after the resume pass the moment
        // when it would have come.
        game.Step(1.2f);
        game.Tap("P_Resume_X");
        game.Step(2f);

        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
        // The wish has now run 6.2 s without a break, the panel's growing included, so exactly one
        // heart is gone.
        game.Step(3f);
        Assert.Equal(2, HeartsShown(game, "monkey"));
    }

    /// <summary>
    /// Each button is tried at 1.2 s, with time still running, and at 3 s, with time stopped, when
    /// a wait measured in game time would never end.
    /// </summary>
    [Theory]
    [InlineData("P_Home", 1.2f, BuildIndex.MainMenu)]
    [InlineData("P_Back", 1.2f, BuildIndex.FoodMixing)]
    [InlineData("P_Restart", 1.2f, BuildIndex.FeedingRound)]
    [InlineData("P_Home", 3f, BuildIndex.MainMenu)]
    [InlineData("P_Back", 3f, BuildIndex.FoodMixing)]
    [InlineData("P_Restart", 3f, BuildIndex.FeedingRound)]
    public void The_pause_panels_home_back_and_restart_lead_on_within_their_second_before_and_after_time_has_stopped(string button, float after, int expected)
    {
        var game = Round();
        int loads = game.Runtime.Scenes.LoadCount;
        game.Tap("Paused_Menu");
        game.Step(after);

        game.Tap(button);
        game.Step(1.05f);

        Assert.Equal(expected, game.Scene);
        Assert.Equal(loads + 1, game.Runtime.Scenes.LoadCount);
        // The time scale outlives the scene, so leaving through the panel must put it back to 1 or
        // the next scene would stand still.
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void With_time_stopped_behind_the_panel_a_page_button_still_opens_its_page_half_a_second_later()
    {
        var game = Round();
        game.Tap("Paused_Menu");
        game.Step(3f);
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);

        game.Tap("P_Social3");
        game.Step(0.55f);
        game.PassGate();

        Assert.Equal(["https://zoopals.example.com/store/more-games"], game.Browser.Opened);
        // Opening a page is not a resume: the round stays stopped behind the panel.
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void Until_the_first_right_food_the_hand_carries_the_wished_food_to_the_asking_bubble_and_copying_it_feeds_the_animal()
    {
        var game = Round();
        game.Step(1.1f);
        Assert.False(game.Component<SpriteRenderer>("feed_hand").Enabled);
        game.Step(0.15f);
        Assert.True(game.Component<SpriteRenderer>("feed_hand").Enabled);
        var pressed = HandFingertip(game);
        Assert.True(Vector2.Distance(Flat(game.PositionOf(WishedFood(game, "monkey"))), pressed) < 0.05f);
        // At 2.85 s the hand has carried the food to the bubble, and its fingertip marks where to
        // let go.
        game.Step(1.6f);
        var letGo = HandFingertip(game);
        Assert.True(Vector2.Distance(Flat(game.PositionOf("monkey_food")), letGo) < 0.05f);
        game.Step(0.5f);

        // The drag uses the two points read off the hand and not the food's own position, so it
        // proves that a child who copies the hand feeds the animal. The first wish is still open
        // at this point.
        game.Headless.DragFrom(pressed, letGo, seconds: 0.3f);
        Assert.Equal(50, game.Component<PopUpScript>("FeedingRound").points);
        // Ten seconds are sampled every half second, long enough for new wishes to come without
        // the hand returning.
        for (int i = 0; i < 20; i++)
        {
            game.Step(0.5f);
            Assert.False(game.Component<SpriteRenderer>("feed_hand").Enabled);
        }
    }

    private static Vector2 HandFingertip(GameWorld game)
    {
        // The fingertip of the hand's picture, from its centre.
        var hand = game.Get("feed_hand").Transform;
        float scale = hand.LocalScale.X;
        // The tip lies left of and below the picture's centre, and the offset shrinks or grows
        // with the hand's scale. One scale serves both axes and rotation is left out, so the hand
        // must be evenly scaled and unturned.
        return new(hand.Position.X - 0.37f * scale, hand.Position.Y - 0.74f * scale);
    }
}
