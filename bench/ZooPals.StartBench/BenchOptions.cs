using System.Globalization;

namespace ZooPals.StartBench;

/// <summary>How many rounds to run and which scenes the tour visits.</summary>
internal sealed record BenchOptions(int Runs, IReadOnlyList<int> Tour, bool SkipBuild, string? Game = null)
{
    public const string Usage =
        """
        Usage: ZooPals.StartBench [--runs N] [--tour 1,2,1,...] [--skip-build] [--game PROGRAM]

          --runs N        rounds of starts (and tours) to take the medians of (default 5)
          --tour LIST     build indices the scene tour loads in turn (default: every change a player
                          can make: the menu to the hub, each activity and back, the activities one
                          after another, on through the feeding round (and its restart), dress-up,
                          decoration, eating and closing, and from there to the hub and the menu:
                          1,2,1,3,1,4,1,5,1,2,3,4,5,6,6,7,8,9,10,1,5,6,7,8,9,10,0)
          --skip-build    use the Release builds already there
          --game PROGRAM  start this program as the game instead of the Release build, e.g. the
                          ZooPals launcher of an unpacked release package
        """;

    private static readonly int[] DefaultTour = [1, 2, 1, 3, 1, 4, 1, 5, 1, 2, 3, 4, 5, 6, 6, 7, 8, 9, 10, 1, 5, 6, 7, 8, 9, 10, 0];

    public static BenchOptions? Parse(string[] args)
    {
        var options = new BenchOptions(5, DefaultTour, false);
        for (int i = 0; i < args.Length; i++)
        {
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
                        if (!int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out int stop)) return null;
                        stops.Add(stop);
                    }
                    options = options with { Tour = stops };
                    break;
                case "--game" when i + 1 < args.Length:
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
