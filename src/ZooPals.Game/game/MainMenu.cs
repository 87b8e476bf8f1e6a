using ZooPals.Engine.Core;

namespace ZooPals.Game.Flow;

/// <summary>The main menu's buttons: play, the privacy policy, the maker's other games.</summary>
internal sealed class MainMenu : Component
{
    public void Next() => StartSequence(Navigation.LoadAfterWait(Scenes, Scenes.CurrentIndex + 1));

    public void Policy() => GamePages.Open(Device, Settings, GamePages.PrivacyPolicyKey);

    public void More() => GamePages.Open(Device, Settings, GamePages.DeveloperPageKey);
}
