/*
 * Builds an engine runtime around a single scene supplied by the caller, with in-memory settings
 * and a recording browser in place of real ones. One log is shared by the runtime, its device
 * services and its sprite catalog.
 */
using ZooPals.Engine.Core;
using ZooPals.Engine.Device;
using ZooPals.Engine.Logging;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Scenes;
using ZooPals.Engine.Settings;
using ZooPals.Testing;

namespace ZooPals.Bench;

/// <summary>A bare engine runtime (no game) over one scene written in the bench itself, loaded and live.</summary>
internal static class EngineScene
{
    public static Runtime Load(string name, Action<SceneBuilder> build)
    {
        var table = new SceneTable();
        table.Add(name, build);
        var log = new GameLog();
        var runtime = new Runtime(new RuntimeOptions
        {
            Scenes = table,
            Log = log,
            Settings = SettingsStore.InMemory(),
            Device = new DeviceServices(new RecordingBrowser(), log, "bench"),
            Sprites = new SpriteCatalog(SpriteCatalog.DefaultArtRoot(), log),
        });
        // Index 0 is the scene added above, the table's only entry.
        runtime.LoadNow(0);
        return runtime;
    }
}
