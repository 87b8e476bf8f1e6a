using ZooPals.Engine.Core;
using ZooPals.Engine.Input;
using ZooPals.Engine.Tweening;
using ZooPals.Engine.UI;

namespace ZooPals.Game.Flow;

/// <summary>
/// The back key in the main menu slides the exit dialog in and makes "Play" and "Privacy" inert;
/// yes opens the game's store page and closes it, no quits, the cross closes it.
/// </summary>
public sealed class ExitDialog : Component
{
    public const float ShownX = 0f;
    /// <summary>Far enough left that the whole panel is outside the 16:9 view.</summary>
    public const float HiddenX = -20f;
    private const float SlideSeconds = 0.5f;

    protected override void Update()
    {
        // Held, not just pressed: every frame of the key restarts the same slide.
        if (!IsKeyHeld(Key.Escape)) return;
        SlideTo(ShownX);
        SetMenuButtons(false);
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
    }

    private void SlideTo(float x)
    {
        if (Find("ExitDialog") is { } panel) Tweens.MoveX(panel.Transform, x, SlideSeconds).SetEase(Ease.OutBack);
    }

    private void SetMenuButtons(bool react)
    {
        if (Find("Play")?.Get<Button>() is { } play) play.Enabled = react;
        if (Find("Privacy")?.Get<Button>() is { } privacy) privacy.Enabled = react;
    }
}
