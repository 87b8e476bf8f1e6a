using System.Globalization;
using ZooPals.Engine.Logging;
using ZooPals.Engine.Settings;

namespace ZooPals.Game.Platform;

/// <summary>
/// How long the sample networks keep quiet after a full-screen ad: asked for one sooner, they
/// answer "no fill". Kept in the stored settings as whole seconds; 0 shows one every time the game asks.
/// </summary>
public static class AdFrequencyCap
{
    /// <summary>Stored setting holding the whole seconds between two full-screen ads.</summary>
    internal const string SettingKey = "AdFrequencyCapSeconds";

    /// <summary>Without a stored cap: at most one full-screen ad in this many seconds of play.</summary>
    internal const int DefaultSeconds = 120;

    /// <summary>A day: longer is surely a mistake, and keeps the seconds well inside a float's whole numbers.</summary>
    public const int MaxSeconds = 86_400;

    /// <summary>The stored cap; a missing one is the default, a broken one is reported and is the default.</summary>
    public static int FromSettings(SettingsStore settings, GameLog log)
    {
        if (!settings.HasKey(SettingKey)) return DefaultSeconds;
        const int notAWholeNumber = int.MinValue;
        int stored = settings.GetInt(SettingKey, notAWholeNumber);
        if (IsValid(stored)) return stored;
        string seen = stored == notAWholeNumber ? "a value that is not a whole number" : stored.ToString(CultureInfo.InvariantCulture);
        log.Warning($"The stored setting \"{SettingKey}\" should be whole seconds from 0 to {MaxSeconds}, not {seen}; the cap is {DefaultSeconds} s.");
        return DefaultSeconds;
    }

    /// <summary>Stores a new cap (saved with the settings' next save); false, and nothing stored, outside 0 to <see cref="MaxSeconds"/>.</summary>
    internal static bool Store(SettingsStore settings, int seconds)
    {
        if (!IsValid(seconds)) return false;
        settings.SetInt(SettingKey, seconds);
        return true;
    }

    /// <summary>Whole seconds from 0 to <see cref="MaxSeconds"/>, as the command line gives them.</summary>
    public static bool TryParse(string text, out int seconds) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out seconds) && IsValid(seconds);

    internal static bool IsValid(int seconds) => seconds is >= 0 and <= MaxSeconds;
}
