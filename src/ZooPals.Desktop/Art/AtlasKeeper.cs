using ZooPals.Engine.Rendering;

namespace ZooPals.Desktop.Art;

/// <summary>
/// Keeps the window's sprite atlas in step with the game: each frame's pictures go onto the card
/// within a time budget, so that while a new scene's art is copied there, a little each frame, no
/// frame takes longer than its time; the last scenes' pictures go once they take too much room; a
/// window size that settles at another pixel scale has the art drawn again; and once the first frame
/// is shown, the rest of the art is drawn in the background.
/// </summary>
internal sealed class AtlasKeeper : IDisposable
{
    private const long MaxBytesKeptAcrossScenes = 32L << 20;
    /// <summary>How long a frame may spend copying new art to the card: with the rest of a frame's work, well inside 1/60 s.</summary>
    private static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(4);
    /// <summary>Few enough that the game's own frames keep their pace while the rest of the art is drawn.</summary>
    private const int BackgroundArtThreads = 2;

    private readonly ArtPrefetcher _prefetcher;
    private readonly string _artRoot;
    private int _sceneLoads;

    public AtlasKeeper(SpriteAtlas atlas, ArtPrefetcher prefetcher, string artRoot, int sceneLoads)
    {
        Atlas = atlas;
        _prefetcher = prefetcher;
        _artRoot = artRoot;
        _sceneLoads = sceneLoads;
    }

    public SpriteAtlas Atlas { get; }

    /// <summary>
    /// Gets the frame's pictures onto the card; false while some still wait for a later frame. The
    /// first frame has nothing to go on showing, so it waits for all of its art.
    /// </summary>
    public bool Prepare(DrawList draws, Camera camera, int sceneLoads, bool firstFrame)
    {
        if (sceneLoads != _sceneLoads)
        {
            // A new scene brings its own art; the last scenes' pictures go once they take too much room.
            _sceneLoads = sceneLoads;
            if (Atlas.PageBytes > MaxBytesKeptAcrossScenes) Atlas.Reset(Atlas.PixelScale);
        }
        return Atlas.Prepare(draws, camera, firstFrame ? TimeSpan.MaxValue : UploadBudget);
    }

    /// <summary>The window's size has settled: at another pixel scale the art is drawn again for it.</summary>
    public void SizeSettled(Camera camera)
    {
        float scale = SpriteAtlas.PixelScaleFor(camera);
        if (scale == Atlas.PixelScale) return;
        Atlas.Reset(scale);
        DrawRestInBackground();
    }

    /// <summary>The player can go anywhere from here on: the rest of the art is drawn while they play.</summary>
    public void DrawRestInBackground() => _prefetcher.PrefetchFolder(_artRoot, Atlas.PixelScale, BackgroundArtThreads);

    public void Dispose() => Atlas.Dispose();
}
