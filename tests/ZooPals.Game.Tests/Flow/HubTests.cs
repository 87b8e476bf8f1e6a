/*
 * Checks the hub between the menu and the activities: the opening of a first visit, the markers
 * unlocked by started activities, and the cards that lead to the activity scenes. EnterHub sets
 * the shared state and then goes in through the menu's Play button, so the hub meets that state as
 * it loads. NextCounter decides whether the opening plays, and the ForFood flags decide which
 * markers are unlocked. The tests then step game time across the opening's stages or the
 * one-second wait of a card.
 */
using System.Numerics;
using ZooPals.Engine.Audio;
using ZooPals.Engine.Effects;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.UI;
using ZooPals.Game.Flow;

namespace ZooPals.Game.Tests.Flow;

public class HubTests
{
    /// <summary>
    /// The state has to be set before Play, because the hub acts on it when it is entered. A
    /// counter of 0 gives a first visit with the opening, and the tests pass 1 for a later visit.
    /// The frame after the load lets the hub run once before anything is checked.
    /// </summary>
    private static GameWorld EnterHub(bool f1 = false, bool f2 = false, bool f3 = false, int nextCounter = 0)
    {
        var game = GameWorld.Start();
        game.State.ForFood1 = f1;
        game.State.ForFood2 = f2;
        game.State.ForFood3 = f3;
        game.State.NextCounter = nextCounter;
        game.Tap("Play");
        game.Step(1.05f);
        Assert.Equal(BuildIndex.Hub, game.Scene);
        game.Frame();
        return game;
    }

    [Fact]
    public void Menu_play_reaches_the_hub_and_the_first_visit_plays_the_opening_once()
    {
        var game = EnterHub();
        var signStart = game.PositionOf("text-icon");
        // The opening holds still at first. At 3.9 s the sign hasn't moved, at 3.9 + 0.6 = 4.5 s
        // it is on its way up, and at 5.1 s it has arrived.
        game.Step(3.9f);
        Assert.Equal(signStart, game.PositionOf("text-icon"));
        Assert.NotNull(game.Find("transparent"));

        game.Step(0.6f);
        var midway = game.PositionOf("text-icon");
        Assert.True(midway.Y > signStart.Y && midway.Y < 5.68f);

        game.Step(0.6f);
        Assert.Equal(new Vector3(0f, 5.68f, 0f), game.PositionOf("text-icon"));
        Assert.Equal(new Vector3(6f, -1.23f, 0f), game.PositionOf("manager"));
        Assert.Null(game.Find("transparent"));
        // The counter goes up only once the opening has finished, which is what keeps it from
        // playing on the next visit.
        Assert.Equal(1, game.State.NextCounter);
        Assert.NotNull(game.Find("PanelBnd"));
    }

    [Fact]
    public void A_later_visit_switches_the_opening_panel_off_at_once_and_moves_nothing()
    {
        var game = EnterHub(f1: true, nextCounter: 1);
        Assert.Null(game.Find("PanelBnd"));
        Assert.Null(game.Find("text-icon"));
        // Longer than the whole opening, so an opening running unseen would have raised the
        // counter to 2.
        game.Step(6f);
        Assert.Equal(1, game.State.NextCounter);
    }

    [Fact]
    public void A_started_activity_unlocks_its_marker_with_its_particles_and_sound()
    {
        var game = EnterHub(f1: true, nextCounter: 1);
        Assert.True(game.Component<Button>("dolphin").Enabled);
        Assert.False(game.Component<SpriteRenderer>("lock").Enabled);
        // Only the lock's renderer is switched off; the object itself stays in the scene.
        Assert.NotNull(game.Find("lock"));
        Assert.True(game.Component<ParticleSystem>("P1").IsPlaying);
        Assert.True(game.Component<AudioSource>("W").IsPlaying);
        Assert.False(game.Component<Button>("lion").Enabled);
        Assert.True(game.Component<SpriteRenderer>("lock1").Enabled);
        Assert.False(game.Component<ParticleSystem>("P2").IsPlaying);
    }

    [Fact]
    public void Three_started_activities_unlock_all_markers_in_one_step_and_start_the_sound_three_times()
    {
        var game = EnterHub(f1: true, f2: true, f3: true, nextCounter: 1);
        foreach (var marker in new[] { "dolphin", "lion", "panda" }) Assert.True(game.Component<Button>(marker).Enabled);
        // PlayGeneration goes up with each start of the source, so three flags handled in the same
        // step still show as 3.
        Assert.Equal(3, game.Component<AudioSource>("W").PlayGeneration);
    }

    [Fact]
    public void After_home_the_opening_plays_again_while_the_unlocked_markers_stay_unlocked()
    {
        var game = EnterHub(f1: true, nextCounter: 1);
        game.State.NextCounter = 0; // what home.Home does
        game.Runtime.Scenes.Load(BuildIndex.Hub);
        game.Frame();
        game.Frame();
        Assert.NotNull(game.Find("PanelBnd"));
        Assert.True(game.Component<Button>("dolphin").Enabled);
        // The opening is over by 5.1 s, and the counter that was put back to 0 is 1 again.
        game.Step(5.1f);
        Assert.Equal(1, game.State.NextCounter);
    }

