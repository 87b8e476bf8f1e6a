namespace ZooPals.Engine.Rendering;

/// <summary>A component that puts pictures or text into the frame's draw list.</summary>
public interface IDrawable
{
    void CollectDraws(DrawList list);
}
