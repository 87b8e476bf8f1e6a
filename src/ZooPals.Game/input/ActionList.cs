namespace ZooPals.Game.Input;

/// <summary>
/// A list of no-argument callbacks that may be subscribed to from any thread: each change swaps
/// in a new array with one compare-and-exchange, retried until no other change came in between.
/// Raising reads one snapshot and allocates nothing.
/// </summary>
internal sealed class ActionList
{
    private Action[] _callbacks = [];

    public int Count => Volatile.Read(ref _callbacks).Length;

    public void Subscribe(Action callback)
    {
        while (true)
        {
            var current = Volatile.Read(ref _callbacks);
            var next = new Action[current.Length + 1];
            current.CopyTo(next, 0);
            next[^1] = callback;
            if (ReferenceEquals(Interlocked.CompareExchange(ref _callbacks, next, current), current)) return;
        }
    }

    public void Unsubscribe(Action callback)
    {
        while (true)
        {
            var current = Volatile.Read(ref _callbacks);
            int index = Array.IndexOf(current, callback);
            if (index < 0) return;
            var next = new Action[current.Length - 1];
            Array.Copy(current, 0, next, 0, index);
            Array.Copy(current, index + 1, next, index, current.Length - index - 1);
            if (ReferenceEquals(Interlocked.CompareExchange(ref _callbacks, next, current), current)) return;
        }
    }

    public void Raise()
    {
        var snapshot = Volatile.Read(ref _callbacks);
        for (int i = 0; i < snapshot.Length; i++) snapshot[i]();
    }
}
