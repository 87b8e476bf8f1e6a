using ZooPals.Game.Flow;
using ZooPals.Game.Platform;
using ZooPals.Game.Platform.Sample;
using ZooPals.Game.Scenes;

namespace ZooPals.Game.Tests;

/// <summary>
/// A monkey plays each scene for twenty simulated minutes (fixed seeds; the soak bench runs the
/// hour): presses, drags, releases and the back key at random, with the sample ad networks (the
/// game's default) and with ads off. Objects kept across loads must not pile up and no error may
/// be logged.
/// </summary>
public class SoakTests
{
    public static TheoryData<int, AdsMode> EveryScene()
    {
        var scenes = new TheoryData<int, AdsMode>();
        for (int i = 0; i < SceneList.Create().Count; i++)
        {
            scenes.Add(i, AdsMode.Sample);
            scenes.Add(i, AdsMode.Off);
        }
        return scenes;
    }

    [Theory]
    [MemberData(nameof(EveryScene))]
    public void Twenty_minutes_of_random_play_keep_each_persisting_object_once_and_log_no_error(int scene, AdsMode ads)
    {
        var game = GameWorld.Start(SampleNetworks.Create(new SampleAdOptions { Mode = ads }), scene);

        var report = Soak.Run(game.Headless, seed: 1 + scene, simulatedSeconds: 1200f);

        Assert.Equal(72_000, report.Frames);
        Assert.True(report.SceneLoads >= 3, $"the monkey hardly left the scene: {report}");
        Assert.True(report.MostPersistent <= report.PersistentKinds, report.ToString());
        Assert.True(report.Errors == 0, report.ToString());
    }

    [Fact]
    public void The_same_seed_plays_the_same_run()
    {
        var first = Soak.Run(GameWorld.Start(BuildIndex.Hub).Headless, seed: 7, simulatedSeconds: 120f);
        var second = Soak.Run(GameWorld.Start(BuildIndex.Hub).Headless, seed: 7, simulatedSeconds: 120f);

        Assert.Equal(first, second);
        Assert.True(first.SceneLoads > 0, first.ToString());
    }
}
