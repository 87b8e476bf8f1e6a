/*
 * Runs the headless menu through HostPause, which is told by Observe whether the window is in the
 * background and then decides in Step whether the runtime gets its frame. One test overlaps a
 * background spell with a full-screen ad, the other has the background spell alone. Both judge the
 * outcome by the game clock and by whether sound is held.
 */
using ZooPals.Desktop.Window;
using ZooPals.Engine.Core;
using ZooPals.Engine.Input;

namespace ZooPals.Desktop.Tests.Window;

/// <summary>The window's own pause and an ad's freeze of the game do not undo each other.</summary>
[Collection(HeadlessMenuRuns.Name)]
public class HostPauseTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void The_window_coming_back_during_an_ad_keeps_the_game_frozen_and_quiet_until_the_ad_is_closed()
    {
        var (runtime, sample, log) = HeadlessMenu.Start();
        var pause = new HostPause(runtime.Log);
        // The sample ad has to be up before the window goes away, and 3.5 seconds of frames bring
        // it there.
        Play(runtime, pause, 3.5f);
        Assert.True(sample.ShowingFullScreen);
        double gameTime = runtime.Clock.Time;

        pause.Observe(inBackground: true);
        Assert.False(pause.Step(runtime, Frame, default));
        Assert.True(pause.HoldsSound(runtime.Audio));
        pause.Observe(inBackground: false);
        Play(runtime, pause, 2f);

        // The window is in front again and its own hold is over, yet the ad's time scale of 0
        // still stands; only the tap on AdClose below lifts it.
        Assert.Equal(0f, runtime.Clock.TimeScale);
        Assert.Equal(gameTime, runtime.Clock.Time);
        Assert.True(pause.HoldsSound(runtime.Audio));
        Assert.True(log.Contains("Window in front again: the game goes on."));

        new HeadlessRuntime(runtime).Tap("AdClose");
        Assert.Equal(1f, runtime.Clock.TimeScale);
        Assert.False(pause.HoldsSound(runtime.Audio));
    }

    [Fact]
    public void In_the_background_the_game_is_not_stepped_and_its_sound_is_held_and_in_front_it_runs_again()
    {
        var (runtime, _, log) = HeadlessMenu.Start();
        var pause = new HostPause(runtime.Log);
        Play(runtime, pause, 1f);
        long frames = runtime.Clock.Frame;

        pause.Observe(inBackground: true);
        Play(runtime, pause, 1f);
        Assert.Equal(frames, runtime.Clock.Frame);
        Assert.True(pause.HoldsSound(runtime.Audio));
        Assert.True(log.Contains("Window in the background: the game waits."));

        pause.Observe(inBackground: false);
        Play(runtime, pause, 1f);
        Assert.Equal(frames + 60, runtime.Clock.Frame);
        Assert.False(pause.HoldsSound(runtime.Audio));
        Assert.Equal(1f, runtime.Clock.TimeScale);
    }

    private static void Play(Runtime runtime, HostPause pause, float seconds)
    {
        // Rounded before the cast, because a float quotient just under 60 would be cut to 59 and
        // break the exact count of 60 frames a second.
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++) pause.Step(runtime, Frame, default(InputSnapshot));
    }
}
