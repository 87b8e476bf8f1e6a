using ZooPals.Engine.Scenes;
using ZooPals.Game.Flow;

namespace ZooPals.Game.Scenes;

/// <summary>The game's scene table: build index → scene. Index 0 is also known by the name "MainMenu".</summary>
internal static class SceneList
{
    public static SceneTable Create() => new SceneTable()
        .At(BuildIndex.MainMenu, Navigation.MainMenuName, MainMenuContent.Build)
        .At(BuildIndex.Hub, "Hub", HubContent.Build)
        .At(BuildIndex.PoolCleaning, "PoolCleaning", PoolCleaningContent.Build)
        .At(BuildIndex.GiraffeCage, "GiraffeCage", GiraffeCageContent.Build)
        .At(BuildIndex.SkinTreatment, "SkinTreatment", SkinTreatmentContent.Build)
        .At(BuildIndex.FoodMixing, "FoodMixing", FoodMixingContent.Build)
        .At(BuildIndex.FeedingRound, "FeedingRound", FeedingRoundContent.Build)
        .At(BuildIndex.LionDressUp, "LionDressUp", LionDressUpContent.Build)
        .At(BuildIndex.Decoration, "Decoration", DecorationContent.Build)
        .At(BuildIndex.FinalEating, "FinalEating", FinalEatingContent.Build)
        .At(BuildIndex.Closing, "Closing", ClosingContent.Build);

    /// <summary>Adds the scene at its named build index; a table whose order drifted from the names fails at once.</summary>
    private static SceneTable At(this SceneTable table, int buildIndex, string name, Action<SceneBuilder> build) =>
        table.Count == buildIndex
            ? table.Add(name, build)
            : throw new InvalidOperationException($"Scene \"{name}\" would stand at build index {table.Count}, not at its {buildIndex}.");
}
