using System.Diagnostics;
using System.Globalization;
using ZooPals.Engine.Headless;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Services;
using ZooPals.Game;
using ZooPals.Game.Scenes;

// The long soak: a monkey plays every scene of the real game, headless, for a simulated hour each
// (random presses, drags, releases and the back key, fixed seeds), and the run fails if objects kept
// across loads pile up or an error line is logged. The tests run the same soak for a few minutes.
//   dotnet run -c Release --project bench/ZooPals.Soak -- [--minutes M] [--seed S]
float minutes = 60f;
int seed = 1;
for (int i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--minutes": minutes = float.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        case "--seed": seed = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        default:
            Console.Error.WriteLine($"unknown option {args[i]}; options: --minutes M, --seed S");
            return 2;
    }
}

int sceneCount = SceneList.Create().Count;
bool passed = true;
for (int scene = 0; scene < sceneCount; scene++)
{
    var log = new GameLog();
    using var web = new WebFetcher(log);
    var runtime = ZooPalsGame.CreateRuntime(log, SettingsStore.InMemory(), new RecordingBrowser(), web, SpriteCatalog.DefaultArtRoot());
    runtime.LoadNow(scene);
    var clock = Stopwatch.StartNew();
    var report = Soak.Run(new HeadlessRuntime(runtime), seed + scene, minutes * 60f);
    Console.WriteLine($"{(report.Passed ? "ok  " : "FAIL")} {report} — {clock.Elapsed.TotalSeconds:0.0} s");
    passed &= report.Passed;
}
return passed ? 0 : 1;
