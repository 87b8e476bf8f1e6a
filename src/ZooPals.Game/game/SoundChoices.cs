using ZooPals.Engine.Audio;
using ZooPals.Engine.Core;

namespace ZooPals.Game.Flow;

/// <summary>
/// Music and sounds, each on or off, kept in the stored settings "Music" and "Sounds" (1 on, 0 off;
/// missing means on) and put into the mixer when a run starts. The sound key (M) works on both: while
/// anything can be heard it turns both off and remembers which were on; pressed again it brings those
/// back (both, when it had not turned them off itself). A start without sound for the session (the
/// host's mute) is ended by it too, keeping the stored choices when one of them is on.
/// </summary>
public sealed class SoundChoices : IFrameService
{
    internal const string MusicKey = "Music";
    internal const string SoundsKey = "Sounds";
    /// <summary>The single mute switch of earlier versions: 1 meant no music and no sounds.</summary>
    internal const string LegacyMutedKey = "Muted";

    private Runtime? _runtime;
    // What M turned off, to bring back on its next press; null when M has not turned anything off.
    private (bool Music, bool Sounds)? _beforeQuiet;

    private Runtime AttachedRuntime => _runtime ?? throw new InvalidOperationException("The sound choices are not attached to a runtime.");
    private AudioMixer Mixer => AttachedRuntime.Audio;

    internal bool MusicOn => Mixer.MusicOn;
    internal bool SoundsOn => Mixer.SoundsOn;

    /// <summary>Whether anything can be heard: not muted for the session, and music or sounds on.</summary>
    public bool Audible => !Mixer.Muted && (Mixer.MusicOn || Mixer.SoundsOn);

    internal void Attach(Runtime runtime) => _runtime = runtime;

    internal void SetMusic(bool on) => Set(on, Mixer.SoundsOn);

    internal void SetSounds(bool on) => Set(Mixer.MusicOn, on);

    /// <summary>The sound key: everything quiet, or back to what was on before.</summary>
    public void ToggleAll()
    {
        var mixer = Mixer;
        if (Audible)
        {
            _beforeQuiet = (mixer.MusicOn, mixer.SoundsOn);
            Set(false, false);
            return;
        }
        if (mixer.Muted)
        {
            // A start without sound (the host's own mute, never stored) ends here; the stored choices stand.
            mixer.Muted = false;
            if (Audible)
            {
                AttachedRuntime.Log.Info("Sound on.");
                return;
            }
        }
        var back = _beforeQuiet ?? (Music: true, Sounds: true);
        Set(back.Music, back.Sounds);
    }

    void IFrameService.Step(GameClock clock) { }

    /// <summary>A run starts with the stored choices.</summary>
    void IFrameService.ResetForRun()
    {
        _beforeQuiet = null;
        var settings = AttachedRuntime.Settings;
        bool legacyQuiet = settings.GetInt(LegacyMutedKey) != 0 && !settings.HasKey(MusicKey) && !settings.HasKey(SoundsKey);
        Mixer.MusicOn = !legacyQuiet && settings.GetInt(MusicKey, 1) != 0;
        Mixer.SoundsOn = !legacyQuiet && settings.GetInt(SoundsKey, 1) != 0;
    }

    private void Set(bool music, bool sounds)
    {
        var mixer = Mixer;
        _beforeQuiet = music || sounds ? null : _beforeQuiet;
        mixer.MusicOn = music;
        mixer.SoundsOn = sounds;
        var settings = AttachedRuntime.Settings;
        settings.SetInt(MusicKey, music ? 1 : 0);
        settings.SetInt(SoundsKey, sounds ? 1 : 0);
        settings.DeleteKey(LegacyMutedKey);
        settings.Save();
        AttachedRuntime.Log.Info($"Music {(music ? "on" : "off")}, sounds {(sounds ? "on" : "off")}.");
    }
}
