using System.Globalization;

namespace ZooPals.Game.Audio;

/// <summary>Note names ("C5", "F#4", "Bb3") to MIDI numbers and frequencies, A4 = 440 Hz.</summary>
internal static class Pitch
{
    public static int Midi(string name)
    {
        int pitchClass = name[0] switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"'{name}' is not a note name."),
        };
        int next = 1;
        if (name[next] == '#') { pitchClass++; next++; }
        else if (name[next] == 'b') { pitchClass--; next++; }
        int octave = int.Parse(name.AsSpan(next), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + pitchClass;
    }

    public static double Hz(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    public static double Hz(string name) => Hz(Midi(name));
}

/// <summary>A major or minor triad ("C", "F#", "Am") with its root in a chosen octave; its tones are
/// named by scale step above the root: 1, 3, 5, 8 (the octave), 10 and 12.</summary>
internal readonly record struct Chord(int Root, bool Minor)
{
    public static Chord Parse(string symbol, int octave)
    {
        bool minor = symbol.EndsWith('m');
        string root = minor ? symbol[..^1] : symbol;
        return new Chord(Pitch.Midi(root + octave.ToString(CultureInfo.InvariantCulture)), minor);
    }

    public int Tone(string step) => step switch
    {
        "1" => Root,
        "3" => Root + Third,
        "5" => Root + 7,
        "8" => Root + 12,
        "10" => Root + 12 + Third,
        "12" => Root + 19,
        _ => throw new FormatException($"'{step}' is not a chord tone."),
    };

    private int Third => Minor ? 3 : 4;
}
