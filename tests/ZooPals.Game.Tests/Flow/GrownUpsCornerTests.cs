/*
 * Drives the grown-ups' panel of the main menu through taps, the gate and the back key, and checks
 * both the running game and what reached the settings on disk. Tests about stored choices use
 * Installation, which keeps one temporary folder across several starts: a choice is tapped in one
 * run, read back through a fresh store, then looked for again after NextStart. Tests that need no
 * restart use a plain GameWorld. OpenCorner is the common way in and has to run before a tile of
 * the panel can be tapped.
 */
using ZooPals.Engine.Audio;
using ZooPals.Engine.Logging;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Settings;
using ZooPals.Engine.UI;
using ZooPals.Game.Flow;
using ZooPals.Game.Platform;
using ZooPals.Game.Platform.Sample;
using ZooPals.Game.Promo;

namespace ZooPals.Game.Tests.Flow;

/// <summary>The grown-ups' corner on the menu: its gate, its panel, each choice stored and read at the next start, and starting again.</summary>
public class GrownUpsCornerTests
{
    /// <summary>One installation: a settings folder on disk and a run of the real game on it, with the sample networks set up as the host does.</summary>
    private sealed class Installation : IDisposable
    {
        /// <summary>
        /// Each installation gets a folder of its own, so tests can't see one another's settings.
        /// </summary>
        private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("zoopals-corner-");

        public GameWorld Game { get; private set; } = null!;
        public SampleNetworks Ads { get; private set; } = null!;

        /// <summary>
        /// The callback writes settings before the first run. They must be saved here, because
        /// NextStart builds a new store that reads only from the folder.
        /// </summary>
        public static Installation Start(Action<SettingsStore>? stored = null)
        {
            var installation = new Installation();
            if (stored is not null)
            {
                var settings = installation.Stored();
                stored(settings);
                settings.Save();
            }
            installation.NextStart();
            return installation;
        }

        /// <summary>What the settings file holds now.</summary>
        public SettingsStore Stored() => new(_folder.FullName, new GameLog());

        /// <summary>The game starts again on what was stored, the ads in the stored mode.</summary>
        public void NextStart()
        {
            // One store is read once and handed to both the ad options and the game, so the two
            // begin from the same values. Game and Ads are replaced here, so a local taken from
            // them earlier still points at the previous run and has to be fetched again.
            var settings = Stored();
            // The networks come first because the game's setup takes them. With 0.2 s to load, an
            // ad is ready well within the half-second steps used in the tests.
            Ads = new SampleNetworks(new SampleAdOptions
            {
                Mode = AdsModes.FromSettings(settings, new GameLog()),
                FrequencyCapSeconds = AdFrequencyCap.FromSettings(settings, new GameLog()),
                LoadSeconds = 0.2f,
                CloseAfterSeconds = 0.2f,
            });
            Game = GameWorld.Start(BuildIndex.MainMenu, new GameWorld.Setup { Settings = settings, Ads = Ads.ToAdNetworks() });
            Game.Frame();
        }

        /// <summary>
        /// Removes the folder with the settings in it, which is why tests hold an installation in a
        /// using declaration.
        /// </summary>
        public void Dispose() => _folder.Delete(recursive: true);
    }

    private const string AdCardCloseName = "AdClose";

    private static GrownUpsCorner Corner(GameWorld game) => game.Component<GrownUpsCorner>(GrownUpsCorner.PanelName);

    /// <summary>
    /// Needs the menu to be showing with no gate or panel up. The half second lets the panel finish
    /// growing, and the assertion makes a failed opening show up here instead of as a puzzling
    /// failure later in the test.
    /// </summary>
    private static void OpenCorner(GameWorld game)
    {
        game.Tap(GrownUpsCorner.CogName);
        game.PassGate();
        game.Step(0.5f);
        Assert.True(Corner(game).IsOpen);
    }

    /// <summary>
    /// A tile's caption is a separate object named after the tile, with "Label" added to the end.
    /// </summary>
    private static string Label(GameWorld game, string tile) => game.Component<Text>(tile + "Label").Value;

