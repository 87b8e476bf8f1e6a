namespace ZooPals.Engine.Timing;

/// <summary>
/// A handle to a running timed sequence. Slots are pooled; the generation makes a stale handle
/// harmless once its slot serves another sequence.
/// </summary>
public readonly struct SequenceHandle
{
    private readonly SequenceRunner? _runner;
    private readonly int _slot;
    private readonly int _generation;

    internal SequenceHandle(SequenceRunner runner, int slot, int generation)
    {
        _runner = runner;
        _slot = slot;
        _generation = generation;
    }

    public bool IsRunning => _runner is not null && _runner.IsRunning(_slot, _generation);

    public void Stop() => _runner?.Stop(_slot, _generation);
}
