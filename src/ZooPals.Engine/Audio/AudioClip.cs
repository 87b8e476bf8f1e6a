namespace ZooPals.Engine.Audio;

/// <summary>
/// A sound as data: mono PCM samples in [-1, 1]. Its length is known without a device and without
/// its samples, so "is playing" answers the same headless and in the window, and playing a sound
/// nobody hears makes nothing. The samples may be made the first time they are needed, so that a
/// game with many synthesized sounds starts without making them all.
/// </summary>
public sealed class AudioClip
{
    private readonly Func<float[]>? _make;
    private float[]? _samples;

    public AudioClip(string name, int sampleRate, float[] samples)
        : this(name, sampleRate, samples.Length, samples, null)
    {
    }

    /// <summary>
    /// A clip of <paramref name="sampleCount"/> samples that <paramref name="make"/> makes on first use,
    /// on whichever thread asks first; a thread asking meanwhile waits for them.
    /// </summary>
    public AudioClip(string name, int sampleRate, int sampleCount, Func<float[]> make)
        : this(name, sampleRate, sampleCount, null, make)
    {
    }

    private AudioClip(string name, int sampleRate, int sampleCount, float[]? samples, Func<float[]>? make)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        ArgumentOutOfRangeException.ThrowIfNegative(sampleCount);
        Name = name;
        SampleRate = sampleRate;
        SampleCount = sampleCount;
        _samples = samples;
        _make = make;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int SampleCount { get; }
    public float[] Samples => Volatile.Read(ref _samples) ?? Make();
    public float Length => SampleCount / (float)SampleRate;

    /// <summary>Whether the samples exist yet.</summary>
    public bool IsMade => Volatile.Read(ref _samples) is not null;

    private float[] Make()
    {
        lock (_make!)
        {
            if (_samples is null)
            {
                var made = _make();
                if (made.Length != SampleCount)
                    throw new InvalidOperationException($"Clip '{Name}' came out {made.Length} samples long; it was to be {SampleCount}.");
                Volatile.Write(ref _samples, made);
            }
            return _samples!;
        }
    }
}
