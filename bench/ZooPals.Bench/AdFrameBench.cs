using BenchmarkDotNet.Attributes;
using ZooPals.Game.Flow;
using ZooPals.Game.Platform.Sample;
using ZooPals.Testing;

namespace ZooPals.Bench;

/// <summary>
/// A steady main-menu frame with our sample networks: with only the banner up, with the full-screen
/// interstitial over the frozen menu, and with a video counting down. The target is 0 B per frame.
/// </summary>
[MemoryDiagnoser]
public class AdFrameBench
{
    private HeadlessRuntime _game = null!;

    [Params("banner", "interstitial", "video")]
    public string Showing { get; set; } = "banner";

    [GlobalSetup]
    public void Setup()
    {
        // A long video, so that it is still counting down however long the run measures.
        var sample = new SampleNetworks(new SampleAdOptions { VideoSeconds = 100_000f });
        _game = HeadlessGame.At(BuildIndex.MainMenu, settleSeconds: 5f, sample.ToAdNetworks());
        if (Showing != "interstitial") _game.Tap("AdClose");
        if (Showing == "video") sample.Videos.Show();
        _game.Step(1f);
        _game.CollectDraws();
    }

    [Benchmark]
    public int Frame()
    {
        _game.Frame();
        return _game.CollectDraws().Count;
    }
}
