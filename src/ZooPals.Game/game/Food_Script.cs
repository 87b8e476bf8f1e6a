using ZooPals.Engine.Core;

namespace ZooPals.Game.Flow;

/// <summary>A home button that goes at once and resets nothing.</summary>
internal sealed class Food_Script : Component
{
    public void home() => Scenes.Load(BuildIndex.MainMenu);
}
