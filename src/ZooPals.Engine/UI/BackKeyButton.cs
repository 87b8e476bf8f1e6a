using ZooPals.Engine.Core;
using ZooPals.Engine.Input;

namespace ZooPals.Engine.UI;

/// <summary>
/// The back key (Escape) presses the button on this object, as a tap would: only while the button
/// reacts and can be seen (switched on, with area in the camera's view), and, like every key, only
/// when no capturing layer lies above the button. Of several such buttons, the front-most alone
/// takes the press, and nothing else hears it.
/// </summary>
public sealed class BackKeyButton : Component, IBackKeyTarget
{
    public bool TakesBackKey => Object.Get<Button>() is { IsActiveAndEnabled: true } button && button.WorldBounds.Overlaps(Camera.WorldView);

    protected internal override void Update()
    {
        if (WasKeyPressed(Key.Escape) && TakesBackKey) Object.Get<Button>()!.Click();
    }
}