    /// <summary>
    /// A tile in its off state wears an override sprite; with none set it shows its normal picture,
    /// which means on.
    /// </summary>
    private static bool ShowsOff(GameWorld game, string tile) => game.Component<Image>(tile).OverrideSprite is not null;

    [Theory]
    [InlineData("right answer", true)]
    [InlineData("wrong answer", false)]
    [InlineData("close", false)]
    [InlineData("back key", false)]
    public void The_cog_puts_the_gate_up_and_only_its_right_answer_opens_the_panel(string answer, bool opens)
    {
        var game = GameWorld.Start();
        game.Frame();

        game.Tap(GrownUpsCorner.CogName);
        Assert.NotNull(game.Find(GateView.QuestionName));
        Assert.False(Corner(game).IsOpen);
        switch (answer)
        {
            case "right answer": game.PassGate(); break;
            // Types a number that is sure to differ from the sum: a sum of 12 gives 13, and a sum
            // of 98 gives 97.
            case "wrong answer": game.TypeOnGate(game.GateSum() == 98 ? 97 : game.GateSum() + 1); break;
            case "close": game.Tap(GateView.CloseName); break;
            case "back key": game.PressBack(); break;
        }
        // Gives a panel that did open the time to reach full size, so that the scale below is
        // close to either 1 or 0.
        game.Step(0.5f);

        Assert.Equal(opens, Corner(game).IsOpen);
        Assert.Equal(opens ? 1f : 0f, game.Get(GrownUpsCorner.PanelName).Transform.LocalScale.X, 0.01f);
        Assert.Equal(opens, game.Log.Contains("Grown-ups' corner opened"));
        Assert.Equal(BuildIndex.MainMenu, game.Scene);
        // The back key that takes the gate down must not also reach the menu, where it would slide
        // the exit dialog in.
        Assert.Equal(ExitDialog.HiddenX, game.PositionOf("ExitDialog").X, 0.01f);
    }

    [Fact]
    public void The_open_panel_is_on_the_popup_layer_and_nothing_of_the_menu_under_it_takes_a_press()
    {
        var game = GameWorld.Start();
        game.Frame();
        OpenCorner(game);

        // The layer is read from the collected draws, so this covers what is really drawn, both
        // the panel's picture and the text of a tile.
        var draws = game.Headless.CollectDraws();
        Assert.Contains(draws.Items.ToArray(), item => item.Sprite?.Key == "corner/panel" && item.Layer == DrawLayer.Popup);
        Assert.Contains(draws.Items.ToArray(), item => item.Text == "Music on" && item.Layer == DrawLayer.Popup);
        // The menu's corner buttons lie outside the panel: neither puts a gate up or loads anything.
        game.Tap("Privacy");
        game.Tap("More");
        game.Tap(GrownUpsCorner.CogName);
        game.Tap("Play");
        // Play waits one second before it loads the hub, so 1.5 s is long enough for a press that
        // got through to show as a scene change.
        game.Step(1.5f);

        Assert.Null(game.Find(GateView.QuestionName));
        Assert.Equal(BuildIndex.MainMenu, game.Scene);
        Assert.True(Corner(game).IsOpen);
    }

    [Theory]
    [InlineData("cross")]
    [InlineData("back key")]
    public void The_cross_or_the_back_key_closes_the_panel_and_that_back_key_does_not_open_the_exit_dialog(string how)
    {
        var game = GameWorld.Start();
        game.Frame();
        OpenCorner(game);

        if (how == "cross") game.Tap(GrownUpsCorner.CloseName);
        else game.PressBack(frames: 20);
        game.Step(0.6f);

        Assert.False(Corner(game).IsOpen);
        Assert.Equal(0f, game.Get(GrownUpsCorner.PanelName).Transform.LocalScale.X, 0.01f);
        Assert.Equal(ExitDialog.HiddenX, game.PositionOf("ExitDialog").X, 0.01f);
        // The menu is the menu again: the next back key opens the exit dialog.
        game.PressBack();
        game.Step(0.6f);
        Assert.Equal(ExitDialog.ShownX, game.PositionOf("ExitDialog").X, 0.01f);
    }

