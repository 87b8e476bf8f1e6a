using ZooPals.Engine.Audio;
using ZooPals.Engine.Core;
using ZooPals.Engine.Effects;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.UI;

namespace ZooPals.Game.Effects;

/// <summary>
/// An animal marker of the hub. Locked (its button off, until the hub unlocks it) it shows its grey
/// picture, and a tap makes it wobble with a soft knock; unlocked it shows its colours and answers a press
/// with a happy hop and a chime.
/// </summary>
internal sealed class HubMarker : Component
{
    /// <summary>Shown while the marker is locked.</summary>
    public Sprite? lockedLook;
    public AudioSource? cheer;
    public AudioSource? knock;
    /// <summary>Plays its clip once on a locked tap.</summary>
    public Animator? wobble;

    private Button? _button;
    private Image? _picture;

    private bool Locked => _button is { Enabled: false };

    protected override void Awake()
    {
        _button = Object.Get<Button>();
        _picture = Object.Get<Image>();
    }

    protected override void Update()
    {
        if (_picture is not null) _picture.OverrideSprite = Locked ? lockedLook : null;
    }

    public void Cheer()
    {
        var rest = Transform.Position;
        Tweens.Jump(Transform, rest, jumpPower: 0.5f, numJumps: 1, duration: 0.45f, snapping: false);
        cheer?.Play();
    }

    // An unlocked marker's button takes its presses; the collider under it hears the locked ones.
    protected override void OnPointerDown()
    {
        if (!Locked) return;
        wobble?.Play();
        knock?.Play();
    }
}
