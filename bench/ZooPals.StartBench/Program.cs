using ZooPals.StartBench;

// Start-up side by side: the game against a bare MonoGame window, in one run, under one X display.
var options = BenchOptions.Parse(args);
if (options is null)
{
    Console.Error.WriteLine(BenchOptions.Usage);
    return 2;
}
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
{
    Console.Error.WriteLine("No X display: run the bench under one, e.g. xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run -c Release --project bench/ZooPals.StartBench");
    return 2;
}

var root = Programs.RepositoryRoot();
if (!options.SkipBuild && !Programs.BuildRelease(root, includeGame: options.Game is null)) return 1;
var game = options.Game ?? Programs.Game(root);
var bare = Programs.Bare(root);

using var scratch = new Scratch();
var warmCache = scratch.NewFolder();
// The bare window gets a cache folder of its own that stays warm, so each start is compared with a
// bare start in the same state: the driver's shader cache lives there too, warm against warm and
// empty against empty.
var bareWarmCache = scratch.NewFolder();

Console.WriteLine("Warming up (the disk cache, the art cache, a tour of the scenes) ...");
ChildRun.Start(bare, scratch.NewFolder(), bareWarmCache);
ChildRun.Start(game, scratch.NewFolder(), warmCache);
if (options.Parts.HasFlag(BenchParts.Tours)) ChildRun.Tour(game, scratch.NewFolder(), warmCache, options.Tour);

var bareWarmRuns = new List<StartFigures>();
var bareColdRuns = new List<StartFigures>();
var warmRuns = new List<StartFigures>();
var coldRuns = new List<StartFigures>();
var shippedRuns = new List<StartFigures>();
var shippedGame = options.Parts.HasFlag(BenchParts.Starts) ? Programs.GameWithShippedArt(game, scratch.NewFolder()) : game;
for (int run = 1; run <= options.Runs && options.Parts.HasFlag(BenchParts.Starts); run++)
{
    Console.WriteLine($"Starts, round {run} of {options.Runs} ...");
    // Alternating who goes first evens out whatever the machine does meanwhile.
    bool gameFirst = run % 2 == 0;
    if (gameFirst)
    {
        warmRuns.Add(ChildRun.Start(game, scratch.NewFolder(), warmCache));
        bareWarmRuns.Add(ChildRun.Start(bare, scratch.NewFolder(), bareWarmCache));
        coldRuns.Add(ChildRun.Start(game, scratch.NewFolder(), scratch.NewFolder()));
        bareColdRuns.Add(ChildRun.Start(bare, scratch.NewFolder(), scratch.NewFolder()));
        shippedRuns.Add(ChildRun.Start(shippedGame, scratch.NewFolder(), scratch.NewFolder()));
    }
    else
    {
        bareWarmRuns.Add(ChildRun.Start(bare, scratch.NewFolder(), bareWarmCache));
        warmRuns.Add(ChildRun.Start(game, scratch.NewFolder(), warmCache));
        shippedRuns.Add(ChildRun.Start(shippedGame, scratch.NewFolder(), scratch.NewFolder()));
        bareColdRuns.Add(ChildRun.Start(bare, scratch.NewFolder(), scratch.NewFolder()));
        coldRuns.Add(ChildRun.Start(game, scratch.NewFolder(), scratch.NewFolder()));
    }
}

// The menu left alone, in turn with the bare window drawing 1,000 moving sprites: ads off, and with
// the menu's first interstitial up (it comes about 3 s after the first frame, before the count starts).
var idle = new IdleRounds();
for (int run = 1; run <= options.Runs && options.Parts.HasFlag(BenchParts.Idle); run++)
{
    Console.WriteLine($"Idle menu, round {run} of {options.Runs} ...");
    var takes = new (List<double> Into, string Program, string Cache, string[] Arguments)[]
    {
        (idle.Bare, bare, bareWarmCache, ["--sprites", IdleRounds.BareSprites.ToString(System.Globalization.CultureInfo.InvariantCulture)]),
        (idle.AdsOff, game, warmCache, ["--ads", "off"]),
        (idle.AdUp, game, warmCache, ["--ads", "sample"]),
    };
    // Each round starts with the next of the three, so none always runs first.
    for (int take = 0; take < takes.Length; take++)
    {
        var (into, program, cache, arguments) = takes[(take + run) % takes.Length];
        into.Add(ChildRun.IdleCpuSeconds(program, scratch.NewFolder(), cache, arguments));
    }
}

var changes = new List<SceneChange>();
for (int run = 1; run <= options.Runs && options.Parts.HasFlag(BenchParts.Tours); run++)
{
    Console.WriteLine($"Tour {run} of {options.Runs} ...");
    changes.AddRange(ChildRun.Tour(game, scratch.NewFolder(), warmCache, options.Tour));
}

Report.Print(bareWarmRuns, bareColdRuns, warmRuns, coldRuns, shippedRuns, idle, changes, options.Runs);
return 0;
