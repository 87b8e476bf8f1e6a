using ZooPals.Engine.Scenes;
using ZooPals.Game.Flow;

namespace ZooPals.Game.Scenes;

/// <summary>The game's scene table: build index → scene. Index 0 is also known by the name "MainMenu".</summary>
internal static class SceneList
{
    public static SceneTable Create() => new SceneTable()
        .Add(Navigation.MainMenuName, MainMenuScene.Build)
        .Add("Hub", HubScene.Build)
        .Add("PoolCleaning", PoolCleaningScene.Build)
        .Add("GiraffeCage", GiraffeCageScene.Build)
        .Add("SkinTreatment", SkinTreatmentScene.Build)
        .Add("FoodMixing", FoodMixingScene.Build)
        .Add("FeedingRound", FeedingRoundScene.Build)
        .Add("LionDressUp", LionDressUpScene.Build)
        .Add("Decoration", DecorationScene.Build)
        .Add("FinalEating", FinalEatingScene.Build)
        .Add("Closing", ClosingScene.Build);
}
