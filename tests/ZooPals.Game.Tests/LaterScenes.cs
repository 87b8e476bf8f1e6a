using ZooPals.Engine.Scenes;
using ZooPals.Game.Scenes;

namespace ZooPals.Game.Tests;

/// <summary>The game's scene list with the scenes after the activities; a bare stand-in holds index 6 while the list lacks it.</summary>
internal static class LaterScenes
{
    public const int LionDressUp = 7;
    public const int Decoration = 8;
    public const int FinalEating = 9;
    public const int Closing = 10;

    public static SceneTable Table()
    {
        var table = SceneList.Create();
        if (table.Count == 6) table.Add("FeedingRound", static scene => scene.Root("StandIn"));
        return table
            .Add("LionDressUp", LionDressUpScene.Build)
            .Add("Decoration", DecorationScene.Build)
            .Add("FinalEating", FinalEatingScene.Build)
            .Add("Closing", ClosingScene.Build);
    }

    public static GameWorld Start(int scene) => GameWorld.Start(Table(), scene);
}
