using System.Reflection;
using ZooPals.Engine.Core;
using ZooPals.Engine.Logging;

namespace ZooPals.Engine.Timing;

/// <summary>
/// Operations of a component called by name after a delay of game time. They run even while the
/// object is switched off; a removed component or a destroyed object cancels them.
/// </summary>
public sealed class DelayedCalls
{
    private struct Pending
    {
        public Component Owner;
        public MethodInfo Operation;
        public float Remaining;
    }

    private readonly List<Pending> _pending = new();
    private readonly GameLog _log;

    internal DelayedCalls(GameLog log) => _log = log;

    public int Count => _pending.Count;

    public void Schedule(Component owner, string operationName, float delaySeconds)
    {
        var operation = owner.GetType().GetMethod(operationName,
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (operation is null)
        {
            _log.Warning($"No operation '{operationName}' on {owner.GetType().Name} to call later.");
            return;
        }
        _pending.Add(new Pending { Owner = owner, Operation = operation, Remaining = delaySeconds });
    }

    internal void Tick(float delta)
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            var call = _pending[i];
            if (call.Owner.IsRemoved || call.Owner.Object.IsDestroyed)
            {
                _pending.RemoveAt(i--);
                continue;
            }
            if (!Countdown.Elapse(ref call.Remaining, delta))
            {
                _pending[i] = call;
                continue;
            }
            _pending.RemoveAt(i--);
            var result = call.Operation.Invoke(call.Owner, null);
            // An operation that is itself a timed sequence is started as one.
            if (result is IEnumerator<Wait?> routine) call.Owner.Object.Runtime?.Sequences.Start(call.Owner, routine);
        }
    }
}
