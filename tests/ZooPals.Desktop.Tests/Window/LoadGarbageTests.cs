/*
 * Plays scripted frames through LoadGarbage.Due and notes the time of each frame in which it
 * answers that a collection is due. One LoadGarbage sees all the frames of a row, since its answer
 * depends on the scene count and frames that came before.
 */
using System.Globalization;
using ZooPals.Desktop.Window;

namespace ZooPals.Desktop.Tests.Window;

public class LoadGarbageTests
{
    /// <summary>Frames as "scene-load-count seconds-since-start milliseconds-the-frame-has-spent"; the frames that collect.</summary>
    [Theory]
    [InlineData("1 0.0 1, 1 0.5 1, 1 0.99 1, 1 1.0 1, 1 1.5 1, 1 9.0 1", "1.0")]
    [InlineData("1 0.0 1, 1 1.0 5, 1 1.1 3.1, 1 1.2 2, 1 1.3 2", "1.2")] // busy frames wait
    [InlineData("1 0.0 1, 1 0.5 1, 2 0.6 1, 2 1.5 1, 2 1.6 1, 2 2.0 1", "1.6")] // a new scene starts the second again
    [InlineData("1 0.0 1, 1 1.0 1, 2 3.0 1, 2 3.5 1, 2 4.0 1, 2 4.5 1", "1.0 4.0")] // once a scene
    public void Garbage_is_collected_once_a_scene_a_second_after_its_first_frame_in_a_frame_with_time_to_spare(string frames, string collectedAt)
    {
        var garbage = new LoadGarbage();
        var collected = new List<string>();

        foreach (var frame in frames.Split(", "))
        {
            var parts = frame.Split(' ');
            var now = TimeSpan.FromSeconds(double.Parse(parts[1], CultureInfo.InvariantCulture));
            var spent = TimeSpan.FromMilliseconds(double.Parse(parts[2], CultureInfo.InvariantCulture));
            // In the second row 5 ms and 3.1 ms are too busy although the second is over, and 2 ms
            // at 1.2 passes. In the third, scene 2 begins at 0.6, so 1.5 is too early and 1.6 is
            // due.
            if (garbage.Due(int.Parse(parts[0], CultureInfo.InvariantCulture), now, spent)) collected.Add(parts[1]);
        }

        Assert.Equal(collectedAt, string.Join(" ", collected));
    }
}
