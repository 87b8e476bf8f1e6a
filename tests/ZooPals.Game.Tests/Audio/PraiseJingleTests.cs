/*
 * Checks that the fourteen praise jingles are different tunes by comparing a text form of each
 * melody that ignores key and tempo. Shape builds that text, and the two theories test Shape
 * itself, so the uniqueness test can rely on it.
 */
using System.Globalization;
using System.Text;
using ZooPals.Game.Audio;

namespace ZooPals.Game.Tests.Audio;

public sealed class PraiseJingleTests
{
    [Fact]
    public void Each_jingle_has_its_own_tune_whatever_its_key_or_tempo()
    {
        var tunes = new Dictionary<string, int>();
        for (int number = 1; number <= 14; number++)
        {
            string tune = Shape(PraiseJingles.Melody(number));
            Assert.False(tunes.TryGetValue(tune, out int same), $"praise{number} plays the tune of praise{same}");
            tunes.Add(tune, number);
        }
    }

    [Theory]
    [InlineData("C5:1 E5:1 G5:2", "G5:2 B5:2 D6:4")]
    [InlineData("C5:1 D5+F5:1", "D4:0.5 E4+G4:0.5")]
    public void The_same_tune_moved_or_slowed_has_the_same_shape(string tune, string movedAndSlowed) =>
        Assert.Equal(Shape(Score.Parse(tune)), Shape(Score.Parse(movedAndSlowed)));

    [Theory]
    [InlineData("C5:1 E5:1 G5:2", "C5:1 G5:1 E5:2")]
    [InlineData("C5:1 E5:1 G5:2", "C5:2 E5:1 G5:1")]
    public void Another_order_or_rhythm_is_another_shape(string tune, string other) =>
        Assert.NotEqual(Shape(Score.Parse(tune)), Shape(Score.Parse(other)));

    // Intervals from the first note and onsets and lengths as fractions of the whole: a tune stays the same
    // tune in another key or at another tempo.
    private static string Shape(Score melody)
    {
        var shape = new StringBuilder();
        // The melody needs at least one note, since the first is the zero point for pitch.
        int first = melody.Notes[0].Midi;
        foreach (ScoreNote note in melody.Notes)
        {
            shape.Append(CultureInfo.InvariantCulture, $"{note.Midi - first}@{note.Beat / melody.Beats:F3}/{note.Beats / melody.Beats:F3} ");
        }
        return shape.ToString();
    }
}
