using System.Runtime.CompilerServices;

namespace ZooPals.Game.Audio;

internal enum FilterKind
{
    LowPass,
    BandPass,
    HighPass,
}

/// <summary>How a burst of filtered noise sounds: the filter, its cutoff sliding from
/// <see cref="Cutoff"/> to <see cref="CutoffEnd"/> over the burst, its resonance and its envelope.</summary>
internal sealed record NoiseShape(FilterKind Filter, double Cutoff, double CutoffEnd, double Q, Envelope Envelope);

/// <summary>Seeded white noise through a state-variable filter: hats, rattles, splashes, water.</summary>
internal static class NoiseBurst
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Play(SampleBuffer into, NoiseShape shape, double start, double gate, double gain, uint seed)
    {
        var random = new SeededRandom(seed);
        var filter = new StateVariableFilter();
        int first = SampleBuffer.IndexOf(start);
        EnvelopeCursor level = shape.Envelope.Start(gate);
        bool sweeps = shape.CutoffEnd != shape.Cutoff;
        double sweepFactor = Math.Pow(shape.CutoffEnd / shape.Cutoff, 1.0 / level.Samples);
        double cutoff = shape.Cutoff;
        filter.Tune(cutoff, shape.Q);

        for (int i = 0; i < level.Samples; i++)
        {
            if (sweeps)
            {
                cutoff *= sweepFactor;
                filter.Tune(cutoff, shape.Q);
            }
            double filtered = filter.Process(random.NextSigned(), shape.Filter);
            double amplitude = gain * level.Next();
            if (!into.Add(first + i, (float)(filtered * amplitude))) return;
        }
    }
}

/// <summary>Trapezoidal state-variable filter: stable at any cutoff, so sweeps cannot blow up.</summary>
internal struct StateVariableFilter
{
    private double _state1, _state2, _a1, _a2, _a3, _damping;

    public void Tune(double cutoff, double q)
    {
        double g = Math.Tan(Math.PI * Math.Min(cutoff, SampleBuffer.Rate * 0.45) / SampleBuffer.Rate);
        _damping = 1 / q;
        _a1 = 1 / (1 + g * (g + _damping));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public double Process(double input, FilterKind kind)
    {
        double v3 = input - _state2;
        double band = _a1 * _state1 + _a2 * v3;
        double low = _state2 + _a2 * _state1 + _a3 * v3;
        _state1 = 2 * band - _state1;
        _state2 = 2 * low - _state2;
        return kind switch
        {
            FilterKind.LowPass => low,
            FilterKind.BandPass => _damping * band,
            _ => input - _damping * band - low,
        };
    }
}
