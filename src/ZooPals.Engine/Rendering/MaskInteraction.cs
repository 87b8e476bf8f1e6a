namespace ZooPals.Engine.Rendering;

/// <summary>How a sprite renderer meets the masks of its layer.</summary>
public enum MaskInteraction : byte
{
    /// <summary>Masks do not touch it.</summary>
    None,
    /// <summary>Seen only where a mask's shape covers it.</summary>
    VisibleInsideMask,
    /// <summary>Hidden wherever a mask's shape covers it: a bite out of the food.</summary>
    VisibleOutsideMask,
}
