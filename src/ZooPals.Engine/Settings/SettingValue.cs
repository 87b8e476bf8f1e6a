namespace ZooPals.Engine.Settings;

internal enum SettingKind
{
    Int,
    Float,
    String,
}

/// <summary>One stored value with its type; a struct so reading and writing settings allocates nothing.</summary>
internal readonly record struct SettingValue(SettingKind Kind, int Int, float Float, string Text)
{
    public static SettingValue Of(int value) => new(SettingKind.Int, value, 0, "");

    public static SettingValue Of(float value) => new(SettingKind.Float, 0, value, "");

    public static SettingValue Of(string value) => new(SettingKind.String, 0, 0, value);
}
