namespace ZooPals.Engine.Rendering;

/// <summary>A component that puts pictures or text into the frame's draw list, all on one layer.</summary>
public interface IDrawable
{
    DrawLayer Layer { get; }

    /// <summary>Draws in front of lower orders of its layer.</summary>
    int SortingOrder { get; }

    void CollectDraws(DrawList list);
}
