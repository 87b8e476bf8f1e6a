using ZooPals.Engine.Core;
using ZooPals.Engine.Settings;
using ZooPals.Game.Flow;

namespace ZooPals.Game.Promo;

/// <summary>
/// The incentive-rating button: opens the incentive store page and hides itself. Once the page has
/// really opened (past the parental gate) the rating is recorded and 1000 coins are credited in the
/// stored settings, each saved at once; a gate cancelled or answered wrong records nothing.
/// </summary>
internal sealed class IncentiveRate : Component
{
    public const string AlreadyRatedKey = "AlreadyRated";
    public const string CoinsKey = "coincollected";
    private const int Reward = 1000;

    public void Clicked()
    {
        // The gate may be passed after this scene has gone: the credit holds on to the settings only.
        var settings = Settings;
        Device.OpenUrl(GamePages.Address(settings, GamePages.IncentivePageKey), () => Credit(settings));
        Object.SetActive(false);
    }

    private static void Credit(SettingsStore settings)
    {
        settings.SetInt(AlreadyRatedKey, 1);
        settings.Save();
        settings.AddInt(CoinsKey, Reward);
        settings.Save();
    }
}
