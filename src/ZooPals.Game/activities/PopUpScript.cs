using System.Globalization;
using ZooPals.Engine.Audio;
using ZooPals.Engine.Core;
using ZooPals.Engine.Effects;
using ZooPals.Engine.Physics;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Timing;
using ZooPals.Engine.UI;
using ZooPals.Game.Flow;

namespace ZooPals.Game.Activities;

/// <summary>
/// The feeding round's rules. One open animal at a time asks for a food in its request bubble; the right
/// food dragged onto the bubble earns points, three right foods move the wish on to the next animal, and a
/// request left unanswered for <see cref="SecondsToAnswer"/> costs the asking animal a heart (the third ends the round, which
/// starts again). Points open the locked animals one by one; at exactly <see cref="PointsToWin"/> the game moves on.
/// A round started again after a loss asks its first wish but starts its clock only at the first touch, so a
/// round nobody plays is lost once, not over and over.
/// Request cycle: asking (bubble shown, timer running) → rewarding (<see cref="SecondsToNextRequest"/>) or timed out → asking.
/// </summary>
internal sealed class PopUpScript : Component
{
    // The round's timing, all of it here.
    public const float SecondsToAnswer = 6f;
    public const float SecondsBeforeRestart = 3f;
    /// <summary>From a right food to the next request (at the win: to the next scene).</summary>
    public const float SecondsToNextRequest = 1f;
    /// <summary>How long the unlock popup shows; it hides itself (see <see cref="Effects.HideAfterShowing"/>).</summary>
    public const float UnlockPopupSeconds = 1f;
    /// <summary>How long the coins popup of an opening shows; it hides itself.</summary>
    public const float CoinsPopupSeconds = 1f;

    public const int HeartsPerAnimal = 3;
    public const int RightFoodsPerAnimal = 3;
    public const int PointsPerFood = 50;
    public const int PointsToWin = 1500;
    public const int EntriesAddressed = 10;
    public const int OpeningsWithReward = 8;

    private const int FirstLockedEntry = 2;
    private const int WishSlots = 3;
    private static readonly string[] FoodChoiceLines = ["food choice 0", "food choice 1", "food choice 2"];

    /// <summary>Points needed for each opening, by the number of openings done.</summary>
    public int[] pointsToOpenAnimals = [];
    /// <summary>The animal entries; entries 0 to 9 take part.</summary>
    public Animals[] foodtypes = [];
    /// <summary>The food pictures; a food item's trigger is tagged with its index here.</summary>
    public Sprite[] food = [];
    public int openedAnimals;
    public int animalCallCount;
    public int points;
    private int animalNo;
    // Counts moves to the next animal; nothing reads it.
    private int activatedAnimales = 1;
    /// <summary>Entry whose score panel shows the points and is hidden at the next opening.</summary>
    public int canvacOff = 2;
    private int lostLife;
    /// <summary>Entry whose lock cover is hidden at the next opening.</summary>
    public int g = 2;
    public SceneObject UnLockPopup = null!;
    public SceneObject EarnCoins = null!;
    public SceneObject GameOver = null!;
    public SceneObject Buttnpanel = null!;

    private readonly Random _random = new();
    private RequestTimer? _timer;
    private SequenceHandle _timerRun;
    private string[] _foodTags = [];
    private bool _waitingForTouch;
    private int _shownPoints = -1;
    private string _shownPointsText = "";

