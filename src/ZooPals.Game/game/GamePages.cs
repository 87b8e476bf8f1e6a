using ZooPals.Engine.Device;
using ZooPals.Engine.Settings;

namespace ZooPals.Game.Flow;

/// <summary>The web pages the game opens; each address is a stored setting with a default.</summary>
internal static class GamePages
{
    public const string PrivacyPolicyKey = "PrivacyPolicyUrl";
    public const string DeveloperPageKey = "DeveloperPageUrl";
    /// <summary>When stored, replaces the game's own store page (<see cref="StorePage"/>) everywhere.</summary>
    public const string StorePageKey = "StorePageUrl";
    public const string FacebookPageKey = "FacebookPageUrl";
    public const string GooglePlusPageKey = "GooglePlusPageUrl";
    public const string MoreGamesPageKey = "MoreGamesPageUrl";
    /// <summary>The page the incentive-rating offer opens: the game on the other mobile platform's store.</summary>
    public const string IncentivePageKey = "IncentivePageUrl";
    /// <summary>The app store's web address of an app's details page, up to the application identifier.</summary>
    public const string StoreDetailsPrefixKey = "StoreDetailsPrefix";

    private static readonly Dictionary<string, string> Defaults = new()
    {
        [PrivacyPolicyKey] = "https://zoopals.example.com/privacy",
        [DeveloperPageKey] = "https://zoopals.example.com/store/developer",
        [FacebookPageKey] = "https://zoopals.example.com/social/facebook",
        [GooglePlusPageKey] = "https://zoopals.example.com/social/gplus",
        [MoreGamesPageKey] = "https://zoopals.example.com/store/more-games",
        [IncentivePageKey] = "https://zoopals.example.com/other-store/app/zoopals",
        [StoreDetailsPrefixKey] = "https://zoopals.example.com/store/details?id=",
    };

    public static string Address(SettingsStore settings, string key) =>
        settings.GetString(key, Defaults[key]);

    public static void Open(DeviceServices device, SettingsStore settings, string key) =>
        device.OpenUrl(Address(settings, key));

    /// <summary>
    /// This game's page on the app store, the one address the rate buttons open and the promotion
    /// knows the game by: the store's details-page prefix followed by the application identifier,
    /// unless the "StorePageUrl" setting names another.
    /// </summary>
    public static string StorePage(SettingsStore settings, DeviceServices device) =>
        settings.GetString(StorePageKey) is { Length: > 0 } stored ? stored : Address(settings, StoreDetailsPrefixKey) + device.ApplicationIdentifier;

    public static void OpenStorePage(DeviceServices device, SettingsStore settings) => device.OpenUrl(StorePage(settings, device));
}
