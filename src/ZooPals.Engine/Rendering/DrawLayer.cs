namespace ZooPals.Engine.Rendering;

/// <summary>Drawing layers, front-most last: a later layer is drawn over an earlier one whatever the sorting orders.</summary>
public enum DrawLayer
{
    World = 0,
    Interface = 1,
    Popup = 2,
    Overlay = 3,
}
