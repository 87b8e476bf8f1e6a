using ZooPals.Engine.Core;
using ZooPals.Engine.Timing;

namespace ZooPals.Game.Effects;

/// <summary>
/// A popup that goes by itself: each time it is switched on it switches itself off again after
/// <see cref="seconds"/> of game time. The wait belongs to the popup, so nothing that cancels the
/// sequences of whoever showed it can leave it up.
/// </summary>
internal sealed class HideAfterShowing : Component
{
    /// <summary>How long it shows: given by the scene that has it.</summary>
    public float seconds;

    private Wait? _shown;

    protected override void Awake() => _shown = Wait.Seconds(seconds);

    protected override void OnEnable() => StartSequence(HideLater());

    private IEnumerator<Wait?> HideLater()
    {
        yield return _shown;
        Object.SetActive(false);
    }
}
