/*
 * Walks the argument list once from left to right, folding each option into an immutable options
 * record, and stops at the first argument it can't accept. Parse drives the loop and matches
 * option names exactly, so "--scene=3" is an unknown option. TryValue takes an option's value and
 * moves the shared index past it, while the TryParse helpers turn text into numbers with
 * culture-independent rules. Missing and Fail build the error results. Nothing is printed and no
 * file is touched here: the caller gets either options or one message.
 */
using System.Globalization;
using ZooPals.Game.Platform;

namespace ZooPals.Desktop;

/// <summary>Reads the program's arguments into <see cref="HostOptions"/>, or says what is wrong with them.</summary>
internal static class CommandLine
{
    /// <summary>The largest window side (the largest the drivers here make a back buffer for); every size up to it draws, text included.</summary>
    public const int MaxSide = 16384;

    /// <summary>
    /// The size limit is written out by hand in this text, so it must change together with MaxSide.
    /// </summary>
    public const string Usage =
        """
        Usage: ZooPals [options]

          --help                     show this text and exit
          --version                  show the game's version and exit
          --scene N                  start at the scene with build index N (for development);
                                     the music starts only from the main menu, so N > 0 plays none
          --size WxH                 window size in pixels (default 1280x720, at most 16384 a side)
          --fullscreen               start in full screen
          --mute                     start with the sound off
          --settings-dir DIR         keep the stored settings in DIR
          --screenshot SECONDS PATH  after SECONDS of play, save the window as a PNG at PATH and exit
          --ads sample|off           our sample ad networks, or no ads at all (default: the stored
                                     setting "Ads", else sample)
          --ad-cap SECONDS           the sample networks show one full-screen ad in SECONDS of play,
                                     asked for sooner they have none (default: the stored setting
                                     "AdFrequencyCapSeconds", else 120; 0: one every time)
          --ad-event TEXT            the sample text-event network sends TEXT to its listener, as its
                                     own ads would (repeatable, 2 s apart; for development)
          --bench-scenes N,N,...     load these scenes in turn, print each change's longest frame, and exit
                                     (for the start-up bench)

        Keys: F11 or Alt+Enter toggles full screen, M toggles the sound, Escape is the back key.
        """;

    /// <summary>
    /// Parse fills exactly one of the two: Error is null on success, and Options is null on
    /// failure, so options read before a bad argument are dropped.
    /// </summary>
    public readonly record struct Result(HostOptions? Options, string? Error);

