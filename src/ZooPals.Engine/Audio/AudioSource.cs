using ZooPals.Engine.Core;

namespace ZooPals.Engine.Audio;

/// <summary>
/// Plays a clip. Play restarts it; the play position runs on real (unscaled) time and stands still
/// while all sound is paused, so "is playing" is right headless. The host mirrors each source.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }
    public AudioBus Bus { get; set; }

    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Seconds into the clip.</summary>
    public float Position { get; private set; }

    /// <summary>Counts the plays, so the host can tell a restart from a sound that goes on.</summary>
    public int PlayGeneration { get; private set; }

    public bool IsPlaying { get; private set; }

    public void Play()
    {
        // Like a switched-off speaker, a source on an inactive object stays silent.
        if (Clip is null || (Object?.Runtime is not null && !IsActiveAndEnabled)) return;
        Position = 0f;
        IsPlaying = true;
        PlayGeneration++;
    }

    public void Stop()
    {
        IsPlaying = false;
        Position = 0f;
    }

    protected internal override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();

    internal void Advance(float seconds)
    {
        if (!IsPlaying || Clip is null) return;
        Position += seconds;
        // The length needs no samples: a sound nobody hears (no audio device) is never synthesized.
        float length = Clip.Length;
        if (Position < length) return;
        if (Loop && length > 0f) Position %= length;
        else Stop();
    }
}
