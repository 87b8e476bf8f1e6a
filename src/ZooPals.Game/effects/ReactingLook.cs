using ZooPals.Engine.Core;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.UI;

namespace ZooPals.Game.Effects;

/// <summary>
/// A button that does not react is drawn faded, so a child sees at once which buttons are in play;
/// its hint, if it has one, shows only while it reacts.
/// </summary>
internal sealed class ReactingLook : Component
{
    public const float FadedAlpha = 0.4f;

    public SceneObject? hint;

    private Button? _button;
    private SpriteRenderer? _picture;

    protected override void Awake()
    {
        _button = Object.Get<Button>();
        _picture = Object.Get<SpriteRenderer>();
    }

    protected override void Update()
    {
        if (_button is null || _picture is null) return;
        bool reacts = _button.Enabled;
        _picture.Color = _picture.Color.WithAlpha(reacts ? 1f : FadedAlpha);
        hint?.SetActive(reacts);
    }
}
