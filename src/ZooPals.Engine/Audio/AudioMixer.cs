namespace ZooPals.Engine.Audio;

/// <summary>All sources of the run, the pause of all sound, the listener volume and mute.</summary>
public sealed class AudioMixer
{
    private readonly List<AudioSource> _sources = new();
    private float _listenerVolume = 1f;

    public IReadOnlyList<AudioSource> Sources => _sources;
    public bool Paused { get; private set; }
    public bool Muted { get; set; }

    public float ListenerVolume
    {
        get => _listenerVolume;
        set => _listenerVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>What the host multiplies every source by.</summary>
    public float EffectiveVolume => Muted ? 0f : _listenerVolume;

    public void PauseAll() => Paused = true;
    public void ResumeAll() => Paused = false;

    internal void Register(AudioSource source) => _sources.Add(source);

    internal void RemoveDead()
    {
        for (int i = _sources.Count - 1; i >= 0; i--)
        {
            var source = _sources[i];
            if (source.IsRemoved || source.Object.IsDestroyed)
            {
                source.Stop();
                _sources.RemoveAt(i);
            }
        }
    }

    internal void Advance(float unscaledSeconds)
    {
        if (Paused) return;
        for (int i = 0; i < _sources.Count; i++) _sources[i].Advance(unscaledSeconds);
    }

    internal void Reset()
    {
        _sources.Clear();
        Paused = false;
        _listenerVolume = 1f;
    }
}
