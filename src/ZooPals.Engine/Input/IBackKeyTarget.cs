namespace ZooPals.Engine.Input;

/// <summary>
/// What a press of the back key can go to. Of those that take it, the front-most alone hears the press,
/// ranked as a press on its object would be (see <see cref="KeyCapture"/>).
/// </summary>
internal interface IBackKeyTarget
{
    /// <summary>Whether it takes the back key now: it reacts and can be seen.</summary>
    bool TakesBackKey { get; }
}
