using System.Globalization;
using System.Numerics;
using ZooPals.Engine.Audio;
using ZooPals.Engine.Core;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.UI;
using ZooPals.Game.Scenes;

namespace ZooPals.Game.Promo;

/// <summary>
/// What the parental gate shows, over everything on the overlay layer: a backdrop that takes every
/// press, a panel with the question, the answer's slots, a 0-9 keypad and a close button that the back
/// key presses too. Built once, kept across loads, hidden until the gate is asked. After a wrong
/// answer the panel gives a short shake with a soft knock, on real time (the gate may stand over a
/// frozen game), so that the grown-up sees it was wrong.
/// </summary>
internal sealed class GateView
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

    private const DrawLayer Layer = DrawLayer.Overlay;
    // Over the sample networks' ad card, which shares the overlay layer.
    private const int Order = 1000;
    // The panel is drawn larger than the game's dialogs so that ten keys fit at a child-sized press.
    private const float PanelScale = 1.35f;
    private const int KeysPerRow = 5;
    private const float KeySpacing = 1.05f, KeyScale = 0.53f, FirstRowY = -1.0f, SecondRowY = -1.82f;
    private const string EmptySlot = "";
    private const string ViewName = "GateView";

    private readonly SceneObject _view;
    // The gate's sound sits beside what it shows, so the press that takes the gate down is still heard.
    private readonly AudioSource _click;
    private readonly AudioSource _wrong;
    private readonly Transform _panel;
    private readonly Vector3 _panelRest;
    // Seconds into the shake after a wrong answer; below 0 while not shaking.
    private float _shaken = -1f;
    private readonly Text _question;
    private readonly Text[] _slots = new Text[GateSum.AnswerDigits];

    /// <summary>Builds the gate into the runtime, hidden: a key calls <paramref name="type"/> with its digit, the close button <paramref name="cancel"/>.</summary>
    public GateView(Runtime runtime, Action<int> type, Action cancel)
    {
        var root = runtime.Build(RootName);
        _click = root.Child(SoundName).Audio("click", volume: 0.8f).Object.Get<AudioSource>()!;
        _wrong = root.Child(WrongSoundName).Audio("locked", volume: 0.7f).Object.Get<AudioSource>()!;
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
        for (int i = 0; i < GateSum.AnswerDigits; i++)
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
                .Image("promo/gate_key", Order + 3, layer: Layer).Button(() => type(typed));
            key.Child(KeyName(digit) + "Label").At(0f, 0.12f).Text(digit.ToString(CultureInfo.InvariantCulture), 0.78f, Palette.Ink,
                sortingOrder: Order + 4, layer: Layer);
        }
        panel.Child(CloseName).At(4.55f, 2.4f).Scale(1f / PanelScale).Image("common/btn_close", Order + 4, layer: Layer).Button(cancel)
            .With(new BackKeyButton());

        runtime.Spawn(root, persistent: true);
        _view = view.Object;
    }

    /// <summary>The keypad key that types this digit.</summary>
    public static string KeyName(int digit) => "GateKey" + digit.ToString(CultureInfo.InvariantCulture);

    /// <summary>The box that shows the answer's n-th typed digit (0 = tens).</summary>
    public static string SlotName(int index) => "GateSlot" + (index + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>Puts the gate up with this question and empty slots.</summary>
    public void Show(string question)
    {
        _question.Value = question;
        for (int i = 0; i < _slots.Length; i++) _slots[i].Value = EmptySlot;
        _view.SetActive(true);
    }

    public void ShowDigit(int index, int digit) => _slots[index].Value = digit.ToString(CultureInfo.InvariantCulture);

    public void Click() => _click.Play();

    public bool Shaking => _shaken >= 0f;

    /// <summary>The knock of a wrong answer, and the panel starts to shake.</summary>
    public void StartShake()
    {
        _wrong.Play();
        _shaken = 0f;
    }

    /// <summary>Moves the shake on by this much real time; true once it is over.</summary>
    public bool StepShake(float seconds)
    {
        _shaken += seconds;
        if (_shaken >= ShakeSeconds) return true;
        float swing = ShakeWidth * (1f - _shaken / ShakeSeconds) * MathF.Sin(2f * MathF.PI * ShakesPerSecond * _shaken);
        _panel.LocalPosition = _panelRest + new Vector3(swing, 0f, 0f);
        return false;
    }

    /// <summary>Takes the gate down, the panel back in its place.</summary>
    public void Hide()
    {
        _shaken = -1f;
        _panel.LocalPosition = _panelRest;
        _view.SetActive(false);
    }
}