    [Fact]
    public void The_panel_and_its_question_grow_in_and_go_while_game_time_stands_still()
    {
        var game = GameWorld.Start();
        game.Frame();
        // With the scale at zero, anything animated on game time would stay at its starting size,
        // so reaching full size shows that the panel and its question run on another clock.
        game.Runtime.Clock.TimeScale = 0f;

        OpenCorner(game);
        Assert.Equal(1f, game.Get(GrownUpsCorner.PanelName).Transform.LocalScale.X, 0.01f);
        game.Tap(GrownUpsCorner.StartAgainName);
        game.Step(0.5f);
        Assert.Equal(1f, game.Get(GrownUpsCorner.QuestionName).Transform.LocalScale.X, 0.01f);
        // The question is in front, so the panel's own cross must do nothing. The No after it
        // closes only the question, and the panel is still at scale 1 below.
        game.Tap(GrownUpsCorner.CloseName);
        game.Tap(GrownUpsCorner.NoName);
        game.Step(0.5f);

        Assert.Equal(0f, game.Get(GrownUpsCorner.QuestionName).Transform.LocalScale.X, 0.01f);
        Assert.Equal(1f, game.Get(GrownUpsCorner.PanelName).Transform.LocalScale.X, 0.01f);
        game.PressBack();
        game.Step(0.5f);
        Assert.Equal(0f, game.Get(GrownUpsCorner.PanelName).Transform.LocalScale.X, 0.01f);
    }

    [Fact]
    public void Music_and_sounds_go_off_at_once_are_stored_and_stay_off_at_the_next_start()
    {
        using var home = Installation.Start();
        var game = home.Game;
        var music = game.Component<AudioSource>("s_bg");
        Assert.True(music.IsPlaying);
        Assert.True(game.Runtime.Audio.VolumeOf(music) > 0f);
        OpenCorner(game);

        game.Tap(GrownUpsCorner.MusicName);

        Assert.Equal(0f, game.Runtime.Audio.VolumeOf(music));
        // Turning music off silences the source but doesn't stop it, which lets the music be heard
        // again as soon as the choice is turned back on.
        Assert.True(music.IsPlaying);
        // The fallback of 1 means a key that was never written reads as on and fails here, so only
        // a stored 0 passes.
        Assert.Equal(0, home.Stored().GetInt(SoundChoices.MusicKey, 1));
        Assert.Equal(("Music off", true), (Label(game, GrownUpsCorner.MusicName), ShowsOff(game, GrownUpsCorner.MusicName)));
        var tap = game.Component<AudioSource>("Click_1");
        // Music and sounds are separate choices: with the music silent, the tap sound still has
        // volume until its own tile is pressed.
        Assert.True(game.Runtime.Audio.VolumeOf(tap) > 0f);

        game.Tap(GrownUpsCorner.SoundsName);
        Assert.Equal(0f, game.Runtime.Audio.VolumeOf(tap));
        Assert.Equal(0, home.Stored().GetInt(SoundChoices.SoundsKey, 1));

        home.NextStart();
        // The local has to be fetched again, since NextStart made a new game and the old one still
        // has the earlier run's sources.
        game = home.Game;
        Assert.Equal(0f, game.Runtime.Audio.VolumeOf(game.Component<AudioSource>("s_bg")));
        Assert.Equal(0f, game.Runtime.Audio.VolumeOf(game.Component<AudioSource>("Click_1")));
        OpenCorner(game);
        Assert.Equal(("Music off", true), (Label(game, GrownUpsCorner.MusicName), ShowsOff(game, GrownUpsCorner.MusicName)));
        Assert.Equal(("Sounds off", true), (Label(game, GrownUpsCorner.SoundsName), ShowsOff(game, GrownUpsCorner.SoundsName)));

        game.Tap(GrownUpsCorner.MusicName);
        Assert.True(game.Runtime.Audio.VolumeOf(game.Component<AudioSource>("s_bg")) > 0f);
        Assert.Equal(1, home.Stored().GetInt(SoundChoices.MusicKey));
        Assert.Equal(("Music on", false), (Label(game, GrownUpsCorner.MusicName), ShowsOff(game, GrownUpsCorner.MusicName)));
    }

