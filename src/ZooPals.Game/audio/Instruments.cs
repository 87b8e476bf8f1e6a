/*
 * Defines the shared voices as data: an envelope plus partials given as ratio, gain, waveform and
 * fade. Instrument.Play keeps a note's running state in locals, so one static instance can serve
 * overlapping notes. A sustain of 0 makes a voice die away however long it is held; a higher one
 * keeps it sounding until the gate closes.
 */
namespace ZooPals.Game.Audio;

/// <summary>The soft voices every clip is made of: sines and triangles with gentle overtones.</summary>
internal static class Instruments
{
    public static readonly Instrument Flute = new(
        new Envelope(0.03, 0.35, 0.7, 0.12),
        [new Partial(1, 1), new Partial(2, 0.18), new Partial(3, 0.06)],
        vibratoRate: 5, vibratoDepth: 0.004);

    /// <summary>
    /// Fade takes the overtones away first: after 0.05 s the partial at ratio 4 keeps exp(-1.5),
    /// about 22 percent, and the one at ratio 10 keeps exp(-3), about 5 percent, before the
    /// envelope is applied.
    /// </summary>
    public static readonly Instrument Marimba = new(
        new Envelope(0.004, 0.22, 0, 0.06),
        [new Partial(1, 1), new Partial(4, 0.3, Fade: 30), new Partial(10, 0.06, Fade: 60)]);

    public static readonly Instrument Bell = new(
        new Envelope(0.003, 0.45, 0, 0.12),
        [new Partial(1, 1), new Partial(2.76, 0.4, Fade: 6), new Partial(5.4, 0.2, Fade: 12), new Partial(8.93, 0.08, Fade: 20)]);

    public static readonly Instrument Pluck = new(
        new Envelope(0.005, 0.18, 0, 0.05),
        [new Partial(1, 1, Waveform.Triangle), new Partial(2, 0.3, Fade: 10)]);

    public static readonly Instrument Horn = new(
        new Envelope(0.025, 0.5, 0.8, 0.18),
        [new Partial(1, 1, Waveform.Triangle), new Partial(2, 0.3), new Partial(3, 0.1)],
        vibratoRate: 5.5, vibratoDepth: 0.006);

    public static readonly Instrument Bass = new(
        new Envelope(0.01, 0.35, 0.45, 0.08),
        [new Partial(1, 1), new Partial(2, 0.3, Fade: 4), new Partial(3, 0.08, Fade: 8)]);

    /// <summary>A quick sine blip for clicks, pops, bubbles and drum bodies (usually with a glide).</summary>
    public static readonly Instrument Blip = new(
        new Envelope(0.002, 0.04, 0, 0.03),
        [new Partial(1, 1)]);

    /// <summary>
    /// By the end of the kick's 0.1 s gate the second partial has faded to exp(-2), about 14
    /// percent of its starting level, leaving mostly the fundamental.
    /// </summary>
    public static readonly Instrument Thump = new(
        new Envelope(0.002, 0.09, 0, 0.06),
        [new Partial(1, 1), new Partial(2, 0.15, Fade: 20)]);
}
