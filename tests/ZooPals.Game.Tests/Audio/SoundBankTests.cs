/*
 * Checks the synthesized sound bank against one table, Expected, which lists the clip names with
 * their limits on length and loudness. ClipNames turns the table into theory cases and
 * ExpectationFor leads from a name back to its row, so a clip added to the bank needs a row here
 * too. xUnit creates one SoundBankFixture for the class and hands it to each test instance, so
 * samples made for one test serve the next. Tests that need an untouched bank call
 * SoundBank.Create themselves.
 */
using ZooPals.Engine.Audio;
using ZooPals.Game.Audio;

namespace ZooPals.Game.Tests.Audio;

public sealed class SoundBankFixture
{
    public IReadOnlyDictionary<string, AudioClip> Clips { get; } = SoundBank.Create();
}

public sealed class SoundBankTests(SoundBankFixture bank) : IClassFixture<SoundBankFixture>
{
    private const float EffectPeak = 0.8f;
    private const float MusicPeak = 0.6f;

    private sealed record Expectation(string Name, double Shortest, double Longest, float LoudestAllowed);

    /// <summary>Every clip the game plays, how long it may be in seconds and how loud its loudest sample may be.</summary>
    private static readonly Expectation[] Expected =
    [
        new("click", 0.01, 0.12, EffectPeak),
        new("pop", 0.03, 0.2, EffectPeak),
        new("tap", 0.03, 0.2, EffectPeak),
        new("locked", 0.2, 0.4, EffectPeak),
        new("bin_thud", 0.25, 0.45, EffectPeak),
        new("sparkle", 0.6, 1.0, EffectPeak),
        new("long_sparkle", 1.5, 2.1, EffectPeak),
        new("unlock", 0.5, 0.9, EffectPeak),
        new("electric", 0.8, 1.2, EffectPeak),
        new("cheer", 1.5, 2.1, EffectPeak),
        new("hooray", 0.8, 1.0, EffectPeak),
        new("pour", 1.2, 1.8, EffectPeak),
        new("splash", 0.35, 0.65, EffectPeak),
        new("coin", 0.35, 0.65, EffectPeak),
        new("gameover", 1.7, 2.3, EffectPeak),
        new("music1", 12, 30, MusicPeak),
        new("music2", 12, 30, MusicPeak),
        .. Enumerable.Range(1, 14).Select(number => new Expectation("praise" + number, 0.6, 1.0, EffectPeak)),
    ];

    /// <summary>
    /// Hands out names rather than rows because Expectation is private, and a public test method
    /// cannot have a parameter of a private type.
    /// </summary>
    public static TheoryData<string> ClipNames()
    {
        var names = new TheoryData<string>();
        foreach (Expectation expectation in Expected) names.Add(expectation.Name);
        return names;
    }

