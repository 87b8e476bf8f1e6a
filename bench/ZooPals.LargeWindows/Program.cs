using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;

// The game (Release) in the largest windows its --size accepts, each from a fresh home and art cache:
// it must draw its menu with the sample ad's card over it (the largest texts the game writes) and save
// it at the size asked for. Reports the seconds to the saved picture and the game's peak memory.
//   xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/ZooPals.LargeWindows [-- WxH ...]
string[] sizes = args.Length > 0 ? args : ["1280x720", "11000x11000", "16384x9216", "16384x16384"];
var root = RepositoryRoot();
if (!Build(root)) return 1;
var program = Path.Combine(root, "src", "ZooPals.Desktop", "bin", "Release", "net10.0", "ZooPals.dll");

bool allDrawn = true;
Console.WriteLine($"{"size",-12} {"exit",4} {"seconds",8} {"peak MiB",9}  picture");
foreach (var size in sizes)
{
    var run = Run(program, size);
    bool drawn = run.ExitCode == 0 && run.Picture == size;
    allDrawn &= drawn;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{size,-12} {run.ExitCode,4} {run.Seconds,8:0.0} {run.PeakKiB / 1024.0,9:0}  {(drawn ? run.Picture : "NOT DRAWN " + run.Picture)}"));
    if (!drawn) Console.WriteLine(run.Output);
}
return allDrawn ? 0 : 1;

static string RepositoryRoot()
{
    foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
        for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "ZooPals.sln"))) return folder.FullName;
    throw new DirectoryNotFoundException("ZooPals.sln was not found above the current folder nor above the bench.");
}

static bool Build(string root)
{
    var start = new ProcessStartInfo("dotnet") { WorkingDirectory = root, UseShellExecute = false };
    foreach (var arg in new[] { "build", "-c", "Release", "-nologo", "-v", "q", "src/ZooPals.Desktop" }) start.ArgumentList.Add(arg);
    using var build = Process.Start(start)!;
    build.WaitForExit();
    return build.ExitCode == 0;
}

static (int ExitCode, double Seconds, long PeakKiB, string Picture, string Output) Run(string program, string size)
{
    var home = Directory.CreateTempSubdirectory("zoopals-large-window-").FullName;
    try
    {
        var shot = Path.Combine(home, "menu.png");
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // Five seconds: the menu's first interstitial is up from about three.
        foreach (var arg in new[] { program, "--size", size, "--mute", "--ads", "sample", "--settings-dir", Path.Combine(home, "settings"), "--screenshot", "5", shot })
            start.ArgumentList.Add(arg);
        foreach (var (variable, folder) in new[] { ("XDG_CACHE_HOME", "cache"), ("XDG_STATE_HOME", "state"), ("XDG_DATA_HOME", "data") })
            start.Environment[variable] = Path.Combine(home, folder);
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        long peak = 0;
        while (!game.WaitForExit(100))
        {
            peak = Math.Max(peak, PeakKiB(game.Id));
            if (clock.Elapsed > TimeSpan.FromMinutes(10))
            {
                game.Kill(entireProcessTree: true);
                break;
            }
        }
        game.WaitForExit();
        return (game.ExitCode, clock.Elapsed.TotalSeconds, peak, PictureSize(shot), output.Result + errors.Result);
    }
    finally
    {
        Directory.Delete(home, recursive: true);
    }
}

// The process's peak resident memory so far, from /proc (0 once it is gone).
static long PeakKiB(int pid)
{
    try
    {
        foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return long.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
    }
    catch (Exception error) when (error is IOException or UnauthorizedAccessException)
    {
        // It has just ended.
    }
    return 0;
}

// "WxH" from the PNG's header, or "none".
static string PictureSize(string path)
{
    if (!File.Exists(path)) return "none";
    using var file = File.OpenRead(path);
    var header = new byte[24];
    if (file.Read(header) < header.Length) return "none";
    return $"{BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(16))}x{BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(20))}";
}
