namespace ZooPals.Game.Audio;

/// <summary>Fourteen short "well done" tunes, each its own melody, so praise never sounds canned.</summary>
internal static class PraiseJingles
{
    public const int Count = 14;

    // Room left after the last note so it rings out inside the clip.
    private const double RingOut = 0.15;

    private readonly record struct Jingle(string Melody, Instrument Voice, double Seconds);

    private static readonly Jingle[] Jingles =
    [
        new("C5:1 E5:1 G5:1 C6:3", Instruments.Marimba, 0.8),
        new("G5:1 E5:1 G5:1 C6+E6:3", Instruments.Bell, 0.85),
        new("E5:1 F5:1 G5:1 A5:1 B5:1 C6:3", Instruments.Flute, 0.9),
        new("C6:1 G5:1 E5:1 G5:1 C6:2", Instruments.Pluck, 0.75),
        new("D5:1 F#5:1 A5:2 F#5:1 D6:3", Instruments.Marimba, 0.95),
        new("F5:1 A5:1 C6:1 F6+A5:3", Instruments.Bell, 0.7),
        new("G5:0.5 A5:0.5 G5:0.5 E5:0.5 G5:1 C6:2", Instruments.Flute, 0.8),
        new("C5:1 C5:1 G5:1 G5:1 C6:2", Instruments.Pluck, 0.8),
        new("F5:1 D5:1 F5:1 Bb5:1 A5:1 Bb5:2", Instruments.Marimba, 0.9),
        new("A5:1 F#5:1 D5:1 A5:1 D6+F#6:2", Instruments.Bell, 0.8),
        new("C5:0.5 D5:0.5 E5:0.5 G5:0.5 E5:0.5 G5:0.5 C6:2", Instruments.Flute, 0.85),
        new("E6:1 D6:1 C6:1 D6:1 E6:1 E6:1 E6:2", Instruments.Pluck, 0.95),
        new("E5:1 A5:1 C#6:1 B5:1 A5:1 E6:2", Instruments.Bell, 0.9),
        new("C6:0.5 B5:0.5 C6:0.5 G5:0.5 E5:0.5 G5:0.5 C6:2", Instruments.Marimba, 0.75),
    ];

    /// <summary>Praise jingle <paramref name="number"/>, counted from 1, named "praise1" and on.</summary>
    public static SoundRecipe Recipe(int number)
    {
        Jingle jingle = Jingles[number - 1];
        return new SoundRecipe("praise" + number, jingle.Seconds, Loops: false, Peak: 0.7f, buffer =>
        {
            Score melody = Melody(number);
            melody.Play(buffer, jingle.Voice, 0, (jingle.Seconds - RingOut) / melody.Beats, 0.6, legato: 0.85);
        });
    }

    /// <summary>The written tune of jingle <paramref name="number"/>, before any voice plays it.</summary>
    public static Score Melody(int number) => Score.Parse(Jingles[number - 1].Melody);
}
