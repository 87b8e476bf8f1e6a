namespace ZooPals.Engine.Rendering;

/// <summary>A component that puts pictures or text into the frame's draw list, all on one layer.</summary>
public interface IDrawable
{
    DrawLayer Layer { get; }

    void CollectDraws(DrawList list);
}
