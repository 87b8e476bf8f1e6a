namespace ZooPals.Desktop;

/// <summary>
/// A graphics driver may build the code for a pipeline state the first time a draw uses it, on the
/// drawing thread: the software renderer of a machine without a graphics card takes 10–30 ms for
/// each, and keys them on the shader, the blend and stencil state and on whether the sampled
/// texture's width and height are powers of two. The first draw through a mask held the picnic's
/// first frame that long. So every stencil step is drawn once with a texture of each of the four
/// shapes, one a frame, in frames that have spent little of their time: long before a scene needs
/// them, and only where the building fits in a frame.
/// </summary>
internal sealed class PipelineWarmUp
{
    /// <summary>A frame that has spent more than this warms nothing: building a state can take most of a frame.</summary>
    public static readonly TimeSpan BusyFrame = TimeSpan.FromMilliseconds(3);

    /// <summary>A texture size of each shape: neither side a power of two, the width only, the height only, both.</summary>
    public static readonly (int Width, int Height)[] TextureShapes = [(3, 3), (4, 3), (3, 4), (4, 4)];

    /// <summary>The masks' steps first: the plain one is mostly drawn by the first frames anyway.</summary>
    private static readonly StencilStep[] Steps = [StencilStep.OutsideMask, StencilStep.InsideMask, StencilStep.WriteMask, StencilStep.None];

    private int _next;

    public bool Done => _next == Steps.Length * TextureShapes.Length;

    /// <summary>The state this frame should draw once, if any: none while the frame is busy, none once all are drawn.</summary>
    public bool TryTake(TimeSpan frameSoFar, out StencilStep step, out int textureShape)
    {
        step = StencilStep.None;
        textureShape = 0;
        if (Done || frameSoFar > BusyFrame) return false;
        textureShape = _next / Steps.Length;
        step = Steps[_next % Steps.Length];
        _next++;
        return true;
    }
}
