/*
 * Checks clips whose samples come from a function called on first use of Samples. The length is
 * known beforehand from the declared count and rate, 250 / 1000 = 0.25 seconds, and the function's
 * result has to match that count.
 */
using ZooPals.Engine.Audio;

namespace ZooPals.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public async Task A_clip_made_on_first_use_is_made_once_however_many_threads_ask_at_once()
    {
        int made = 0;
        using var release = new ManualResetEventSlim();
        var clip = new AudioClip("beep", 1000, 250, () =>
        {
            Interlocked.Increment(ref made);
            // Holds the first maker so that the other askers arrive while the samples are still
            // being made; the timeout keeps a failing run from hanging.
            release.Wait(TimeSpan.FromSeconds(10));
            return new float[250];
        });
        Assert.False(clip.IsMade);
        Assert.Equal(0, made);

        var askers = Enumerable.Range(0, 4).Select(_ => Task.Run(() => clip.Samples)).ToArray();
        await Task.Delay(50);
        release.Set();
        var answers = await Task.WhenAll(askers).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal(1, made);
        Assert.True(clip.IsMade);
        Assert.All(answers, samples => Assert.Same(clip.Samples, samples));
        Assert.Equal(0.25f, clip.Length);
    }

    [Fact]
    public void A_clip_made_on_first_use_knows_its_length_before_and_refuses_samples_of_another_length()
    {
        var clip = new AudioClip("beep", 1000, 250, () => new float[251]);

        Assert.Equal(0.25f, clip.Length);
        Assert.False(clip.IsMade);
        // One sample more than the 250 declared: the error names the clip, and the clip still
        // counts as not made.
        var error = Assert.Throws<InvalidOperationException>(() => clip.Samples);
        Assert.Contains("beep", error.Message);
        Assert.False(clip.IsMade);
    }
}
