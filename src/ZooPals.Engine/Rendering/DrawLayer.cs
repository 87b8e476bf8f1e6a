namespace ZooPals.Engine.Rendering;

/// <summary>
/// The layers a frame is drawn in, front-most last: the play, the interface over it, what the player
/// holds (see <see cref="Core.SceneObject.HeldBy"/>) over both, popups over that (pause panel, dialogs)
/// and overlays over everything (ads, the parental gate). The runtime's <see cref="LayerTable"/> says how
/// each one draws and whether it takes all input.
/// </summary>
public enum DrawLayer
{
    World = 0,
    Interface = 1,
    Held = 2,
    Popup = 3,
    Overlay = 4,
}
