using System.Numerics;

namespace ZooPals.Game.Flow;

/// <summary>
/// What the hub's opening and the dress-up scenes' openings share: a sign that glides up out of the
/// view, then a dim layer that goes. The behaviours find both by these names; the scenes give them.
/// </summary>
internal static class OpeningSign
{
    public const string SignName = "text-icon";
    public const string DimName = "transparent";
    /// <summary>Where the sign glides to: parked there it is wholly above the view.</summary>
    public static readonly Vector3 SignAway = new(0f, 5.68f, 0f);
}
