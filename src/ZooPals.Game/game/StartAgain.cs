using ZooPals.Engine.Settings;
using ZooPals.Game.Promo;

namespace ZooPals.Game.Flow;

/// <summary>
/// What "start again" in the grown-ups' corner forgets: the coins, the rating prompts' state and the
/// more-games slots the promotion feed stored. The grown-up's own choices and the page addresses stay.
/// </summary>
internal static class StartAgain
{
    public static void Forget(SettingsStore settings)
    {
        settings.DeleteKey(IncentiveRate.CoinsKey);
        settings.DeleteKey(IncentiveRate.AlreadyRatedKey);
        settings.DeleteKey(RateUSDailouge.RateCountKey);
        settings.DeleteKey(PromotionKeys.CanRate);
        settings.DeleteKey(PromotionKeys.CanShow);
        for (int slot = 1; slot <= PromotionKeys.Slots; slot++)
        {
            settings.DeleteKey(PromotionKeys.GameUrl(slot));
            settings.DeleteKey(PromotionKeys.ImageUrl(slot));
        }
        settings.Save();
    }
}
