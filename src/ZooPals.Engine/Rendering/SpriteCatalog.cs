using ZooPals.Engine.Files;
using ZooPals.Engine.Logging;

namespace ZooPals.Engine.Rendering;

/// <summary>
/// Finds the art by key ("scene/name" → "art/scene/name.svg") and reads each SVG's size once. The
/// pixels are the host's business; headless, the size is all that is needed.
/// </summary>
public sealed class SpriteCatalog
{
    private readonly string _artRoot;
    private readonly GameLog _log;
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    public SpriteCatalog(string artRoot, GameLog log)
    {
        _artRoot = artRoot;
        _log = log;
    }

    public string ArtRoot => _artRoot;

    /// <summary>The art folder shipped beside the program.</summary>
    public static string DefaultArtRoot() => Path.Combine(ContentFolder.Default(), "art");

    public IEnumerable<Sprite> Loaded => _sprites.Values;

    public Sprite Get(string key)
    {
        if (_sprites.TryGetValue(key, out var sprite)) return sprite;
        sprite = Load(key);
        _sprites[key] = sprite;
        return sprite;
    }

    private Sprite Load(string key)
    {
        var path = Path.Combine(_artRoot, key + ".svg");
        try
        {
            return Sprite.FromSvg(key, path, SvgSize.Read(path));
        }
        catch (Exception error) when (error is IOException or FormatException or UnauthorizedAccessException)
        {
            _log.Warning($"Art '{key}' could not be read ({error.Message}); it draws nothing.");
            return Sprite.Missing(key);
        }
    }
}