    [Fact]
    public void Bank_holds_exactly_the_games_clips()
    {
        // Both sides are sorted because a dictionary promises no order. Comparing whole lists
        // fails on a missing clip as well as on an extra one: 17 named rows and 14 praises make
        // 31.
        Assert.Equal(Expected.Select(e => e.Name).Order(), bank.Clips.Keys.Order());
        Assert.Equal(14, SoundBank.PraiseCount);
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Clip_is_named_mono_22050_and_as_long_as_it_should_be(string name)
    {
        AudioClip clip = bank.Clips[name];
        Expectation expected = ExpectationFor(name);
        Assert.Equal(name, clip.Name);
        Assert.Equal(22050, clip.SampleRate);
        Assert.InRange(clip.Length, expected.Shortest, expected.Longest);
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Clip_is_audible_finite_gentle_and_centred(string name)
    {
        float loudestAllowed = ExpectationFor(name).LoudestAllowed;
        float[] samples = bank.Clips[name].Samples;
        // Gathered in one pass: the sum gives the mean (DC offset), the squares give the RMS
        // level, and the largest magnitude gives the peak. A clip with a single loud tick would
        // pass the peak check but fail the RMS one.
        double sum = 0, squares = 0, loudest = 0;
        foreach (float s in samples)
        {
            Assert.True(float.IsFinite(s), $"{name} holds a sample that is not a number");
            sum += s;
            squares += s * s;
            loudest = Math.Max(loudest, Math.Abs(s));
        }

        Assert.InRange(loudest, 0.1, loudestAllowed);
        Assert.True(Math.Sqrt(squares / samples.Length) > 0.02, $"{name} is nearly silent");
        Assert.True(Math.Abs(sum / samples.Length) < 0.002, $"{name} has a DC offset of {sum / samples.Length}");
    }

    [Theory]
    [InlineData("music1")]
    [InlineData("music2")]
    [InlineData("electric")]
    [InlineData("pour")]
    public void Loop_flows_from_its_last_sample_into_its_first(string name)
    {
        float[] samples = bank.Clips[name].Samples;
        var steps = new float[samples.Length - 1];
        for (int i = 1; i < samples.Length; i++) steps[i - 1] = Math.Abs(samples[i] - samples[i - 1]);
        // Sorting puts the median step in the middle. The median is used since a few sharp attacks
        // would pull an average up and let an audible seam through.
        Array.Sort(steps);
        float typicalStep = steps[steps.Length / 2];

        // The seam is the step a looping player makes from the last sample back to the first, so
        // it is held to the same scale as the steps inside the clip.
        float seam = Math.Abs(samples[0] - samples[^1]);
        Assert.True(seam <= typicalStep, $"{name} jumps {seam} at its loop point; a typical step is {typicalStep}");
    }

    [Fact]
    public void Praise_jingles_sound_different_from_each_other()
    {
        for (int a = 1; a <= 14; a++)
        {
            // Starting at a + 1 compares each pair once and never a jingle with itself, which
            // would score 1: 14 × 13 / 2 = 91 pairs.
            for (int b = a + 1; b <= 14; b++)
            {
                double likeness = Correlation(bank.Clips["praise" + a].Samples, bank.Clips["praise" + b].Samples);
                Assert.True(likeness < 0.8, $"praise{a} and praise{b} sound alike (correlation {likeness:F2})");
            }
        }
    }

    [Fact]
    public void Every_run_makes_the_same_samples()
    {
        IReadOnlyDictionary<string, AudioClip> again = SoundBank.Create();
        foreach ((string name, AudioClip clip) in bank.Clips)
        {
            Assert.True(clip.Samples.AsSpan().SequenceEqual(again[name].Samples), $"{name} differs between runs");
        }
    }

    [Fact]
    public void Making_the_bank_or_asking_a_length_synthesizes_nothing_until_a_sound_is_needed()
    {
        // A bank of its own is needed here, because other tests may already have read samples from
        // the shared one and so made its clips.
        IReadOnlyDictionary<string, AudioClip> fresh = SoundBank.Create();

        foreach (var clip in fresh.Values)
        {
            // The length comes from the recipe: reading it makes nothing, and the samples come out that long.
            Assert.Equal(bank.Clips[clip.Name].Samples.Length / 22050f, clip.Length);
            Assert.False(clip.IsMade, $"{clip.Name} was made up front or to tell its length");
        }
        Assert.True(fresh["click"].Samples.Length > 0);
        Assert.True(fresh["click"].IsMade);
        Assert.False(fresh["pop"].IsMade);
    }

    private static Expectation ExpectationFor(string name) => Array.Find(Expected, e => e.Name == name)!;

    /// <summary>
    /// Normalized correlation without any time shift, over the length both clips have. Dividing by
    /// the energies cancels loudness: a copy at half volume still scores 1, unrelated sounds land
    /// near 0. Two silent inputs would give 0 / 0, which is NaN and fails the caller's comparison.
    /// </summary>
    private static double Correlation(float[] first, float[] second)
    {
        int length = Math.Min(first.Length, second.Length);
        double both = 0, firstOnly = 0, secondOnly = 0;
        for (int i = 0; i < length; i++)
        {
            both += first[i] * second[i];
            firstOnly += first[i] * first[i];
            secondOnly += second[i] * second[i];
        }
        return both / Math.Sqrt(firstOnly * secondOnly);
    }
}
