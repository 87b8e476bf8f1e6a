namespace ZooPals.Engine.Device;

/// <summary>
/// Stands between the game and every web page: before the browser starts, a grown-up has to pass
/// it. The game draws it; the device services ask it.
/// </summary>
public interface IParentalGate
{
    /// <summary>
    /// Puts the gate up for this (already allowed) address. <paramref name="passed"/> is called
    /// once if, and only if, the gate is passed; a cancel or a wrong answer never calls it. False
    /// when the gate could not go up for it (it is already up for another page): that page is dropped.
    /// </summary>
    bool Ask(string url, Action passed);
}
