using ZooPals.Engine.Scenes;
using ZooPals.Engine.Timing;

namespace ZooPals.Game.Flow;

/// <summary>The shape of every timed scene move: wait a second of game time, then load.</summary>
internal static class Navigation
{
    public const string MainMenuName = "MainMenu";
    public static readonly Wait OneSecond = Wait.Seconds(1f);

    public static IEnumerator<Wait?> LoadAfterWait(SceneManager scenes, int buildIndex)
    {
        yield return OneSecond;
        scenes.Load(buildIndex);
    }

    public static IEnumerator<Wait?> LoadAfterWait(SceneManager scenes, string name)
    {
        yield return OneSecond;
        scenes.Load(name);
    }
}
