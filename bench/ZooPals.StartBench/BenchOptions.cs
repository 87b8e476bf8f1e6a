/*
 * Turns the bench's command line into one immutable set of choices, or into null when an argument
 * cannot be used, on which Program prints the usage text and returns 2. Parse starts from the
 * defaults and replaces one property at a time, so an option given twice keeps its last value. The
 * parts decide which of Program's measuring loops run, and Runs how often they do.
 */
using System.Globalization;

namespace ZooPals.StartBench;

/// <summary>What the bench measures.</summary>
[Flags]
internal enum BenchParts
{
    /// <summary>
    /// One bit each, so that --only can join them: starts,idle is 1 | 4 = 5, and Program's HasFlag
    /// checks then skip the tours.
    /// </summary>
    Starts = 1,
    Tours = 2,
    Idle = 4,
    All = Starts | Tours | Idle,
}

/// <summary>How many rounds to run, which scenes the tour visits and which parts to measure.</summary>
internal sealed record BenchOptions(int Runs, IReadOnlyList<int> Tour, bool SkipBuild, BenchParts Parts = BenchParts.All, string? Game = null)
{
    public const string Usage =
        """
        Usage: ZooPals.StartBench [--runs N] [--tour 1,2,1,...] [--only starts,tours,idle] [--skip-build] [--game PROGRAM]

          --runs N        rounds of starts, tours and idle menus to take the medians of (default 5)
          --tour LIST     build indices the scene tour loads in turn (default: every change a player
                          can make: the menu to the hub, each activity and back, the activities one
                          after another, on through the feeding round (and its restart), dress-up,
                          decoration, eating and closing, and from there to the hub and the menu:
                          1,2,1,3,1,4,1,5,1,2,3,4,5,6,6,7,8,9,10,1,5,6,7,8,9,10,0)
          --only LIST     measure only these parts: starts (first frame and memory), tours (the
                          longest frame of each scene change), idle (CPU time on the menu, ads off and
                          with an ad up, against the bare window drawing 1,000 moving sprites)
          --skip-build    use the Release builds already there
          --game PROGRAM  start this program as the game instead of the Release build, e.g. the
                          ZooPals launcher of an unpacked release package
        """;

    /// <summary>
    /// Usage spells this list out for the user, so both change together. ChildRun.Tour expects one
    /// reported scene change for each stop, 27 here.
    /// </summary>
    private static readonly int[] DefaultTour = [1, 2, 1, 3, 1, 4, 1, 5, 1, 2, 3, 4, 5, 6, 6, 7, 8, 9, 10, 1, 5, 6, 7, 8, 9, 10, 0];

    public static BenchOptions? Parse(string[] args)
    {
        var options = new BenchOptions(5, DefaultTour, false);
        for (int i = 0; i < args.Length; i++)
        {
            // An option whose value is missing or fails its guard ends in the default case: --runs
            // 0, or --tour as the last argument, gives null.
            switch (args[i])
            {
                case "--runs" when i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out int runs) && runs > 0:
                    options = options with { Runs = runs };
                    i++;
                    break;
                case "--tour" when i + 1 < args.Length:
                    var stops = new List<int>();
                    foreach (var part in args[++i].Split(','))
                    {
                        // Digits only: a sign, a space or an empty part, as in 1,,2, rejects the
                        // whole command line.
                        if (!int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out int stop)) return null;
                        stops.Add(stop);
                    }
                    options = options with { Tour = stops };
                    break;
                case "--only" when i + 1 < args.Length:
                    // Begins with no parts, since adding to the default All would leave everything
                    // selected.
                    var parts = (BenchParts)0;
                    foreach (var part in args[++i].Split(','))
                    {
                        if (!Enum.TryParse<BenchParts>(part, ignoreCase: true, out var one) || one == BenchParts.All) return null;
                        parts |= one;
                    }
                    options = options with { Parts = parts };
                    break;
                case "--game" when i + 1 < args.Length:
                    // Made absolute because Programs.GameWithShippedArt copies the folder the
                    // program lies in, and a bare file name would carry none.
                    options = options with { Game = Path.GetFullPath(args[++i]) };
                    break;
                case "--skip-build":
                    options = options with { SkipBuild = true };
                    break;
                default:
                    return null;
            }
        }
        return options;
    }
}
