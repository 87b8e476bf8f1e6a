using ZooPals.Engine.Core;
using ZooPals.Engine.Input;
using ZooPals.Engine.Tweening;
using ZooPals.Engine.UI;

namespace ZooPals.Game.Flow;

/// <summary>
/// The back key in the main menu slides the exit dialog in and makes "Play" and "Privacy" inert;
/// yes opens the game's store page and closes it, no quits, the cross closes it, and so does a new
/// press of the back key while the dialog is open.
/// </summary>
internal sealed class ExitDialog : Component
{
    public const string PanelName = "ExitDialog";
    /// <summary>The menu's buttons made inert while the dialog is open.</summary>
    public const string PlayName = "Play";
    public const string PrivacyName = "Privacy";
    public const float ShownX = 0f;
    /// <summary>Far enough left that the whole panel is outside the 16:9 view.</summary>
    public const float HiddenX = -20f;
    private const float SlideSeconds = 0.5f;

    // Open from the back key's slide in until the cross, yes or the back key closes it.
    private bool _open;
    // The press that closed the dialog goes on closing nothing and opening nothing until the key comes up.
    private bool _pressClosedIt;

    protected override void Update()
    {
        if (!IsKeyHeld(Key.Escape))
        {
            _pressClosedIt = false;
            return;
        }
        if (_pressClosedIt) return;
        if (_open && WasKeyPressed(Key.Escape))
        {
            XBtn();
            _pressClosedIt = true;
            return;
        }
        // Held, not just pressed: every frame of the key restarts the same slide.
        SlideTo(ShownX);
        SetMenuButtons(false);
        _open = true;
    }

    public void YesBtn()
    {
        GamePages.OpenStorePage(Device, Settings);
        XBtn();
    }

    public void NoBtn() => Device.Quit();

    public void XBtn()
    {
        SlideTo(HiddenX);
        SetMenuButtons(true);
        _open = false;
    }

    private void SlideTo(float x)
    {
        if (Find(PanelName) is { } panel) Tweens.MoveX(panel.Transform, x, SlideSeconds).SetEase(Ease.OutBack);
    }

    private void SetMenuButtons(bool react)
    {
        if (Find(PlayName)?.Get<Button>() is { } play) play.Enabled = react;
        if (Find(PrivacyName)?.Get<Button>() is { } privacy) privacy.Enabled = react;
    }
}
