using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Headless;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Scenes;
using ZooPals.Engine.Services;
using ZooPals.Game.Flow;
using ZooPals.Game.Platform;

// The game keeps run-wide state in statics, so its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace ZooPals.Game.Tests;

/// <summary>The real game, or the game's sounds and art with fixture scenes, run headless.</summary>
internal sealed class GameWorld
{
    private GameWorld(HeadlessRuntime headless, RecordingBrowser browser)
    {
        Headless = headless;
        Browser = browser;
    }

    public HeadlessRuntime Headless { get; }
    public RecordingBrowser Browser { get; }
    public Runtime Runtime => Headless.Runtime;
    public GameLog Log => Runtime.Log;
    public GameManager State => GameManager.Instance;
    public int Scene => Runtime.Scenes.CurrentIndex;

    /// <summary>A fresh run of the real game, at the given scene.</summary>
    public static GameWorld Start(int scene = 0) => Make(null, scene, null);

    /// <summary>A fresh run of the real game with these ad networks, at the given scene.</summary>
    public static GameWorld Start(AdNetworks ads, int scene = 0) => Make(null, scene, ads);

    /// <summary>A fresh run of the real game, at the given scene, with these stored settings.</summary>
    public static GameWorld Start(int scene, SettingsStore settings) => Make(null, scene, null, settings);

    /// <summary>A fresh run whose scene table is the given fixture scenes.</summary>
    public static GameWorld Fixture(params Action<SceneBuilder>[] scenes) => Fixture(null, scenes);

    /// <summary>Fixture scenes with these ad networks.</summary>
    public static GameWorld Fixture(AdNetworks? ads, params Action<SceneBuilder>[] scenes)
    {
        var table = new SceneTable();
        for (int i = 0; i < scenes.Length; i++) table.Add(i == 0 ? Navigation.MainMenuName : "Fixture" + i, scenes[i]);
        return Make(table, 0, ads);
    }

    private static GameWorld Make(SceneTable? table, int scene, AdNetworks? ads, SettingsStore? settings = null)
    {
        var log = new GameLog();
        var browser = new RecordingBrowser();
        var web = new WebFetcher(log);
        var art = SpriteCatalog.DefaultArtRoot();
        var runtime = table is null
            ? ZooPalsGame.CreateRuntime(log, settings ?? SettingsStore.InMemory(), browser, web, art, ads)
            : ZooPalsGame.CreateRuntime(log, settings ?? SettingsStore.InMemory(), browser, web, art, table, ads);
        runtime.LoadNow(scene);
        return new GameWorld(new HeadlessRuntime(runtime), browser);
    }

    public SceneObject Get(string name) => Headless.Get(name);
    public SceneObject? Find(string name) => Runtime.Find(name);
    public T Component<T>(string name) where T : class => Get(name).Get<T>() ?? throw new InvalidOperationException($"'{name}' has no {typeof(T).Name}.");

    public void Frame() => Headless.Frame();
    public void Step(float seconds) => Headless.Step(seconds);
    public void Tap(string name) => Headless.Tap(name);
    public void TapAt(float x, float y) => Headless.TapAt(new Vector2(x, y));

    public Vector3 PositionOf(string name) => Get(name).Transform.Position;
}
