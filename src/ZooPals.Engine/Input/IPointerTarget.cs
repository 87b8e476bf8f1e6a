using System.Numerics;
using ZooPals.Engine.Rendering;

namespace ZooPals.Engine.Input;

/// <summary>
/// Something the pointer meets: a button, a collider, a scroll view's viewport, or a picture that only
/// blocks what lies behind it. A press goes to the front-most switched-on target under the pointer by the
/// key drawing uses (layer, sorting order, scene order; see <see cref="PointerHits"/>); a target that reacts
/// then gets the hold every frame and the release (see <see cref="PointerRouter"/>). A new kind of pressable
/// thing implements this, and neither of those changes.
/// </summary>
internal interface IPointerTarget
{
    /// <summary>Whether it meets the pointer now; if so, the world area it takes a press on and where it ranks.</summary>
    bool Meets(LayerTable layers, out Bounds area, out DrawLayer layer, out int sortingOrder);

    /// <summary>Whether a press does anything; one that does not still takes it, so nothing behind it reacts.</summary>
    bool Reacts => true;

    /// <summary>Gone from the scene: a hold on it is dropped, with no release.</summary>
    bool Gone => false;

    void Press(Vector2 world) { }

    /// <summary>Every frame the pointer stays down after the press, wherever it is.</summary>
    void Hold(Vector2 world) { }

    /// <summary>
    /// The hold ends: let go, <paramref name="over"/> when it is still the front-most hit where the pointer
    /// came up; or cut short by a capturing layer coming into view over it (never over).
    /// </summary>
    void Release(bool over) { }
}
