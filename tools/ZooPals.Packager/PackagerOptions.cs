/*
 * Turns the command line into one immutable record, starting from the defaults and replacing a
 * property per option. Any argument it cannot use makes Parse return null, upon which the program
 * prints Usage and stops.
 */
namespace ZooPals.Packager;

/// <summary>What the command line asked for.</summary>
public sealed record PackagerOptions(string OutputFolder, IReadOnlyList<Target> Targets, IReadOnlyList<string> ArtFolders, bool NativeAot)
{
    public const string Usage =
        """
        Usage: package.sh [--out DIR] [--only RID,RID,...] [--art DIR]... [--no-aot]

          --out DIR       where the packages go (default: dist/ in the checkout)
          --only LIST     only these runtime identifiers (linux-x64, win-x64, osx-arm64, osx-x64; default all)
          --art DIR       a further folder of art to put into each package's assets/ (repeatable)
          --no-aot        the Linux package compiled ReadyToRun like the others, not with Native AOT
                          (which needs a C compiler, gcc or clang, to link)
        """;

    public static PackagerOptions? Parse(string[] args, string defaultOutput)
    {
        var options = new PackagerOptions(defaultOutput, Target.All, [], NativeAot: true);
        for (int i = 0; i < args.Length; i++)
        {
            // Steps i onto the value, so the loop does not read it again as an option. With --out
            // as the last argument it gives null, the case does not match and default rejects the
            // line.
            string? Value() => i + 1 < args.Length ? args[++i] : null;
            switch (args[i])
            {
                case "--out" when Value() is { } folder:
                    options = options with { OutputFolder = Path.GetFullPath(folder) };
                    break;
                case "--only" when Value() is { } list:
                    var wanted = list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
                    var targets = Target.All.Where(target => wanted.Contains(target.RuntimeIdentifier)).ToList();
                    // An unknown identifier finds no target and a repeated one finds just one:
                    // linux-x64,linux-x64 asks for two, gets one and is rejected. Accepted targets
                    // keep the order of Target.All.
                    if (targets.Count != wanted.Length) return null;
                    options = options with { Targets = targets };
                    break;
                case "--art" when Value() is { } art:
                    // Repeats add up here, whereas a later --out or --only replaces the earlier
                    // one.
                    options = options with { ArtFolders = [.. options.ArtFolders, Path.GetFullPath(art)] };
                    break;
                case "--no-aot":
                    options = options with { NativeAot = false };
                    break;
                default:
                    return null;
            }
        }
        return options;
    }
}
