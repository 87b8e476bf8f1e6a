namespace ZooPals.Engine.Input;

/// <summary>Keys the game reads. Escape doubles as the device's back key.</summary>
public enum Key
{
    Escape = 0,
    Enter = 1,
    Space = 2,
}
