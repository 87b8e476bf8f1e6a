/*
 * Feeds the same bytes to JsonTree.Parse and to JsonDocument and requires the same outcome.
 * SameAsJsonDocument first compares whether the two accept the document, then Same walks both
 * trees together. SameNumber goes through SettingsFile.Parse instead, because there a number's
 * text becomes an int or a float. Inputs are hand-picked edge cases and random ones from fixed
 * seeds, so a failure can be repeated.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using ZooPals.Engine.Settings;

namespace ZooPals.Engine.Tests.Settings;

/// <summary>
/// The settings file's own JSON reader against .NET's JsonDocument with its default options, which
/// read the file before: the same documents accepted and refused, the same names and texts, the
/// same strings found to be no text, the same numbers read as ints and floats.
/// </summary>
public class JsonTreeTests
{
    /// <summary>
    /// The rows run from whole-document forms (empty input, trailing content, a byte order mark)
    /// through commas, comments and number spelling to string escapes and lone surrogates. Valid
    /// and invalid documents are mixed, since the expected answer comes from JsonDocument and not
    /// from the row.
    /// </summary>
    public static TheoryData<string> Documents() => new()
    {
        "{}", " \t\r\n{ } \n", "", " ", "{", "}", "{}}", "{} {}", "{}\0", "\uFEFF{}", "[]", "\"x\"", "1", "-0", "true", "null", "nul",
        "{\"a\":1,}", "{,}", "[1,]", "{\"a\" 1}", "{\"a\":}", "{'a':1}", "{a:1}", "{\"a\":1 /* x */}", "{\"a\":1\u000b}",
        "{\"a\":01}", "{\"a\":-}", "{\"a\":1.}", "{\"a\":.5}", "{\"a\":1e}", "{\"a\":1e+}", "{\"a\":+1}", "{\"a\":1x}", "{\"a\":truex}",
        "{\"a\":\"\\x\"}", "{\"a\":\"\\u12\"}", "{\"a\":\"\\u12g4\"}", "{\"a\":\"\u0001\"}", "{\"a\":\"\u007f\"}", "{\"a\":\"x}",
        "{\"a\":\"\\ud800\"}", "{\"a\":\"\\udc00x\"}", "{\"a\":\"\\ud800\\u0041\"}", "{\"a\":\"\\ud83d\\ude00\"}", "{\"a\":\"\\ud800\\ud800\\udc00\"}",
        "{\"\\ud800\":1}", "{\"a\":\"\\\"\\\\\\/\\b\\f\\n\\r\\t\\u00E9\\u00e9\"}", "{\"a\":1,\"a\":2}", "{\"a\":[1,{\"b\":[true,false,null]}]}",
        "{\"ints\":{\"coins\":120},\"floats\":{\"volume\":0.8},\"strings\":{\"appId\":\"zoo\"}}",
    };

    [Theory]
    [MemberData(nameof(Documents))]
    public void A_document_reads_as_JsonDocument_reads_it(string document) => SameAsJsonDocument(Encoding.UTF8.GetBytes(document));

    [Theory]
    [InlineData(new byte[] { 0xC3, 0x28 })] // a lead byte without its continuation
    [InlineData(new byte[] { 0xFF })]
    [InlineData(new byte[] { 0xC0, 0xAF })] // an overlong "/"
    [InlineData(new byte[] { 0xED, 0xA0, 0x80 })] // a surrogate spelled in UTF-8
    [InlineData(new byte[] { 0xF4, 0x90, 0x80, 0x80 })] // past U+10FFFF
    [InlineData(new byte[] { 0xF0, 0x9F, 0x98, 0x80 })] // a real emoji
    public void Bad_UTF8_is_no_text_where_it_is_a_name_or_a_value_and_no_JSON_elsewhere(byte[] bytes)
    {
        // Puts the bytes in a string value, in a member name, bare where a value should stand, and
        // in a string that also has an escape, because a reader may treat plain and escaped
        // strings differently.
        foreach (var (before, after) in new[] { ("{\"a\":\"", "\"}"), ("{\"", "\":1}"), ("{\"a\":", "}"), ("{\"a\":\"x", "y\\n\"}") })
            SameAsJsonDocument([.. Encoding.UTF8.GetBytes(before), .. bytes, .. Encoding.UTF8.GetBytes(after)]);
    }

    /// <summary>
    /// JsonDocument's default limit is 64 levels, so 64 is read and 65 refused, with one value more
    /// below the edge.
    /// </summary>
    [Theory]
    [InlineData(62)]
    [InlineData(63)]
    [InlineData(64)]
    [InlineData(65)]
    public void Nesting_is_refused_past_the_same_depth(int arrays)
    {
        SameAsJsonDocument(Encoding.UTF8.GetBytes(new string('[', arrays) + new string(']', arrays)));
        // The two objects around the arrays count as levels too, hence arrays - 2: the total depth
        // equals that of the line above.
        SameAsJsonDocument(Encoding.UTF8.GetBytes("{\"ints\":{\"a\":" + new string('[', arrays - 2) + new string(']', arrays - 2) + "}}"));
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-0")]
    [InlineData("120")]
    [InlineData("2147483647")]
    [InlineData("2147483648")]
    [InlineData("-2147483648")]
    [InlineData("-2147483649")]
    [InlineData("1.0")]
    [InlineData("1.5")]
    [InlineData("1e2")]
    [InlineData("1E+2")]
    [InlineData("0.1e1")]
    [InlineData("16777217")]
    [InlineData("3.4028235E+38")]
    [InlineData("3.4028236E+38")]
    [InlineData("1e39")]
    [InlineData("-1e39")]
    [InlineData("1e-50")]
    [InlineData("1.401298464324817e-45")]
    [InlineData("0.30000001192092896")]
    [InlineData("123456789012345678901234567890")]
    public void A_number_reads_as_the_same_int_and_float(string number) => SameNumber(number);

    [Fact]
    public void Random_numbers_read_as_the_same_floats()
    {
        var random = new Random(20);
        for (int i = 0; i < 2000; i++)
        {
            // Next() supplies the low 31 bits and Next(2) shifted by 31 the sign, so the values
            // spread over all exponents, including very small and very large ones.
            float value = BitConverter.Int32BitsToSingle(random.Next() ^ (random.Next(2) << 31));
            // NaN and the infinities cannot be written as JSON numbers.
            if (!float.IsFinite(value)) continue;
            SameNumber(value.ToString("R", CultureInfo.InvariantCulture));
            // Moves the value by less than one part in 10^9 and prints it as a double. The long
            // text no longer spells a float exactly, so the reader has to round it.
            SameNumber(((double)value + random.NextDouble() * 1e-9 * value).ToString("R", CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Damaged settings files of every sort: a valid one with bytes changed, dropped and added at random.</summary>
    [Fact]
    public void Damaged_files_read_as_JsonDocument_reads_them()
    {
        var valid = Encoding.UTF8.GetBytes(
            "{\"ints\":{\"coins\":120,\"n\":-7},\"floats\":{\"volume\":0.8,\"big\":1.5E+30},\"strings\":{\"name\":\"l\\u00e9o \\\"z\\\"\",\"url\":\"http:\\/\\/x\",\"e\":\"\\ud83d\\ude00\"},\"x\":[true,false,null,{}]}");
        // Mostly bytes that mean something in JSON, so that an edit often yields a nearly valid
        // file; the last four are not complete UTF-8 on their own.
        byte[] alphabet = "{}[]\":,\\/ \n0123456789-+.eEtrufalsn\\u\u0001"u8.ToArray().Concat(new byte[] { 0x80, 0xC3, 0xED, 0xFF }).ToArray();
        var random = new Random(7);
        for (int i = 0; i < 20000; i++)
        {
            var bytes = valid.ToList();
            // Makes one to three edits, each at a position drawn from the current length.
            for (int edits = random.Next(1, 4); edits > 0 && bytes.Count > 0; edits--)
            {
                int at = random.Next(bytes.Count);
                byte b = alphabet[random.Next(alphabet.Length)];
                switch (random.Next(3))
                {
                    case 0: bytes[at] = b; break;
                    case 1: bytes.RemoveAt(at); break;
                    default: bytes.Insert(at, b); break;
                }
            }
            SameAsJsonDocument(bytes.ToArray());
        }
    }

    private static void SameNumber(string number)
    {
        using var document = JsonDocument.Parse("{\"a\":" + number + "}");
        var expected = document.RootElement.GetProperty("a");
        var dropped = new List<DroppedSetting>();
        // Places the number in both sections, under "i" as an int and "f" as a float. A value that
        // does not fit its section is expected to be missing from the result, which the assertions
        // treat as null.
        var read = SettingsFile.Parse(Encoding.UTF8.GetBytes($"{{\"ints\":{{\"i\":{number}}},\"floats\":{{\"f\":{number}}}}}"), dropped);
        // For example 2147483648 is one past the int range: null is expected here, while the float
        // below is still read.
        int? expectedInt = expected.TryGetInt32(out int i) ? i : null;
        Assert.Equal(expectedInt, read.TryGetValue("i", out var asInt) ? asInt.Int : null);
        // A number such as 1e39 may come back from JsonDocument as infinity; settings take finite
        // floats only, so that too counts as null.
        float? expectedFloat = expected.TryGetSingle(out float f) && float.IsFinite(f) ? f : null;
        Assert.Equal(expectedFloat, read.TryGetValue("f", out var asFloat) ? asFloat.Float : null);
    }

    private static void SameAsJsonDocument(byte[] json)
    {
        // Failure messages carry the bytes in hex, since broken UTF-8 or control characters would
        // not show in text.
        var shown = Convert.ToHexString(json);
        JsonDocument? document = null;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException)
        {
        }
        JsonNode? tree = null;
        try
        {
            // Refusal must come as InvalidDataException with the expected prefix; another
            // exception type escapes and fails the test.
            tree = JsonTree.Parse(json);
        }
        catch (InvalidDataException e)
        {
            Assert.StartsWith("not valid JSON: ", e.Message);
        }
        Assert.True((document is null) == (tree is null), $"{Encoding.UTF8.GetString(json)} ({shown}): JsonDocument {(document is null ? "refuses" : "reads")} it");
        // A using over null does nothing, so a document both readers refused ends here.
        using (document)
            if (document is not null) Same(document.RootElement, tree!, shown);
    }

    private static void Same(JsonElement expected, JsonNode node, string shown)
    {
        // The kinds belong to two different enums and are matched by name, so renaming a node kind
        // breaks this comparison.
        Assert.True(expected.ValueKind.ToString() == node.Kind.ToString(), $"{shown}: {expected.ValueKind} read as {node.Kind}");
        switch (expected.ValueKind)
        {
            case JsonValueKind.Object:
                var members = expected.EnumerateObject().ToList();
                // Duplicate names count separately: {"a":1,"a":2} has two members in both trees,
                // compared by position.
                Assert.Equal(members.Count, node.Members.Count);
                for (int i = 0; i < members.Count; i++)
                {
                    // A name with a lone surrogate gives null from TextOf, and the node's key must
                    // then be null as well.
                    Assert.True(TextOf(() => members[i].Name) == node.Members[i].Key, $"{shown}: member {i}'s name");
                    Same(members[i].Value, node.Members[i].Value, shown);
                }
                break;
            case JsonValueKind.String:
                Assert.True(TextOf(expected.GetString) == node.Text, $"{shown}: a string's text");
                break;
            case JsonValueKind.Number:
                // A number node keeps its spelling, so 1.0 must not turn into 1.
                Assert.Equal(expected.GetRawText(), node.Text);
                break;
        }
    }

    /// <summary>JsonDocument says a string is no text only when asked for it.</summary>
    private static string? TextOf(Func<string?> read)
    {
        try
        {
            return read();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