    [Fact]
    public void Ads_turned_off_are_stored_at_once_but_stop_only_when_the_menu_comes_back_and_stay_off_at_the_next_start()
    {
        using var home = Installation.Start();
        var game = home.Game;
        // Longer than the 0.2 s load, so the banner is up before ads are turned off.
        game.Step(0.5f);
        Assert.NotNull(game.Find("AdBanner"));
        OpenCorner(game);

        game.Tap(GrownUpsCorner.AdsName);

        Assert.Equal("off", home.Stored().GetString(AdsModes.SettingKey));
        Assert.Equal(("Ads off", true), (Label(game, GrownUpsCorner.AdsName), ShowsOff(game, GrownUpsCorner.AdsName)));
        Assert.Equal("from the next visit", game.Component<Text>(GrownUpsCorner.AdsNoteName).Value);
        // The stored choice is already "off", but the running networks keep their mode until the
        // menu is entered again, and the note on the tile tells the user so.
        Assert.Equal(AdsMode.Sample, home.Ads.Mode);
        Assert.NotNull(game.Find("AdBanner"));

        // Back at the menu, its at-once interstitial (cached by now) stays away, and so does the banner.
        game.Runtime.Scenes.Load(BuildIndex.Hub);
        game.Step(0.5f);
        // Without a cached interstitial, its absence at the menu would prove nothing. This makes
        // sure one is ready and held back only by the mode.
        Assert.True(home.Ads.Interstitials.HasInterstitial("MainMenuEnd"));
        game.Runtime.Scenes.Load(BuildIndex.MainMenu);
        // Runs past the third second of the visit, the point at which the menu brings its first
        // interstitial when ads are on.
        game.Step(3.5f);
        Assert.Equal(AdsMode.Off, home.Ads.Mode);
        Assert.Null(game.Find("AdOverlay"));
        Assert.Null(game.Find("AdBanner"));

        home.NextStart();
        Assert.Equal(AdsMode.Off, home.Ads.Mode);
        OpenCorner(home.Game);
        Assert.Equal(("Ads off", true), (Label(home.Game, GrownUpsCorner.AdsName), ShowsOff(home.Game, GrownUpsCorner.AdsName)));
        // After a restart the stored and the running mode agree again, so there is no pending
        // change for the note to announce.
        Assert.Equal("", home.Game.Component<Text>(GrownUpsCorner.AdsNoteName).Value);
    }

    [Fact]
    public void Ads_turned_back_on_from_a_start_without_them_load_and_show_from_the_next_menu_visit()
    {
        using var home = Installation.Start(stored => stored.SetString(AdsModes.SettingKey, "off"));
        var game = home.Game;
        OpenCorner(game);

        game.Tap(GrownUpsCorner.AdsName);
        game.Tap(GrownUpsCorner.CloseName);
        // A full second is five times the load time, so a banner that didn't wait for the next
        // visit would have appeared by now.
        game.Step(1f);
        Assert.Equal("sample", home.Stored().GetString(AdsModes.SettingKey));
        Assert.Null(game.Find("AdBanner"));

        // Loading the menu from the menu counts as a new visit, and this is where the stored mode
        // is taken up.
        game.Runtime.Scenes.Load(BuildIndex.MainMenu);
        game.Step(0.5f);

        Assert.Equal(AdsMode.Sample, home.Ads.Mode);
        Assert.NotNull(game.Find("AdBanner"));
        Assert.True(home.Ads.Videos.IsReady("rewardedVideo"));
    }

