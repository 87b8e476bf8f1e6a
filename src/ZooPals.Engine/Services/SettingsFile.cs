/*
 * Converts between the bytes of a settings file and a flat dictionary of typed values, keeping no
 * state between calls. Reading goes from the root object through its sections to single entries,
 * and the section an entry sits in, not the look of its value, decides its type. All sections fill
 * one dictionary, which is how a key used in two of them is noticed. Writing runs the other way,
 * filtering the same flat dictionary once per section. Bad content surfaces as
 * InvalidDataException, and no partial result is returned.
 */
using System.Text.Json;

namespace ZooPals.Engine.Services;

/// <summary>
/// The settings file's format: one JSON object with a section per type, so every value keeps its
/// type between runs:
/// <code>{ "ints": { "coins": 120 }, "floats": { "volume": 0.8 }, "strings": { "appId": "zoo" } }</code>
/// Sections may be missing; anything else (other sections, values of the wrong kind, a key in two
/// sections) is a damaged file.
/// </summary>
internal static class SettingsFile
{
    private const string IntsSection = "ints";
    private const string FloatsSection = "floats";
    private const string StringsSection = "strings";

    /// <summary>Reads the values of a settings file; throws <see cref="InvalidDataException"/> for a damaged one.</summary>
    public static Dictionary<string, SettingValue> Parse(byte[] content)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(content);
        }
        catch (JsonException e)
        {
            // Rethrown as the exception type the other checks use, so a caller handles broken
            // syntax and wrong structure alike.
            throw new InvalidDataException($"not valid JSON: {e.Message}");
        }
        // The document is disposed on leaving, so values must be copied out of it before then;
        // GetString and the number readers do that.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException($"expected a JSON object, found {root.ValueKind}");
            }
            // Ordinal comparison makes keys case-sensitive: "coins" and "Coins" are two settings.
            var values = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
            foreach (var section in root.EnumerateObject())
            {
                var kind = section.Name switch
                {
                    IntsSection => SettingKind.Int,
                    FloatsSection => SettingKind.Float,
                    StringsSection => SettingKind.String,
                    _ => throw new InvalidDataException($"unknown section \"{section.Name}\""),
                };
                ReadSection(section, kind, values);
            }
            return values;
        }
    }

    public static void Write(Stream destination, IReadOnlyDictionary<string, SettingValue> values)
    {
        // Disposing the writer flushes its buffered JSON to the destination but leaves that stream
        // open for the caller.
        using var writer = new Utf8JsonWriter(destination, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        WriteSection(writer, IntsSection, SettingKind.Int, values);
        WriteSection(writer, FloatsSection, SettingKind.Float, values);
        WriteSection(writer, StringsSection, SettingKind.String, values);
        writer.WriteEndObject();
    }

    private static void ReadSection(JsonProperty section, SettingKind kind, Dictionary<string, SettingValue> values)
    {
        if (section.Value.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"section \"{section.Name}\" is not an object");
        }
        foreach (var entry in section.Value.EnumerateObject())
        {
            // TryAdd refuses a key already present, whether it came from this section or an
            // earlier one, so a later value cannot silently replace the first.
            if (!values.TryAdd(entry.Name, ReadValue(entry, kind)))
            {
                throw new InvalidDataException($"key \"{entry.Name}\" is stored twice");
            }
        }
    }

    private static SettingValue ReadValue(JsonProperty entry, SettingKind kind)
    {
        var value = entry.Value;
        // A value that fails its case's condition falls to the default and is refused; none is
        // converted to another kind.
        switch (kind)
        {
            // TryGetInt32 fails for 3000000000, which is out of range, and for 1.5.
            case SettingKind.Int when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i):
                return SettingValue.Of(i);
            // A number too large for a float, such as 1e39, can be read as infinity, so the finite
            // check is needed to refuse it. A whole number such as 1 is accepted here.
            case SettingKind.Float when value.ValueKind == JsonValueKind.Number
                                        && value.TryGetSingle(out var f) && float.IsFinite(f):
                return SettingValue.Of(f);
            case SettingKind.String when value.ValueKind == JsonValueKind.String:
                return SettingValue.Of(value.GetString()!);
            default:
                throw new InvalidDataException($"key \"{entry.Name}\" does not hold a {kind.ToString().ToLowerInvariant()} value");
        }
    }

    private static void WriteSection(Utf8JsonWriter writer, string name, SettingKind kind,
        IReadOnlyDictionary<string, SettingValue> values)
    {
        // Written even when no value matches, so an empty section appears as an empty object,
        // which the reader accepts.
        writer.WriteStartObject(name);
        foreach (var (key, value) in values)
        {
            // Only the field matching a value's kind carries its data, so other kinds are left to
            // their own section's pass.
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