    protected override void Awake()
    {
        _timer = new RequestTimer(this);
        _foodTags = new string[food.Length];
        for (int i = 0; i < food.Length; i++) _foodTags[i] = i.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Start()
    {
        lostLife = 0;
        points = 0;
        animalNo = 0;
        activatedAnimales = 1;
        canvacOff = 2;
        _waitingForTouch = GameManager.Instance.feedingRestarted;
        GameManager.Instance.feedingRestarted = false;
        HideRequestBubbles();
        createPopUp();
    }

    /// <summary>The wish is shown but its clock has not started: nobody has touched the round since it started again.</summary>
    public bool WaitsForTouch => _waitingForTouch;

    /// <summary>The next request opens an animal with a coins popup: the points have reached its threshold, short of the win.</summary>
    public bool RewardedOpeningDue =>
        openedAnimals < OpeningsWithReward && openedAnimals < pointsToOpenAnimals.Length
        && points >= pointsToOpenAnimals[openedAnimals] && points != PointsToWin;

    protected override void Update()
    {
        if (!_waitingForTouch || !Input.PointerPressedThisFrame) return;
        _waitingForTouch = false;
        _timerRun = StartSequence(_timer!.Begin());
    }

    /// <summary>Sets up the next request: the end at <see cref="PointsToWin"/>, an opening, the move to the next animal, the wish.</summary>
    public void createPopUp()
    {
        StopAllSequences();
        if (points == PointsToWin)
        {
            Scenes.Load(Scenes.CurrentIndex + 1);
            return;
        }

        if (points >= pointsToOpenAnimals[openedAnimals]) OpenNextAnimal();
        if (animalCallCount == RightFoodsPerAnimal) MoveToNextAnimal();

        var entry = Entry(animalNo);
        var bubble = entry.GetChild(0);
        bubble.SetActive(true);
        entry.GetChild(1).SetActive(true);

        int slot = _random.Next(0, WishSlots);
        Log.Info(FoodChoiceLines[slot]);
        int wish = foodtypes[animalNo].foods[slot];
        var picture = bubble.GetChild(0);
        picture.Get<SpriteRenderer>()!.Sprite = food[wish];
        picture.Tag = _foodTags[wish];

        if (openedAnimals <= OpeningsWithReward - 1) ScoreText(canvacOff).Value = PointsText();
        if (!_waitingForTouch) _timerRun = StartSequence(_timer!.Begin());
    }

    /// <summary>Starts the unlock popup: shown for <see cref="UnlockPopupSeconds"/> with its sound. The popup hides itself, so the
    /// cancel at the next request, which ends this sequence, cannot leave it up over the round.</summary>
    public void BttnOff() => StartSequence(Abc());

    /// <summary>A right food ends the request early: no heart is lost for it.</summary>
    public void StopRequestTimer() => _timerRun.Stop();

    protected override void OnTriggerEnter(BoxCollider other) => Log.Info(other.Object.Name);

    internal void OnRequestAsked() => Log.Info("Called");

    /// <summary>The request ran out: a heart goes. True when it was the last one (game over).</summary>
    internal bool OnRequestTimedOut()
    {
        Entry(animalNo).GetChild(1).GetChild(lostLife).SetActive(false);
        lostLife += 1;
        if (lostLife >= HeartsPerAnimal)
        {
            GameOver.SetActive(true);
            Buttnpanel.SetActive(false);
            for (int i = FirstLockedEntry; i < EntriesAddressed; i++) ScoreText(i).Object.SetActive(false);
            Find(FeedingNames.GameOverSound)?.Get<AudioSource>()?.Play();
            return true;
        }
        if (Object.GetChild(0).GetChild(0).Get<Animator>() is { } timeUp) timeUp.Enabled = true;
        HideRequestBubbles();
        createPopUp();
        return false;
    }

    internal void RestartRound()
    {
        GameManager.Instance.feedingRestarted = true;
        Scenes.Load(Scenes.CurrentIndex);
    }

    private void OpenNextAnimal()
    {
        animalNo = 0;
        animalCallCount = 0;
        points = 0;
        lostLife = 0;
        openedAnimals += 1;
        if (openedAnimals > OpeningsWithReward) return;
        Entry(g).GetChild(2).SetActive(false);
        Entry(canvacOff).GetChild(3).SetActive(false);
        canvacOff += 1;
        g += 1;
        EarnCoins.SetActive(true);
    }

    private void MoveToNextAnimal()
    {
        animalNo += 1;
        animalCallCount = 0;
        activatedAnimales += 1;
        lostLife = 0;
        if (animalNo >= EntriesAddressed)
        {
            // Thirty right foods since an opening make exactly PointsToWin, which ends the round first; only points
            // taken away from outside get here. Start the wishes again rather than ask an entry that is not there.
            Log.Warning("Feeding round: the wishes ran past the last animal before an opening; the first animal asks again.");
            animalNo = 0;
        }
        for (int i = 0; i < EntriesAddressed; i++)
        {
            var lives = Entry(i).GetChild(1);
            for (int heart = 0; heart < HeartsPerAnimal; heart++) lives.GetChild(heart).SetActive(true);
            lives.SetActive(false);
        }
    }

    private IEnumerator<Wait?> Abc()
    {
        yield return null;
        UnLockPopup.SetActive(true);
        Find(FeedingNames.UnlockSound)?.Get<AudioSource>()?.Play();
    }

    private void HideRequestBubbles()
    {
        for (int i = 0; i < EntriesAddressed; i++) Entry(i).GetChild(0).SetActive(false);
    }

    private SceneObject Entry(int index) => foodtypes[index].animals;

    private Text ScoreText(int entry) => Entry(entry).GetChild(3).GetChild(0).GetChild(1).Get<Text>()!;

    // Points change only with a right food, so the text is made once per new value.
    private string PointsText()
    {
        if (points != _shownPoints)
        {
            _shownPoints = points;
            _shownPointsText = points.ToString(CultureInfo.InvariantCulture);
        }
        return _shownPointsText;
    }
}
