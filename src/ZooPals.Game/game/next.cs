using ZooPals.Engine.Core;
using ZooPals.Engine.Timing;

namespace ZooPals.Game.Flow;

/// <summary>
/// The forward button of an activity scene: after a second, on to the following scene once all
/// four activities have been started, otherwise back to the hub.
/// </summary>
internal sealed class next : Component
{
    /// <summary>The forward button's object; the activities bring it into view by this name.</summary>
    public const string ButtonName = "next";

    public void Next() => StartSequence(GoOn());

    private IEnumerator<Wait?> GoOn()
    {
        yield return Navigation.OneSecond;
        // Tested after the wait, so a flag set meanwhile counts.
        Scenes.Load(GameManager.Instance.AllActivitiesStarted ? Scenes.CurrentIndex + 1 : BuildIndex.Hub);
    }
}
