using Microsoft.Xna.Framework;
using ZooPals.Engine.Rendering;

namespace ZooPals.Desktop.Drawing;

/// <summary>What a batch does with the stencil buffer.</summary>
internal enum StencilStep : byte
{
    /// <summary>Draws plainly.</summary>
    None,
    /// <summary>Writes mask shapes into the stencil, nothing onto the screen.</summary>
    WriteMask,
    /// <summary>Draws only where a mask's shape is.</summary>
    InsideMask,
    /// <summary>Draws only where no mask's shape is.</summary>
    OutsideMask,
}

/// <summary>A run of draws sharing one SpriteBatch state: their scissor rectangle and stencil step.</summary>
internal readonly record struct Batch(int First, int Count, Rectangle Scissor, StencilStep Stencil, bool ClearStencilFirst);

/// <summary>
/// Cuts a frame's draw list into batches: a new one starts only where the scissor rectangle (the view
/// cut by the item's clip) or the stencil step changes. Masks sit first in their layer; a masked
/// sprite in a layer without masks needs no stencil (seen outside, hidden inside). Items clipped to
/// nothing are left out. Reused frame to frame, so planning allocates nothing once grown.
/// </summary>
internal sealed class BatchPlan
{
    private readonly List<Batch> _batches = new();
    private readonly List<int> _items = new();

    public int Count => _batches.Count;
    public Batch this[int index] => _batches[index];

    /// <summary>The draw list index of the n-th planned draw; a batch covers planned draws First to First + Count - 1.</summary>
    public int ItemAt(int plannedIndex) => _items[plannedIndex];

    /// <summary>Whether any batch touches the stencil; a frame without one never clears it.</summary>
    public bool UsesStencil { get; private set; }

    public void Make(DrawList list, in ScreenMapper mapper)
    {
        _batches.Clear();
        _items.Clear();
        UsesStencil = false;
        var view = mapper.ViewRectangle;
        int first = 0;
        var scissor = view;
        var stencil = StencilStep.None;
        bool clearFirst = false;
        bool stencilWritten = false;
        DrawLayer maskedLayer = default;
        bool layerHasMask = false;

        for (int i = 0; i < list.Count; i++)
        {
            ref readonly var item = ref list[i];
            if (item.Layer != maskedLayer)
            {
                maskedLayer = item.Layer;
                layerHasMask = false;
            }
            bool layerHadMask = layerHasMask;
            var step = StepOf(item, ref layerHasMask, out bool hidden);
            if (hidden) continue;
            var rectangle = item.Clip is { } clip ? Rectangle.Intersect(view, mapper.WindowRectangle(clip)) : view;
            if (rectangle.Width <= 0 || rectangle.Height <= 0) continue;

            // The first mask of a layer starts from an empty stencil, whatever the layers before wrote.
            bool freshStencil = step == StencilStep.WriteMask && !layerHadMask && stencilWritten;
            bool sameState = rectangle == scissor && step == stencil && !freshStencil;
            if (!sameState || _items.Count == 0)
            {
                Close(first, scissor, stencil, clearFirst);
                first = _items.Count;
                scissor = rectangle;
                stencil = step;
                clearFirst = freshStencil;
            }
            if (step == StencilStep.WriteMask) stencilWritten = true;
            if (step != StencilStep.None) UsesStencil = true;
            _items.Add(i);
        }
        Close(first, scissor, stencil, clearFirst);
    }

    private static StencilStep StepOf(in DrawItem item, ref bool layerHasMask, out bool hidden)
    {
        hidden = false;
        if (item.Kind == DrawKind.Mask)
        {
            layerHasMask = true;
            return StencilStep.WriteMask;
        }
        if (item.Kind != DrawKind.Sprite) return StencilStep.None;
        switch (item.MaskInteraction)
        {
            case MaskInteraction.VisibleInsideMask:
                hidden = !layerHasMask;
                return StencilStep.InsideMask;
            case MaskInteraction.VisibleOutsideMask:
                return layerHasMask ? StencilStep.OutsideMask : StencilStep.None;
            default:
                return StencilStep.None;
        }
    }

    private void Close(int first, Rectangle scissor, StencilStep stencil, bool clearFirst)
    {
        int count = _items.Count - first;
        if (count > 0) _batches.Add(new Batch(first, count, scissor, stencil, clearFirst));
    }
}
