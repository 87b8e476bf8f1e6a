using ZooPals.Engine.Core;

namespace ZooPals.Game.Flow;

/// <summary>The home button: the hub's opening plays again next time; the started activities are kept.</summary>
internal sealed class home : Component
{
    public void Home()
    {
        GameManager.Instance.NextCounter = 0;
        StartSequence(Navigation.LoadAfterWait(Scenes, BuildIndex.MainMenu));
    }
}
