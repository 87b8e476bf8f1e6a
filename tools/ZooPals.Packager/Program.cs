using System.Diagnostics;
using System.Globalization;
using ZooPals.Icons;
using ZooPals.Packager;

// Makes the release packages into one folder: publish each system's program, add its art, put the
// package together and write its archive; then say how big each is.
var root = RepositoryRoot();
var options = PackagerOptions.Parse(args, Path.Combine(root, "dist"));
if (options is null)
{
    Console.Error.WriteLine(PackagerOptions.Usage);
    return 2;
}
try
{
    var work = Path.Combine(options.OutputFolder, "work");
    var version = Publisher.Version(root);
    Console.WriteLine($"ZooPals {version}: packages into {options.OutputFolder}");
    var icons = Path.Combine(work, "icons");
    IconSet.Write(Path.Combine(root, "assets", "art", "icon", "zoopals.svg"), icons);

    var made = new List<(string Archive, long Unpacked, long Packed, TimeSpan Took)>();
    foreach (var target in options.Targets)
    {
        var clock = Stopwatch.StartNew();
        var names = new PackageNames(version, target);
        Console.WriteLine($"{names.ArchiveName}: publishing for {target.RuntimeIdentifier} ...");
        var program = Path.Combine(work, target.RuntimeIdentifier, "program");
        Publisher.Publish(root, target, options.NativeAot && target.System == TargetSystem.Linux, Path.Combine(work, "build"), program);
        ArtStep.AddTo(program, options.ArtFolders);
        long unpacked = Directory.EnumerateFiles(program, "*", SearchOption.AllDirectories).Sum(file => new FileInfo(file).Length);

        var staging = Path.Combine(work, target.RuntimeIdentifier, "package");
        var archive = Path.Combine(options.OutputFolder, names.ArchiveName);
        File.Delete(archive);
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
        made.Add((names.ArchiveName, unpacked, new FileInfo(archive).Length, clock.Elapsed));
    }

    Console.WriteLine();
    Console.WriteLine("package                                   program (MiB)  archive (MiB)   took (s)");
    foreach (var (archive, unpacked, packed, took) in made)
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{archive,-40} {unpacked / 1048576.0,14:0.0} {packed / 1048576.0,14:0.0} {took.TotalSeconds,10:0}"));
    return 0;
}
catch (PackagingException error)
{
    Console.Error.WriteLine($"package: {error.Message}");
    return 1;
}

static string RepositoryRoot()
{
    foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
        for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "ZooPals.sln"))) return folder.FullName;
    throw new DirectoryNotFoundException("ZooPals.sln was not found above the current folder nor above the packager.");
}
