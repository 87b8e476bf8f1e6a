namespace ZooPals.Engine.Tweening.Internal;

/// <summary>
/// The pool of tweens. Each slot holds one tween object for good; a slot is freed only when its ended
/// tween leaves the running order, so a tween ended mid-frame cannot be handed out again while the frame
/// still walks the order. The order is start order, so a later tween on the same value wins.
/// </summary>
internal sealed class TweenSlots
{
    private const int FirstCapacity = 16;

    private readonly ShakeMaker _shakes;
    private Tween[] _tweens = new Tween[FirstCapacity];
    private int[] _free = new int[FirstCapacity];
    private int[] _order = new int[FirstCapacity];
    private int _created;
    private int _freeCount;
    private int _orderCount;
    private bool _hasEnded;

    public TweenSlots(ShakeMaker shakes) => _shakes = shakes;

    /// <summary>Entries of the running order, ended tweens not yet swept out included.</summary>
    public int OrderCount => _orderCount;

    public Tween InOrder(int index) => _tweens[_order[index]];

    public Tween? At(int slot) => slot >= 0 && slot < _created ? _tweens[slot] : null;

    /// <summary>A tween for a new start, appended to the order; <paramref name="maySweep"/> is false while the order is being walked.</summary>
    public Tween Take(bool maySweep)
    {
        if (_freeCount == 0 && _hasEnded && maySweep) Sweep();
        int slot;
        if (_freeCount > 0)
        {
            slot = _free[--_freeCount];
        }
        else
        {
            if (_created == _tweens.Length) Grow();
            slot = _created++;
            _tweens[slot] = new Tween(slot, _shakes);
        }
        _order[_orderCount++] = slot;
        return _tweens[slot];
    }

    public void NoteEnded() => _hasEnded = true;

    /// <summary>Drops ended tweens from the order, keeping the rest in start order, and frees their slots.</summary>
    public void Sweep()
    {
        if (!_hasEnded) return;
        int kept = 0;
        for (int i = 0; i < _orderCount; i++)
        {
            int slot = _order[i];
            if (_tweens[slot].IsLive) _order[kept++] = slot;
            else _free[_freeCount++] = slot;
        }
        _orderCount = kept;
        _hasEnded = false;
    }

    private void Grow()
    {
        int capacity = _tweens.Length * 2;
        Array.Resize(ref _tweens, capacity);
        Array.Resize(ref _free, capacity);
        Array.Resize(ref _order, capacity);
    }
}
