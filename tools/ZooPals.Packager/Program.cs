/*
 * Drives the whole packaging run, with the programs dictionary telling each step where a target's
 * published program lies. The order is binding: publishing fills those folders, the shipped art
 * may be made by running one of them, and the art is added before the package's Make moves the
 * folder away. The exit code is 0 when all packages are made, 1 for a packaging failure and 2 for
 * a command line that could not be read.
 */
using System.Diagnostics;
using System.Globalization;
using ZooPals.Icons;
using ZooPals.Packager;

// Makes the release packages into one folder: publish each system's program, rasterize the art for the
// usual window sizes, add the art to each, put the package together and write its archive; then say
// how big each is.
var root = RepositoryRoot();
var options = PackagerOptions.Parse(args, Path.Combine(root, "dist"));
if (options is null)
{
    Console.Error.WriteLine(PackagerOptions.Usage);
    return 2;
}
try
{
    var intermediate = Path.Combine(options.OutputFolder, "intermediate");
    var version = Publisher.Version(root);
    Console.WriteLine($"ZooPals {version}: packages into {options.OutputFolder}");
    var icons = Path.Combine(intermediate, "icons");
    IconSet.Write(Path.Combine(root, "assets", "art", "icon", "zoopals.svg"), icons);

    // The systems are published side by side, each in a build folder of its own (one folder shared by
    // several restores at once would be written by all of them), then put together one by one.
    var clock = Stopwatch.StartNew();
    var programs = options.Targets.ToDictionary(target => target, target => Path.Combine(intermediate, target.RuntimeIdentifier, "program"));
    Console.WriteLine($"Publishing for {string.Join(", ", options.Targets.Select(target => target.RuntimeIdentifier))} ...");
    // Native AOT needs both the option and a Linux target; the others get ReadyToRun. Failures in
    // these parallel runs arrive together as one AggregateException, which the catch below takes
    // apart.
    Parallel.ForEach(options.Targets, target => Publisher.Publish(root, target, options.NativeAot && target.System == TargetSystem.Linux,
        Path.Combine(intermediate, "build", target.RuntimeIdentifier), programs[target]));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Published in {clock.Elapsed.TotalSeconds:0} s."));
    Console.WriteLine($"Rasterizing the art for {ShippedArtStep.WindowSizes} ...");
    // Has to come before the loop below, because it may start a published program from the folder
    // that packaging then moves. The folders given with --art come first in the list, the shipped
    // art last.
    var artFolders = new List<string>(options.ArtFolders) { ShippedArtStep.Make(root, intermediate, programs) };

    var made = new List<(string Archive, long Unpacked, long Packed)>();
    foreach (var target in options.Targets)
    {
        var names = new PackageNames(version, target);
        var program = programs[target];
        ArtStep.AddTo(program, artFolders);
        // Measured after the art is added, so it counts, and before Make, which leaves nothing at
        // this path.
        long unpacked = Directory.EnumerateFiles(program, "*", SearchOption.AllDirectories).Sum(file => new FileInfo(file).Length);

        var staging = Path.Combine(intermediate, target.RuntimeIdentifier, "package");
        var archive = Path.Combine(options.OutputFolder, names.ArchiveName);
        File.Delete(archive);
        // There is no default case: a system added to TargetSystem without a case here would leave
        // no archive, and reading its length below would throw.
        switch (target.System)
        {
            case TargetSystem.Linux:
                LinuxPackage.Make(names, program, icons, staging, archive);
                break;
            case TargetSystem.Windows:
                WindowsPackage.Make(names, program, staging, archive);
                break;
            case TargetSystem.MacOS:
                MacPackage.Make(names, program, icons, staging, archive);
                break;
        }
        made.Add((names.ArchiveName, unpacked, new FileInfo(archive).Length));
    }

    Console.WriteLine();
    Console.WriteLine("package                                   program (MiB)  archive (MiB)");
    // Bytes are divided by 1024 * 1024 as a double, so 52428800 prints as 50.0, with a point
    // whatever the machine's language.
    foreach (var (archive, unpacked, packed) in made)
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{archive,-40} {unpacked / 1048576.0,14:0.0} {packed / 1048576.0,14:0.0}"));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Done in {clock.Elapsed.TotalSeconds:0} s."));
    return 0;
}
catch (Exception error) when (error is PackagingException || error is AggregateException { InnerExceptions: var inner } && inner.All(one => one is PackagingException))
{
    // Several targets can fail in one run, and each gets a line of its own. An error that is not a
    // PackagingException passes the filter by and ends the program with its stack trace.
    var reasons = error is AggregateException many ? many.InnerExceptions.Select(one => one.Message) : [error.Message];
    foreach (var reason in reasons) Console.Error.WriteLine($"package: {reason}");
    return 1;
}

static string RepositoryRoot()
{
    // Climbs from the current folder to the drive's root before trying the packager's own
    // location, so the checkout one stands in wins over the one the packager was built in.
    foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
        for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "ZooPals.sln"))) return folder.FullName;
    throw new DirectoryNotFoundException("ZooPals.sln was not found above the current folder nor above the packager.");
}
