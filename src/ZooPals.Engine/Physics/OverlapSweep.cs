using ZooPals.Engine.Rendering;

namespace ZooPals.Engine.Physics;

/// <summary>
/// Finds the pairs of boxes that can make a contact: both switched on, at least one a trigger, on two
/// objects, overlapping. The world is cut into strips across y, about as high as a box; within each
/// strip the boxes that reach into it are swept along x in the order of their left edges, and each
/// is tried only against those whose x span it still meets, and only if one of the two is a trigger.
/// A pair that shares several strips is kept in the one where their overlap begins. So the work
/// grows with the boxes and their overlaps (n log n for the sort), not with every pair, and not with
/// every box in the same column either, as a sweep along x alone would.
/// </summary>
internal sealed class OverlapSweep
{
    /// <summary>The strips are made higher rather than more than this many.</summary>
    private const int MaxStrips = 1 << 20;

    /// <summary>Each box once for every strip it reaches into, keyed by strip, then left edge.</summary>
    private readonly SlotValues<long> _entries = new();
    /// <summary>The boxes of the strip passed so far whose right edge the sweep has not yet gone past, with that edge, in no order.</summary>
    private readonly SlotValues<float> _triggers = new();
    private readonly SlotValues<float> _solids = new();
    private float _base;
    private float _stripHeight;
    private bool _oneStrip;

    /// <summary>Fills the pairs of slots whose boxes can meet, in slot order.</summary>
    public void Find(IReadOnlyList<BoxCollider> colliders, Bounds[] boxes, int count, PairList pairs)
    {
        pairs.Clear();
        CutStrips(colliders, boxes, count);
        _entries.SortByValue();
        long strip = -1;
        for (int k = 0; k < _entries.Count; k++)
        {
            if (_entries.ValueAt(k) >> 32 != strip)
            {
                strip = _entries.ValueAt(k) >> 32;
                _triggers.Clear();
                _solids.Clear();
            }
            int slot = _entries.SlotAt(k);
            var box = colliders[slot];
            float left = boxes[slot].Min.X;
            float right = boxes[slot].Max.X;
            TryWindow(_triggers, slot, box, left, (int)strip, colliders, boxes, pairs);
            if (box.IsTrigger)
            {
                TryWindow(_solids, slot, box, left, (int)strip, colliders, boxes, pairs);
                _triggers.Add(slot, right);
            }
            else
            {
                _solids.Add(slot, right);
            }
        }
        pairs.SortFrom(0);
    }

    /// <summary>
    /// Lists each switched-on box that can overlap anything once for every strip it reaches into,
    /// keyed by strip, then left edge. A box with no area or an undefined edge meets nothing; when a
    /// box reaches without end along y, all share one strip.
    /// </summary>
    private void CutStrips(IReadOnlyList<BoxCollider> colliders, Bounds[] boxes, int count)
    {
        float bottom = float.PositiveInfinity, top = float.NegativeInfinity;
        double heights = 0;
        int taking = 0;
        for (int slot = 0; slot < count; slot++)
        {
            if (!Takes(colliders[slot], boxes[slot])) continue;
            var box = boxes[slot];
            bottom = MathF.Min(bottom, box.Min.Y);
            top = MathF.Max(top, box.Max.Y);
            heights += box.Size.Y;
            taking++;
        }
        _base = bottom;
        _stripHeight = MathF.Max((float)(heights / Math.Max(taking, 1)), (top - bottom) / MaxStrips);
        _oneStrip = !float.IsFinite(top - bottom) || !float.IsFinite(_stripHeight) || !(_stripHeight > 0f);

        _entries.Clear();
        for (int slot = 0; slot < count; slot++)
        {
            if (!Takes(colliders[slot], boxes[slot])) continue;
            var box = boxes[slot];
            uint left = SortableBits(box.Min.X);
            int last = StripOf(box.Max.Y);
            for (int strip = StripOf(box.Min.Y); strip <= last; strip++) _entries.Add(slot, ((long)strip << 32) | left);
        }
    }

    private static bool Takes(BoxCollider collider, in Bounds box)
    {
        if (!collider.IsActiveAndEnabled || box.IsEmpty) return false;
        var min = box.Min;
        var max = box.Max;
        return !float.IsNaN(min.X) && !float.IsNaN(min.Y) && !float.IsNaN(max.X) && !float.IsNaN(max.Y);
    }

    private int StripOf(float y)
    {
        if (_oneStrip) return 0;
        float strip = MathF.Floor((y - _base) / _stripHeight);
        return !(strip > 0f) ? 0 : strip >= MaxStrips ? MaxStrips : (int)strip;
    }

    /// <summary>The float's bits turned so that they sort as unsigned numbers in the float's order.</summary>
    private static uint SortableBits(float value)
    {
        uint bits = BitConverter.SingleToUInt32Bits(value);
        return (bits & 0x8000_0000u) != 0 ? ~bits : bits | 0x8000_0000u;
    }

    /// <summary>
    /// Drops the boxes of the window that end by this left edge (no later box of the strip can meet
    /// them) and pairs the rest that overlap, where their overlap begins in this strip.
    /// </summary>
    private void TryWindow(SlotValues<float> window, int slot, BoxCollider box, float left, int strip,
        IReadOnlyList<BoxCollider> colliders, Bounds[] boxes, PairList pairs)
    {
        for (int w = window.Count - 1; w >= 0; w--)
            if (window.ValueAt(w) <= left) window.SwapRemove(w);
        for (int w = 0; w < window.Count; w++)
        {
            int other = window.SlotAt(w);
            if (!boxes[slot].Overlaps(boxes[other]) || ReferenceEquals(colliders[other].Object, box.Object)) continue;
            if (StripOf(MathF.Max(boxes[slot].Min.Y, boxes[other].Min.Y)) != strip) continue;
            pairs.Add(PairList.Key(slot, other));
        }
    }
}
