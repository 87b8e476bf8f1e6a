using ZooPals.Engine.Core;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.UI;
using ZooPals.Game.Platform;

namespace ZooPals.Game.Ads;

/// <summary>
/// The button that offers a rewarded video reacts only while the video network has the rewarded
/// video ready, so a child never presses a button that does nothing (its look follows, see ReactingLook);
/// with the ads off it is not shown at all.
/// </summary>
internal sealed class RewardedVideoButton : Component
{
    private Button? _button;
    private SpriteRenderer? _picture;

    protected override void Awake()
    {
        _button = Object.Get<Button>();
        _picture = Object.Get<SpriteRenderer>();
    }

    protected override void Update()
    {
        var ads = Networks.Of(Runtime);
        bool offered = ads.Mode != AdsMode.Off;
        // A button whose picture is not drawn takes no press either.
        if (_picture is { } picture && picture.Enabled != offered) picture.Enabled = offered;
        bool ready = offered && ads.Videos.IsReady(IVideoNetwork.RewardedPlacement);
        if (_button is { } button && button.Enabled != ready) button.Enabled = ready;
    }
}
