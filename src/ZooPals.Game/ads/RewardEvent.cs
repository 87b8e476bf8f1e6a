using System.Globalization;

namespace ZooPals.Game.Ads;

/// <summary>The text-event network's reward-approved event: "REWARDAPPROVEDINFO|amount|…", at least three fields.</summary>
internal static class RewardEvent
{
    public const string Marker = "REWARDAPPROVEDINFO";

    public static bool IsReward(string ev) => ev.Contains(Marker, StringComparison.Ordinal);

    /// <summary>True when the event has a decimal amount as its second field and a third field after it.</summary>
    public static bool TryRead(string ev, out decimal amount)
    {
        amount = 0;
        var fields = ev.Split('|');
        return fields.Length >= 3
            && decimal.TryParse(fields[1], NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out amount);
    }
}
