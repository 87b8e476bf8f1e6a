/*
 * Checks which of two looping tracks plays after the music script starts and after each return to
 * the menu. Tracks builds a bare scene for the start-up rule; the other tests use the real scenes,
 * where the music object persists across loads. The audio sources are therefore looked up once and
 * stay valid afterwards.
 */
using ZooPals.Engine.Audio;
using ZooPals.Engine.Scenes;
using ZooPals.Game.Flow;

namespace ZooPals.Game.Tests.Flow;

public class BgSoundScriptTests
{
    private static void Tracks(SceneBuilder scene, bool firstPlaying, bool secondPlaying)
    {
        scene.Root("s_bg").Audio("music1", loop: true, playOnAwake: firstPlaying);
        scene.Root("s_bg2").Audio("music2", loop: true, playOnAwake: secondPlaying);
        scene.Root("Music").With(new BgSoundScript());
    }

    /// <summary>
    /// The first track's state decides. If it is silent it starts, and the second falls silent; if
    /// it plays alone, the second takes over. With both playing, both go on.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, false)]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, true, false)]
    public void On_start_it_plays_the_first_track_when_silent_or_switches_to_the_second(bool first, bool second, bool firstAfter, bool secondAfter)
    {
        var game = GameWorld.Fixture(s => Tracks(s, first, second));
        Assert.Equal(firstAfter, game.Component<AudioSource>("s_bg").IsPlaying);
        Assert.Equal(secondAfter, game.Component<AudioSource>("s_bg2").IsPlaying);
    }

    [Fact]
    public void The_music_goes_on_without_a_break_across_scene_loads_and_switches_tracks_when_the_menu_comes_back()
    {
        var game = GameWorld.Start();
        var first = game.Component<AudioSource>("s_bg");
        Assert.True(first.IsPlaying);
        game.Step(2f);
        float before = first.Position;

        game.Tap("Play");
        game.Step(1.1f);
        Assert.Equal(BuildIndex.Hub, game.Scene);
        Assert.True(first.IsPlaying);
        // About 3 s have been played, less than the shortest music loop, so the position cannot
        // have wrapped and a smaller one would mean a restart.
        Assert.True(first.Position > before);
        // Play was called once only; stopping and starting again would have raised the count.
        Assert.Equal(1, first.PlayGeneration);

        game.Runtime.Scenes.Load(BuildIndex.MainMenu);
        game.Frame();
        Assert.False(first.IsPlaying);
        Assert.True(game.Component<AudioSource>("s_bg2").IsPlaying);
    }

    [Fact]
    public void Over_many_menu_visits_one_music_object_persists_and_each_return_switches_the_track()
    {
        var game = GameWorld.Start();
        game.Frame();
        var first = game.Component<AudioSource>("s_bg");
        var second = game.Component<AudioSource>("s_bg2");
        var playing = new List<string>();
        for (int visit = 0; visit < 10; visit++)
        {
            game.Runtime.Scenes.Load(BuildIndex.Hub);
            game.Frame();
            game.Runtime.Scenes.Load(BuildIndex.MainMenu);
            game.Frame();
            // Both or neither playing becomes text such as "(True, True)", so a wrong visit shows
            // up in the compared list with its actual state.
            playing.Add((first.IsPlaying, second.IsPlaying) switch
            {
                (true, false) => "first",
                (false, true) => "second",
                var other => other.ToString(),
            });
        }

        Assert.Single(game.Runtime.PersistentRoots, r => r.Name == "Music");
        Assert.Equal(["second", "first", "second", "first", "second", "first", "second", "first", "second", "first"], playing);
        // The "or" joins the two names inside the pattern, so IsPlaying applies to both. Counting
        // over all sources also catches music from a duplicate object.
        Assert.Equal(1, game.Runtime.Audio.Sources.Count(s => s.IsPlaying && s.Clip?.Name is "music1" or "music2"));
    }
}
