using System.Numerics;
using System.Globalization;
using ZooPals.Engine.Audio;
using ZooPals.Engine.Core;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Services;
using ZooPals.Engine.UI;
using ZooPals.Game.Scenes;

namespace ZooPals.Game.Promo;

/// <summary>
/// "Ask a grown-up": before any web page opens, a sum of two two-digit numbers is shown as digits
/// and its two-digit answer is typed on a 0-9 keypad, over everything on the overlay layer, which
/// takes all input while it is up. A grown-up passes at once; a child tapping at random gets
/// through about once in a hundred tries, and each try costs finding the link again, because a
/// wrong answer takes the gate down just like the close button or the back key: nothing opens.
/// So that the grown-up sees it was wrong, the panel first gives a short shake with a soft knock
/// (on real time, as the gate may stand over a frozen game), while the keys no longer answer.
/// One gate at a time: a page asked for while it is up is not opened.
/// </summary>
internal sealed class ParentalGate : IParentalGate, IFrameService
{
    public const string RootName = "ParentalGate";
    public const string QuestionName = "GateQuestion";
    public const string CloseName = "GateClose";
    public const string SoundName = "GateSound";
    public const string WrongSoundName = "GateWrongSound";
    public const string PanelName = "GatePanel";
    /// <summary>How long the panel shakes after a wrong answer before the gate goes down.</summary>
    public const float ShakeSeconds = 0.45f;
    private const float ShakeWidth = 0.18f;
    private const float ShakesPerSecond = 7f;
    public const int AnswerDigits = 2;

    private const DrawLayer Layer = DrawLayer.Overlay;
    // Over the sample networks' ad card, which shares the overlay layer.
    private const int Order = 1000;
    // The panel is drawn larger than the game's dialogs so that ten keys fit at a child-sized press.
    private const float PanelScale = 1.35f;
    private const int KeysPerRow = 5;
    private const float KeySpacing = 1.05f, KeyScale = 0.53f, FirstRowY = -1.0f, SecondRowY = -1.82f;
    private const string EmptySlot = "";
    private const string ViewName = "GateView";

    private readonly Random _random;
    private Runtime? _runtime;
    // What the gate shows; its sound sits beside it so the press that takes the gate down is still heard.
    private SceneObject? _view;
    private AudioSource? _click;
    private AudioSource? _wrong;
    private Transform? _panel;
    private Vector3 _panelRest;
    // Seconds into the shake after a wrong answer; below 0 while not shaking.
    private float _shaken = -1f;
    private Text? _question;
    private readonly Text[] _slots = new Text[AnswerDigits];
    private Action? _passed;
    private int _sum;
    private int _typed;
    private int _typedCount;

    /// <param name="random">Where the sums come from; a new random source when none is given.</param>
    public ParentalGate(Random? random = null) => _random = random ?? new Random();

    /// <summary>The keypad key that types this digit.</summary>
    public static string KeyName(int digit) => "GateKey" + digit.ToString(CultureInfo.InvariantCulture);

    /// <summary>The box that shows the answer's n-th typed digit (0 = tens).</summary>
    public static string SlotName(int index) => "GateSlot" + (index + 1).ToString(CultureInfo.InvariantCulture);

    public bool Showing => _passed is not null || Shaking;

    private bool Shaking => _shaken >= 0f;

    public void Attach(Runtime runtime) => _runtime = runtime;

    public bool Ask(string url, Action passed)
    {
        var runtime = _runtime ?? throw new InvalidOperationException("The parental gate is not attached to a runtime.");
        if (Showing)
        {
            runtime.Log.Info($"Parental gate already up; {url} was not opened.");
            return false;
        }
        _view ??= Build(runtime);
        _passed = passed;
        NewSum();
        _view.SetActive(true);
        runtime.Log.Info($"Parental gate asked before opening {url}");
        return true;
    }

    void IFrameService.Step(GameClock clock)
    {
        if (!Shaking || _panel is null) return;
        _shaken += clock.UnscaledDelta;
        if (_shaken >= ShakeSeconds)
        {
            TakeDown();
            return;
        }
        float swing = ShakeWidth * (1f - _shaken / ShakeSeconds) * MathF.Sin(2f * MathF.PI * ShakesPerSecond * _shaken);
        _panel.LocalPosition = _panelRest + new Vector3(swing, 0f, 0f);
    }

    /// <summary>A new run starts with no gate up and no page waiting.</summary>
    void IFrameService.ResetForRun() => TakeDown();

