namespace ZooPals.Game.Activities;

/// <summary>
/// The objects the rubbish bins (<see cref="Cleaning1BoxCol"/>, <see cref="pimlpleRemove"/>) find by
/// name when a piece drops in or their stage is done; the scenes name those objects with these.
/// </summary>
internal static class BinNames
{
    /// <summary>The sound of a piece dropping into the bin.</summary>
    public const string DropSound = "Trash";
    /// <summary>The puff of a piece dropping into the bin.</summary>
    public const string DropPuff = "hit";
    /// <summary>The effect when the rubbish is all in.</summary>
    public const string DoneEffect = "P1";
    /// <summary>The sound when a stage is done.</summary>
    public const string DoneSound = "M";
}
