using ZooPals.Engine.Core;
using ZooPals.Game.Flow;

namespace ZooPals.Game.Promo;

/// <summary>
/// The incentive-rating button: opens the incentive store page, records the rating and credits
/// 1000 coins in the stored settings (each saved at once), and hides itself.
/// </summary>
public sealed class IncentiveRate : Component
{
    public const string AlreadyRatedKey = "AlreadyRated";
    public const string CoinsKey = "coincollected";
    private const int Reward = 1000;

    public void Clicked()
    {
        GamePages.Open(Device, Settings, GamePages.IncentivePageKey);
        Settings.SetInt(AlreadyRatedKey, 1);
        Settings.Save();
        // A stored count near the largest int stays there instead of wrapping round to a debt.
        Settings.SetInt(CoinsKey, (int)Math.Min((long)Settings.GetInt(CoinsKey) + Reward, int.MaxValue));
        Settings.Save();
        Object.SetActive(false);
    }
}
