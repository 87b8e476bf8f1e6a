/*
 * Checks how an AudioSource moves through its clip as the headless world is stepped, and how
 * AudioMixer works out volumes. Position, end and wrap follow from stepped time and the clip's
 * length, so no sound device is involved. The playback tests build a world with one source, the
 * volume tests a mixer alone.
 */
using ZooPals.Engine.Audio;
using ZooPals.Engine.Scenes;

namespace ZooPals.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// 500 samples at 1000 a second last 0.5 seconds, the figure the steps below are chosen around.
    /// </summary>
    private static readonly AudioClip HalfSecond = new("half", 1000, new float[500]);

    /// <summary>
    /// Gives back the source after one frame, with its object live; it is silent until a test calls
    /// Play.
    /// </summary>
    private static (HeadlessRuntime World, AudioSource Source) Make(bool loop = false)
    {
        AudioSource? source = null;
        var world = TestWorld.Run(s => source = s.Root("speaker").Add(new AudioSource { Clip = HalfSecond, Loop = loop }));
        world.Frame();
        return (world, source!);
    }

    [Fact]
    public void A_clip_plays_for_its_length_and_play_restarts_it()
    {
        var (world, source) = Make();
        source.Play();
        world.Step(0.3f);
        source.Play();
        Assert.Equal(0f, source.Position);
        Assert.Equal(2, source.PlayGeneration);
        // Without the restart the clip would have run 0.3 + 0.45 = 0.75 seconds and ended; counted
        // from the second Play it is at 0.45 of 0.5, and the next 0.1 ends it.
        world.Step(0.45f);
        Assert.True(source.IsPlaying);
        world.Step(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Playing_never_makes_a_clips_samples_a_one_shot_ends_and_a_loop_wraps_by_its_known_length(bool loop)
    {
        var tune = new AudioClip("tune", 1000, 500, () => new float[500]);
        AudioSource? source = null;
        var world = TestWorld.Run(s => source = s.Root("speaker").Add(new AudioSource { Clip = tune, Loop = loop, PlayOnAwake = true }));

        world.Step(0.3f);
        Assert.True(source!.IsPlaying);
        // 0.6 seconds in all, past the end of the clip: the one-shot has stopped and the loop has
        // wrapped, both without the sample function being called.
        world.Step(0.3f);

        Assert.False(tune.IsMade);
        Assert.Equal(loop, source.IsPlaying);
        Assert.InRange(source.Position, 0f, 0.5f);
    }

    [Fact]
    public void A_looping_clip_goes_on_and_stop_ends_it()
    {
        var (world, source) = Make(loop: true);
        source.Play();
        // Four times the clip's length, so the position has to have wrapped to stay within 0.5.
        world.Step(2f);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Position, 0f, 0.5f);
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Pausing_all_sound_holds_every_position_and_game_time_does_not_matter()
    {
        var (world, source) = Make();
        source.Play();
        world.Step(0.1f);
        world.Runtime.Audio.PauseAll();
        float held = source.Position;
        world.Step(1f);
        Assert.Equal(held, source.Position);
        world.Runtime.Audio.ResumeAll();
        // With game time at a standstill the position still advances, so only PauseAll holds sound
        // and TimeScale does not.
        world.Runtime.Clock.TimeScale = 0f;
        world.Step(0.1f);
        Assert.True(source.Position > held);
    }

    [Fact]
    public void A_source_on_a_switched_off_object_stays_silent_and_stops_when_its_object_goes_off()
    {
        var (world, source) = Make(loop: true);
        source.Play();
        source.Object.SetActive(false);
        Assert.False(source.IsPlaying);
        // Play on a source whose object is off is ignored; it does not throw.
        source.Play();
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// A listener volume above 1 is cut to 1, and mute wins over any volume.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, 0.5f)]
    [InlineData(2f, false, 1f)]
    [InlineData(0.8f, true, 0f)]
    public void The_listener_volume_and_mute_give_the_volume_everything_is_played_at(float volume, bool muted, float expected)
    {
        var mixer = new AudioMixer { ListenerVolume = volume, Muted = muted };
        Assert.Equal(expected, mixer.EffectiveVolume);
    }

    [Theory]
    [InlineData(true, true, false, 0.5f, 0.5f)]
    [InlineData(false, true, false, 0f, 0.5f)]
    [InlineData(true, false, false, 0.5f, 0f)]
    [InlineData(false, false, false, 0f, 0f)]
    [InlineData(true, true, true, 0f, 0f)]
    public void Music_and_sounds_are_switched_off_each_on_its_own_bus_and_mute_silences_both(bool musicOn, bool soundsOn, bool muted,
        float music, float sounds)
    {
        var mixer = new AudioMixer { ListenerVolume = 0.5f, Muted = muted, MusicOn = musicOn, SoundsOn = soundsOn };

        // The sources' own volume of 0.3 does not show in the expected 0.5: VolumeOf gives the
        // share of listener, bus switch and mute only. The second source names no bus and follows
        // the SoundsOn switch.
        Assert.Equal(music, mixer.VolumeOf(new AudioSource { Bus = AudioBus.Music, Volume = 0.3f }));
        Assert.Equal(sounds, mixer.VolumeOf(new AudioSource { Volume = 0.3f }));
    }
}
