using System.Runtime.CompilerServices;

namespace ZooPals.Game.Audio;

/// <summary>One component of a tone: a multiple of the note's frequency, its loudness, its shape, and
/// how fast (per second) it fades beyond the envelope, so bright overtones die before the body.</summary>
internal readonly record struct Partial(double Ratio, double Gain, Waveform Wave = Waveform.Sine, double Fade = 0);

/// <summary>A pitched voice: a few partials shaped by one envelope, with optional vibrato.</summary>
internal sealed class Instrument(Envelope envelope, Partial[] partials, double vibratoRate = 0, double vibratoDepth = 0)
{
    private const int MaxPartials = 8;
    private const double HighestPartial = SampleBuffer.Rate * 0.45;

    private readonly Partial[] _partials = partials.Length <= MaxPartials
        ? partials
        : throw new ArgumentException($"An instrument has at most {MaxPartials} partials.", nameof(partials));

    /// <summary>
    /// Mixes one note in. The gate is how long it is held; it rings on for the envelope's release.
    /// With <paramref name="glideTo"/> the pitch slides exponentially to that frequency over the gate.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Play(SampleBuffer into, double start, double gate, double frequency, double gain, double glideTo = 0)
    {
        const double step = 1.0 / SampleBuffer.Rate;
        int first = SampleBuffer.IndexOf(start);
        EnvelopeCursor level = envelope.Start(gate);
        int glideSamples = glideTo > 0 ? Math.Max(1, SampleBuffer.IndexOf(gate)) : 0;
        double glideFactor = glideTo > 0 ? Math.Pow(glideTo / frequency, 1.0 / glideSamples) : 1;
        double highestFrequency = Math.Max(frequency, glideTo) * (1 + vibratoDepth);

        Span<double> partialLevel = stackalloc double[MaxPartials];
        Span<double> fadeFactor = stackalloc double[MaxPartials];
        for (int p = 0; p < _partials.Length; p++)
        {
            // An overtone above what the sample rate can hold would fold back as a harsh alias.
            partialLevel[p] = _partials[p].Ratio * highestFrequency < HighestPartial ? _partials[p].Gain : 0;
            fadeFactor[p] = Math.Exp(-_partials[p].Fade * step);
        }

        double cycles = 0;
        double current = frequency;
        double vibratoStep = vibratoRate * step;
        for (int i = 0; i < level.Samples; i++)
        {
            double sum = 0;
            for (int p = 0; p < _partials.Length; p++)
            {
                sum += partialLevel[p] * Oscillator.Sample(_partials[p].Wave, cycles * _partials[p].Ratio);
                partialLevel[p] *= fadeFactor[p];
            }

            double amplitude = gain * level.Next();
            if (!into.Add(first + i, (float)(sum * amplitude))) return;

            double instant = vibratoDepth > 0 ? current * (1 + vibratoDepth * Oscillator.Sine(vibratoStep * i)) : current;
            cycles += instant * step;
            if (i < glideSamples) current *= glideFactor;
        }
    }
}
