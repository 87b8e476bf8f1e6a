using ZooPals.Engine.Scenes;
using ZooPals.Game.Flow;

namespace ZooPals.Game.Scenes;

/// <summary>The game's scene table: build index → scene. Index 0 is also known by the name "MainMenu".</summary>
internal static class SceneList
{
    public static SceneTable Create() => new SceneTable()
        .At(BuildIndex.MainMenu, Navigation.MainMenuName, MainMenuScene.Build)
        .At(BuildIndex.Hub, "Hub", HubScene.Build)
        .At(BuildIndex.PoolCleaning, "PoolCleaning", PoolCleaningScene.Build)
        .At(BuildIndex.GiraffeCage, "GiraffeCage", GiraffeCageScene.Build)
        .At(BuildIndex.SkinTreatment, "SkinTreatment", SkinTreatmentScene.Build)
        .At(BuildIndex.FoodMixing, "FoodMixing", FoodMixingScene.Build)
        .At(BuildIndex.FeedingRound, "FeedingRound", FeedingRoundScene.Build)
        .At(BuildIndex.LionDressUp, "LionDressUp", LionDressUpScene.Build)
        .At(BuildIndex.Decoration, "Decoration", DecorationScene.Build)
        .At(BuildIndex.FinalEating, "FinalEating", FinalEatingScene.Build)
        .At(BuildIndex.Closing, "Closing", ClosingScene.Build);

    /// <summary>Adds the scene at its named build index; a table whose order drifted from the names fails at once.</summary>
    private static SceneTable At(this SceneTable table, int buildIndex, string name, Action<SceneBuilder> build) =>
        table.Count == buildIndex
            ? table.Add(name, build)
            : throw new InvalidOperationException($"Scene \"{name}\" would stand at build index {table.Count}, not at its {buildIndex}.");
}
