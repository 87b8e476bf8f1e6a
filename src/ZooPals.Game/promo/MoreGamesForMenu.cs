using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.UI;
using ZooPals.Game.Ads;
using ZooPals.Game.Input;

namespace ZooPals.Game.Promo;

/// <summary>
/// The main menu's more-games tile: shown only while the promotion is switched on, it shows the
/// icon of promoted games 1 to 6 in turn, a new one every <see cref="changeIconTimer"/> seconds, with slot 7 standing in for a
/// slot that is this game itself. It can be dragged about (its button rests meanwhile) or
/// closed; a tap opens the game's store page.
/// </summary>
internal sealed class MoreGamesForMenu : Component
{
    public const string ObjectName = "MoreGamesTile";

    public float timer;
    public Image? render;
    public float changeIconTimer = 15f;
    /// <summary>The slot shown last, shared by every menu tile for the whole run.</summary>
    public static int currentIcon;
    public bool same;

    internal static void ResetForNewRun() => currentIcon = 0;

    protected override void Awake()
    {
        if (Settings.GetString(PromotionKeys.CanShow) != PromotionKeys.Yes) Object.SetActive(false);
    }

    protected override void OnEnable()
    {
        render = Object.Get<Image>();
        ChangeIcon();
    }

    protected override void Update()
    {
        timer += Time.Delta;
        if (timer >= changeIconTimer)
        {
            timer = 0f;
            ChangeIcon();
        }
    }

    public void ImageClicked()
    {
        Log.Info("Image Clicked");
        int slot = same ? PromotionKeys.ReplacementSlot : currentIcon;
        Device.OpenUrl(Settings.GetString(PromotionKeys.GameUrl(slot)));
    }

    public void Drag()
    {
        var world = Camera.ScreenToWorld(Utility.touchPosition(Input));
        Transform.Position = new Vector3(world.X, world.Y, Transform.Position.Z);
    }

    public void BeginDrag()
    {
        Log.Info("Drag Down");
        if (Object.Get<Button>() is { } button) button.Enabled = false;
    }

    public void EndDrag()
    {
        Log.Info("Drag Up");
        if (Object.Get<Button>() is { } button) button.Enabled = true;
    }

    public void Cross() => Object.SetActive(false);

    private void ChangeIcon()
    {
        same = false;
        currentIcon = currentIcon > 5 ? 1 : currentIcon + 1;
        if (Settings.GetString(PromotionKeys.GameUrl(currentIcon)) == AdsIds.appId)
        {
            same = true;
            Log.Info("Caught Same");
        }
        string imageKey;
        if (same)
        {
            Log.Info("Get Image 7");
            imageKey = PromotionKeys.ImageUrl(PromotionKeys.ReplacementSlot);
        }
        else
        {
            imageKey = PromotionKeys.ImageUrl(currentIcon);
        }
        // Only the newest icon may land: an older download still under way is dropped.
        StopAllSequences();
        if (render is { } picture) StartSequence(TileIcons.Of(Runtime).Download(Web, Log, picture, Settings.GetString(imageKey)));
    }
}
