using System.Numerics;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Input;
using ZooPals.Desktop.Drawing;
using ZooPals.Desktop.Input;
using ZooPals.Engine.Core;
using ZooPals.Engine.Input;
using ZooPals.Engine.Logging;
using static ZooPals.Desktop.Tests.Input.WindowInput;

namespace ZooPals.Desktop.Tests.Input;

[Collection(HeadlessMenuRuns.Name)]
public class PointerLatchTests
{
    private const float Frame = 1f / 60f;

    // Each row is a run of frames split by '/': the button events that came before the frame, then the
    // mouse as read once that frame ("read held|up X Y", window pixels from the top-left). Expected:
    // what the engine gets each frame (engine pixels, from the bottom-left of a 1280x720 window).
    [Theory]
    [InlineData("press 100 20, release, read up 300 40 / read up 300 40", "held 100 700 / up 300 680")] // a click shorter than a frame
    [InlineData("press 100 20, read held 100 20 / read held 110 20 / read up 110 20", "held 100 700 / held 110 700 / up 110 700")] // held on
    [InlineData("read held 100 20 / read up 100 20", "held 100 700 / up 100 700")] // pressed before its event came
    [InlineData("read up 100 20 / release, press 200 20, release, read up 200 20", "up 100 700 / held 200 700")] // a late release of an old hold
    [InlineData("press 100 20, read held 100 20 / release, press 200 20, release, read up 200 20 / read up 200 20 / read up 200 20",
        "held 100 700 / up 200 700 / held 200 700 / up 200 700")] // two quick taps: two presses, not one long hold
    [InlineData("press 100 20, read held 100 20 / release, press 200 20, read held 200 20 / read held 200 20",
        "held 100 700 / up 200 700 / held 200 700")] // lifted and pressed again within a frame
    [InlineData("press 100 20, press 150 20, release, read up 150 20 / read up 150 20", "held 100 700 / up 150 700")] // the first press point counts
    [InlineData("press 100 20, release, press 200 20, release, read up 200 20 / read up 200 20 / read up 200 20 / read up 200 20",
        "held 100 700 / up 200 700 / held 200 700 / up 200 700")] // two taps 5 ms apart, both before one frame: two taps
    [InlineData("press 100 20, release, press 150 20, read held 150 20 / release, read up 150 20 / read up 150 20 / read up 150 20",
        "held 100 700 / up 150 700 / held 150 700 / up 150 700")] // two taps closer than two frames
    [InlineData("press 100 20, release, press 200 20, release, press 300 20, release, read up 300 20 / read up 300 20 / read up 300 20 / read up 300 20 / read up 300 20 / read up 300 20 / read up 300 20",
        "held 100 700 / up 300 700 / held 200 700 / up 300 700 / held 300 700 / up 300 700 / up 300 700")] // three in a row, in order
    [InlineData("press 100 20, release, press 200 20, read held 200 20 / read held 200 20 / read held 220 20 / read held 230 20 / read up 230 20",
        "held 100 700 / up 200 700 / held 200 700 / held 230 700 / up 230 700")] // a tap, then a press held on: once replayed, the hold follows the mouse
    public void Every_press_and_release_between_frames_reaches_the_engine_in_order_each_for_a_frame_at_least(string frames, string expected)
    {
        var latch = new PointerLatch();
        var seen = new List<string>();
        foreach (var frame in frames.Split('/'))
        {
            var read = default(MouseState);
            foreach (var step in frame.Split(',', StringSplitOptions.TrimEntries))
            {
                var words = step.Split(' ');
                switch (words[0])
                {
                    case "press": latch.Press(int.Parse(words[1]), int.Parse(words[2])); break;
                    case "release": latch.Release(); break;
                    case "read": read = Mouse(int.Parse(words[2]), int.Parse(words[3]), words[1] == "held"); break;
                }
            }
            var snapshot = Read(latch.Take(read));
            seen.Add($"{(snapshot.PointerHeld ? "held" : "up")} {snapshot.PointerPosition.X} {snapshot.PointerPosition.Y}");
        }

        Assert.Equal(expected, string.Join(" / ", seen));
    }

    // Leading bytes of SDL events: type, time, window, device, then button, state, clicks, padding, x, y.
    [Theory]
    [InlineData(0x401u, 1, 100, 20, "held 100 700")] // left button down
    [InlineData(0x401u, 3, 100, 20, "up 0 720")] // right button: not the pointer
    [InlineData(0x400u, 1, 100, 20, "up 0 720")] // a move
    [InlineData(0x402u, 1, 100, 20, "up 0 720")] // left button up with no press
    public void Only_left_button_presses_are_latched_at_their_point(uint type, byte button, int x, int y, string expected)
    {
        var latch = new PointerLatch();
        SdlPointerEvents.Route(Event(type, button, x, y), latch);

        var snapshot = Read(latch.Take(default));

        Assert.Equal(expected, $"{(snapshot.PointerHeld ? "held" : "up")} {snapshot.PointerPosition.X} {snapshot.PointerPosition.Y}");
    }

