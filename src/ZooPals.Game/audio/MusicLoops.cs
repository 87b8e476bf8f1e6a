namespace ZooPals.Game.Audio;

/// <summary>
/// The two background loops. Each is a melody over a chord per bar, with a bass line, an
/// accompaniment and soft drums written as per-bar patterns. The buffer loops, so notes ringing past
/// the last bar land on the first and the loop point has no seam.
/// </summary>
internal static class MusicLoops
{
    private const int BeatsPerBar = 4;
    private const int BassOctave = 2;
    private const float Peak = 0.5f;

    private sealed record Groove(Drum Drum, string Grid, double Gain);

    private sealed record Song(
        string Name,
        double Bpm,
        string[] Chords,
        string Melody,
        Instrument Lead,
        double LeadGain,
        string BassBar,
        double BassGain,
        string CompBar,
        Instrument Comp,
        int CompOctave,
        double CompGain,
        Groove[] Drums);

    // C major, 112 bpm: a bouncy flute over off-beat marimba chords.
    private static readonly Song Morning = new(
        "music1",
        112,
        ["C", "Am", "F", "G", "C", "Am", "F", "G"],
        "E5:0.5 G5:0.5 C6:1 B5:0.5 A5:0.5 G5:1 " +
        "A5:1 C6:0.5 A5:0.5 E5:2 " +
        "F5:0.5 A5:0.5 C6:1 D6:0.5 C6:0.5 A5:1 " +
        "G5:1.5 F5:0.5 E5:1 D5:1 " +
        "E5:0.5 G5:0.5 C6:1 E6:1 D6:0.5 C6:0.5 " +
        "C6:1 A5:1 E5:0.5 G5:0.5 A5:1 " +
        "A5:1 F5:0.5 A5:0.5 C6:1 A5:1 " +
        "G5:1 B5:0.5 D6:0.5 G5:1 r:1",
        Instruments.Flute,
        0.45,
        "1:1 5:1 8:1 5:1",
        0.5,
        "r:0.5 1+3+5:0.5 r:0.5 1+3+5:0.5 r:0.5 1+3+5:0.5 r:0.5 1+3+5:0.5",
        Instruments.Marimba,
        4,
        0.16,
        [new(Drum.Kick, "x...x...", 0.55), new(Drum.Snare, "..x...x.", 0.2), new(Drum.Hat, "xXxXxXxX", 0.1)]);

    // G major, 96 bpm: an easy marimba tune over a plucked arpeggio.
    private static readonly Song Afternoon = new(
        "music2",
        96,
        ["G", "C", "G", "D", "Em", "C", "Am", "D"],
        "D5:1 G5:1 B5:1.5 A5:0.5 " +
        "G5:1 E5:0.5 G5:0.5 C6:2 " +
        "B5:1 A5:0.5 G5:0.5 D5:2 " +
        "F#5:1 A5:1 D6:1.5 C6:0.5 " +
        "B5:1 G5:0.5 B5:0.5 E6:2 " +
        "C6:1 B5:0.5 A5:0.5 G5:1 E5:1 " +
        "A5:1 C6:1 E6:1 C6:1 " +
        "D6:1 C6:0.5 A5:0.5 F#5:1 r:1",
        Instruments.Marimba,
        0.55,
        "1:1.5 5:0.5 8:1 5:1",
        0.5,
        "1:0.5 3:0.5 5:0.5 8:0.5 10:0.5 8:0.5 5:0.5 3:0.5",
        Instruments.Pluck,
        3,
        0.18,
        [new(Drum.Kick, "x....x..", 0.5), new(Drum.Snare, "....x...", 0.15), new(Drum.Shaker, "XxxxXxxxXxxxXxxx", 0.08)]);

    public static readonly SoundRecipe[] Recipes = [Recipe(Morning), Recipe(Afternoon)];

    private static SoundRecipe Recipe(Song song) =>
        new(song.Name, song.Chords.Length * (BeatsPerBar * SecondsPerBeat(song)), Loops: true, Peak, buffer => Play(song, buffer));

    private static double SecondsPerBeat(Song song) => 60 / song.Bpm;

    private static void Play(Song song, SampleBuffer buffer)
    {
        double secondsPerBeat = SecondsPerBeat(song);
        double barSeconds = BeatsPerBar * secondsPerBeat;

        var melody = Score.Parse(song.Melody);
        if (melody.Beats != song.Chords.Length * BeatsPerBar)
            throw new InvalidOperationException($"The melody of '{song.Name}' does not fill its bars.");
        melody.Play(buffer, song.Lead, 0, secondsPerBeat, song.LeadGain);

        for (int bar = 0; bar < song.Chords.Length; bar++)
        {
            double barStart = bar * barSeconds;
            var bass = Chord.Parse(song.Chords[bar], BassOctave);
            var comp = Chord.Parse(song.Chords[bar], song.CompOctave);
            Score.Parse(song.BassBar, bass.Tone).Play(buffer, Instruments.Bass, barStart, secondsPerBeat, song.BassGain);
            Score.Parse(song.CompBar, comp.Tone).Play(buffer, song.Comp, barStart, secondsPerBeat, song.CompGain, legato: 0.6);
            foreach (Groove groove in song.Drums) PlayGrid(buffer, groove, bar, barStart, barSeconds);
        }
    }

    // One character per step across the bar: 'X' an accent, 'x' a softer hit, '.' nothing.
    private static void PlayGrid(SampleBuffer buffer, Groove groove, int bar, double barStart, double barSeconds)
    {
        double stepSeconds = barSeconds / groove.Grid.Length;
        for (int step = 0; step < groove.Grid.Length; step++)
        {
            char mark = groove.Grid[step];
            if (mark == '.') continue;
            double gain = mark == 'X' ? groove.Gain : groove.Gain * 0.55;
            uint seed = (uint)(bar * 977 + step * 31 + (int)groove.Drum * 7 + 1);
            Drums.Hit(buffer, groove.Drum, barStart + step * stepSeconds, gain, seed);
        }
    }
}
