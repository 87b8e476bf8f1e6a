namespace ZooPals.Engine.Rendering;

/// <summary>The interface is drawn on top of the world, whatever the sorting orders.</summary>
public enum DrawLayer
{
    World = 0,
    Interface = 1,
}
