using ZooPals.Engine.Core;
using ZooPals.Engine.Device;
using ZooPals.Engine.Logging;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Scenes;
using ZooPals.Engine.Settings;
using ZooPals.Engine.Web;

namespace ZooPals.Engine.Tests;

/// <summary>A headless runtime over small scenes written in the test itself.</summary>
internal static class TestWorld
{
    public static HeadlessRuntime Run(params Action<SceneBuilder>[] scenes) => Run(log => [new WebFetcher(log)], scenes);

    /// <summary>The runtime steps the services made here, in their order.</summary>
    public static HeadlessRuntime Run(Func<GameLog, IFrameService[]> services, params Action<SceneBuilder>[] scenes)
    {
        var table = new SceneTable();
        for (int i = 0; i < scenes.Length; i++) table.Add("Scene" + i, scenes[i]);
        var log = new GameLog();
        var recorded = new RecordingLog(log);
        var runtime = new Runtime(new RuntimeOptions
        {
            Scenes = table,
            Log = log,
            Settings = SettingsStore.InMemory(),
            Device = new DeviceServices(new RecordingBrowser(), log, "test.app"),
            FrameServices = services(log),
            Sprites = new SpriteCatalog(Path.Combine(AppContext.BaseDirectory, "no-art"), log),
        });
        runtime.LoadNow(0);
        return new HeadlessRuntime(runtime, log: recorded);
    }
}

/// <summary>Writes every lifecycle step it gets into a shared journal, as "name:step".</summary>
internal sealed class Probe : Component
{
    public Probe(List<string> journal, string name)
    {
        Journal = journal;
        Label = name;
    }

    public List<string> Journal { get; }
    public string Label { get; }

    private void Note(string step) => Journal.Add(Label + ":" + step);

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
    protected internal override void OnPointerDown() => Note("Down");
    protected internal override void OnPointerDrag() => Note("Drag");
    protected internal override void OnPointerUp() => Note("Up");
    protected internal override void OnTriggerEnter(ZooPals.Engine.Physics.BoxCollider other) => Note("Enter " + other.Object.Name);

    public int Count(string step) => Journal.Count(line => line == Label + ":" + step);
}
