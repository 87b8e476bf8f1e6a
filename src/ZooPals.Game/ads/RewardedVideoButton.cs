using ZooPals.Engine.Core;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.UI;

namespace ZooPals.Game.Ads;

/// <summary>
/// The button that offers a rewarded video: it only reacts, and only looks lit, while the video
/// network has the rewarded video ready, so a child never presses a button that does nothing.
/// </summary>
public sealed class RewardedVideoButton : Component
{
    private static readonly Color Lit = Color.White;
    private static readonly Color Dimmed = new(1f, 1f, 1f, 0.45f);

    private Button? _button;
    private SpriteRenderer? _picture;

    protected override void Awake()
    {
        _button = Object.Get<Button>();
        _picture = Object.Get<SpriteRenderer>();
    }

    protected override void Update()
    {
        bool ready = Networks.Of(Runtime).Videos.IsReady(AdLocations.RewardedVideo);
        if (_button is { } button && button.Enabled != ready) button.Enabled = ready;
        if (_picture is { } picture) picture.Color = ready ? Lit : Dimmed;
    }
}
