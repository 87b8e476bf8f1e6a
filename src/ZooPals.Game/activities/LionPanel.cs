using ZooPals.Engine.Core;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Timing;
using ZooPals.Engine.UI;
using ZooPals.Game.Flow;

namespace ZooPals.Game.Activities;

/// <summary>
/// The lion's place dressed up by three choices, each bound to a button: the pattern sends two pictures
/// to the two stands, the other two send one picture each to their own place. Each choice sets one of
/// the shared flags A1 to A3; once all three are set (a flag left true from before counts, since the
/// panel never clears them on entry) the flags are cleared, the choice buttons "B1" to "B3" stop
/// reacting and "B4" starts. <see cref="MachoneOn"/> plays the tweens prepared under the id "1" and
/// switches the machine on.
/// </summary>
internal sealed class LionPanel : Component
{
    public const string MachineTweenId = "1";
    /// <summary>The three choice buttons, and the camera that takes over from them.</summary>
    public const string PatternButtonName = "B1";
    public const string CrownButtonName = "B2";
    public const string BowButtonName = "B3";
    public const string CameraButtonName = "B4";

    public Sprite? S1;
    public Sprite? S2;
    public Sprite? Gril_s;
    public Sprite? Gril_s1;
    public SpriteRenderer stand1 = null!;
    public SpriteRenderer stand2 = null!;
    public SpriteRenderer grilr = null!;
    public SpriteRenderer grilr1 = null!;
    public SceneObject clon = null!;
    public SceneObject? Machine;

    protected override void Start() => StartSequence(DressUpOpening.Run(Runtime));

    protected override void Update()
    {
        var state = GameManager.Instance;
        if (!(state.A1 && state.A2 && state.A3)) return;
        state.A1 = false;
        state.A2 = false;
        state.A3 = false;
        SetReacting(CameraButtonName, true);
        SetReacting(PatternButtonName, false);
        SetReacting(CrownButtonName, false);
        SetReacting(BowButtonName, false);
    }

    public void Patteren()
    {
        var first = FlyingPicture.Launch(Runtime, clon, S1, stand1);
        var second = FlyingPicture.Launch(Runtime, clon, S2, stand2);
        StartSequence(Abc(first, stand1));
        StartSequence(Abc(second, stand2));
        GameManager.Instance.A1 = true;
    }

    public void Gril_Lion()
    {
        Fly(Gril_s, grilr);
        GameManager.Instance.A2 = true;
    }

    public void Gril_Lion1()
    {
        Fly(Gril_s1, grilr1);
        GameManager.Instance.A3 = true;
    }

    public void MachoneOn()
    {
        Tweens.PlayById(MachineTweenId);
        Machine?.SetActive(true);
    }

    private void Fly(Sprite? picture, SpriteRenderer place) =>
        StartSequence(Abc(FlyingPicture.Launch(Runtime, clon, picture, place), place));

    private IEnumerator<Wait?> Abc(SceneObject ob, SpriteRenderer target) => FlyingPicture.HandOver(Runtime, ob, target);

    private void SetReacting(string buttonName, bool react)
    {
        if (Find(buttonName)?.Get<Button>() is { } button) button.Enabled = react;
    }
}
