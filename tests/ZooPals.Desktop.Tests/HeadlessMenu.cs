using ZooPals.Engine.Core;
using ZooPals.Engine.Logging;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Settings;
using ZooPals.Engine.Web;
using ZooPals.Game;
using ZooPals.Game.Flow;
using ZooPals.Game.Platform.Sample;

namespace ZooPals.Desktop.Tests;

/// <summary>The real game, headless, on its menu with the sample ad networks, for what the host feeds it.</summary>
internal static class HeadlessMenu
{
    public static (Runtime Runtime, SampleNetworks Sample, RecordingLog Log) Start(int windowWidth = 0, int windowHeight = 0)
    {
        var log = new GameLog();
        var recorded = new RecordingLog(log);
        var sample = new SampleNetworks();
        var runtime = ZooPalsGame.CreateRuntime(log, SettingsStore.InMemory(), new RecordingBrowser(), new WebFetcher(log),
            SpriteCatalog.DefaultArtRoot(), sample.ToAdNetworks());
        if (windowWidth > 0) runtime.Camera.ResizeWindow(windowWidth, windowHeight);
        runtime.LoadNow(BuildIndex.MainMenu);
        return (runtime, sample, recorded);
    }
}
