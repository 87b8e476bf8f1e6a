using System.Globalization;
using ZooPals.Engine.Core;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Services;
using ZooPals.Engine.UI;
using ZooPals.Game.Platform.Sample;
using ZooPals.Game.Scenes;

namespace ZooPals.Game.Promo;

/// <summary>
/// "Ask a grown-up": before any web page opens, a small sum is shown as digits with four answers
/// to pick from, over everything on the overlay layer, which takes all input while it is up. Only
/// the right answer opens the page; a wrong answer, the close button or the back key takes the gate
/// down and opens nothing. One gate at a time: a page asked for while it is up is not opened.
/// </summary>
public sealed class ParentalGate : IParentalGate, IFrameService
{
    public const string RootName = "ParentalGate";
    public const string QuestionName = "GateQuestion";
    public const string CloseName = "GateClose";
    public const int Answers = 4;

    private const DrawLayer Layer = DrawLayer.Overlay;
    // Over the sample networks' ad card, which shares the overlay layer.
    private const int Order = 1000;
    private const float AnswerSpacing = 2.2f;

    private readonly Random _random;
    private readonly int[] _choices = new int[Answers];
    private Runtime? _runtime;
    private SceneObject? _root;
    private Text? _question;
    private readonly Text[] _answerLabels = new Text[Answers];
    private Action? _passed;
    private int _sum;

    /// <param name="random">Where the sums come from; a new random source when none is given.</param>
    public ParentalGate(Random? random = null) => _random = random ?? new Random();

    public static string AnswerName(int index) => "GateAnswer" + (index + 1).ToString(CultureInfo.InvariantCulture);

    public bool Showing => _passed is not null;

    public void Attach(Runtime runtime) => _runtime = runtime;

    public bool Ask(string url, Action passed)
    {
        var runtime = _runtime ?? throw new InvalidOperationException("The parental gate is not attached to a runtime.");
        if (_passed is not null)
        {
            runtime.Log.Info($"Parental gate already up; {url} was not opened.");
            return false;
        }
        _root ??= Build(runtime);
        _passed = passed;
        NewSum();
        _root.SetActive(true);
        runtime.Log.Info($"Parental gate asked before opening {url}");
        return true;
    }

    void IFrameService.Step(GameClock clock) { }

    /// <summary>A new run starts with no gate up and no page waiting.</summary>
    void IFrameService.ResetForRun() => TakeDown();

    private void NewSum()
    {
        int a = _random.Next(3, 10), b = _random.Next(3, 10);
        _sum = a + b;
        _question!.Value = a.ToString(CultureInfo.InvariantCulture) + " + " + b.ToString(CultureInfo.InvariantCulture) + " = ?";
        // The right answer and three different wrong ones near it, in a random order.
        int right = _random.Next(Answers);
        for (int i = 0; i < Answers; i++)
        {
            int candidate;
            do candidate = _sum + _random.Next(-6, 7);
            while (candidate < 1 || candidate == _sum || Taken(candidate, i));
            _choices[i] = i == right ? _sum : candidate;
        }
        for (int i = 0; i < Answers; i++) _answerLabels[i].Value = _choices[i].ToString(CultureInfo.InvariantCulture);
    }

    private bool Taken(int candidate, int upTo)
    {
        for (int i = 0; i < upTo; i++)
            if (_choices[i] == candidate) return true;
        return false;
    }

    private void Answer(int index)
    {
        if (_passed is not { } passed) return;
        bool right = _choices[index] == _sum;
        TakeDown();
        _runtime!.Log.Info(right ? "Parental gate passed" : "Parental gate: wrong answer, nothing opened");
        if (right) passed();
    }

    private void Cancel()
    {
        if (_passed is null) return;
        TakeDown();
        _runtime!.Log.Info("Parental gate closed, nothing opened");
    }

    private void TakeDown()
    {
        _passed = null;
        _root?.SetActive(false);
    }

    private SceneObject Build(Runtime runtime)
    {
        var sprites = runtime.Sprites;
        var template = new SceneObject(RootName);
        // Oversized so that it covers the letterbox too: every press lands on the gate.
        var backdrop = OverlayParts.Picture(template, "GateBackdrop", sprites.Get("ads/backdrop"), 0f, 0f, Layer, Order, 1.4f);
        OverlayParts.Pressable(backdrop);
        var panel = OverlayParts.Picture(template, "GatePanel", sprites.Get("common/dialog_panel"), 0f, 0f, Layer, Order + 1);
        // Inside the panel's cream board, under the friend peeking over its top.
        OverlayParts.Picture(panel, "GateGrownUp", sprites.Get("promo/gate_grownup"), -2.55f, 0.72f, Layer, Order + 2, 0.55f);
        OverlayParts.Label(OverlayParts.Child(panel, "GateTitle", 0.35f, 0.72f), "Ask a grown-up", 0.6f, Palette.Berry, Layer, Order + 3);
        OverlayParts.Label(OverlayParts.Child(panel, QuestionName, 0f, -0.25f), "", 0.8f, Palette.Ink, Layer, Order + 3);
        for (int i = 0; i < Answers; i++)
        {
            var answer = OverlayParts.Picture(panel, AnswerName(i), sprites.Get("promo/gate_answer"),
                (i - (Answers - 1) / 2f) * AnswerSpacing, -1.5f, Layer, Order + 3, 0.85f);
            OverlayParts.Pressable(answer);
            OverlayParts.Label(OverlayParts.Child(answer, AnswerName(i) + "Label", 0f, 0.08f), "", 0.62f, Palette.Ink, Layer, Order + 4);
        }
        var close = OverlayParts.Picture(panel, CloseName, sprites.Get("common/btn_close"), 4.55f, 2.4f, Layer, Order + 4);
        OverlayParts.Pressable(close);
        close.Add(new BackKeyButton());

        var root = OverlayParts.GoLive(runtime, template);
        _question = OverlayParts.Find(root, QuestionName).Get<Text>()!;
        for (int i = 0; i < Answers; i++)
        {
            int index = i;
            var answer = OverlayParts.Find(root, AnswerName(i));
            answer.Get<Button>()!.AddListener(() => Answer(index));
            _answerLabels[i] = OverlayParts.Find(answer, AnswerName(i) + "Label").Get<Text>()!;
        }
        OverlayParts.Find(root, CloseName).Get<Button>()!.AddListener(Cancel);
        return root;
    }
}
