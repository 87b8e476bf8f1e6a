/*
 * Creates the game's runtime with in-memory settings and a recording browser, loads the requested
 * scene, and wraps it for stepping by hand.
 */
using ZooPals.Engine.Logging;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Settings;
using ZooPals.Engine.Web;
using ZooPals.Game;
using ZooPals.Game.Platform;
using ZooPals.Testing;

namespace ZooPals.Bench;

/// <summary>The real game, headless, settled in a scene so that only steady frames are measured.</summary>
internal static class HeadlessGame
{
    public static HeadlessRuntime At(int scene, float settleSeconds = 6f, AdNetworks? ads = null)
    {
        var log = new GameLog();
        var runtime = ZooPalsGame.CreateRuntime(log, SettingsStore.InMemory(), new RecordingBrowser(), new WebFetcher(log), SpriteCatalog.DefaultArtRoot(), ads);
        runtime.LoadNow(scene);
        var headless = new HeadlessRuntime(runtime);
        // Settling and one draw collection happen here, so their cost stays out of the frames
        // callers measure afterwards.
        headless.Step(settleSeconds);
        headless.CollectDraws();
        return headless;
    }
}