    /// <summary>
    /// A repeated option overwrites its earlier value, except --ad-event, which adds to a list. An
    /// empty argument list succeeds with the defaults of HostOptions.
    /// </summary>
    public static Result Parse(IReadOnlyList<string> args)
    {
        var options = new HostOptions();
        // TryValue also advances i, so each turn of the loop starts on an option name, not on a
        // value already used.
        for (int i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                // Parsing goes on after this, so "--help --bogus" still ends in the error for the
                // unknown option.
                case "--help" or "-h":
                    options = options with { ShowHelp = true };
                    break;
                case "--version":
                    options = options with { ShowVersion = true };
                    break;
                case "--fullscreen":
                    options = options with { Fullscreen = true };
                    break;
                case "--mute":
                    options = options with { Mute = true };
                    break;
                case "--scene":
                    if (!TryValue(args, ref i, out var sceneText)) return Missing(arg, "a build index");
                    // NumberStyles.None allows digits only: a sign, a space or a number too big
                    // for an int is refused, so the index is never negative. Whether such a scene
                    // exists is not checked here.
                    if (!int.TryParse(sceneText, NumberStyles.None, CultureInfo.InvariantCulture, out int scene))
                        return Fail($"--scene needs a build index (0, 1, 2, ...), not \"{sceneText}\".");
                    options = options with { StartScene = scene };
                    break;
                case "--size":
                    if (!TryValue(args, ref i, out var sizeText)) return Missing(arg, "a size like 1280x720");
                    if (!TryParseSize(sizeText, out int width, out int height))
                        return Fail($"--size needs WIDTHxHEIGHT in pixels, like 1280x720, not \"{sizeText}\".");
                    // Checked apart from the parsing so that a well-formed but oversized value,
                    // such as 20000x720, gets its own message.
                    if (width > MaxSide || height > MaxSide)
                        return Fail($"--size {sizeText} is too big: at most {MaxSide} pixels on a side.");
                    options = options with { Width = width, Height = height };
                    break;
                case "--settings-dir":
                    // An empty argument passes TryValue, so it is caught here and reported like a
                    // missing one.
                    if (!TryValue(args, ref i, out var folder) || folder.Length == 0) return Missing(arg, "a folder");
                    options = options with { SettingsFolder = folder };
                    break;
                case "--screenshot":
                    if (!TryValue(args, ref i, out var secondsText)) return Missing(arg, "SECONDS and PATH");
                    // The style allows a decimal point but no sign or exponent. The finite check
                    // is still needed, because float parsing accepts "NaN" and "Infinity" under
                    // any style and turns a huge number into infinity.
                    if (!float.TryParse(secondsText, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float seconds)
                        || !float.IsFinite(seconds))
                        return Fail($"--screenshot needs a number of seconds first, not \"{secondsText}\".");
                    // The second value follows the first, so "--screenshot 5" alone fails here,
                    // asking for the path.
                    if (!TryValue(args, ref i, out var path) || path.Length == 0) return Missing(arg, "a PATH after the seconds");
                    options = options with { ScreenshotAfterSeconds = seconds, ScreenshotPath = path };
                    break;
                case "--ads":
                    if (!TryValue(args, ref i, out var adsText)) return Missing(arg, "sample or off");
                    if (!AdsModes.TryParse(adsText, out var ads)) return Fail($"--ads needs sample or off, not \"{adsText}\".");
                    options = options with { Ads = ads };
                    break;
                case "--ad-cap":
                    if (!TryValue(args, ref i, out var capText)) return Missing(arg, "whole seconds");
                    if (!AdFrequencyCap.TryParse(capText, out int cap))
                        return Fail($"--ad-cap needs whole seconds from 0 to {AdFrequencyCap.MaxSeconds}, not \"{capText}\".");
                    options = options with { AdCapSeconds = cap };
                    break;
                case "--ad-event":
                    if (!TryValue(args, ref i, out var adEvent) || adEvent.Length == 0) return Missing(arg, "an event text");
                    // Builds a new list with the text at the end, so events keep their
                    // command-line order.
                    options = options with { AdEvents = [.. options.AdEvents, adEvent] };
                    break;
                case "--bench-scenes":
                    if (!TryValue(args, ref i, out var tourText)) return Missing(arg, "build indices like 1,2,1");
                    if (!TryParseIndices(tourText, out var tour))
                        return Fail($"--bench-scenes needs build indices separated by commas, like 1,2,1, not \"{tourText}\".");
                    options = options with { BenchScenes = tour };
                    break;
                default:
                    return Fail($"unknown option \"{arg}\".");
            }
        }
        return new Result(options, null);
    }

    private static bool TryValue(IReadOnlyList<string> args, ref int i, out string value)
    {
        // A following argument that starts with "--" counts as the next option: "--scene --mute"
        // reports a missing build index. A value can therefore not begin with two dashes, though
        // one dash is accepted. On failure i stays where it was.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            value = "";
            return false;
        }
        value = args[++i];
        return true;
    }

    /// <summary>
    /// Needs digits on both sides of the first x and both sides above zero; MaxSide is left to the
    /// caller. For "1280x720" the x is at 4, giving 1280 and 720. "1280", "x720" and "1x2x3" fail.
    /// After a failure the out values may be half filled.
    /// </summary>
    internal static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        int cross = text.IndexOfAny(['x', 'X']);
        return cross > 0
            && int.TryParse(text.AsSpan(0, cross), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(cross + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width > 0 && height > 0;
    }

    /// <summary>
    /// Order and repeats are kept: "1,2,1" gives three entries. An empty part, as in "1,,2" or
    /// "1,", or a space after a comma refuses the whole text.
    /// </summary>
    private static bool TryParseIndices(string text, out int[] indices)
    {
        var parts = text.Split(',');
        indices = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
            if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out indices[i])) return false;
        return true;
    }

    private static Result Missing(string option, string what) => Fail($"{option} needs {what}.");

    private static Result Fail(string error) => new(null, error);
}
