using System.Numerics;
using ZooPals.Engine.Core;

namespace ZooPals.Game.Activities;

/// <summary>
/// The decoration's pointing hand. While the panel on show is of a kind not chosen yet, it taps that panel's
/// first choice; once the kind on show is chosen and another is still missing, it taps the tab of the first
/// missing kind, so a child who has put on a face finds the straws and the seeds; with all three kinds on
/// it goes. It sits on the hand's fingertip object and turns it there, so one tap serves every target.
/// </summary>
internal sealed class DecorationHint : Component
{
    public Vector3 choiceTip;
    public float choiceTurn;
    public Vector3[] tabTips = [];
    public float tabTurn;

    private bool[] _chosen = [];
    private int _shown;

    protected override void Awake() => _chosen = new bool[tabTips.Length];

    protected override void Start() => Point();

    public void Chosen(int kind)
    {
        _chosen[kind] = true;
        Point();
    }

    public void Shown(int kind)
    {
        _shown = kind;
        Point();
    }

    private void Point()
    {
        int missing = Array.IndexOf(_chosen, false);
        if (missing < 0)
        {
            Object.SetActive(false);
            return;
        }
        bool onShownPanel = !_chosen[_shown];
        Transform.Position = onShownPanel ? choiceTip : tabTips[missing];
        Transform.LocalEulerAngles = new Vector3(0f, 0f, onShownPanel ? choiceTurn : tabTurn);
        Object.SetActive(true);
    }
}
