using ZooPals.Engine.Logging;
using ZooPals.Engine.Settings;

namespace ZooPals.Game.Platform;

/// <summary>Whether the game runs its sample networks or none at all (every moment then goes on without an ad).</summary>
public enum AdsMode
{
    Sample,
    Off,
}

public static class AdsModes
{
    /// <summary>Stored setting holding "sample" or "off".</summary>
    internal const string SettingKey = "Ads";

    /// <summary>The stored choice; a missing one means sample, a broken one is reported and means sample.</summary>
    public static AdsMode FromSettings(SettingsStore settings, GameLog log)
    {
        var stored = settings.GetString(SettingKey);
        if (stored.Length == 0) return AdsMode.Sample;
        if (TryParse(stored, out var mode)) return mode;
        log.Warning($"The stored setting \"{SettingKey}\" should be sample or off, not \"{stored}\"; the sample networks run.");
        return AdsMode.Sample;
    }

    /// <summary>The stored form: "sample" or "off".</summary>
    internal static string ToText(AdsMode mode) => mode == AdsMode.Off ? "off" : "sample";

    public static bool TryParse(string text, out AdsMode mode)
    {
        switch (text)
        {
            case "sample":
                mode = AdsMode.Sample;
                return true;
            case "off":
                mode = AdsMode.Off;
                return true;
            default:
                mode = AdsMode.Sample;
                return false;
        }
    }
}