    [Fact]
    public void The_ad_gap_steps_through_its_choices_is_stored_kept_to_at_once_and_read_at_the_next_start()
    {
        using var home = Installation.Start();
        var game = home.Game;
        // The menu's first interstitial comes 3 s in; after it, the next one waits out the two minutes.
        game.Step(3.1f);
        game.Step(0.3f);
        game.Tap(AdCardCloseName);
        game.Step(0.5f);
        // The next interstitial is loaded again, so from here on only the gap can keep it from
        // showing.
        Assert.True(home.Ads.Interstitials.HasInterstitial("MainMenuEnd"));
        OpenCorner(game);
        Assert.Equal("1 ad / 2 min", Label(game, GrownUpsCorner.AdGapName));

        var seen = new List<(string Label, int Stored, int Kept)>();
        for (int tap = 0; tap < 4; tap++)
        {
            game.Tap(GrownUpsCorner.AdGapName);
            // Records the caption, the stored value and the value the networks now keep to after
            // each tap. The fallback of -1 tells a missing key apart from 0, which is a real
            // choice.
            seen.Add((Label(game, GrownUpsCorner.AdGapName), home.Stored().GetInt(AdFrequencyCap.SettingKey, -1), home.Ads.FrequencyCapSeconds));
        }

        // From 120 s the taps go to 300, 600, back round to 0 and then 60.
        Assert.Equal([("1 ad / 5 min", 300, 300), ("1 ad / 10 min", 600, 600), ("Ads each time", 0, 0), ("1 ad / 1 min", 60, 60)], seen);
        // Four more taps go from 60 through 120, 300 and 600 to 0, the setting without a gap.
        game.Tap(GrownUpsCorner.AdGapName);
        game.Tap(GrownUpsCorner.AdGapName);
        game.Tap(GrownUpsCorner.AdGapName);
        game.Tap(GrownUpsCorner.AdGapName);
        Assert.Equal("Ads each time", Label(game, GrownUpsCorner.AdGapName));
        game.Tap(GrownUpsCorner.CloseName);
        game.Step(0.5f);
        // Kept to at once: the cached interstitial shows although the last one closed seconds ago.
        home.Ads.Interstitials.ShowInterstitial("MainMenuEnd");
        Assert.NotNull(game.Find("AdOverlay"));

        home.NextStart();
        Assert.Equal(0, home.Ads.FrequencyCapSeconds);
        OpenCorner(home.Game);
        Assert.Equal("Ads each time", Label(home.Game, GrownUpsCorner.AdGapName));
    }

    [Theory]
    [InlineData(0, 60, "Ads each time")]
    [InlineData(45, 60, "1 ad / 45 s")]
    [InlineData(120, 300, "1 ad / 2 min")]
    [InlineData(600, 0, "1 ad / 10 min")]
    [InlineData(900, 0, "1 ad / 15 min")]
    public void A_cap_set_on_the_command_line_is_named_as_it_is_and_the_next_tap_goes_on_to_the_next_larger_one(int seconds, int next, string label)
    {
        // A value that isn't among the choices moves to the next larger one, so 45 goes to 60.
        // From 600 or above there is none, so 600 and 900 both wrap to 0.
        Assert.Equal(next, AdGaps.Next(seconds));
        // Zero has wording of its own, 45 is given in seconds, and the whole minutes are divided
        // by 60, so 900 reads as 15 min.
        Assert.Equal(label, AdGaps.Label(seconds));
    }

    /// <summary>
    /// Keys that starting again must remove. Slots 1 and 7 stand in for the numbered game slots,
    /// each with its page and its picture.
    /// </summary>
    private static readonly string[] Forgotten =
    [
        IncentiveRate.CoinsKey, IncentiveRate.AlreadyRatedKey, RateUSDailouge.RateCountKey, PromotionKeys.CanRate, PromotionKeys.CanShow,
        PromotionKeys.GameUrl(1), PromotionKeys.ImageUrl(1), PromotionKeys.GameUrl(7), PromotionKeys.ImageUrl(7),
    ];

    /// <summary>
    /// Keys that must survive either answer: the choices for sound and ads, and the configured
    /// addresses.
    /// </summary>
    private static readonly string[] Kept = [SoundChoices.MusicKey, AdsModes.SettingKey, GamePages.PrivacyPolicyKey, GetSplashLink.AddressKey];

