namespace ZooPals.Engine.Services;

/// <summary>
/// Stands between the game and every web page: before the browser starts, a grown-up has to pass
/// it. The game draws it; the device services ask it.
/// </summary>
public interface IParentalGate
{
    /// <summary>
    /// Puts the gate up for this (already allowed) address. <paramref name="passed"/> is called
    /// once if, and only if, the gate is passed; a cancel or a wrong answer never calls it.
    /// </summary>
    void Ask(string url, Action passed);
}