    [Fact]
    public void Latching_and_reading_taps_frame_after_frame_allocates_nothing()
    {
        var latch = new PointerLatch();
        var down = Event(0x401, 1, 100, 20);
        var up = Event(0x402, 1, 100, 20);
        var mapper = Mapper();
        int heldFrames = TapEveryOtherFrame(latch, down, up, mapper, 2);

        long before = GC.GetAllocatedBytesForCurrentThread();
        heldFrames += TapEveryOtherFrame(latch, down, up, mapper, 600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((0L, 301), (allocated, heldFrames));
    }

    /// <summary>A click shorter than a frame before every other frame; how many frames read the button held.</summary>
    private static int TapEveryOtherFrame(PointerLatch latch, byte[] down, byte[] up, ScreenMapper mapper, int frames)
    {
        int held = 0;
        var read = Mouse(100, 20, held: false);
        for (int frame = 0; frame < frames; frame++)
        {
            if (frame % 2 == 0)
            {
                SdlPointerEvents.Route(down, latch);
                SdlPointerEvents.Route(up, latch);
            }
            if (InputReader.Read(latch.Take(read), NoTouches, new KeyboardState(), mapper).PointerHeld) held++;
        }
        return held;
    }

    [Fact]
    public unsafe void Events_sdl_queues_reach_the_latch_through_its_event_watch()
    {
        Assert.True(SdlLibrary.TryOpen(out var library));
        var init = (delegate* unmanaged<uint, int>)NativeLibrary.GetExport(library, "SDL_InitSubSystem");
        var quit = (delegate* unmanaged<uint, void>)NativeLibrary.GetExport(library, "SDL_QuitSubSystem");
        var push = (delegate* unmanaged<byte*, int>)NativeLibrary.GetExport(library, "SDL_PushEvent");
        const uint Events = 0x4000;
        Assert.Equal(0, init(Events));
        try
        {
            var latch = new PointerLatch();
            using (SdlPointerEvents.Watch(latch, new GameLog()))
            {
                var down = Event(0x401, 1, 640, 360, size: 56);
                var up = Event(0x402, 1, 640, 360, size: 56);
                fixed (byte* pressed = down) push(pressed);
                fixed (byte* released = up) push(released);
            }

            var first = Read(latch.Take(default));
            var second = Read(latch.Take(default));

            Assert.Equal((true, new Vector2(640, 360)), (first.PointerHeld, first.PointerPosition));
            Assert.False(second.PointerHeld);
        }
        finally
        {
            quit(Events);
        }
    }

    [Fact]
    public void A_click_shorter_than_a_frame_presses_a_button_of_the_game()
    {
        var (runtime, _, _) = HeadlessMenu.Start(1280, 720);
        var latch = new PointerLatch();
        var play = runtime.Find("Play")!.Transform.Position;
        var onButton = new ScreenMapper(runtime.Camera).WorldToWindow(new Vector2(play.X, play.Y));
        // The mouse rests on the button; every read of it finds the button up.
        var resting = Mouse((int)onButton.X, (int)onButton.Y, held: false);
        Play(runtime, latch, resting, 1f);

        SdlPointerEvents.Route(Event(0x401, 1, resting.X, resting.Y), latch);
        SdlPointerEvents.Route(Event(0x402, 1, resting.X, resting.Y), latch);
        Play(runtime, latch, resting, 1.1f);

        Assert.Equal(1, runtime.Scenes.CurrentIndex);
    }

    [Fact]
    public void Two_clicks_on_a_gate_key_closer_than_a_frame_type_its_digit_twice()
    {
        var (runtime, _, log) = HeadlessMenu.Start(1280, 720);
        var latch = new PointerLatch();
        Play(runtime, latch, default, 0.5f);
        ClickBetweenFrames(runtime, latch, "Privacy", times: 1);

        ClickBetweenFrames(runtime, latch, ZooPals.Game.Promo.GateView.KeyName(3), times: 2);
        // A wrong answer shakes the panel a moment before the gate goes.
        Play(runtime, latch, default, ZooPals.Game.Promo.GateView.ShakeSeconds);

        Assert.Null(runtime.Find(ZooPals.Game.Promo.GateView.QuestionName));
        Assert.True(log.Contains("Parental gate: wrong answer, nothing opened") || log.Contains("Parental gate passed"));
    }

    /// <summary>Clicks on the named object as quickly as a finger can, all before the next frame reads the mouse, which rests there; then plays on a little.</summary>
    private static void ClickBetweenFrames(Runtime runtime, PointerLatch latch, string target, int times)
    {
        var position = runtime.Find(target)!.Transform.Position;
        var at = new ScreenMapper(runtime.Camera).WorldToWindow(new Vector2(position.X, position.Y));
        for (int i = 0; i < times; i++)
        {
            SdlPointerEvents.Route(Event(0x401, 1, (int)at.X, (int)at.Y), latch);
            SdlPointerEvents.Route(Event(0x402, 1, (int)at.X, (int)at.Y), latch);
        }
        Play(runtime, latch, Mouse((int)at.X, (int)at.Y, held: false), 0.3f);
    }

    private static void Play(Runtime runtime, PointerLatch latch, MouseState read, float seconds)
    {
        var mapper = new ScreenMapper(runtime.Camera);
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++)
            runtime.Step(Frame, InputReader.Read(latch.Take(read), NoTouches, new KeyboardState(), mapper));
    }

    private static byte[] Event(uint type, byte button, int x, int y, int size = 28)
    {
        var bytes = new byte[size];
        BitConverter.TryWriteBytes(bytes.AsSpan(0), type);
        bytes[16] = button;
        BitConverter.TryWriteBytes(bytes.AsSpan(20), x);
        BitConverter.TryWriteBytes(bytes.AsSpan(24), y);
        return bytes;
    }

    private static InputSnapshot Read(MouseState mouse) => InputReader.Read(mouse, NoTouches, new KeyboardState(), Mapper());
}