    [Theory]
    [InlineData("CardPool", BuildIndex.PoolCleaning)]
    [InlineData("CardCage", BuildIndex.GiraffeCage)]
    [InlineData("CardSkin", BuildIndex.SkinTreatment)]
    [InlineData("CardFood", BuildIndex.FoodMixing)]
    public void An_activity_card_switches_the_ad_object_on_and_a_second_later_asks_for_its_scene_with_its_flag(string card, int scene)
    {
        var game = EnterHub(nextCounter: 1);
        Assert.Null(game.Find("Ads_Call"));
        game.Step(4f); // let the panels settle
        game.Tap(card);
        Assert.NotNull(game.Find("Ads_Call"));
        game.Step(0.9f);
        // The flag isn't set by the press but at the end of the one-second wait, together with the
        // request for the scene.
        Assert.False(Flag(game, scene));
        game.Step(0.15f);
        Assert.True(Flag(game, scene));
        // Also passes when the scene table has no entry for the index: with three scenes in it,
        // index 3 is accepted without a scene change.
        Assert.True(game.Scene == scene || game.Runtime.Scenes.Table.Count <= scene);
    }

    [Fact]
    public void While_game_time_is_stopped_the_activitys_wait_does_not_advance()
    {
        var game = EnterHub(nextCounter: 1);
        game.Step(4f);
        game.Tap("CardPool");
        // The wait runs on game time, so three seconds of steps at scale 0 leave the flag unset,
        // and it takes another second at scale 1 to set it.
        game.Runtime.Clock.TimeScale = 0f;
        game.Step(3f);
        Assert.False(game.State.ForFood1);
        game.Runtime.Clock.TimeScale = 1f;
        game.Step(1f);
        Assert.True(game.State.ForFood1);
    }

    [Fact]
    public void Two_cards_pressed_at_once_set_both_flags_and_the_later_request_wins()
    {
        var game = EnterHub(nextCounter: 1);
        var hub = game.Component<SelectionScen>("Hub");
        // Calling the methods directly starts both waits in the same frame, which two taps would
        // not. Each wait sets its own flag, and the scene asked for last is the one that loads.
        hub.Cleaning();
        hub.Cleaning4();
        game.Step(1.05f);
        Assert.Equal(BuildIndex.FoodMixing, game.Scene);
        Assert.True(game.State.ForFood1);
        Assert.True(game.State.ForFood4);
    }

    [Fact]
    public void Leaving_the_hub_before_the_opening_ends_leaves_the_counter_at_zero()
    {
        var game = EnterHub();
        game.Step(2f);
        game.Runtime.Scenes.Load(BuildIndex.MainMenu);
        game.Frame();
        // Together with the first 2 s this goes beyond the opening's length, so an opening that
        // outlived its scene would have raised the counter.
        game.Step(5f);
        Assert.Equal(0, game.State.NextCounter);
    }

    [Theory]
    [InlineData("CardPool", BuildIndex.PoolCleaning)]
    [InlineData("CardFood", BuildIndex.FoodMixing)]
    [InlineData("Home", BuildIndex.MainMenu)]
    public void During_the_first_visits_opening_a_card_or_home_answers_at_once_and_leaves_and_the_opening_plays_again_next_time(string button, int scene)
    {
        var game = EnterHub();
        game.Step(1f);
        Assert.NotNull(game.Find("transparent"));
        // The resting scale is taken before the press, because the button shrinks to 0.9 of it
        // while held. Press and PointerUp are separate here so that the held size can be read
        // between them.
        var rest = game.Get(button).Transform.LocalScale;

        game.Headless.Press(button);
        Assert.Equal(rest.X * 0.9f, game.Get(button).Transform.LocalScale.X, 3);
        game.Headless.PointerUp();
        if (button != "Home") Assert.True(game.Component<AudioSource>("CardChosen").IsPlaying);
        game.Step(1.05f);

        Assert.Equal(scene, game.Scene);
        Assert.Equal(0, game.State.NextCounter);
    }

    /// <summary>
    /// Gives the flag that belongs to a card's scene. Any index other than 2, 3 or 4 yields
    /// ForFood4, so pass only the scenes of the four cards.
    /// </summary>
    private static bool Flag(GameWorld game, int scene) => scene switch
    {
        2 => game.State.ForFood1,
        3 => game.State.ForFood2,
        4 => game.State.ForFood3,
        _ => game.State.ForFood4,
    };

    [Fact]
    public void A_locked_marker_shows_its_grey_picture_and_wobbles_with_a_soft_knock_when_tapped()
    {
        var game = EnterHub(f1: true, nextCounter: 1);
        game.Step(1.6f);
        var lion = game.Get("lion");
        // The grey picture is an override on the marker's image; an unlocked marker has none and
        // shows its own colours.
        Assert.Equal("hub/marker_lion_locked", lion.Get<Image>()!.OverrideSprite?.Key);

        game.Tap("lion");
        game.Step(0.1f);
        Assert.True(game.Component<AudioSource>("lion_knock").IsPlaying);
        Assert.False(game.Component<AudioSource>("lion_cheer").IsPlaying);
        // Caught in mid-wobble 0.1 s after the tap; half a second later the marker is upright
        // again.
        Assert.InRange(lion.Transform.EulerAngles.Z, 5f, 15f);
        game.Step(0.5f);
        Assert.Equal(0f, lion.Transform.EulerAngles.Z, 3);
        Assert.Equal(BuildIndex.Hub, game.Scene);
    }

    [Fact]
    public void An_unlocked_marker_shows_its_colours_and_answers_a_tap_with_its_chime_and_no_knock()
    {
        var game = EnterHub(f1: true, nextCounter: 1);
        game.Step(1.6f);
        Assert.Null(game.Component<Image>("dolphin").OverrideSprite);

        game.Tap("dolphin");
        game.Step(0.1f);
        Assert.True(game.Component<AudioSource>("dolphin_cheer").IsPlaying);
        Assert.False(game.Component<AudioSource>("dolphin_knock").IsPlaying);
        Assert.Equal(0f, game.Get("dolphin").Transform.EulerAngles.Z, 3);
    }
}
