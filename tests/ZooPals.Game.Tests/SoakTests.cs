using ZooPals.Engine.Headless;
using ZooPals.Game.Scenes;

namespace ZooPals.Game.Tests;

/// <summary>
/// A monkey plays each scene for a simulated hour (fixed seeds): presses, drags, releases and the
/// back key at random. Objects kept across loads must not pile up and no error may be logged.
/// </summary>
public class SoakTests
{
    public static TheoryData<int> EveryScene()
    {
        var scenes = new TheoryData<int>();
        for (int i = 0; i < SceneList.Create().Count; i++) scenes.Add(i);
        return scenes;
    }

    [Theory]
    [MemberData(nameof(EveryScene))]
    public void An_hour_of_random_play_keeps_each_persisting_object_once_and_logs_no_error(int scene)
    {
        var game = GameWorld.Start(scene);

        var report = Soak.Run(game.Headless, seed: 1 + scene, simulatedSeconds: 3600f);

        Assert.Equal(216_000, report.Frames);
        Assert.True(report.SceneLoads >= 20, $"the monkey hardly left the scene: {report}");
        Assert.True(report.MostPersistent <= report.PersistentKinds, report.ToString());
        Assert.True(report.Errors == 0, report.ToString());
    }
}
