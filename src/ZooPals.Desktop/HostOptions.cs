using ZooPals.Game.Platform;

namespace ZooPals.Desktop;

/// <summary>What the command line asked of the host.</summary>
internal sealed record HostOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public bool ShowHelp { get; init; }
    public bool ShowVersion { get; init; }
    /// <summary>The build index to start at; null starts at the main menu.</summary>
    public int? StartScene { get; init; }
    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    public bool Fullscreen { get; init; }
    public bool Mute { get; init; }
    /// <summary>Null means the usual settings folder.</summary>
    public string? SettingsFolder { get; init; }
    /// <summary>Seconds of play after which a screenshot is saved and the program ends; null for a normal run.</summary>
    public float? ScreenshotAfterSeconds { get; init; }
    public string? ScreenshotPath { get; init; }
    /// <summary>Null means the stored setting decides.</summary>
    public AdsMode? Ads { get; init; }
    /// <summary>Seconds of play between two full-screen sample ads; null means the stored setting decides.</summary>
    public int? AdCapSeconds { get; init; }
    /// <summary>For development: events the sample text-event network sends by itself.</summary>
    public IReadOnlyList<string> AdEvents { get; init; } = [];
    /// <summary>Build indices to load one after another, timing the frames of each change; null for a normal run.</summary>
    public IReadOnlyList<int>? BenchScenes { get; init; }
}
