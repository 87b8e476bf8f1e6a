using System.Numerics;
using ZooPals.Engine.Input;

namespace ZooPals.Game.Input;

/// <summary>The game's one touch helper.</summary>
internal static class Utility
{
    private static InputState? input;

    /// <summary>The screen position (pixels) of the first current touch, as (x, y, 0).</summary>
    public static Vector3 touchPosition()
    {
        var current = input ?? throw new InvalidOperationException("No game is running.");
        var touch = current.GetTouch(0);
        return new Vector3(touch, 0f);
    }

    internal static void Bind(InputState? runtimeInput) => input = runtimeInput;
}
