using System.Globalization;
using ZooPals.Engine.Logging;
using ZooPals.Engine.Settings;
using ZooPals.Testing;

// Does what one game process does to a shared file, many times over, and exits 1 if the engine
// logged an error while doing it:
//   save FOLDER COUNT KEY         saves the settings COUNT times, KEY counting up
//   log PATH COUNT MAX_BYTES TAG  writes COUNT lines to a log file capped at MAX_BYTES
var log = new GameLog();
var recorded = new RecordingLog(log);
int count = int.Parse(args[2], CultureInfo.InvariantCulture);
switch (args[0])
{
    case "save":
    {
        var store = new SettingsStore(args[1], log);
        // A body of some size, so a save takes long enough for two processes to overlap.
        store.SetString("padding", new string('z', 4000));
        for (int i = 0; i < count; i++)
        {
            store.SetInt(args[3], i);
            store.Save();
        }
        break;
    }
    case "log":
    {
        using var sink = new FileLogSink(args[1], long.Parse(args[3], CultureInfo.InvariantCulture));
        log.AddSink(sink);
        for (int i = 0; i < count; i++)
        {
            log.Info($"{args[4]} {i:00000}");
        }
        break;
    }
    default:
        Console.Error.WriteLine($"unknown mode {args[0]}");
        return 2;
}
foreach (var line in recorded.Lines)
{
    if (line.Level == LogLevel.Error) Console.Error.WriteLine(line.Text);
}
return recorded.Lines.Any(l => l.Level == LogLevel.Error) ? 1 : 0;
