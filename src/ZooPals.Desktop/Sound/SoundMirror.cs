using System.Collections.Concurrent;
using Microsoft.Xna.Framework.Audio;
using ZooPals.Engine.Audio;
using ZooPals.Engine.Logging;

namespace ZooPals.Desktop.Sound;

/// <summary>
/// Plays what the engine's audio sources say, through MonoGame: one sound effect per clip, one
/// instance per source. A new play generation restarts the sound, a stopped source stops it, and
/// the volume is the source's times what the mixer gives its bus. With no audio device the game runs silent. The
/// device opens, and the sounds a scene holds are made ready, on the thread pool: the window's first
/// frame waits for neither, and a sound asked for before its device is open starts once it is.
/// </summary>
internal sealed class SoundMirror : IDisposable
{
    private readonly GameLog _log;
    private readonly Dictionary<AudioClip, SoundEffect> _effects = new();
    private readonly Dictionary<AudioSource, Voice> _voices = new();
    private readonly List<Voice> _voiceList = new();
    private readonly ConcurrentDictionary<AudioClip, byte[]> _prepared = new();
    private readonly Task<bool> _opening;
    private bool _silent;
    private bool _paused;
    private int _frame;
    private int _preparedSceneLoad = -1;

    /// <summary>Starts opening the audio device; if there is none, the log says once that the game runs silent.</summary>
    public SoundMirror(GameLog log)
    {
        _log = log;
        _opening = Task.Run(OpenDevice);
    }

    /// <summary>
    /// Makes the samples of these clips, in the device's format, on the thread pool once the device
    /// is open: with no device nothing is made (a silent game synthesizes no tunes).
    /// </summary>
    public void Prepare(IReadOnlyList<AudioClip> clips)
    {
        if (_opening.IsCompleted && !_opening.Result) return;
        var waiting = new List<AudioClip>(clips.Count);
        foreach (var clip in clips)
            if (!_effects.ContainsKey(clip) && !_prepared.ContainsKey(clip) && !waiting.Contains(clip)) waiting.Add(clip);
        if (waiting.Count == 0) return;
        Task.Run(async () =>
        {
            if (!await _opening.ConfigureAwait(false)) return;
            foreach (var clip in waiting) _prepared.TryAdd(clip, Pcm16.FromFloats(clip.Samples));
        });
    }

    /// <summary>Once a scene load: makes ready the clips the new scene's sound sources hold, before they play.</summary>
    public void PrepareScene(AudioMixer mixer, int sceneLoads)
    {
        if (sceneLoads == _preparedSceneLoad) return;
        _preparedSceneLoad = sceneLoads;
        var clips = new List<AudioClip>();
        foreach (var source in mixer.Sources)
            if (source.Clip is { } clip) clips.Add(clip);
        Prepare(clips);
    }

    /// <summary>Brings every sound in line with its source, or holds them all while <paramref name="holdAll"/>.</summary>
    public void Sync(AudioMixer mixer, bool holdAll)
    {
        if (!_opening.IsCompleted) return;
        if (!_opening.Result) _silent = true;
        if (_silent)
        {
            // No device: whatever was made ready for one goes.
            if (!_prepared.IsEmpty) _prepared.Clear();
            return;
        }
        try
        {
            if (holdAll)
            {
                if (!_paused) PauseAll();
                return;
            }
            if (_paused) ResumeAll();
            Follow(mixer);
        }
        catch (Exception error) when (IsNoAudio(error))
        {
            GoSilent(error);
        }
    }

    public void Dispose()
    {
        foreach (var voice in _voiceList) voice.Instance?.Dispose();
        _voiceList.Clear();
        _voices.Clear();
        foreach (var effect in _effects.Values) effect.Dispose();
        _effects.Clear();
    }

