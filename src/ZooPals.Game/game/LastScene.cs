using ZooPals.Engine.Core;
using ZooPals.Engine.Timing;

namespace ZooPals.Game.Flow;

/// <summary>
/// The closing scene ends the play-through: when it starts it clears the started activities and
/// the hub's opening counter; its buttons go home, play again or open the game's store page.
/// </summary>
internal sealed class LastScene : Component
{
    protected override void Awake()
    {
        var state = GameManager.Instance;
        state.ForFood1 = false;
        state.ForFood2 = false;
        state.ForFood3 = false;
        state.ForFood4 = false;
        state.NextCounter = 0;
    }

    public void Home() => StartSequence(Navigation.LoadAfterWait(Scenes, BuildIndex.MainMenu));

    public void Replay() => StartSequence(Navigation.LoadAfterWait(Scenes, BuildIndex.Hub));

    public void RateUsCall() => StartSequence(OpenStoreAfterWait());

    private IEnumerator<Wait?> OpenStoreAfterWait()
    {
        yield return Navigation.OneSecond;
        GamePages.OpenStorePage(Device, Settings);
    }
}
