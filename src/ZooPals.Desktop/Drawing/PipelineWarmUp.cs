using ZooPals.Desktop.Art;

namespace ZooPals.Desktop.Drawing;

/// <summary>
/// A graphics driver may build the code for a pipeline state the first time a draw uses it, on the
/// drawing thread: the software renderer of a machine without a graphics card takes 10–30 ms and
/// about 0.3 MiB for each, and keys them on the shader, the blend and stencil state and on whether
/// the sampled texture's width and height are powers of two. The first draw through a mask held the
/// picnic's first frame that long. So every state the game draws with is drawn once, one a frame, in
/// frames that have spent little of their time: long before a scene needs it, and only where the
/// building fits in a frame. The game samples two texture shapes: the atlas pages, never a power of
/// two on either side (<see cref="SpriteAtlas.PageSide"/>), with every stencil step; and the font's
/// glyph pages, a power of two both ways, with the plain step only (text is never masked).
/// </summary>
internal sealed class PipelineWarmUp
{
    /// <summary>A frame that has spent more than this warms nothing: building a state can take most of a frame.</summary>
    public static readonly TimeSpan BusyFrame = TimeSpan.FromMilliseconds(3);

    /// <summary>Small textures of the two shapes: that of the atlas pages, and that of the font's pages.</summary>
    public static readonly (int Width, int Height)[] TextureShapes = [(3, 3), (4, 4)];

    public const int AtlasShape = 0;
    private const int FontShape = 1;

    /// <summary>The masks' steps first: the plain ones are mostly drawn by the first frames anyway.</summary>
    private static readonly (StencilStep Step, int TextureShape)[] States =
    [
        (StencilStep.OutsideMask, AtlasShape),
        (StencilStep.InsideMask, AtlasShape),
        (StencilStep.WriteMask, AtlasShape),
        (StencilStep.None, AtlasShape),
        (StencilStep.None, FontShape),
    ];

    private int _next;

    public bool Done => _next == States.Length;

    /// <summary>The state this frame should draw once, if any: none while the frame is busy, none once all are drawn.</summary>
    public bool TryTake(TimeSpan frameSoFar, out StencilStep step, out int textureShape)
    {
        step = StencilStep.None;
        textureShape = 0;
        if (Done || frameSoFar > BusyFrame) return false;
        (step, textureShape) = States[_next++];
        return true;
    }
}
