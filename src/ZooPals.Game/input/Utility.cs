using System.Numerics;
using ZooPals.Engine.Input;

namespace ZooPals.Game.Input;

/// <summary>The game's one touch helper.</summary>
internal static class Utility
{
    /// <summary>The screen position (pixels) of the run's first current touch, as (x, y, 0).</summary>
    public static Vector3 touchPosition(InputState input) => new(input.GetTouch(0), 0f);
}
