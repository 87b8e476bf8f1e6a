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
        Settings.SetInt(CoinsKey, Settings.GetInt(CoinsKey) + Reward);
        Settings.Save();
        Object.SetActive(false);
    }
}
