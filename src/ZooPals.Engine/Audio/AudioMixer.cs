using ZooPals.Engine.Core;

namespace ZooPals.Engine.Audio;

/// <summary>All sources of the run, the pause of all sound, the listener volume and mute.</summary>
public sealed class AudioMixer
{
    private float _listenerVolume = 1f;

    public IReadOnlyList<AudioSource> Sources => SourceSet.Members;

    /// <summary>A source that goes stops, so the host's mirror of it falls silent.</summary>
    internal ComponentSet<AudioSource> SourceSet { get; } = new(left: static source => source.Stop());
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

    internal void Advance(float unscaledSeconds)
    {
        if (Paused) return;
        var sources = SourceSet.Members;
        for (int i = 0; i < sources.Count; i++) sources[i].Advance(unscaledSeconds);
    }
}
