using ZooPals.Engine.Core;
using ZooPals.Engine.UI;

namespace ZooPals.Game.Ads;

/// <summary>
/// The button that offers a rewarded video reacts only while the video network has the rewarded
/// video ready, so a child never presses a button that does nothing (its look follows, see ReactingLook).
/// </summary>
public sealed class RewardedVideoButton : Component
{
    private Button? _button;

    protected override void Awake() => _button = Object.Get<Button>();

    protected override void Update()
    {
        bool ready = Networks.Of(Runtime).Videos.IsReady(AdLocations.RewardedVideo);
        if (_button is { } button && button.Enabled != ready) button.Enabled = ready;
    }
}
