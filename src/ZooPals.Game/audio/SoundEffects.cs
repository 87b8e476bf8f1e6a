using System.Runtime.CompilerServices;

namespace ZooPals.Game.Audio;

/// <summary>The short effects: interface clicks, taps, cleaning, magic, rewards and the game-over tune.</summary>
internal static class SoundEffects
{
    private static readonly NoiseShape Tick = new(FilterKind.BandPass, 3200, 3200, 1.5, new Envelope(0.0005, 0.005, 0, 0.005));
    private static readonly NoiseShape Shimmer = new(FilterKind.HighPass, 6000, 8000, 0.7, new Envelope(0.12, 0.25, 0, 0.3));
    private static readonly NoiseShape Thud = new(FilterKind.LowPass, 500, 250, 0.7, new Envelope(0.002, 0.05, 0, 0.05));
    private static readonly NoiseShape Rattle = new(FilterKind.BandPass, 3000, 2600, 3, new Envelope(0.001, 0.012, 0, 0.01));
    private static readonly NoiseShape Crackle = new(FilterKind.HighPass, 3000, 3000, 0.7, new Envelope(0.001, 0.008, 0, 0.006));
    private static readonly NoiseShape Water = new(FilterKind.BandPass, 450, 380, 0.7, new Envelope(0.3, 1, 1, 0.3));
    private static readonly NoiseShape SplashWave = new(FilterKind.BandPass, 2800, 500, 0.9, new Envelope(0.003, 0.1, 0, 0.25));

    private static readonly int[] Pentatonic =
        [Pitch.Midi("C6"), Pitch.Midi("D6"), Pitch.Midi("E6"), Pitch.Midi("G6"), Pitch.Midi("A6"), Pitch.Midi("C7"), Pitch.Midi("D7"), Pitch.Midi("E7")];

    // The buzz is built only from whole-hertz components, so each completes a whole number of periods
    // in its one-second loop and the loop closes on itself. Alternating signs make the slopes of the
    // components cancel at time zero, so the loop point sits on a gentle zero crossing.
    private const double BuzzSeconds = 1;
    private const double HumHz = 100;
    private static readonly double[] HumHarmonics = [1, -0.5, 0.33, -0.25, 0.2, -0.16];
    private static readonly (double Hz, double Gain)[] Sizzle = [(1500, 0.05), (2300, -0.03)];
    private static readonly (double Hz, double Gain)[] Flutter = [(6, 0.2), (11, 0.1)];

    /// <summary>Every effect, by the name the game plays it by.</summary>
    public static readonly SoundRecipe[] Recipes =
    [
        new("click", 0.08, Loops: false, Peak: 0.5f, Click),
        new("pop", 0.15, Loops: false, Peak: 0.6f, Pop),
        new("tap", 0.17, Loops: false, Peak: 0.45f, Tap),
        new("locked", 0.32, Loops: false, Peak: 0.35f, Locked),
        new("bin_thud", 0.35, Loops: false, Peak: 0.7f, BinThud),
        new("sparkle", 0.8, Loops: false, Peak: 0.6f, Sparkle),
        new("unlock", 0.7, Loops: false, Peak: 0.7f, Unlock),
        new("electric", BuzzSeconds, Loops: true, Peak: 0.45f, Electric),
        new("cheer", 1.8, Loops: false, Peak: 0.75f, Cheer),
        new("hooray", 0.95, Loops: false, Peak: 0.75f, Hooray),
        new("pour", 1.5, Loops: true, Peak: 0.5f, Pour),
        new("splash", 0.5, Loops: false, Peak: 0.65f, Splash),
        new("long_sparkle", 1.8, Loops: false, Peak: 0.6f, LongSparkle),
        new("coin", 0.5, Loops: false, Peak: 0.6f, Coin),
        new("gameover", 2.1, Loops: false, Peak: 0.6f, GameOver),
    ];

    private static void Click(SampleBuffer buffer)
    {
        Instruments.Blip.Play(buffer, 0, 0.012, 1500, 1, glideTo: 900);
        NoiseBurst.Play(buffer, Tick, 0, 0.004, 0.5, seed: 11);
    }

    private static void Pop(SampleBuffer buffer)
    {
        Instruments.Blip.Play(buffer, 0, 0.05, 320, 1, glideTo: 1100);
        NoiseBurst.Play(buffer, Tick, 0, 0.003, 0.25, seed: 12);
    }

