using System.Numerics;
using ZooPals.Engine.Rendering;

namespace ZooPals.Engine.Physics;

/// <summary>
/// Finds the pairs of boxes that can make a contact: both switched on, at least one a trigger, on two
/// objects, overlapping. The world is cut into strips across y, about as high as a box; within each
/// strip the boxes that reach into it are swept along x in the order of their left edges, and each
/// is tried only against those whose x span it still meets, and only if one of the two is a trigger.
/// A pair that shares several strips is kept in the one where their overlap begins. So the work
/// grows with the boxes and their overlaps (n log n for the sort), not with every pair, and not with
/// every box in the same column either, as a sweep along x alone would. A handful of boxes share one strip.
/// </summary>
internal sealed class OverlapSweep
{
    /// <summary>The strips are made higher rather than more than this many.</summary>
    private const int MaxStrips = 1 << 20;

    /// <summary>Fewer boxes than this are swept along x in one strip: cutting them costs more than it saves.</summary>
    private const int StripsFrom = 64;

    /// <summary>Each box's corners, by slot, worked out once a step.</summary>
    private Vector2[] _mins = new Vector2[64];
    private Vector2[] _maxs = new Vector2[64];
    private bool[] _takes = new bool[64];
    /// <summary>Each box once for every strip it reaches into, keyed by strip, then left edge.</summary>
    private readonly SlotValues<long> _entries = new();
    /// <summary>The boxes of the strip passed so far whose right edge the sweep has not yet gone past, with that edge, in no order.</summary>
    private readonly SlotValues<float> _triggers = new();
    private readonly SlotValues<float> _solids = new();
    private float _base;
    private float _stripHeight;
    private bool _oneStrip;

    /// <summary>Fills the pairs of slots whose boxes can meet, in slot order.</summary>
    public void Find(List<BoxCollider> colliders, Bounds[] boxes, int count, PairList pairs)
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
            TryWindow(_triggers, slot, (int)strip, colliders, pairs);
            if (box.IsTrigger)
            {
                TryWindow(_solids, slot, (int)strip, colliders, pairs);
                _triggers.Add(slot, _maxs[slot].X);
            }
            else
            {
                _solids.Add(slot, _maxs[slot].X);
            }
        }
        pairs.SortFrom(0);
    }

    /// <summary>
    /// Lists each switched-on box that can overlap anything once for every strip it reaches into,
    /// keyed by strip, then left edge. A box with no area or an undefined edge meets nothing; when a
    /// box reaches without end along y, all share one strip.
    /// </summary>
    private void CutStrips(List<BoxCollider> colliders, Bounds[] boxes, int count)
    {
        if (_takes.Length < count)
        {
            int size = Math.Max(count, _takes.Length * 2);
            _mins = new Vector2[size];
            _maxs = new Vector2[size];
            _takes = new bool[size];
        }
        float bottom = float.PositiveInfinity, top = float.NegativeInfinity;
        double heights = 0;
        int taking = 0;
        for (int slot = 0; slot < count; slot++)
        {
            ref readonly var box = ref boxes[slot];
            var min = box.Min;
            var max = box.Max;
            bool takes = colliders[slot].IsActiveAndEnabled && !box.IsEmpty
                && !float.IsNaN(min.X) && !float.IsNaN(min.Y) && !float.IsNaN(max.X) && !float.IsNaN(max.Y);
            _takes[slot] = takes;
            if (!takes) continue;
            _mins[slot] = min;
            _maxs[slot] = max;
            bottom = MathF.Min(bottom, min.Y);
            top = MathF.Max(top, max.Y);
            heights += box.Size.Y;
            taking++;
        }
        _base = bottom;
        _stripHeight = MathF.Max((float)(heights / Math.Max(taking, 1)), (top - bottom) / MaxStrips);
        _oneStrip = taking < StripsFrom || !float.IsFinite(top - bottom) || !float.IsFinite(_stripHeight) || !(_stripHeight > 0f);

        _entries.Clear();
        for (int slot = 0; slot < count; slot++)
        {
            if (!_takes[slot]) continue;
            uint left = SortableBits(_mins[slot].X);
            int last = StripOf(_maxs[slot].Y);
            for (int strip = StripOf(_mins[slot].Y); strip <= last; strip++) _entries.Add(slot, ((long)strip << 32) | left);
        }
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
    /// Drops the boxes of the window that end by this box's left edge (no later box of the strip can
    /// meet them) and pairs the rest that overlap it, where their overlap begins in this strip.
    /// </summary>
    private void TryWindow(SlotValues<float> window, int slot, int strip, List<BoxCollider> colliders, PairList pairs)
    {
        var min = _mins[slot];
        var max = _maxs[slot];
        for (int w = window.Count - 1; w >= 0; w--)
            if (window.ValueAt(w) <= min.X) window.SwapRemove(w);
        for (int w = 0; w < window.Count; w++)
        {
            int other = window.SlotAt(w);
            if (!Bounds.Overlap(min, max, _mins[other], _maxs[other])) continue;
            if (ReferenceEquals(colliders[other].Object, colliders[slot].Object)) continue;
            if (StripOf(MathF.Max(min.Y, _mins[other].Y)) != strip) continue;
            pairs.Add(PairList.Key(slot, other));
        }
    }
}
