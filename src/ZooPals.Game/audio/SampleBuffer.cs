using System.Runtime.CompilerServices;

namespace ZooPals.Game.Audio;

/// <summary>
/// A mono mix being synthesized. A looping buffer wraps whatever rings past its end back onto its
/// start, so a loop flows from its last sample into its first; a one-shot simply drops it.
/// </summary>
internal sealed class SampleBuffer
{
    public const int Rate = 22050;

    private const double DcBlockerPole = 0.995;
    private const double TailFadeSeconds = 0.01;

    private readonly float[] _samples;

    public SampleBuffer(double seconds, bool loops)
    {
        _samples = new float[IndexOf(seconds)];
        Loops = loops;
    }

    public bool Loops { get; }

    public int Length => _samples.Length;

    public static int IndexOf(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Mixes one sample in; false once a one-shot has no room left.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Add(int index, float value)
    {
        if (index >= _samples.Length)
        {
            if (!Loops) return false;
            index %= _samples.Length;
        }
        _samples[index] += value;
        return true;
    }

    /// <summary>Removes any DC offset and scales the mix so its loudest sample is <paramref name="peak"/>; the finished samples.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float[] Finish(string name, float peak)
    {
        if (Loops) SubtractMean();
        else BlockDcAndFadeTail();

        float loudest = 0;
        foreach (float s in _samples) loudest = Math.Max(loudest, Math.Abs(s));
        if (loudest == 0) throw new InvalidOperationException($"Clip '{name}' came out silent.");

        float gain = peak / loudest;
        for (int i = 0; i < _samples.Length; i++) _samples[i] *= gain;
        return _samples;
    }

    // A constant shift keeps a loop seamless, so the exact mean can go.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SubtractMean()
    {
        double sum = 0;
        foreach (float s in _samples) sum += s;
        float mean = (float)(sum / _samples.Length);
        for (int i = 0; i < _samples.Length; i++) _samples[i] -= mean;
    }

    // A one-shot starts from silence, so a one-pole high-pass can run from its first sample;
    // the short fade lands whatever the filter still holds on zero.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void BlockDcAndFadeTail()
    {
        double previousIn = 0, previousOut = 0;
        for (int i = 0; i < _samples.Length; i++)
        {
            double x = _samples[i];
            previousOut = x - previousIn + DcBlockerPole * previousOut;
            previousIn = x;
            _samples[i] = (float)previousOut;
        }

        int fade = Math.Min(IndexOf(TailFadeSeconds), _samples.Length);
        int fadeStart = _samples.Length - fade;
        for (int i = 0; i < fade; i++) _samples[fadeStart + i] *= (fade - 1 - i) / (float)fade;
    }
}
