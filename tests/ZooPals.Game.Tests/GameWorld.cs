using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Logging;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Scenes;
using ZooPals.Engine.Settings;
using ZooPals.Engine.UI;
using ZooPals.Engine.Web;
using ZooPals.Game.Flow;
using ZooPals.Game.Platform;
using ZooPals.Game.Promo;
using ZooPals.Game.Scenes;

// The game keeps run-wide state in statics, one set a process (GameManager, the ad statics, the
// more-games counters), and every run resets them: its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace ZooPals.Game.Tests;

/// <summary>The real game, or the game's sounds and art with fixture scenes, run headless.</summary>
internal sealed class GameWorld
{
    private GameWorld(HeadlessRuntime headless, RecordingBrowser browser, WebFetcher web)
    {
        Headless = headless;
        Browser = browser;
        Web = web;
    }

    /// <summary>How a run is set up beyond its scene: the stored settings it starts with (shared
    /// between runs to play one installation twice), its ad networks and its web fetcher's limits.</summary>
    public sealed record Setup
    {
        public SettingsStore? Settings { get; init; }
        /// <summary>The ad networks; none: no ad anywhere.</summary>
        public AdNetworks? Ads { get; init; }
        /// <summary>The folder file: addresses may read from: the game's shipped content, as in the real game.</summary>
        public string? ContentFolder { get; init; } = Engine.Files.ContentFolder.Default();
        public TimeSpan? FetchTimeout { get; init; }
        public long FetchMaxBytes { get; init; } = WebFetcher.DefaultMaxBytes;
        /// <summary>Seeds the parental gate's sums, so a run asks the same sums each time.</summary>
        public int GateSeed { get; init; } = 1;
    }

    public HeadlessRuntime Headless { get; }
    public RecordingBrowser Browser { get; }
    public WebFetcher Web { get; }
    public SettingsStore Settings => Runtime.Settings;
    public Runtime Runtime => Headless.Runtime;
    public RecordingLog Log => Headless.Log;
    public GameManager State => GameManager.Instance;
    public int Scene => Runtime.Scenes.CurrentIndex;

    /// <summary>A fresh run of the real game, at the given scene.</summary>
    public static GameWorld Start(int scene = BuildIndex.MainMenu) => Make(null, scene, new Setup());

    /// <summary>A fresh run of the real game, at the given scene, set up so.</summary>
    public static GameWorld Start(int scene, Setup setup) => Make(null, scene, setup);

    /// <summary>A fresh run of the real game with these ad networks, at the given scene.</summary>
    public static GameWorld Start(AdNetworks ads, int scene = BuildIndex.MainMenu) => Make(null, scene, new Setup { Ads = ads });

    /// <summary>A fresh run of the real game, at the given scene, with these stored settings.</summary>
    public static GameWorld Start(int scene, SettingsStore settings) => Make(null, scene, new Setup { Settings = settings });

    /// <summary>A fresh run whose scene table is the given fixture scenes.</summary>
    public static GameWorld Fixture(params Action<SceneBuilder>[] scenes) => Fixture(null, scenes);

    /// <summary>Fixture scenes with these ad networks.</summary>
    public static GameWorld Fixture(AdNetworks? ads, params Action<SceneBuilder>[] scenes)
    {
        var table = new SceneTable();
        for (int i = 0; i < scenes.Length; i++) table.Add(i == 0 ? Navigation.MainMenuName : "Fixture" + i, scenes[i]);
        return Make(table, 0, new Setup { Ads = ads });
    }

    private static GameWorld Make(SceneTable? table, int scene, Setup setup)
    {
        var log = new GameLog();
        var recorded = new RecordingLog(log);
        var browser = new RecordingBrowser();
        var web = new WebFetcher(log, setup.FetchTimeout, setup.FetchMaxBytes, contentFolder: setup.ContentFolder);
        var art = SpriteCatalog.DefaultArtRoot();
        var settings = setup.Settings ?? SettingsStore.InMemory();
        var runtime = ZooPalsGame.CreateRuntime(log, settings, browser, web, art, table ?? SceneList.Create(), setup.Ads,
            new Random(setup.GateSeed));
        runtime.LoadNow(scene);
        return new GameWorld(new HeadlessRuntime(runtime, log: recorded), browser, web);
    }

    /// <summary>
    /// Runs frames until no fetch is under way (bounded in real time), then one more frame. The
    /// first two frames come first: a scene load asked for lands after a frame, its starts run in the next.
    /// </summary>
    public void FramesUntilFetchesDone(double maxSeconds = 20)
    {
        var deadline = DateTime.UtcNow.AddSeconds(maxSeconds);
        Frame();
        Frame();
        while (Web.Pending > 0)
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException($"{Web.Pending} fetches still under way after {maxSeconds} s");
            Thread.Sleep(2);
            Frame();
        }
        Frame();
    }

    public SceneObject Get(string name) => Headless.Get(name);
    public SceneObject? Find(string name) => Runtime.Find(name);
    public T Component<T>(string name) where T : class => Get(name).Get<T>() ?? throw new InvalidOperationException($"'{name}' has no {typeof(T).Name}.");

    public void Frame() => Headless.Frame();

    public void Step(float seconds) => Headless.Step(seconds);

    /// <summary>One press of the back key, down for a few frames as a real key press is.</summary>
    public void PressBack(int frames = 4)
    {
        Headless.HoldKey(Engine.Input.Key.Escape, true);
        Headless.Frames(frames);
        Headless.HoldKey(Engine.Input.Key.Escape, false);
        Frame();
    }

    public void Tap(string name) => Headless.Tap(name);
    public void TapAt(float x, float y) => Headless.TapAt(new Vector2(x, y));

    public Vector3 PositionOf(string name) => Get(name).Transform.Position;

    /// <summary>Answers the parental gate that is up with the right sum, as a grown-up would.</summary>
    public void PassGate() => TypeOnGate(GateSum());

    /// <summary>Types a number on the gate's keypad, one key per digit.</summary>
    public void TypeOnGate(int number)
    {
        foreach (char digit in number.ToString(System.Globalization.CultureInfo.InvariantCulture)) Tap(GateView.KeyName(digit - '0'));
    }

    /// <summary>The sum the gate shows, worked out as a grown-up would from its question.</summary>
    public int GateSum()
    {
        var question = Component<Text>(GateView.QuestionName).Value;
        var match = System.Text.RegularExpressions.Regex.Match(question, @"^(\d\d) \+ (\d\d) =$");
        Assert.True(match.Success, $"the gate shows \"{question}\"");
        return int.Parse(match.Groups[1].Value) + int.Parse(match.Groups[2].Value);
    }
}
