using System.Diagnostics;
using System.Globalization;
using ZooPals.Engine.Files;
using ZooPals.Engine.Logging;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Settings;
using ZooPals.Engine.Web;
using ZooPals.Game;
using ZooPals.Game.Platform;
using ZooPals.Game.Platform.Sample;
using ZooPals.Game.Scenes;
using ZooPals.Testing;

// The long soak: a monkey plays every scene of the real game, headless, for a simulated hour each
// (random presses, drags, releases and the back key, fixed seeds), with the sample ad networks and
// with ads off, and the run fails if objects kept across loads pile up or an error line is logged.
// The tests run the same soak for twenty simulated minutes.
//   dotnet run -c Release --project bench/ZooPals.Soak -- [--minutes M] [--seed S] [--ads sample|off]
float minutes = 60f;
int seed = 1;
AdsMode[] adsModes = [AdsMode.Sample, AdsMode.Off];
for (int i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--minutes": minutes = float.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        case "--seed": seed = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        case "--ads": adsModes = [args[i + 1] == "sample" ? AdsMode.Sample : AdsMode.Off]; break;
        default:
            Console.Error.WriteLine($"unknown option {args[i]}; options: --minutes M, --seed S, --ads sample|off");
            return 2;
    }
}

int sceneCount = SceneList.Create().Count;
bool passed = true;
foreach (var ads in adsModes)
{
    for (int scene = 0; scene < sceneCount; scene++)
    {
        var clock = Stopwatch.StartNew();
        var report = SoakOne(scene, ads, seed + scene, minutes * 60f);
        Console.WriteLine($"{(report.Passed ? "ok  " : "FAIL")} ads {ads.ToString().ToLowerInvariant()}, {report} — {clock.Elapsed.TotalSeconds:0.0} s");
        passed &= report.Passed;
    }
}
return passed ? 0 : 1;

static SoakReport SoakOne(int scene, AdsMode ads, int seed, float seconds)
{
    var log = new GameLog();
    using var web = new WebFetcher(log, contentFolder: ContentFolder.Default());
    var runtime = ZooPalsGame.CreateRuntime(log, SettingsStore.InMemory(), new RecordingBrowser(), web, SpriteCatalog.DefaultArtRoot(),
        SampleNetworks.Create(new SampleAdOptions { Mode = ads }));
    runtime.LoadNow(scene);
    return Soak.Run(new HeadlessRuntime(runtime), seed, seconds);
}
