using ZooPals.Engine.Audio;
using ZooPals.Engine.Device;
using ZooPals.Engine.Logging;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Scenes;
using ZooPals.Engine.Settings;

namespace ZooPals.Engine.Core;

/// <summary>What a runtime is made of; the host (window or headless) fills it in.</summary>
public sealed class RuntimeOptions
{
    public required SceneTable Scenes { get; init; }
    public required GameLog Log { get; init; }
    public required SettingsStore Settings { get; init; }
    public required DeviceServices Device { get; init; }
    public required SpriteCatalog Sprites { get; init; }
    public IReadOnlyDictionary<string, AudioClip> Clips { get; init; } = new Dictionary<string, AudioClip>();

    /// <summary>Stepped every frame in this order (the web fetcher is one).</summary>
    public IReadOnlyList<IFrameService> FrameServices { get; init; } = [];
}
