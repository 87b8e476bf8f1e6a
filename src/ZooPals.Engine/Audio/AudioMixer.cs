using ZooPals.Engine.Core;

namespace ZooPals.Engine.Audio;

/// <summary>All sources of the run, the pause of all sound, the listener volume, mute, and music and sounds each on or off.</summary>
public sealed class AudioMixer
{
    private float _listenerVolume = 1f;

    public IReadOnlyList<AudioSource> Sources => SourceSet.Members;

    /// <summary>A source that goes stops, so the host's mirror of it falls silent.</summary>
    internal ComponentSet<AudioSource> SourceSet { get; } = new(left: static source => source.Stop());
    public bool Paused { get; private set; }
    public bool Muted { get; set; }

    /// <summary>Whether the sources on the music bus are heard; switched off, they play on at no volume.</summary>
    public bool MusicOn { get; set; } = true;

    /// <summary>Whether the sources on the sounds bus (every source that is not music) are heard.</summary>
    public bool SoundsOn { get; set; } = true;

    public float ListenerVolume
    {
        get => _listenerVolume;
        set => _listenerVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The listener volume, or nothing while muted: what every bus that is on is heard at.</summary>
    public float EffectiveVolume => Muted ? 0f : _listenerVolume;

    /// <summary>What the host multiplies this source's own volume by: nothing while its bus is off.</summary>
    public float VolumeOf(AudioSource source) => (source.Bus == AudioBus.Music ? MusicOn : SoundsOn) ? EffectiveVolume : 0f;

    public void PauseAll() => Paused = true;
    public void ResumeAll() => Paused = false;

    internal void Advance(float unscaledSeconds)
    {
        if (Paused) return;
        var sources = SourceSet.Members;
        for (int i = 0; i < sources.Count; i++) sources[i].Advance(unscaledSeconds);
    }
}
