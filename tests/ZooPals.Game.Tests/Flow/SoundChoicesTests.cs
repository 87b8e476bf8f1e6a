/*
 * Checks how the stored music and sound choices are read at start and changed by ToggleAll and
 * SetSounds. Start fills an in-memory store before the game is created, because the choices are
 * read then, and State packs the choices, audibility and stored values into one line to compare.
 */
using ZooPals.Engine.Settings;
using ZooPals.Game.Flow;

namespace ZooPals.Game.Tests.Flow;

/// <summary>Music and sounds as stored choices, read at start, and what the sound key (M) does with them.</summary>
public class SoundChoicesTests
{
    private static (GameWorld Game, SoundChoices Sound) Start(Action<SettingsStore> stored, bool hostMute = false)
    {
        var settings = SettingsStore.InMemory();
        stored(settings);
        var game = GameWorld.Start(BuildIndex.MainMenu, settings);
        // Set after the start, as the runtime's audio does not exist before it.
        game.Runtime.Audio.Muted = hostMute;
        return (game, game.Runtime.Service<SoundChoices>()!);
    }

    /// <summary>
    /// The last two numbers are the stored music and sounds values with nothing between them, -1
    /// meaning no value: "-10" is music not stored, sounds 0.
    /// </summary>
    private static string State(GameWorld game, SoundChoices sound) =>
        $"{(sound.MusicOn ? "music" : "-")} {(sound.SoundsOn ? "sounds" : "-")} {(sound.Audible ? "heard" : "quiet")}"
        + $" stored {game.Settings.GetInt(SoundChoices.MusicKey, -1)}{game.Settings.GetInt(SoundChoices.SoundsKey, -1)}";

    /// <summary>
    /// When something is heard, the first press stores 00 and the second restores the earlier pair.
    /// When all is quiet, the first press brings sound back: the stored pair under a host mute, or
    /// both if neither was on.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, "- - quiet stored 00", "music sounds heard stored 11")]
    [InlineData(0, 1, false, "- - quiet stored 00", "- sounds heard stored 01")]
    [InlineData(1, 0, false, "- - quiet stored 00", "music - heard stored 10")]
    [InlineData(0, 0, false, "music sounds heard stored 11", "- - quiet stored 00")]
    [InlineData(1, 0, true, "music - heard stored 10", "- - quiet stored 00")]
    [InlineData(0, 0, true, "music sounds heard stored 11", "- - quiet stored 00")]
    public void The_sound_key_quietens_everything_and_brings_back_what_was_on(int music, int sounds, bool hostMute, string afterFirst, string afterSecond)
    {
        var (game, sound) = Start(s =>
        {
            s.SetInt(SoundChoices.MusicKey, music);
            s.SetInt(SoundChoices.SoundsKey, sounds);
        }, hostMute);

        sound.ToggleAll();
        Assert.Equal(afterFirst, State(game, sound));
        sound.ToggleAll();
        Assert.Equal(afterSecond, State(game, sound));
        // Holds even in the rows that end quiet, so there the silence comes from the choices and
        // not from the host's mute.
        Assert.False(game.Runtime.Audio.Muted);
    }

    /// <summary>
    /// In the third row the stored sounds value makes the old mute count for nothing, so music,
    /// with no value of its own, starts on.
    /// </summary>
    [Theory]
    [InlineData(false, false, "music sounds heard stored -1-1")]
    [InlineData(true, false, "- - quiet stored -1-1")]
    [InlineData(true, true, "music - heard stored -10")]
    public void The_single_mute_of_earlier_versions_starts_both_off_unless_a_choice_of_its_own_is_stored(bool legacyMuted, bool soundsStored, string expected)
    {
        var (game, sound) = Start(s =>
        {
            if (legacyMuted) s.SetInt(SoundChoices.LegacyMutedKey, 1);
            if (soundsStored) s.SetInt(SoundChoices.SoundsKey, 0);
        });

        Assert.Equal(expected, State(game, sound));
        sound.SetSounds(true);
        Assert.False(game.Settings.HasKey(SoundChoices.LegacyMutedKey));
    }
}