    private static void Tap(SampleBuffer buffer)
    {
        Instruments.Bell.Play(buffer, 0, 0.03, Pitch.Hz("G6"), 1);
        Instruments.Bell.Play(buffer, 0.035, 0.01, Pitch.Hz("C7"), 0.7);
        NoiseBurst.Play(buffer, Tick, 0.035, 0.01, 0.1, seed: 13);
    }

    /// <summary>A soft, low double knock on wood: not yet.</summary>
    private static void Locked(SampleBuffer buffer)
    {
        Instruments.Blip.Play(buffer, 0, 0.05, 330, 1, glideTo: 262);
        Instruments.Blip.Play(buffer, 0.14, 0.07, 262, 0.85, glideTo: 196);
        NoiseBurst.Play(buffer, Thud, 0, 0.02, 0.25, seed: 14);
        NoiseBurst.Play(buffer, Thud, 0.14, 0.02, 0.2, seed: 15);
    }

    private static void BinThud(SampleBuffer buffer)
    {
        Instruments.Thump.Play(buffer, 0, 0.12, 120, 1, glideTo: 45);
        NoiseBurst.Play(buffer, Thud, 0, 0.04, 0.6, seed: 21);

        // The lid and the rubbish rattle on for a moment, ever softer.
        var random = new SeededRandom(22);
        const int rattles = 6;
        for (int k = 0; k < rattles; k++)
        {
            double at = 0.035 + k * 0.035 + random.Range(0, 0.015);
            double fade = 1 - k / (double)rattles;
            NoiseBurst.Play(buffer, Rattle, at, 0.01, 0.35 * fade, seed: (uint)(23 + k));
            Instruments.Blip.Play(buffer, at, 0.01, random.Range(1100, 1700), 0.12 * fade);
        }
    }

    private static void Sparkle(SampleBuffer buffer)
    {
        var random = new SeededRandom(31);
        const int pings = 16;
        for (int k = 0; k < pings; k++)
        {
            // Scattered bell pings that drift upwards as the shimmer fades.
            int note = Pentatonic[Math.Min(Pentatonic.Length - 1, k / 3 + random.Below(3))];
            double at = k * 0.035 + random.Range(0, 0.02);
            Instruments.Bell.Play(buffer, at, 0.02, Pitch.Hz(note), 0.5 * (1 - k / 20.0));
        }
        NoiseBurst.Play(buffer, Shimmer, 0, 0.3, 0.12, seed: 32);
    }

