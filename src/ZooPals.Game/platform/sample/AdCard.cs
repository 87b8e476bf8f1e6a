using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.UI;
using ZooPals.Game.Scenes;

namespace ZooPals.Game.Platform.Sample;

internal enum CardKind
{
    Interstitial,
    Video,
}

internal enum CardEnd
{
    Closed,
    Skipped,
    Finished,
}

/// <summary>Told how the card it asked for was ended.</summary>
internal interface ICardOwner
{
    void CardEnded(CardEnd end);
}

/// <summary>
/// The full-screen advertisement the sample networks show: a house ad for ZooPals itself, labelled
/// "Ad", over everything on the overlay layer, with a backdrop that swallows every press. An
/// interstitial can be closed after a moment (by its button or the back key); a video counts down, offers to skip, and once it has
/// run to the end its close button reports it watched. It keeps real time, so it runs while the game is frozen.
/// </summary>
internal sealed class AdCard
{
    public const string RootName = "AdOverlay";
    public const string CloseName = "AdClose";
    public const string SkipName = "AdSkip";
    public const string CountdownName = "AdCountdown";
    public const string LabelName = "AdLabel";
    private const string ProgressName = "AdProgress";

    private const DrawLayer Layer = DrawLayer.Overlay;
    private const int MaxCountdown = 99;
    private static readonly string[] Digits = MakeDigits();

    private readonly SampleAdOptions _options;
    private readonly SceneObject _root;
    private readonly SceneObject _close;
    private readonly SceneObject _skip;
    private readonly SceneObject _countdown;
    private readonly Text _countdownText;
    private readonly Text _tagline;
    private readonly Transform _lion;
    private readonly Transform _panda;
    private readonly Vector3 _lionRest;
    private readonly SceneObject _progress;
    private readonly Transform _progressFill;
    private readonly float _progressWidth;
    private ICardOwner? _owner;
    private CardKind _kind;
    private float _elapsed;
    private int _shownSeconds = -1;

    public AdCard(Runtime runtime, SampleAdOptions options)
    {
        _options = options;
        _root = OverlayParts.GoLive(runtime, Build(runtime.Sprites));
        _close = OverlayParts.Find(_root, CloseName);
        _skip = OverlayParts.Find(_root, SkipName);
        _countdown = OverlayParts.Find(_root, CountdownName);
        _countdownText = _countdown.Get<Text>()!;
        _tagline = OverlayParts.Find(_root, "AdTagline").Get<Text>()!;
        _lion = OverlayParts.Find(_root, "AdLion").Transform;
        _panda = OverlayParts.Find(_root, "AdPanda").Transform;
        _lionRest = _lion.LocalPosition;
        _progress = OverlayParts.Find(_root, ProgressName);
        _progressFill = OverlayParts.Find(_root, "AdProgressFill").Transform;
        _progressWidth = runtime.Sprites.Get("ads/progress_fill").Width;
        _close.Get<Button>()!.AddListener(Close);
        _skip.Get<Button>()!.AddListener(Skip);
    }

    public bool Showing => _owner is not null;

    /// <summary>False (and nothing shown) while another card is up.</summary>
    public bool Show(CardKind kind, ICardOwner owner)
    {
        if (_owner is not null) return false;
        _owner = owner;
        _kind = kind;
        _elapsed = 0f;
        _shownSeconds = -1;
        _tagline.Value = kind == CardKind.Video ? "A day with the zoo friends" : "Look after the zoo animals!";
        _close.SetActive(false);
        _skip.SetActive(false);
        _countdown.SetActive(kind == CardKind.Video);
        _progress.SetActive(kind == CardKind.Video);
        _root.SetActive(true);
        Step(0f);
        return true;
    }

    public void Step(float realSeconds)
    {
        if (_owner is null) return;
        _elapsed += realSeconds;
        Animate();
        if (_kind == CardKind.Interstitial)
        {
            if (_elapsed >= _options.CloseAfterSeconds) _close.SetActive(true);
            return;
        }
        float left = _options.VideoSeconds - _elapsed;
        ShowProgress(_options.VideoSeconds > 0f ? Math.Clamp(_elapsed / _options.VideoSeconds, 0f, 1f) : 1f);
        if (left > 0f)
        {
            ShowCountdown((int)MathF.Ceiling(left));
            if (_elapsed >= _options.SkipAfterSeconds) _skip.SetActive(true);
            return;
        }
        _countdown.SetActive(false);
        _skip.SetActive(false);
        _close.SetActive(true);
    }

