using ZooPals.Engine.Core;

namespace ZooPals.Engine.Timing;

/// <summary>
/// Runs timed sequences: iterators that yield waits. A sequence belongs to a component; it keeps
/// running while the component is switched off and ends when the component's object is deactivated
/// or destroyed, or the scene goes. Its waits in seconds count game time, or real time for a sequence
/// started unscaled, which goes on while the game is frozen at a time scale of 0.
/// </summary>
public sealed class SequenceRunner
{
    private struct Slot
    {
        public Component? Owner;
        public IEnumerator<Wait?>? Routine;
        public Wait? Current;
        public float Remaining;
        public int Generation;
        public long StartedFrame;
        public bool Unscaled;
    }

    private Slot[] _slots = new Slot[64];
    private readonly Stack<int> _free = new();
    private int _used;
    private long _frame;

    public int RunningCount { get; private set; }

    public SequenceHandle Start(Component owner, IEnumerator<Wait?> routine, bool unscaled = false)
    {
        int index = _free.Count > 0 ? _free.Pop() : NextFreshSlot();
        ref var slot = ref _slots[index];
        slot.Owner = owner;
        slot.Routine = routine;
        slot.Current = null;
        slot.Remaining = 0f;
        slot.StartedFrame = _frame;
        slot.Unscaled = unscaled;
        int generation = slot.Generation;
        RunningCount++;
        // A sequence runs at once up to its first wait, as a direct call would.
        Advance(index);
        return new SequenceHandle(this, index, generation);
    }

    internal bool IsRunning(int index, int generation) =>
        index < _used && _slots[index].Generation == generation && _slots[index].Routine is not null;

    internal void Stop(int index, int generation)
    {
        if (IsRunning(index, generation)) End(index);
    }

    public void StopAll(Component owner)
    {
        for (int i = 0; i < _used; i++)
            if (_slots[i].Routine is not null && ReferenceEquals(_slots[i].Owner, owner)) End(i);
    }

    public void StopAllOf(SceneObject target)
    {
        for (int i = 0; i < _used; i++)
            if (_slots[i].Routine is not null && ReferenceEquals(_slots[i].Owner!.Object, target)) End(i);
    }

    public void StopAll()
    {
        for (int i = 0; i < _used; i++)
            if (_slots[i].Routine is not null) End(i);
    }

    /// <summary>Notes the frame number, so that sequences started during the frame are told apart; called first in a frame.</summary>
    internal void BeginFrame(long frame) => _frame = frame;

    /// <summary>Resumes every sequence whose wait is over; called once a frame.</summary>
    internal void Tick(GameClock clock)
    {
        int count = _used;
        for (int i = 0; i < count; i++)
        {
            ref var slot = ref _slots[i];
            if (slot.Routine is null) continue;
            var owner = slot.Owner!;
            if (owner.IsRemoved || !owner.Object.ActiveInHierarchy) { End(i); continue; }
            // A sequence started during this frame has already run to its first wait; its waits count from the next frame.
            if (slot.StartedFrame == _frame) continue;
            if (!IsWaitOver(ref slot, slot.Unscaled ? clock.UnscaledDelta : clock.Delta)) continue;
            Advance(i);
        }
    }

    private static bool IsWaitOver(ref Slot slot, float delta)
    {
        switch (slot.Current)
        {
            case null:
                return true;
            case WaitSeconds:
                return Countdown.Elapse(ref slot.Remaining, delta);
            case WaitUntil until:
                return until.Condition();
            case WaitForOperation operation:
                return operation.Operation.IsDone;
            default:
                return true;
        }
    }

    private void Advance(int index)
    {
        var routine = _slots[index].Routine!;
        int generation = _slots[index].Generation;
        bool more = routine.MoveNext();
        // The step may have stopped this very sequence (or all of its owner's).
        ref var slot = ref _slots[index];
        if (slot.Generation != generation || slot.Routine is null) return;
        if (!more) { End(index); return; }
        slot.Current = routine.Current;
        slot.Remaining = routine.Current is WaitSeconds seconds ? seconds.Duration : 0f;
    }

    private void End(int index)
    {
        ref var slot = ref _slots[index];
        slot.Routine = null;
        slot.Owner = null;
        slot.Current = null;
        slot.Generation++;
        RunningCount--;
        _free.Push(index);
    }

    private int NextFreshSlot()
    {
        if (_used == _slots.Length) Array.Resize(ref _slots, _slots.Length * 2);
        return _used++;
    }
}
