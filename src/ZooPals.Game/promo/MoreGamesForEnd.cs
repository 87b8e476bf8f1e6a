using ZooPals.Engine.Core;
using ZooPals.Engine.UI;
using ZooPals.Game.Ads;

namespace ZooPals.Game.Promo;

/// <summary>
/// A more-games tile of the closing scene. Each tile shows its own slot or that slot + 3: the
/// run-wide count of end tiles made so far decides (odd: the first set, even: the second), so
/// three tiles alternate between the two sets from one visit to the next. A tile that is off
/// because the promotion is switched off still counts.
/// </summary>
internal sealed class MoreGamesForEnd : Component
{
    private const int SecondSetOffset = 3;

    public int itemNumber;
    public int alternateItemNumber;
    public int originalItemNumber;
    public Image? render;
    public bool same;
    /// <summary>End tiles created so far in this run.</summary>
    public static int number;

    internal static void ResetForNewRun() => number = 0;

    protected override void Awake()
    {
        if (Settings.GetString(PromotionKeys.CanShow) != PromotionKeys.Yes) Object.SetActive(false);
        originalItemNumber = itemNumber;
        alternateItemNumber = itemNumber + SecondSetOffset;
        number++;
    }

    protected override void Start()
    {
        itemNumber = number % 2 == 1 ? originalItemNumber : alternateItemNumber;
        render = Object.Get<Image>();
        ChangeIcon();
    }

    public void ImageClicked()
    {
        int slot = same ? PromotionKeys.ReplacementSlot : itemNumber;
        Device.OpenUrl(Settings.GetString(PromotionKeys.GameUrl(slot)));
    }

    private void ChangeIcon()
    {
        same = Settings.GetString(PromotionKeys.GameUrl(itemNumber)) == AdsIds.appId;
        var imageKey = PromotionKeys.ImageUrl(same ? PromotionKeys.ReplacementSlot : itemNumber);
        if (render is { } picture) StartSequence(TileIcons.Of(Runtime).Download(Web, Log, picture, Settings.GetString(imageKey)));
    }
}