    /// <summary>Takes the card down without a report (a new run, or the runtime going away).</summary>
    public void Reset()
    {
        _owner = null;
        _root.SetActive(false);
    }

    private void Close() => End(_kind == CardKind.Video ? CardEnd.Finished : CardEnd.Closed);

    private void Skip() => End(CardEnd.Skipped);

    private void End(CardEnd end)
    {
        if (_owner is not { } owner) return;
        Reset();
        owner.CardEnded(end);
    }

    private void ShowCountdown(int seconds)
    {
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        _countdownText.Value = Digits[Math.Clamp(seconds, 0, MaxCountdown)];
    }

    /// <summary>The bar fills from the left: its picture is centred, so it moves as it stretches.</summary>
    private void ShowProgress(float done)
    {
        _progressFill.LocalScale = new Vector3(done, 1f, 1f);
        _progressFill.LocalPosition = new Vector3(-_progressWidth * (1f - done) / 2f, 0f, 0f);
    }

    /// <summary>The friends play while the card is up: the lion hops, the panda rocks.</summary>
    private void Animate()
    {
        float hop = MathF.Abs(MathF.Sin(_elapsed * 4f)) * 0.45f;
        _lion.LocalPosition = _lionRest + new Vector3(0f, hop, 0f);
        _panda.LocalEulerAngles = new Vector3(0f, 0f, MathF.Sin(_elapsed * 3f) * 6f);
    }

    private static SceneObject Build(SpriteCatalog sprites)
    {
        var root = new SceneObject(RootName);
        // Oversized so that it covers the letterbox too, even squashed by a press: it swallows every
        // press beside the card's own buttons.
        var backdrop = OverlayParts.Picture(root, "AdBackdrop", sprites.Get("ads/backdrop"), 0f, 0f, Layer, 0, 1.4f);
        OverlayParts.Pressable(backdrop);

        var card = OverlayParts.Picture(root, "AdCard", sprites.Get("ads/house_card"), 0f, -0.1f, Layer, 1);
        OverlayParts.Label(OverlayParts.Child(card, "AdTitle", 0f, 2.65f), ZooPalsGame.Title, 1.25f, Palette.Cream, Layer, 4, Palette.Ink);
        OverlayParts.Label(OverlayParts.Child(card, "AdTagline", 0f, 1.6f), "", 0.55f, Palette.Ink, Layer, 4, Palette.Cream);
        OverlayParts.Picture(card, "AdLion", sprites.Get("menu/lion"), -3.3f, -1.45f, Layer, 2, 0.7f);
        OverlayParts.Picture(card, "AdPanda", sprites.Get("menu/panda"), 0.1f, -1.75f, Layer, 2, 0.62f);
        OverlayParts.Picture(card, "AdGiraffe", sprites.Get("menu/giraffe"), 3.55f, -1.2f, Layer, 2, 0.6f);

        var label = OverlayParts.Picture(card, LabelName, sprites.Get("ads/ad_badge"), -5.05f, 3.5f, Layer, 5);
        OverlayParts.Label(OverlayParts.Child(label, "AdLabelText", 0f, 0.02f), "Ad", 0.6f, Palette.Ink, Layer, 6);

        // The back key does nothing until the close button shows, then closes the card as the button does.
        var close = OverlayParts.Picture(card, CloseName, sprites.Get("common/btn_close"), 5.6f, 3.55f, Layer, 7);
        OverlayParts.Pressable(close);
        close.Add(new BackKeyButton());

        var countdown = OverlayParts.Picture(card, CountdownName, sprites.Get("ads/countdown"), 5.5f, 3.5f, Layer, 7);
        OverlayParts.Label(countdown, "", 0.7f, Palette.Ink, Layer, 8);

        var progress = OverlayParts.Picture(card, ProgressName, sprites.Get("ads/progress_track"), -1.1f, -3.3f, Layer, 7);
        OverlayParts.Picture(progress, "AdProgressFill", sprites.Get("ads/progress_fill"), 0f, 0f, Layer, 8);

        var skip = OverlayParts.Picture(card, SkipName, sprites.Get("ads/skip"), 4.35f, -3.25f, Layer, 7);
        OverlayParts.Pressable(skip);
        OverlayParts.Label(OverlayParts.Child(skip, "AdSkipText", -0.45f, 0.05f), "Skip", 0.55f, Palette.Ink, Layer, 8);
        return root;
    }

    private static string[] MakeDigits()
    {
        var digits = new string[MaxCountdown + 1];
        for (int i = 0; i <= MaxCountdown; i++) digits[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return digits;
    }
}
