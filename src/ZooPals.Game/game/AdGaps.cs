using System.Globalization;

namespace ZooPals.Game.Flow;

/// <summary>
/// The frequency caps the grown-ups' corner offers, one tap to the next, and how its label says
/// them: at most one full-screen ad in so many minutes, or one each time the game asks (0).
/// </summary>
internal static class AdGaps
{
    private static readonly int[] Offered = [0, 60, 120, 300, 600];

    /// <summary>The next cap offered after this one; one set some other way (the command line) goes on to the next larger.</summary>
    public static int Next(int seconds)
    {
        foreach (int offered in Offered)
            if (offered > seconds) return offered;
        return Offered[0];
    }

    public static string Label(int seconds) => seconds switch
    {
        <= 0 => "Ads each time",
        _ when seconds % 60 == 0 => "1 ad / " + (seconds / 60).ToString(CultureInfo.InvariantCulture) + " min",
        _ => "1 ad / " + seconds.ToString(CultureInfo.InvariantCulture) + " s",
    };
}
