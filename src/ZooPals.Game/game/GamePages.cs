using ZooPals.Engine.Services;

namespace ZooPals.Game.Flow;

/// <summary>The web pages the game opens; each address is a stored setting with a default.</summary>
public static class GamePages
{
    public const string PrivacyPolicyKey = "PrivacyPolicyUrl";
    public const string DeveloperPageKey = "DeveloperPageUrl";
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
        [StorePageKey] = "https://zoopals.example.com/store/zoopals",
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
}