    private void Follow(AudioMixer mixer)
    {
        _frame++;
        var sources = mixer.Sources;
        for (int i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            if (!_voices.TryGetValue(source, out var voice))
            {
                voice = new Voice(source);
                _voices.Add(source, voice);
                _voiceList.Add(voice);
            }
            voice.SeenInFrame = _frame;
            if (source.IsPlaying && source.Clip is { } clip)
            {
                float volume = Math.Clamp(source.Volume * mixer.VolumeOf(source), 0f, 1f);
                if (voice.Generation != source.PlayGeneration || voice.Clip != clip) Start(voice, clip, volume);
                else if (voice.Instance is { } playing && playing.Volume != volume) playing.Volume = volume;
            }
            else
            {
                if (voice.Sounding) voice.Instance?.Stop();
                voice.Sounding = false;
                voice.Generation = source.PlayGeneration;
            }
        }
        // Sources that left the mixer (their object was destroyed) go quiet.
        for (int i = _voiceList.Count - 1; i >= 0; i--)
        {
            var voice = _voiceList[i];
            if (voice.SeenInFrame == _frame) continue;
            voice.Instance?.Dispose();
            _voices.Remove(voice.Source);
            _voiceList.RemoveAt(i);
        }
    }

    private void Start(Voice voice, AudioClip clip, float volume)
    {
        if (voice.Clip != clip || voice.Instance is null)
        {
            voice.Instance?.Dispose();
            voice.Instance = EffectFor(clip).CreateInstance();
            voice.Clip = clip;
        }
        var instance = voice.Instance;
        instance.Stop();
        instance.IsLooped = voice.Source.Loop;
        instance.Volume = volume;
        voice.Generation = voice.Source.PlayGeneration;
        try
        {
            instance.Play();
            voice.Sounding = true;
        }
        catch (InstancePlayLimitException)
        {
            // Too many sounds at once: this one is skipped, as a busy mixer would drop it.
            voice.Sounding = false;
        }
    }

    private SoundEffect EffectFor(AudioClip clip)
    {
        if (_effects.TryGetValue(clip, out var effect)) return effect;
        var pcm = _prepared.TryRemove(clip, out var ready) ? ready : Pcm16.FromFloats(clip.Samples);
        effect = new SoundEffect(pcm, clip.SampleRate, AudioChannels.Mono);
        _effects.Add(clip, effect);
        return effect;
    }

    private bool OpenDevice()
    {
        try
        {
            // Making one tiny sound is what opens the device; it fails here when there is none.
            using var probe = new SoundEffect(new byte[2], 22050, AudioChannels.Mono);
            return true;
        }
        catch (Exception error) when (IsNoAudio(error))
        {
            _log.Warning($"No audio device ({Describe(error)}); the game runs silent.");
            return false;
        }
    }

    private void PauseAll()
    {
        foreach (var voice in _voiceList)
            if (voice.Instance is { State: SoundState.Playing } instance) instance.Pause();
        _paused = true;
    }

    private void ResumeAll()
    {
        foreach (var voice in _voiceList)
            if (voice.Instance is { State: SoundState.Paused } instance) instance.Resume();
        _paused = false;
    }

    private void GoSilent(Exception error)
    {
        _log.Warning($"The audio device failed ({Describe(error)}); the game runs silent.");
        Dispose();
        _silent = true;
    }

    private static bool IsNoAudio(Exception error) =>
        error is NoAudioHardwareException or DllNotFoundException
            or TypeInitializationException or InvalidOperationException;

    private static string Describe(Exception error)
    {
        while (error.InnerException is not null) error = error.InnerException;
        return error.Message;
    }

    private sealed class Voice
    {
        public Voice(AudioSource source) => Source = source;

        public AudioSource Source { get; }
        public SoundEffectInstance? Instance { get; set; }
        public AudioClip? Clip { get; set; }
        public int Generation { get; set; } = int.MinValue;
        public int SeenInFrame { get; set; }
        public bool Sounding { get; set; }
    }
}
