namespace ZooPals.Engine.Audio;

/// <summary>
/// A sound as data: mono PCM samples in [-1, 1]. Its length is known without a device,
/// so "is playing" answers the same headless and in the window. The samples may be made the
/// first time they are needed, so that a game with many synthesized sounds starts without
/// making them all.
/// </summary>
public sealed class AudioClip
{
    private readonly Func<float[]>? _make;
    private float[]? _samples;

    public AudioClip(string name, int sampleRate, float[] samples)
        : this(name, sampleRate, samples, null)
    {
    }

    /// <summary>
    /// A clip whose samples <paramref name="make"/> makes on first use, on whichever thread asks
    /// first; a thread asking meanwhile waits for them.
    /// </summary>
    public AudioClip(string name, int sampleRate, Func<float[]> make)
        : this(name, sampleRate, null, make)
    {
    }

    private AudioClip(string name, int sampleRate, float[]? samples, Func<float[]>? make)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        SampleRate = sampleRate;
        _samples = samples;
        _make = make;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public float[] Samples => Volatile.Read(ref _samples) ?? Make();
    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>Whether the samples exist yet.</summary>
    public bool IsMade => Volatile.Read(ref _samples) is not null;

    private float[] Make()
    {
        lock (_make!)
        {
            if (_samples is null) Volatile.Write(ref _samples, _make());
            return _samples!;
        }
    }
}
