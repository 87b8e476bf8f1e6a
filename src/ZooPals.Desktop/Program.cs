using ZooPals.Desktop.Art;
using ZooPals.Desktop.Drawing;
using ZooPals.Desktop.Window;
using ZooPals.Engine.Device;
using ZooPals.Engine.Files;
using ZooPals.Engine.Logging;
using ZooPals.Engine.Settings;
using ZooPals.Engine.Web;
using ZooPals.Game;
using ZooPals.Game.Platform;
using ZooPals.Game.Platform.Sample;

namespace ZooPals.Desktop;

/// <summary>
/// Starts the game in a window. Exit codes: 0 done, 1 the run failed, 2 a bad command line,
/// 3 no window could be opened or no font found.
/// </summary>
internal static class Program
{
    private const int BadCommandLine = 2;
    private const int NoWindow = 3;

    private static int Main(string[] args)
    {
        // The game's own art worker: not an option for people, so not in the usage text.
        if (args is [ArtBakery.Option]) return ArtBakery.RunWorker();
        // For packaging, not for people either.
        if (args is [ShippedArtBaker.Option, var folder, var sizes]) return ShippedArtBaker.Run(folder, sizes);
        var parsed = CommandLine.Parse(args);
        if (parsed.Options is not { } options)
        {
            Console.Error.WriteLine($"ZooPals: {parsed.Error}");
            Console.Error.WriteLine(CommandLine.Usage);
            return BadCommandLine;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine($"{ZooPalsGame.Title} {ProgramVersion.Text}");
            return 0;
        }

        var log = new GameLog();
        log.AddSink(new ConsoleLogSink());
        using var logFile = new FileLogSink(Path.Combine(HostFolders.Log(), "zoopals.log"), FileLogSink.DefaultMaxBytes);
        log.AddSink(logFile);
        // Before anything loads the graphics driver, and before other threads run: it changes the environment.
        DriverShaderCache.TurnOffWhenLow(log);

        // fontconfig is asked in a child process: that runs while the game is put together.
        var fontLookup = Task.Run(() => (File: FontLoader.FindFontFile(out var problem), Problem: problem));

        // On a first start the art worker starts now, so that it is ready when the start scene's pictures are asked for.
        var camera = new ZooPals.Engine.Rendering.Camera();
        camera.ResizeWindow(options.Width, options.Height);
        var prefetcher = new ArtPrefetcher(new SpritePixels(ArtCache.ForThisProgram(log), log, SpriteAtlas.MaxTextureSize),
            (scale, onFailure) => ArtWorker.TryStart(ArtWorker.ThisProgram(), scale, ZooPals.Engine.Rendering.SpriteCatalog.DefaultArtRoot(), log, onFailure));
        prefetcher.StartEarly(SpriteAtlas.PixelScaleFor(camera));

        var settings = new SettingsStore(options.SettingsFolder ?? HostFolders.Settings(), log);
        using var web = new WebFetcher(log, contentFolder: ContentFolder.Default());
        var ads = SampleNetworks.Create(new SampleAdOptions
        {
            Mode = options.Ads ?? AdsModes.FromSettings(settings, log),
            FrequencyCapSeconds = options.AdCapSeconds ?? AdFrequencyCap.FromSettings(settings, log),
            EventsToSend = options.AdEvents,
        });
        var runtime = ZooPalsGame.CreateRuntime(log, settings, new SystemBrowser(log), web,
            ZooPals.Engine.Rendering.SpriteCatalog.DefaultArtRoot(), ads);
        if (MissingScene(options, runtime.Scenes.Table.Count) is { } missing)
        {
            Console.Error.WriteLine($"ZooPals: {missing}");
            return BadCommandLine;
        }
        runtime.LoadNow(options.StartScene ?? ZooPalsGame.FirstScene);

        // The start scene's art is drawn into the disk cache while the window opens, at the scale
        // the window is asked for, so that the first frame only has to read it.
        runtime.Camera.ResizeWindow(options.Width, options.Height);
        prefetcher.Prefetch(runtime.Sprites.Loaded.ToList(), SpriteAtlas.PixelScaleFor(runtime.Camera), threads: 4);

        var (fontFile, fontProblem) = fontLookup.Result;
        if (fontFile is null)
        {
            Console.Error.WriteLine($"ZooPals: no font to draw text with: {fontProblem}.");
            return NoWindow;
        }
        return RunWindow(options, runtime, log, fontFile, prefetcher);
    }

    /// <summary>What is wrong when the command line names a scene the game does not have; null when every one exists.</summary>
    private static string? MissingScene(HostOptions options, int sceneCount)
    {
        if (sceneCount == 0) return "the game has no scenes to start.";
        var indices = $"the build indices are 0 to {sceneCount - 1}.";
        if (options.StartScene >= sceneCount) return $"--scene {options.StartScene} does not exist; {indices}";
        foreach (int stop in options.BenchScenes ?? [])
            if (stop >= sceneCount)
                return $"--bench-scenes {string.Join(',', options.BenchScenes!)} names scene {stop}, which does not exist; {indices}";
        return null;
    }

    private static int RunWindow(HostOptions options, ZooPals.Engine.Core.Runtime runtime, GameLog log, string fontFile, ArtPrefetcher prefetcher)
    {
        ZooPalsWindow? window = null;
        try
        {
            window = new ZooPalsWindow(options, runtime, log, fontFile, prefetcher);
            window.Run();
            log.Info("ZooPals closed.");
            return window.ExitCode;
        }
        catch (Exception error) when (window is null || !window.Opened)
        {
            Console.Error.WriteLine($"ZooPals: cannot open a window (no display?): {Innermost(error).Message}");
            return NoWindow;
        }
        finally
        {
            window?.Dispose();
        }
    }

    private static Exception Innermost(Exception error)
    {
        while (error.InnerException is not null) error = error.InnerException;
        return error;
    }
}
