/*
 * Maps each drum of the music grids to a fixed recipe and mixes one hit into the buffer.
 * MusicLoops calls Hit with a start time, a gain and a seed; the pitched parts go to Instruments,
 * the noise parts to NoiseBurst with one of the shapes held here.
 */
namespace ZooPals.Game.Audio;

/// <summary>
/// The numeric order feeds the seed in MusicLoops.PlayGrid, so reordering the members changes the
/// seeds of the noise.
/// </summary>
internal enum Drum
{
    Kick,
    Snare,
    Hat,
    Shaker,
    Crash,
}

/// <summary>Soft synthesized percussion: a gliding sine for the kick, filtered noise for the rest.</summary>
internal static class Drums
{
    private static readonly NoiseShape SnareNoise = new(FilterKind.BandPass, 2200, 1600, 0.8, new Envelope(0.001, 0.05, 0, 0.04));
    private static readonly NoiseShape HatNoise = new(FilterKind.HighPass, 7000, 7000, 0.7, new Envelope(0.001, 0.018, 0, 0.02));
    private static readonly NoiseShape ShakerNoise = new(FilterKind.BandPass, 5500, 5500, 1.2, new Envelope(0.012, 0.03, 0, 0.03));
    private static readonly NoiseShape CrashNoise = new(FilterKind.HighPass, 4000, 3000, 0.7, new Envelope(0.002, 0.35, 0, 0.3));

    public static void Hit(SampleBuffer into, Drum drum, double at, double gain, uint seed)
    {
        switch (drum)
        {
            case Drum.Kick:
                // The pitch falls from 150 to 50 Hz over the 0.1 s gate, then the release rings
                // for 0.06 s more, 0.16 s in total. No noise is involved, so the seed goes unused.
                Instruments.Thump.Play(into, at, 0.1, 150, gain, glideTo: 50);
                break;
            case Drum.Snare:
                NoiseBurst.Play(into, SnareNoise, at, 0.06, gain, seed);
                Instruments.Blip.Play(into, at, 0.03, 200, gain * 0.4, glideTo: 170);
                break;
            case Drum.Hat:
                NoiseBurst.Play(into, HatNoise, at, 0.02, gain, seed);
                break;
            case Drum.Shaker:
                NoiseBurst.Play(into, ShakerNoise, at, 0.04, gain, seed);
                break;
            case Drum.Crash:
                NoiseBurst.Play(into, CrashNoise, at, 0.4, gain, seed);
                break;
        }
    }
}
