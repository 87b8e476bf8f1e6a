using ZooPals.Engine.Audio;

namespace ZooPals.Game.Audio;

/// <summary>
/// Every sound of the game (22050 Hz mono), by name: "click", "pop", "tap", "locked", "bin_thud",
/// "sparkle", "long_sparkle", "unlock", "electric" (loops), "cheer", "pour" (loops), "splash", "coin",
/// "praise1" to "praise14", "gameover", and the music loops "music1" and "music2". Each is
/// synthesized the first time it is needed; the same samples come out on every run.
/// </summary>
public static class SoundBank
{
    public const int SampleRate = SampleBuffer.Rate;

    public const int PraiseCount = PraiseJingles.Count;

    public static IReadOnlyDictionary<string, AudioClip> Create()
    {
        (string Name, Func<AudioClip> Make)[] sounds =
        [
            ("click", SoundEffects.Click),
            ("pop", SoundEffects.Pop),
            ("tap", SoundEffects.Tap),
            ("locked", SoundEffects.Locked),
            ("bin_thud", SoundEffects.BinThud),
            ("sparkle", SoundEffects.Sparkle),
            ("long_sparkle", SoundEffects.LongSparkle),
            ("unlock", SoundEffects.Unlock),
            ("electric", SoundEffects.Electric),
            ("cheer", SoundEffects.Cheer),
            ("pour", SoundEffects.Pour),
            ("splash", SoundEffects.Splash),
            ("coin", SoundEffects.Coin),
            ("gameover", SoundEffects.GameOver),
            ("music1", MusicLoops.Music1),
            ("music2", MusicLoops.Music2),
        ];

        var byName = new Dictionary<string, AudioClip>(sounds.Length + PraiseCount);
        foreach (var (name, make) in sounds) byName.Add(name, Lazy(name, make));
        for (int number = 1; number <= PraiseCount; number++)
        {
            int praise = number;
            byName.Add("praise" + praise, Lazy("praise" + praise, () => PraiseJingles.Create(praise)));
        }
        return byName;
    }

    private static AudioClip Lazy(string name, Func<AudioClip> make) =>
        new(name, SampleRate, () =>
        {
            AudioClip made = make();
            if (made.Name != name) throw new InvalidOperationException($"The sound listed as '{name}' came out named '{made.Name}'.");
            return made.Samples;
        });
}
