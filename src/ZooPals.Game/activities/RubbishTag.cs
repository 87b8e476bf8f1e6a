namespace ZooPals.Game.Activities;

/// <summary>The tags that tell what touched a target.</summary>
internal static class RubbishTag
{
    /// <summary>Every piece of rubbish.</summary>
    public const string Name = "Gabage";

    /// <summary>Every treatment spot on an animal's skin.</summary>
    public const string TreatmentSpot = "Tuch";
}