    private void NewSum()
    {
        // Two-digit parts whose sum always has two digits (22..98), so every answer is two key presses.
        int a = _random.Next(11, 50), b = _random.Next(11, 50);
        _sum = a + b;
        _question!.Value = a.ToString(CultureInfo.InvariantCulture) + " + " + b.ToString(CultureInfo.InvariantCulture) + " =";
        _typed = 0;
        _typedCount = 0;
        for (int i = 0; i < AnswerDigits; i++) _slots[i].Value = EmptySlot;
    }

    private void Type(int digit)
    {
        if (_passed is not { } passed) return;
        _click?.Play();
        _slots[_typedCount].Value = digit.ToString(CultureInfo.InvariantCulture);
        _typed = _typed * 10 + digit;
        if (++_typedCount < AnswerDigits) return;
        _passed = null;
        if (_typed != _sum)
        {
            _runtime!.Log.Info("Parental gate: wrong answer, nothing opened");
            _wrong?.Play();
            _shaken = 0f;
            return;
        }
        TakeDown();
        _runtime!.Log.Info("Parental gate passed");
        passed();
    }

    private void Cancel()
    {
        if (_passed is null) return;
        _click?.Play();
        TakeDown();
        _runtime!.Log.Info("Parental gate closed, nothing opened");
    }

    private void TakeDown()
    {
        _passed = null;
        _shaken = -1f;
        if (_panel is not null) _panel.LocalPosition = _panelRest;
        _view?.SetActive(false);
    }

    private SceneObject Build(Runtime runtime)
    {
        var root = runtime.Build(RootName);
        _click = root.Child(SoundName).Audio("click", volume: 0.8f).Object.Get<AudioSource>();
        _wrong = root.Child(WrongSoundName).Audio("locked", volume: 0.7f).Object.Get<AudioSource>();
        var view = root.Child(ViewName).Inactive();
        // Oversized so that it covers the letterbox too: every press lands on the gate.
        view.Child("GateBackdrop").Scale(1.4f).Image("ads/backdrop", Order, layer: Layer).Button();
        var panel = view.Child(PanelName).At(0f, 0.1f).Scale(PanelScale).Image("common/dialog_panel", Order + 1, layer: Layer);
        _panel = panel.Object.Transform;
        _panelRest = _panel.LocalPosition;
        // Inside the panel's cream board, under the friend peeking over its top.
        panel.Child("GateGrownUp").At(-2.55f, 0.74f).Scale(0.5f).Image("promo/gate_grownup", Order + 2, layer: Layer);
        panel.Child("GateTitle").At(0.35f, 0.74f).Text("Ask a grown-up", 0.55f, Palette.Berry, sortingOrder: Order + 3, layer: Layer);
        _question = panel.Child(QuestionName).At(-0.75f, -0.08f).Text("", 0.66f, Palette.Ink, sortingOrder: Order + 3, layer: Layer).Object.Get<Text>()!;
        for (int i = 0; i < AnswerDigits; i++)
        {
            var slot = panel.Child(SlotName(i)).At(1.75f + i * 0.78f, -0.08f).Scale(0.92f).Image("promo/gate_slot", Order + 3, layer: Layer);
            _slots[i] = slot.Child(SlotName(i) + "Label").At(0f, 0.02f).Text(EmptySlot, 0.62f, Palette.Ink, sortingOrder: Order + 4, layer: Layer)
                .Object.Get<Text>()!;
        }
        for (int digit = 0; digit <= 9; digit++)
        {
            // 1 2 3 4 5 over 6 7 8 9 0, as on a phone's number row.
            int place = digit == 0 ? 9 : digit - 1, typed = digit;
            float x = (place % KeysPerRow - (KeysPerRow - 1) / 2f) * KeySpacing;
            var key = panel.Child(KeyName(digit)).At(x, place < KeysPerRow ? FirstRowY : SecondRowY).Scale(KeyScale)
                .Image("promo/gate_key", Order + 3, layer: Layer).Button(() => Type(typed));
            key.Child(KeyName(digit) + "Label").At(0f, 0.12f).Text(digit.ToString(CultureInfo.InvariantCulture), 0.78f, Palette.Ink,
                sortingOrder: Order + 4, layer: Layer);
        }
        panel.Child(CloseName).At(4.55f, 2.4f).Scale(1f / PanelScale).Image("common/btn_close", Order + 4, layer: Layer).Button(Cancel)
            .With(new BackKeyButton());

        runtime.Spawn(root, persistent: true);
        return view.Object;
    }
}
