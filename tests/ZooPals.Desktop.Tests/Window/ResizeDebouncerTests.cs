/*
 * Drives ResizeDebouncer with made-up sizes and times in seconds, so no test has to wait. Observe
 * answers true once, when a new size has held for the given 0.25 seconds, and Settled changes only
 * then.
 */
using ZooPals.Desktop.Window;

namespace ZooPals.Desktop.Tests.Window;

public class ResizeDebouncerTests
{
    [Fact]
    public void The_starting_size_is_settled()
    {
        var debouncer = new ResizeDebouncer(1280, 720, 0.25);

        Assert.False(debouncer.Observe(1280, 720, 0));
        Assert.False(debouncer.Observe(1280, 720, 10));
        Assert.Equal((1280, 720), debouncer.Settled);
    }

    [Fact]
    public void A_new_size_settles_once_it_has_held_still()
    {
        var debouncer = new ResizeDebouncer(1280, 720, 0.25);

        // The wait counts from the first sight of the size at 1.0: 0.2 seconds is too short, 0.3
        // is enough, and at 2.0 the size is no longer news.
        Assert.False(debouncer.Observe(1000, 600, 1.0));
        Assert.False(debouncer.Observe(1000, 600, 1.2));
        Assert.True(debouncer.Observe(1000, 600, 1.3));
        Assert.False(debouncer.Observe(1000, 600, 2.0));
        Assert.Equal((1000, 600), debouncer.Settled);
    }

    [Fact]
    public void Dragging_the_border_settles_nothing_until_it_stops()
    {
        var debouncer = new ResizeDebouncer(1280, 720, 0.25);
        double now = 0;

        // Forty widths from 1200 down to 810, 0.1 seconds apart: each change starts the wait
        // again, so four seconds of dragging settle nothing.
        for (int width = 1200; width > 800; width -= 10)
            Assert.False(debouncer.Observe(width, 600, now += 0.1));

        Assert.Equal((1280, 720), debouncer.Settled);
        Assert.True(debouncer.Observe(810, 600, now + 0.3));
        Assert.Equal((810, 600), debouncer.Settled);
    }

    [Fact]
    public void Going_back_to_the_settled_size_settles_nothing_new()
    {
        var debouncer = new ResizeDebouncer(1280, 720, 0.25);

        debouncer.Observe(1000, 600, 1.0);
        debouncer.Observe(1280, 720, 1.1);

        // The size has held for 3.9 seconds, but it equals the settled one, so there is nothing to
        // report.
        Assert.False(debouncer.Observe(1280, 720, 5.0));
    }
}
