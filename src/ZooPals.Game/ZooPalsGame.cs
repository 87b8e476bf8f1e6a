using ZooPals.Engine.Core;
using ZooPals.Engine.Device;
using ZooPals.Engine.Logging;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Settings;
using ZooPals.Engine.Web;
using ZooPals.Game.Ads;
using ZooPals.Game.Audio;
using ZooPals.Game.Flow;
using ZooPals.Game.Input;
using ZooPals.Game.Platform;
using ZooPals.Game.Promo;
using ZooPals.Game.Scenes;

namespace ZooPals.Game;

/// <summary>Puts the game together: its scenes and sounds on an engine runtime.</summary>
public static class ZooPalsGame
{
    public const string Title = "ZooPals";
    /// <summary>The colour around the picture where the window is not 16:9: the art's ink, so the bars look like a frame.</summary>
    public static readonly Engine.Rendering.Color Backdrop = Palette.Ink;
    /// <summary>The scene a run starts in: the main menu.</summary>
    public const int FirstScene = BuildIndex.MainMenu;
    /// <summary>The store's and the release packages' name for the game (the desktop entry, the macOS bundle).</summary>
    public const string ApplicationIdentifier = "com.zoopals.game";

    // The sounds are immutable data: made once per process and shared by every run.
    private static readonly Lazy<IReadOnlyDictionary<string, Engine.Audio.AudioClip>> Sounds = new(SoundBank.Create);

    /// <summary>The game with the given ad networks; without any, every ad moment goes on without an ad.</summary>
    public static Runtime CreateRuntime(GameLog log, SettingsStore settings, IBrowser browser, WebFetcher web, string artRoot, AdNetworks? ads = null) =>
        CreateRuntime(log, settings, browser, web, artRoot, SceneList.Create(), ads);

    /// <summary>
    /// The game's sounds and art with another scene table (small fixture scenes for tests), its ad
    /// networks (none: no ad anywhere), where the parental gate's sums come from (none: a fresh random
    /// source), and frame services stepped after the game's own (a test's stand-ins).
    /// </summary>
    internal static Runtime CreateRuntime(GameLog log, SettingsStore settings, IBrowser browser, WebFetcher web, string artRoot,
        Engine.Scenes.SceneTable scenes, AdNetworks? ads = null, Random? gateSums = null, params IFrameService[] extraServices)
    {
        RunState.ResetAll();
        ads ??= NoAdNetworks.Create();
        // Every page the game opens goes through the gate first.
        var gate = new ParentalGate(gateSums);
        var adCover = new AdCover();
        var sound = new SoundChoices();
        var runtime = new Runtime(new RuntimeOptions
        {
            Scenes = scenes,
            Log = log,
            Settings = settings,
            Device = new DeviceServices(browser, log, ApplicationIdentifier, gate),
            Sprites = new SpriteCatalog(artRoot, log),
            Clips = Sounds.Value,
            FrameServices = FrameServices(web, ads, adCover, gate, sound, extraServices),
        });
        ads.Attach(runtime);
        adCover.Attach(runtime, ads);
        gate.Attach(runtime);
        sound.Attach(runtime);
        return runtime;
    }

    /// <summary>The services the game steps every frame, in stepping order.</summary>
    private static List<IFrameService> FrameServices(WebFetcher web, AdNetworks ads, AdCover adCover, ParentalGate gate, SoundChoices sound,
        IFrameService[] extraServices)
    {
        var services = new List<IFrameService> { web, ads, adCover, gate, sound, new TileIcons() };
        services.AddRange(extraServices);
        return services;
    }
}
