using ZooPals.Engine.Audio;

namespace ZooPals.Game.Audio;

/// <summary>
/// Every sound of the game, synthesized at start-up (22050 Hz mono), by name: "click", "pop", "tap", "locked",
/// "bin_thud", "sparkle", "long_sparkle", "unlock", "electric" (loops), "cheer", "pour" (loops), "splash", "coin",
/// "praise1" to "praise14", "gameover", and the music loops "music1" and "music2".
/// The same samples come out on every run.
/// </summary>
public static class SoundBank
{
    public const int SampleRate = SampleBuffer.Rate;

    public const int PraiseCount = PraiseJingles.Count;

    public static IReadOnlyDictionary<string, AudioClip> Create()
    {
        AudioClip[] clips =
        [
            SoundEffects.Click(),
            SoundEffects.Pop(),
            SoundEffects.Tap(),
            SoundEffects.Locked(),
            SoundEffects.BinThud(),
            SoundEffects.Sparkle(),
            SoundEffects.LongSparkle(),
            SoundEffects.Unlock(),
            SoundEffects.Electric(),
            SoundEffects.Cheer(),
            SoundEffects.Pour(),
            SoundEffects.Splash(),
            SoundEffects.Coin(),
            SoundEffects.GameOver(),
            MusicLoops.Music1(),
            MusicLoops.Music2(),
        ];

        var byName = new Dictionary<string, AudioClip>(clips.Length + PraiseCount);
        foreach (AudioClip clip in clips) byName.Add(clip.Name, clip);
        for (int number = 1; number <= PraiseCount; number++)
        {
            AudioClip praise = PraiseJingles.Create(number);
            byName.Add(praise.Name, praise);
        }
        return byName;
    }
}
