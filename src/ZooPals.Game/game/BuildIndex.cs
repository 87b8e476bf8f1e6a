namespace ZooPals.Game.Flow;

/// <summary>
/// Each scene's build index, its place in the scene table (<c>SceneList</c> lists every scene at its
/// index here, and refuses an entry out of place). Moves the scenes make relative to where they are
/// (+1, −1, +0) keep using the current index.
/// </summary>
internal static class BuildIndex
{
    public const int MainMenu = 0;
    public const int Hub = 1;
    public const int PoolCleaning = 2;
    public const int GiraffeCage = 3;
    public const int SkinTreatment = 4;
    public const int FoodMixing = 5;
    public const int FeedingRound = 6;
    public const int LionDressUp = 7;
    public const int Decoration = 8;
    public const int FinalEating = 9;
    public const int Closing = 10;
}
