using System.Globalization;
using System.Text;

namespace ZooPals.Engine.Settings;

/// <summary>
/// The settings file's format: one JSON object with a section per type, so every value keeps its
/// type between runs:
/// <code>{ "ints": { "coins": 120 }, "floats": { "volume": 0.8 }, "strings": { "appId": "zoo" } }</code>
/// Sections may be missing. A value of the wrong kind, or a text longer than a setting holds, is
/// dropped on its own (its key is reported); anything else (other sections, a key in two sections)
/// is a damaged file. It is written as compactly as it is read, so a file that a start reads can
/// always be saved again.
/// </summary>
internal static class SettingsFile
{
    private const string IntsSection = "ints";
    private const string FloatsSection = "floats";
    private const string StringsSection = "strings";

    /// <summary>Reads the values of a settings file; throws <see cref="InvalidDataException"/> for a damaged one.</summary>
    /// <param name="dropped">Gets the keys whose values were of the wrong kind and were left out.</param>
    public static Dictionary<string, SettingValue> Parse(byte[] content, List<DroppedSetting> dropped)
    {
        var root = JsonTree.Parse(content);
        if (root.Kind != JsonKind.Object)
        {
            throw new InvalidDataException($"expected a JSON object, found {root.Kind}");
        }
        var values = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        foreach (var (name, section) in root.Members)
        {
            var kind = NameOf(name) switch
            {
                IntsSection => SettingKind.Int,
                FloatsSection => SettingKind.Float,
                StringsSection => SettingKind.String,
                var other => throw new InvalidDataException($"unknown section \"{other}\""),
            };
            ReadSection(NameOf(name), section, kind, values, dropped);
        }
        return values;
    }

    /// <summary>
    /// Written as compactly as JSON allows: only a quote, a backslash and control characters are
    /// escaped, so a saved text never takes more bytes than it was read from.
    /// </summary>
    public static void Write(Stream destination, IReadOnlyDictionary<string, SettingValue> values)
    {
        var json = new StringBuilder("{");
        WriteSection(json, IntsSection, SettingKind.Int, values);
        json.Append(',');
        WriteSection(json, FloatsSection, SettingKind.Float, values);
        json.Append(',');
        WriteSection(json, StringsSection, SettingKind.String, values);
        json.Append('}');
        destination.Write(Encoding.UTF8.GetBytes(json.ToString()));
    }

    /// <summary>A name with an escaped lone surrogate ("\ud800") or bad UTF-8 is valid JSON but no text.</summary>
    private static string NameOf(string? name) => name ?? throw new InvalidDataException("a name in it is not text");

    private static void ReadSection(string name, JsonNode section, SettingKind kind, Dictionary<string, SettingValue> values,
        List<DroppedSetting> dropped)
    {
        if (section.Kind != JsonKind.Object)
        {
            throw new InvalidDataException($"section \"{name}\" is not an object");
        }
        foreach (var (entryName, entry) in section.Members)
        {
            var key = NameOf(entryName);
            if (values.ContainsKey(key) || dropped.Exists(d => d.Key == key))
            {
                throw new InvalidDataException($"key \"{key}\" is stored twice");
            }
            if (!TryReadValue(entry, kind, out var value))
            {
                var expected = kind.ToString().ToLowerInvariant();
                dropped.Add(new DroppedSetting(key, $"does not hold {(kind == SettingKind.Int ? "an" : "a")} {expected} value"));
            }
            else if (value.Kind == SettingKind.String && value.Text.Length > SettingsStore.MaxTextLength)
            {
                dropped.Add(new DroppedSetting(key,
                    $"holds a text of {value.Text.Length} characters, longer than the {SettingsStore.MaxTextLength} a setting holds"));
            }
            else
            {
                values.Add(key, value);
            }
        }
    }

    private static bool TryReadValue(JsonNode value, SettingKind kind, out SettingValue read)
    {
        switch (kind)
        {
            // Whole numbers only: a point or an exponent ("1.0", "1e2") is not an int.
            case SettingKind.Int when value.Kind == JsonKind.Number
                                      && int.TryParse(value.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i):
                read = SettingValue.Of(i);
                return true;
            case SettingKind.Float when value.Kind == JsonKind.Number
                                        && float.TryParse(value.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)
                                        && float.IsFinite(f):
                read = SettingValue.Of(f);
                return true;
            case SettingKind.String when value is { Kind: JsonKind.String, Text: { } text }:
                read = SettingValue.Of(text);
                return true;
            default:
                read = default;
                return false;
        }
    }

    private static void WriteSection(StringBuilder json, string name, SettingKind kind, IReadOnlyDictionary<string, SettingValue> values)
    {
        WriteString(json, name);
        json.Append(":{");
        bool first = true;
        foreach (var (key, value) in values)
        {
            if (value.Kind != kind)
            {
                continue;
            }
            if (!first) json.Append(',');
            first = false;
            WriteString(json, key);
            json.Append(':');
            switch (kind)
            {
                case SettingKind.Int:
                    json.Append(value.Int.ToString(CultureInfo.InvariantCulture));
                    break;
                case SettingKind.Float:
                    // The shortest text that reads back as the same float ("0.1", "1E+38").
                    json.Append(value.Float.ToString(CultureInfo.InvariantCulture));
                    break;
                default:
                    WriteString(json, value.Text);
                    break;
            }
        }
        json.Append('}');
    }

    /// <summary>A lone surrogate in a text cannot be written as UTF-8: it becomes U+FFFD, as the encoder makes it.</summary>
    private static void WriteString(StringBuilder json, string text)
    {
        json.Append('"');
        foreach (char c in text)
        {
            switch (c)
            {
                case '"': json.Append("\\\""); break;
                case '\\': json.Append("\\\\"); break;
                case '\n': json.Append("\\n"); break;
                case '\r': json.Append("\\r"); break;
                case '\t': json.Append("\\t"); break;
                case '\b': json.Append("\\b"); break;
                case '\f': json.Append("\\f"); break;
                case < ' ': json.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture)); break;
                default: json.Append(c); break;
            }
        }
        json.Append('"');
    }
}

/// <summary>A key left out of a settings file, and why ("does not hold an int value").</summary>
internal readonly record struct DroppedSetting(string Key, string Why);
