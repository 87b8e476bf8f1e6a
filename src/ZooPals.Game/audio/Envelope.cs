using System.Runtime.CompilerServices;

namespace ZooPals.Game.Audio;

/// <summary>
/// Loudness over a note's life: a linear rise over <see cref="Attack"/> seconds, an exponential fall
/// (time constant <see cref="Decay"/>) towards <see cref="Sustain"/> while held, and once the gate
/// closes a fade to silence over <see cref="Release"/> seconds. Every note therefore starts and ends at
/// zero, which is what keeps clicks out.
/// </summary>
internal readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>Walks the envelope of a note held for <paramref name="gate"/> seconds, one sample at a time.</summary>
    public EnvelopeCursor Start(double gate) => new(this, gate);
}

/// <summary>Steps an envelope sample by sample, with a running product instead of an exponential per sample.</summary>
internal struct EnvelopeCursor
{
    private readonly double _sustain;
    private readonly double _decayFactor;
    private readonly int _attackSamples;
    private readonly int _gateSamples;
    private readonly int _releaseSamples;
    private double _decayTerm = 1;
    private double _held;
    private int _index;

    public EnvelopeCursor(Envelope shape, double gate)
    {
        _sustain = shape.Sustain;
        _decayFactor = Math.Exp(-1 / (shape.Decay * SampleBuffer.Rate));
        _attackSamples = Math.Max(1, SampleBuffer.IndexOf(shape.Attack));
        _gateSamples = Math.Max(1, SampleBuffer.IndexOf(gate));
        _releaseSamples = Math.Max(1, SampleBuffer.IndexOf(shape.Release));
    }

    public readonly int Samples => _gateSamples + _releaseSamples;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public double Next()
    {
        int index = _index++;
        if (index < _gateSamples)
        {
            if (index < _attackSamples)
            {
                _held = index / (double)_attackSamples;
            }
            else
            {
                _held = _sustain + (1 - _sustain) * _decayTerm;
                _decayTerm *= _decayFactor;
            }
            return _held;
        }
        double remaining = 1 - (index - _gateSamples) / (double)_releaseSamples;
        return remaining <= 0 ? 0 : _held * remaining * remaining;
    }
}
