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
if (!options.SkipBuild && !Programs.BuildRelease(root)) return 1;
var game = Programs.Game(root);
var bare = Programs.Bare(root);

using var scratch = new Scratch();
var warmCache = scratch.NewFolder();

Console.WriteLine("Warming up (the disk cache, the art cache, a tour of the scenes) ...");
ChildRun.Start(bare, scratch.NewFolder(), warmCache);
ChildRun.Start(game, scratch.NewFolder(), warmCache);
ChildRun.Tour(game, scratch.NewFolder(), warmCache, options.Tour);

var bareRuns = new List<StartFigures>();
var warmRuns = new List<StartFigures>();
var coldRuns = new List<StartFigures>();
for (int run = 1; run <= options.Runs; run++)
{
    Console.WriteLine($"Round {run} of {options.Runs} ...");
    // Alternating who goes first evens out whatever the machine does meanwhile.
    bool gameFirst = run % 2 == 0;
    if (!gameFirst) bareRuns.Add(ChildRun.Start(bare, scratch.NewFolder(), scratch.NewFolder()));
    warmRuns.Add(ChildRun.Start(game, scratch.NewFolder(), warmCache));
    bareRuns.Add(ChildRun.Start(bare, scratch.NewFolder(), scratch.NewFolder()));
    coldRuns.Add(ChildRun.Start(game, scratch.NewFolder(), scratch.NewFolder()));
    if (gameFirst) bareRuns.Add(ChildRun.Start(bare, scratch.NewFolder(), scratch.NewFolder()));
}

var changes = new List<SceneChange>();
for (int run = 1; run <= options.Runs; run++) changes.AddRange(ChildRun.Tour(game, scratch.NewFolder(), warmCache, options.Tour));

Report.Print(bareRuns, warmRuns, coldRuns, changes);
return 0;
