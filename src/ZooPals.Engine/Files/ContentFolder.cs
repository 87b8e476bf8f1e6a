namespace ZooPals.Engine.Files;

/// <summary>The game's own files shipped beside the program: the art, and documents the game reads through file: addresses.</summary>
public static class ContentFolder
{
    public static string Default() => Path.Combine(AppContext.BaseDirectory, "assets");
}
