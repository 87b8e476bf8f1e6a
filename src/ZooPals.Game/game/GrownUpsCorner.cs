using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Input;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Tweening;
using ZooPals.Engine.UI;
using ZooPals.Game.Ads;
using ZooPals.Game.Platform;
using ZooPals.Game.Promo;

namespace ZooPals.Game.Flow;

/// <summary>
/// The grown-ups' corner, on its panel: the menu's small cog puts the parental gate up, and once it
/// is passed the panel grows in on the popup layer, over the menu, which takes no press while it
/// shows. On it: music and sounds, each on or off at once; the ads, sample or off from the next visit
/// to the menu; how often the sample ads may show (at once); starting again (after a second yes); the
/// privacy page (behind the gate again).
/// Every choice is stored at once and read when the game starts. The cross or the back key closes
/// it; while the "start again?" question is up, the back key answers no first. While the panel is up,
/// and until the key that closed it is let go, the back key does not reach the exit dialog.
/// </summary>
internal sealed class GrownUpsCorner : Component
{
    public const string PanelName = "CornerPanel";
    public const string CogName = "CornerCog";
    public const string CloseName = "CornerClose";
    public const string MusicName = "CornerMusic";
    public const string SoundsName = "CornerSounds";
    public const string AdsName = "CornerAds";
    public const string AdsNoteName = "CornerAdsNote";
    public const string AdGapName = "CornerAdGap";
    public const string StartAgainName = "CornerStartAgain";
    public const string PrivacyName = "CornerPrivacy";
    public const string QuestionName = "CornerQuestion";
    public const string YesName = "CornerYes";
    public const string NoName = "CornerNo";

    /// <summary>What the gate's log line says it stands before.</summary>
    public const string GateSubject = "the grown-ups' corner";

    /// <summary>The short label under a choice.</summary>
    public static string LabelName(string choiceName) => choiceName + "Label";

    private const float OpenSeconds = 0.35f, CloseSeconds = 0.2f;
    private const string MusicOn = "Music on", MusicOff = "Music off";
    private const string SoundsOn = "Sounds on", SoundsOff = "Sounds off";
    private const string AdsOn = "Ads on", AdsOff = "Ads off";
    private const string StartAgainText = "Start again", StartedAgainText = "Done!";
    private const string NextVisit = "from the next visit";

    /// <summary>The menu's exit dialog, held still while the panel is up so the back key closes only the panel.</summary>
    public ExitDialog? exitDialog;

    private Tile _music, _sounds, _ads, _adGap, _startAgain;
    private Text? _adsNote;
    private Transform? _question;
    private ExitDialog? _heldExit;

    /// <summary>Whether the panel is up (it may still be growing).</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Whether the "start again?" question is up over the panel.</summary>
    public bool AskingToStartAgain { get; private set; }

    protected override void Start()
    {
        _music = Tile.Find(Runtime, MusicName, "corner/music_off");
        _sounds = Tile.Find(Runtime, SoundsName, "corner/sounds_off");
        _ads = Tile.Find(Runtime, AdsName, "corner/ads_off");
        _adGap = Tile.Find(Runtime, AdGapName, null);
        _startAgain = Tile.Find(Runtime, StartAgainName, null);
        _adsNote = Find(AdsNoteName)?.Get<Text>();
        _question = Find(QuestionName)?.Transform;
    }

    protected override void Update()
    {
        // The key that closed the panel may still be down: the exit dialog hears the back key again once it is up.
        if (!IsOpen && _heldExit is { } exit && !IsKeyHeld(Key.Escape))
        {
            exit.Enabled = true;
            _heldExit = null;
        }
        if (!IsOpen || !WasKeyPressed(Key.Escape)) return;
        if (AskingToStartAgain) KeepEverything();
        else Close();
    }

    /// <summary>The cog: the gate first, then the panel.</summary>
    public void Ask()
    {
        if (IsOpen) return;
        if (Runtime.Service<ParentalGate>() is { } gate) gate.Ask(GateSubject, Open);
        else Open();
    }

    public void Close()
    {
        if (!IsOpen) return;
        IsOpen = false;
        HideQuestion();
        Tweens.Scale(Transform, Vector3.Zero, CloseSeconds).SetEase(Ease.InBack).SetUnscaled();
        Log.Info("Grown-ups' corner closed");
    }

    public void ToggleMusic()
    {
        if (!IsOpen) return;
        var sound = Sound;
        sound.SetMusic(!sound.MusicOn);
        ShowChoices();
    }

