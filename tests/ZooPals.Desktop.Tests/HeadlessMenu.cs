using ZooPals.Engine.Core;
using ZooPals.Engine.Logging;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Settings;
using ZooPals.Engine.Web;
using ZooPals.Game;
using ZooPals.Game.Flow;
using ZooPals.Game.Platform.Sample;

namespace ZooPals.Desktop.Tests;

/// <summary>
/// The real game, headless, on its menu with the sample ad networks, for what the host feeds it. A run
/// resets the game's process-wide statics (the menu's first-visit flag among them), so the classes that
/// start one are in <see cref="HeadlessMenuRuns"/> and never run beside each other.
/// </summary>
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

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class HeadlessMenuRuns
{
    public const string Name = "Runs of the real game in this process";
}
