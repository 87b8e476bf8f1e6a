using ZooPals.Engine.Core;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Services;
using ZooPals.Game.Audio;
using ZooPals.Game.Input;
using ZooPals.Game.Scenes;

namespace ZooPals.Game;

/// <summary>Puts the game together: its scenes and sounds on an engine runtime.</summary>
public static class ZooPalsGame
{
    public const string Title = "ZooPals";
    public const string ApplicationIdentifier = "com.zoopals.game";

    // The sounds are immutable data: made once per process and shared by every run.
    private static readonly Lazy<IReadOnlyDictionary<string, Engine.Audio.AudioClip>> Sounds = new(SoundBank.Create);

    public static Runtime CreateRuntime(GameLog log, SettingsStore settings, IBrowser browser, WebFetcher web, string artRoot) =>
        CreateRuntime(log, settings, browser, web, artRoot, SceneList.Create());

    /// <summary>The game's sounds and art with another scene table: small fixture scenes for tests.</summary>
    public static Runtime CreateRuntime(GameLog log, SettingsStore settings, IBrowser browser, WebFetcher web, string artRoot, Engine.Scenes.SceneTable scenes)
    {
        RunState.ResetAll();
        var runtime = new Runtime(new RuntimeOptions
        {
            Scenes = scenes,
            Log = log,
            Settings = settings,
            Device = new DeviceServices(browser, log, ApplicationIdentifier),
            Web = web,
            Sprites = new SpriteCatalog(artRoot, log),
            Clips = Sounds.Value,
        });
        Utility.Bind(runtime.Input);
        return runtime;
    }
}
