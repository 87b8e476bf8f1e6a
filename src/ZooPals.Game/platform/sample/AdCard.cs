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
        var root = runtime.Build(RootName).Inactive();
        // Oversized so that it covers the letterbox too, even squashed by a press: it swallows every
        // press beside the card's own buttons.
        root.Child("AdBackdrop").Scale(1.4f).Image("ads/backdrop", 0, layer: Layer).Button();

        var card = root.Child("AdCard").At(0f, -0.1f).Image("ads/house_card", 1, layer: Layer);
        card.Child("AdTitle").At(0f, 2.65f).Text(ZooPalsGame.Title, 1.25f, Palette.Cream, Palette.Ink, 4, Layer);
        _tagline = card.Child("AdTagline").At(0f, 1.6f).Text("", 0.55f, Palette.Ink, Palette.Cream, 4, Layer).Object.Get<Text>()!;
        _lion = card.Child("AdLion").At(-3.3f, -1.45f).Scale(0.7f).Image("menu/lion", 2, layer: Layer).Object.Transform;
        _panda = card.Child("AdPanda").At(0.1f, -1.75f).Scale(0.62f).Image("menu/panda", 2, layer: Layer).Object.Transform;
        card.Child("AdGiraffe").At(3.55f, -1.2f).Scale(0.6f).Image("menu/giraffe", 2, layer: Layer);
        _lionRest = _lion.LocalPosition;

        card.Child(LabelName).At(-5.05f, 3.5f).Image("ads/ad_badge", 5, layer: Layer)
            .Child("AdLabelText").At(0f, 0.02f).Text("Ad", 0.6f, Palette.Ink, sortingOrder: 6, layer: Layer);

        // The back key does nothing until the close button shows, then closes the card as the button does.
        _close = card.Child(CloseName).At(5.6f, 3.55f).Image("common/btn_close", 7, layer: Layer).Button(Close).With(new BackKeyButton()).Object;

        var countdown = card.Child(CountdownName).At(5.5f, 3.5f).Image("ads/countdown", 7, layer: Layer);
        _countdown = countdown.Text("", 0.7f, Palette.Ink, sortingOrder: 8, layer: Layer).Object;
        _countdownText = _countdown.Get<Text>()!;

        var progress = card.Child(ProgressName).At(-1.1f, -3.3f).Image("ads/progress_track", 7, layer: Layer);
        _progressFill = progress.Child("AdProgressFill").Image("ads/progress_fill", 8, layer: Layer).Object.Transform;
        _progress = progress.Object;
        _progressWidth = runtime.Sprites.Get("ads/progress_fill").Width;

        var skip = card.Child(SkipName).At(4.35f, -3.25f).Image("ads/skip", 7, layer: Layer).Button(Skip);
        skip.Child("AdSkipText").At(-0.45f, 0.05f).Text("Skip", 0.55f, Palette.Ink, sortingOrder: 8, layer: Layer);
        _skip = skip.Object;

        _root = runtime.Spawn(root, persistent: true);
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

    private static string[] MakeDigits()
    {
        var digits = new string[MaxCountdown + 1];
        for (int i = 0; i <= MaxCountdown; i++) digits[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return digits;
    }
}