    private static void Unlock(SampleBuffer buffer)
    {
        var chime = Score.Parse("G5:1 C6:1 E6:3");
        chime.Play(buffer, Instruments.Bell, 0, 0.12, 0.8);
        chime.Play(buffer, Instruments.Marimba, 0, 0.12, 0.5);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Electric(SampleBuffer buffer)
    {
        for (int n = 0; n < buffer.Length; n++)
        {
            double seconds = n / (double)SampleBuffer.Rate;
            double hum = 0;
            for (int h = 0; h < HumHarmonics.Length; h++) hum += HumHarmonics[h] * Oscillator.Sine(HumHz * (h + 1) * seconds);
            foreach (var (hz, gain) in Sizzle) hum += gain * Oscillator.Sine(hz * seconds);
            double flutter = 0.7;
            foreach (var (hz, gain) in Flutter) flutter += gain * Oscillator.Sine(hz * seconds);
            buffer.Add(n, (float)(hum * flutter));
        }

        // A few crackles, kept clear of the loop point.
        var random = new SeededRandom(41);
        for (int k = 0; k < 6; k++) NoiseBurst.Play(buffer, Crackle, random.Range(0.05, 0.9), 0.005, 0.25, seed: (uint)(42 + k));
    }

    private static void Cheer(SampleBuffer buffer) =>
        Fanfare(buffer, new(RollHits: 12, RollStep: 0.04, Arpeggio: "C5:1 E5:1 G5:1 C6:1 E6:1 G6:1", Beat: 0.08,
            Landing: 0.5, Chord: 1.15, Shine: 1.0, Seed: 50));

    /// <summary>The cheer made short enough to end inside the second before a scene moves on.</summary>
    private static void Hooray(SampleBuffer buffer) =>
        Fanfare(buffer, new(RollHits: 6, RollStep: 0.035, Arpeggio: "C5:1 E5:1 G5:1 C6:1", Beat: 0.06,
            Landing: 0.26, Chord: 0.55, Shine: 0.5, Seed: 80));

    private readonly record struct FanfareShape(
        int RollHits, double RollStep, string Arpeggio, double Beat, double Landing, double Chord, double Shine, uint Seed);

    /// <summary>A snare roll and a rising arpeggio that land together on a full chord with a kick and a crash.</summary>
    private static void Fanfare(SampleBuffer buffer, in FanfareShape shape)
    {
        for (int k = 0; k < shape.RollHits; k++)
            Drums.Hit(buffer, Drum.Snare, k * shape.RollStep, 0.15 + 0.35 * k / (shape.RollHits - 1), seed: shape.Seed + (uint)k);

        var arpeggio = Score.Parse(shape.Arpeggio);
        arpeggio.Play(buffer, Instruments.Pluck, 0, shape.Beat, 0.5);
        arpeggio.Play(buffer, Instruments.Bell, 0, shape.Beat, 0.25);

        Score.Parse("C4+E4+G4+C5:1").Play(buffer, Instruments.Horn, shape.Landing, shape.Chord, 0.3);
        Score.Parse("C6+E6+G6:1").Play(buffer, Instruments.Bell, shape.Landing, shape.Shine, 0.25);
        Drums.Hit(buffer, Drum.Kick, shape.Landing, 0.8, seed: shape.Seed + 12);
        Drums.Hit(buffer, Drum.Crash, shape.Landing, 0.3, seed: shape.Seed + 13);
    }

    private static void Pour(SampleBuffer buffer)
    {

        // Swells of low water noise overlap inside the loop but meet at silence on the loop point, and the
        // bubbles keep clear of it, so each pass starts on a soft breath rather than a cut.
        NoiseBurst.Play(buffer, Water, 0, 0.45, 0.35, seed: 70);
        NoiseBurst.Play(buffer, Water, 0.45, 0.45, 0.35, seed: 71);
        NoiseBurst.Play(buffer, Water, 0.9, 0.3, 0.35, seed: 72);

        var random = new SeededRandom(73);
        for (int k = 0; k < 24; k++)
        {
            double bubble = random.Range(300, 800);
            Instruments.Blip.Play(buffer, random.Range(0.03, 1.4), 0.035, bubble, random.Range(0.3, 0.8), glideTo: bubble * 1.7);
        }
    }

    private static void Splash(SampleBuffer buffer)
    {
        NoiseBurst.Play(buffer, SplashWave, 0, 0.12, 1, seed: 81);
        NoiseBurst.Play(buffer, Thud, 0, 0.03, 0.5, seed: 82);

        var random = new SeededRandom(83);
        const int droplets = 6;
        for (int k = 0; k < droplets; k++)
        {
            double drop = random.Range(700, 1500);
            Instruments.Blip.Play(buffer, 0.1 + k * 0.045 + random.Range(0, 0.02), 0.02, drop, 0.25 * (1 - k / 8.0), glideTo: drop * 1.5);
        }
    }

    /// <summary>A longer shower of bell pings that rises and falls back, for a reward that stays a moment.</summary>
    private static void LongSparkle(SampleBuffer buffer)
    {
        var random = new SeededRandom(41);
        const int pings = 36;
        for (int k = 0; k < pings; k++)
        {
            // Up the scale for the first half, back down for the second, with a little scatter.
            int step = k < pings / 2 ? k / 2 : (pings - 1 - k) / 2;
            int note = Pentatonic[Math.Min(Pentatonic.Length - 1, step / 2 + random.Below(2))];
            double at = k * 0.038 + random.Range(0, 0.015);
            Instruments.Bell.Play(buffer, at, 0.02, Pitch.Hz(note), 0.45 * (1 - k / (pings * 1.4)));
        }
        NoiseBurst.Play(buffer, Shimmer, 0, 0.9, 0.1, seed: 42);
    }

    private static void Coin(SampleBuffer buffer)
    {
        var jingle = Score.Parse("B5:1 E6:4");
        jingle.Play(buffer, Instruments.Bell, 0, 0.07, 0.8);
        jingle.Play(buffer, Instruments.Pluck, 0, 0.07, 0.3);
        Instruments.Bell.Play(buffer, 0.14, 0.01, Pitch.Hz("B7"), 0.15);
    }

    private static void GameOver(SampleBuffer buffer)
    {
        const double beat = 0.34;
        Score.Parse("G4:1 F#4:1 F4:1").Play(buffer, Instruments.Horn, 0, beat, 0.5, legato: 0.85);
        // The last note sags a little as it fades, a kind "oh well" rather than a buzzer.
        Instruments.Horn.Play(buffer, 3 * beat, 0.85, Pitch.Hz("E4"), 0.5, glideTo: Pitch.Hz("D#4"));
        Score.Parse("C3:1 B2:1 Bb2:1 A2:3").Play(buffer, Instruments.Bass, 0, beat, 0.35);
    }
}
