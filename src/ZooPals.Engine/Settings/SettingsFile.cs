using System.Text.Encodings.Web;
using System.Text.Json;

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
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(content);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"not valid JSON: {e.Message}");
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException($"expected a JSON object, found {root.ValueKind}");
            }
            var values = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
            try
            {
                foreach (var section in root.EnumerateObject())
                {
                    var kind = section.Name switch
                    {
                        IntsSection => SettingKind.Int,
                        FloatsSection => SettingKind.Float,
                        StringsSection => SettingKind.String,
                        _ => throw new InvalidDataException($"unknown section \"{section.Name}\""),
                    };
                    ReadSection(section, kind, values, dropped);
                }
            }
            catch (InvalidOperationException e)
            {
                // A name with an escaped lone surrogate ("\ud800") is valid JSON but no text.
                throw new InvalidDataException($"a name in it is not text: {e.Message}");
            }
            return values;
        }
    }

    public static void Write(Stream destination, IReadOnlyDictionary<string, SettingValue> values)
    {
        // Characters are written as themselves where JSON allows it ("<", "é"), not spelled out six
        // bytes long: the file is read by nothing but this class, never embedded in a page.
        var options = new JsonWriterOptions { Indented = false, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        using var writer = new Utf8JsonWriter(destination, options);
        writer.WriteStartObject();
        WriteSection(writer, IntsSection, SettingKind.Int, values);
        WriteSection(writer, FloatsSection, SettingKind.Float, values);
        WriteSection(writer, StringsSection, SettingKind.String, values);
        writer.WriteEndObject();
    }

    private static void ReadSection(JsonProperty section, SettingKind kind, Dictionary<string, SettingValue> values,
        List<DroppedSetting> dropped)
    {
        if (section.Value.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"section \"{section.Name}\" is not an object");
        }
        foreach (var entry in section.Value.EnumerateObject())
        {
            if (values.ContainsKey(entry.Name) || dropped.Exists(d => d.Key == entry.Name))
            {
                throw new InvalidDataException($"key \"{entry.Name}\" is stored twice");
            }
            if (!TryReadValue(entry.Value, kind, out var value))
            {
                var expected = kind.ToString().ToLowerInvariant();
                dropped.Add(new DroppedSetting(entry.Name, $"does not hold {(kind == SettingKind.Int ? "an" : "a")} {expected} value"));
            }
            else if (value.Kind == SettingKind.String && value.Text.Length > SettingsStore.MaxTextLength)
            {
                dropped.Add(new DroppedSetting(entry.Name,
                    $"holds a text of {value.Text.Length} characters, longer than the {SettingsStore.MaxTextLength} a setting holds"));
            }
            else
            {
                values.Add(entry.Name, value);
            }
        }
    }

    private static bool TryReadValue(JsonElement value, SettingKind kind, out SettingValue read)
    {
        switch (kind)
        {
            case SettingKind.Int when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i):
                read = SettingValue.Of(i);
                return true;
            case SettingKind.Float when value.ValueKind == JsonValueKind.Number
                                        && value.TryGetSingle(out var f) && float.IsFinite(f):
                read = SettingValue.Of(f);
                return true;
            case SettingKind.String when value.ValueKind == JsonValueKind.String && TryGetText(value, out var text):
                read = SettingValue.Of(text);
                return true;
            default:
                read = default;
                return false;
        }
    }

    /// <summary>An escaped lone surrogate ("\ud800") is valid JSON but no text: such a value is of the wrong kind.</summary>
    private static bool TryGetText(JsonElement value, out string text)
    {
        try
        {
            text = value.GetString()!;
            return true;
        }
        catch (InvalidOperationException)
        {
            text = "";
            return false;
        }
    }

    private static void WriteSection(Utf8JsonWriter writer, string name, SettingKind kind,
        IReadOnlyDictionary<string, SettingValue> values)
    {
        writer.WriteStartObject(name);
        foreach (var (key, value) in values)
        {
            if (value.Kind != kind)
            {
                continue;
            }
            switch (kind)
            {
                case SettingKind.Int:
                    writer.WriteNumber(key, value.Int);
                    break;
                case SettingKind.Float:
                    writer.WriteNumber(key, value.Float);
                    break;
                default:
                    writer.WriteString(key, value.Text);
                    break;
            }
        }
        writer.WriteEndObject();
    }
}

/// <summary>A key left out of a settings file, and why ("does not hold an int value").</summary>
internal readonly record struct DroppedSetting(string Key, string Why);