    public void ToggleSounds()
    {
        if (!IsOpen) return;
        var sound = Sound;
        sound.SetSounds(!sound.SoundsOn);
        ShowChoices();
    }

    /// <summary>The ads wait for the next visit to the menu, so nothing changes under the player now.</summary>
    public void ToggleAds()
    {
        if (!IsOpen) return;
        var ads = Networks.Of(Runtime);
        var mode = ads.Chosen == AdsMode.Off ? AdsMode.Sample : AdsMode.Off;
        ads.Choose(mode);
        Settings.SetString(AdsModes.SettingKey, AdsModes.ToText(mode));
        Settings.Save();
        Log.Info($"Ads {AdsModes.ToText(mode)} from the next visit to the menu");
        ShowChoices();
    }

    /// <summary>The next frequency cap offered: stored, and kept to by the networks from their next ad on.</summary>
    public void NextAdGap()
    {
        if (!IsOpen) return;
        var ads = Networks.Of(Runtime);
        int seconds = AdGaps.Next(ads.FrequencyCapSeconds);
        AdFrequencyCap.Store(Settings, seconds);
        Settings.Save();
        ads.FrequencyCapSeconds = seconds;
        Log.Info(seconds == 0 ? "A full-screen ad each time the game asks for one" : $"At most one full-screen ad in {seconds} s of play");
        ShowChoices();
    }

    /// <summary>"Start again" asks once more before anything is forgotten.</summary>
    public void AskToStartAgain()
    {
        if (!IsOpen || AskingToStartAgain) return;
        AskingToStartAgain = true;
        if (_question is { } question) Tweens.Scale(question, Vector3.One, OpenSeconds).SetEase(Ease.OutBack).SetUnscaled();
    }

    public void StartAgainNow()
    {
        if (!AskingToStartAgain) return;
        StartAgain.Forget(Settings);
        // The tile shows the slots just forgotten: it goes with them (the next menu visit decides again).
        Find(MoreGamesForMenu.ObjectName)?.SetActive(false);
        Log.Info("Started again: coins, rating and more-games slots forgotten");
        _startAgain.Label?.Value = StartedAgainText;
        HideQuestion();
    }

    public void KeepEverything() => HideQuestion();

    /// <summary>The privacy page opens the way every page does: behind the gate again.</summary>
    public void Privacy()
    {
        if (IsOpen) GamePages.Open(Device, Settings, GamePages.PrivacyPolicyKey);
    }

    private SoundChoices Sound => Runtime.Service<SoundChoices>() ?? throw new InvalidOperationException("This runtime has no sound choices.");

    private void Open()
    {
        IsOpen = true;
        _startAgain.Label?.Value = StartAgainText;
        ShowChoices();
        Tweens.Scale(Transform, Vector3.One, OpenSeconds).SetEase(Ease.OutBack).SetUnscaled();
        if (_heldExit is null && exitDialog is { Enabled: true } exit)
        {
            exit.Enabled = false;
            _heldExit = exit;
        }
        Log.Info("Grown-ups' corner opened");
    }

    private void HideQuestion()
    {
        if (!AskingToStartAgain) return;
        AskingToStartAgain = false;
        if (_question is { } question) Tweens.Scale(question, Vector3.Zero, CloseSeconds).SetEase(Ease.InBack).SetUnscaled();
    }

    private void ShowChoices()
    {
        var sound = Sound;
        _music.Show(sound.MusicOn, MusicOn, MusicOff);
        _sounds.Show(sound.SoundsOn, SoundsOn, SoundsOff);
        var ads = Networks.Of(Runtime);
        _ads.Show(ads.Chosen != AdsMode.Off, AdsOn, AdsOff);
        _adsNote?.Value = ads.Chosen != ads.Mode ? NextVisit : "";
        _adGap.Label?.Value = AdGaps.Label(ads.FrequencyCapSeconds);
    }

    /// <summary>A choice on the panel: its picture (another one while off) and its short label under it.</summary>
    private readonly struct Tile(Image? picture, Sprite? offPicture, Text? label)
    {
        public Text? Label => label;

        public static Tile Find(Runtime runtime, string name, string? offSprite) => new(
            runtime.Find(name)?.Get<Image>(),
            offSprite is null ? null : runtime.Sprites.Get(offSprite),
            runtime.Find(LabelName(name))?.Get<Text>());

        public void Show(bool on, string onText, string offText)
        {
            picture?.OverrideSprite = on ? null : offPicture;
            label?.Value = on ? onText : offText;
        }
    }
}