    [Theory]
    [InlineData("tick", true)]
    [InlineData("cross", false)]
    [InlineData("back key", false)]
    public void Start_again_forgets_coins_rating_and_game_slots_only_after_the_second_yes(string answer, bool forgets)
    {
        using var home = Installation.Start(stored =>
        {
            stored.SetInt(IncentiveRate.CoinsKey, 2000);
            stored.SetInt(IncentiveRate.AlreadyRatedKey, 1);
            stored.SetInt(RateUSDailouge.RateCountKey, 5);
            stored.SetString(PromotionKeys.CanRate, "YES");
            stored.SetInt(SoundChoices.MusicKey, 0);
            stored.SetString(AdsModes.SettingKey, "off");
            stored.SetString(GamePages.PrivacyPolicyKey, "https://example.org/privacy");
            // The menu's promotion fetch would write the slots again; it reads a document that is not there.
            stored.SetString(GetSplashLink.AddressKey, "file:///nowhere/promo.plist");
        });
        var game = home.Game;
        // The menu's fetch has to be over before the slots are written below, so that it can't
        // touch them during the test.
        game.FramesUntilFetchesDone();
        foreach (var key in new[] { PromotionKeys.CanShow, PromotionKeys.GameUrl(1), PromotionKeys.ImageUrl(1), PromotionKeys.GameUrl(7), PromotionKeys.ImageUrl(7) })
            game.Settings.SetString(key, "https://zoopals.example.com/" + key);
        // The assertions at the end read the folder, so the slots must be on disk first. Otherwise
        // they would seem forgotten even when the answer was no.
        game.Settings.Save();
        OpenCorner(game);

        game.Tap(GrownUpsCorner.StartAgainName);
        game.Step(0.5f);
        Assert.True(Corner(game).AskingToStartAgain);
        // Asking the question must not remove anything yet. The key is passed as the message, so a
        // failure names the one that is missing.
        Assert.All(Forgotten, key => Assert.True(game.Settings.HasKey(key), key));
        switch (answer)
        {
            case "tick": game.Tap(GrownUpsCorner.YesName); break;
            case "cross": game.Tap(GrownUpsCorner.NoName); break;
            case "back key": game.PressBack(); break;
        }
        game.Step(0.5f);

        Assert.False(Corner(game).AskingToStartAgain);
        Assert.True(Corner(game).IsOpen);
        var stored = home.Stored();
        // After the tick each key has to be gone, and after the cross or the back key each has to
        // be there still.
        Assert.All(Forgotten, key => Assert.Equal(!forgets, stored.HasKey(key)));
        Assert.All(Kept, key => Assert.True(stored.HasKey(key), key));
        Assert.Equal(forgets ? "Done!" : "Start again", Label(game, GrownUpsCorner.StartAgainName));
    }

    [Fact]
    public void Start_again_takes_the_menus_more_games_tile_away_with_the_slots_it_showed()
    {
        using var home = Installation.Start(stored => stored.SetString(PromotionKeys.CanShow, PromotionKeys.Yes));
        var game = home.Game;
        game.FramesUntilFetchesDone();
        Assert.NotNull(game.Find(MoreGamesForMenu.ObjectName));
        OpenCorner(game);
        // Counted before the reset, so that only lines logged by the reset or after it can fail
        // the test.
        int warningsBefore = Warnings(game);

        game.Tap(GrownUpsCorner.StartAgainName);
        game.Step(0.5f);
        game.Tap(GrownUpsCorner.YesName);
        game.Step(0.5f);
        game.PressBack();
        // Long enough for a tile that was left up to move on to another slot and log a warning
        // about it.
        game.Step(20f);

        // Left up, the tile would change to a slot that is no longer there and a tap on it would open nothing.
        Assert.Null(game.Find(MoreGamesForMenu.ObjectName));
        Assert.Equal(warningsBefore, Warnings(game));
    }

    /// <summary>
    /// Counts the lines of any level other than Info, so errors are included as well as warnings.
    /// </summary>
    private static int Warnings(GameWorld game) => game.Log.Lines.Count(line => line.Level != LogLevel.Info);

    [Fact]
    public void The_privacy_page_opens_behind_the_gate_over_the_panel_which_stays_open()
    {
        var game = GameWorld.Start();
        game.Frame();
        OpenCorner(game);

        game.Tap(GrownUpsCorner.PrivacyName);
        // The tap alone opens nothing; the page waits for the gate to be answered.
        Assert.Empty(game.Browser.Opened);
        // The back key takes down only the gate in front.
        game.PressBack();
        Assert.True(Corner(game).IsOpen);
        // The gate was taken down unanswered, so the tile has to be tapped again to get a new one.
        game.Tap(GrownUpsCorner.PrivacyName);
        game.PassGate();

        Assert.Equal(["https://zoopals.example.com/privacy"], game.Browser.Opened);
        Assert.True(Corner(game).IsOpen);
    }
}
