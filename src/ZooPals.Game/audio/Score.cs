using System.Globalization;

namespace ZooPals.Game.Audio;

internal readonly record struct ScoreNote(double Beat, double Beats, int Midi);

/// <summary>
/// A line of music written as text: "C5:1 E5+G5:0.5 r:1". Each token is one or more pitches joined
/// by '+' (a chord), or 'r' for a rest, then its length in beats; tokens follow each other.
/// How a pitch is named is up to the caller: note names, or chord tones for a pattern.
/// </summary>
internal sealed class Score
{
    private readonly List<ScoreNote> _notes;

    private Score(List<ScoreNote> notes, double beats)
    {
        _notes = notes;
        Beats = beats;
    }

    public double Beats { get; }

    public IReadOnlyList<ScoreNote> Notes => _notes;

    public static Score Parse(string text) => Parse(text, Pitch.Midi);

    public static Score Parse(string text, Func<string, int> pitchOf)
    {
        var notes = new List<ScoreNote>();
        double beat = 0;
        foreach (string token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int colon = token.IndexOf(':');
            if (colon < 0) throw new FormatException($"'{token}' has no length.");
            double length = double.Parse(token.AsSpan(colon + 1), NumberStyles.Float, CultureInfo.InvariantCulture);
            string pitches = token[..colon];
            if (pitches != "r")
            {
                foreach (string pitch in pitches.Split('+')) notes.Add(new ScoreNote(beat, length, pitchOf(pitch)));
            }
            beat += length;
        }
        return new Score(notes, beat);
    }

    /// <summary>Mixes the line in from <paramref name="start"/>; each note is held for
    /// <paramref name="legato"/> of its length and then rings out.</summary>
    public void Play(SampleBuffer into, Instrument instrument, double start, double secondsPerBeat, double gain, double legato = 0.9)
    {
        foreach (ScoreNote note in _notes)
        {
            instrument.Play(into, start + note.Beat * secondsPerBeat, note.Beats * secondsPerBeat * legato, Pitch.Hz(note.Midi), gain);
        }
    }
}
