/*
 * Checks how PropertyListReader.manipulateXMLString turns property-list text into a table of pairs
 * or a failure reason. Two theories render the result as one string and compare it with fixed
 * cases, the first wrapping each body in the header and footer, the second passing bare or
 * truncated text. Two FsCheck properties go wider: one builds documents from known pairs and
 * expects those pairs back, the other feeds in broken markup and arbitrary strings.
 */
using FsCheck;
using FsCheck.Fluent;
using ZooPals.Game.Promo;

namespace ZooPals.Game.Tests.Promo;

public class PropertyListReaderTests
{
    private const string Header = "<?xml version=\"1.0\" encoding=\"UTF-8\"?>\n<plist version=\"1.0\">\n<dict>\n";
    private const string Footer = "\n</dict>\n</plist>\n";

    /// <summary>The pairs as "key=value" joined by "|", or "failed: why".</summary>
    private static string Describe(PromotionRead read) =>
        read.Table is { } table ? string.Join("|", table.Select(p => p.Key + "=" + p.Value)) : "failed: " + read.Failure;

    /// <summary>
    /// Keys and values pair up by position, so the counts decide the outcome. An element such as
    /// true gives no value, leaving 3 keys against 2 values, which fails, while spare values after
    /// the last key are dropped. An empty string counts as a value except in last place. A stray
    /// "&lt;/" stays in an earlier value but ends the last one, so "two&lt;/b" reads as "two".
    /// Entities stay undecoded.
    /// </summary>
    [Theory]
    [InlineData("<key>A</key>\n\t<string>  one </string>\n\t<key> B </key>\n\t<string>two</string>", "A=one|B=two")]
    [InlineData("<key>A</key><string></string><key>B</key><string>two</string>", "A=|B=two")]
    [InlineData("<key>A</key><string>one</string><key>B</key><string></string>", "failed: the document has 2 keys but only 1 values")]
    [InlineData("<key>A</key><string>one</string><key>B</key><string>two</b</string>", "A=one|B=two")]
    [InlineData("<key>A</key><string>x</y</string><key>B</key><string>two</string>", "A=x</y|B=two")]
    [InlineData("<key>A</key><true/><key>B</key><string>two</string><key>C</key><string>three</string>",
        "failed: the document has 3 keys but only 2 values")]
    [InlineData("<key>Count</key><integer>1</integer>", "Count=1")]
    [InlineData("<key>A</key><string>one</string><string>spare</string><integer>7</integer>", "A=one")]
    [InlineData("<key>A</key><string>one</string><key>A</key><string>two</string>", "failed: the key \"A\" appears twice")]
    [InlineData("<key>a</key><string>lower</string><key>A</key><string>upper</string>", "a=lower|A=upper")]
    [InlineData("<key>Amp</key><string>fish &amp; chips</string>", "Amp=fish &amp; chips")]
    [InlineData("", "")]
    public void A_document_reads_as_its_table_or_fails(string body, string expected)
    {
        Assert.Equal(expected, Describe(PropertyListReader.manipulateXMLString(Header + body + Footer)));
    }

    /// <summary>
    /// Text without a key gives an empty table, not a failure. A value cut off before its closing
    /// tag is not counted, so "cut off" leaves 1 key and 0 values.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("not a document at all", "")]
    [InlineData("<key>A</key>", "failed: the document has 1 keys but only 0 values")]
    [InlineData("<key>A</key><string>cut off", "failed: the document has 1 keys but only 0 values")]
    [InlineData("<key>A</key><string>one</string><key>B</key><string>tw", "failed: the document has 2 keys but only 1 values")]
    public void Text_that_is_not_a_whole_document_gives_no_table_or_an_empty_one(string text, string expected)
    {
        Assert.Equal(expected, Describe(PropertyListReader.manipulateXMLString(text)));
    }

    private static readonly Gen<string> Spacing = Gen.Elements("", "\n", "\n\t", "  ", "\r\n    ");

    /// <summary>
    /// Trimming mirrors the reader, which trims keys and values, so the expected text equals what
    /// is read. It can also shorten the text below minLength, even to nothing, which is why callers
    /// filter out empty results.
    /// </summary>
    private static Gen<string> TextOf(string alphabet, int minLength) =>
        from length in Gen.Choose(minLength, 12)
        from chars in Gen.ArrayOf(Gen.Elements(alphabet.ToCharArray()), length)
        select new string(chars).Trim();

    /// <summary>
    /// Neither alphabet holds "&lt;", so generated text can't form a tag or a "&lt;/" that ends a
    /// value early.
    /// </summary>
    private const string KeyAlphabet = "abcXYZ0189 _-.:/&;>";
    private const string ValueAlphabet = "abcXYZ0189 _-.:/&;>=?%ü";

    /// <summary>A value element and the text it holds: a text element (empty allowed unless last) or an integer.</summary>
    private static Gen<(string Element, string Value)> ValueElement(bool last) =>
        Gen.OneOf(
            TextOf(ValueAlphabet, last ? 1 : 0).Where(v => v.Length > 0 || !last).Select(v => ("<string>" + v + "</string>", v)),
            Gen.Choose(-100000, 100000).Select(n => ("<integer>" + n + "</integer>", n.ToString(System.Globalization.CultureInfo.InvariantCulture))));

    /// <summary>
    /// Keys are made distinct because a repeated key fails the read, and the last value is never
    /// empty because the reader would not count it. Each pair uses two spacings, 2i after its key
    /// and 2i + 1 after its value, so two pairs take spacings 0 to 3.
    /// </summary>
    private static readonly Gen<(string Document, (string Key, string Value)[] Pairs)> Documents =
        from keys in Gen.ListOf(TextOf(KeyAlphabet, 1).Where(k => k.Length > 0)).Select(k => k.Distinct().ToArray()).Where(k => k.Length > 0)
        from values in Gen.CollectToArray(keys.Select((_, i) => ValueElement(last: i == keys.Length - 1)))
        from spaces in Gen.ArrayOf(Spacing, keys.Length * 2)
        select (
            Header + string.Concat(keys.Select((k, i) => "<key>" + k + "</key>" + spaces[2 * i] + values[i].Element + spaces[2 * i + 1])) + Footer,
            keys.Select((k, i) => (k, values[i].Value)).ToArray());

    [Fact]
    public void Any_document_of_unique_keys_with_text_or_integer_values_reads_back_as_its_pairs()
    {
        Prop.ForAll(Documents.ToArbitrary(), sample =>
        {
            // Equal counts plus a match for each expected pair rule out extra entries as well as
            // missing or altered ones.
            var read = PropertyListReader.manipulateXMLString(sample.Document);
            return read.Table is { } table
                && table.Count == sample.Pairs.Length
                && sample.Pairs.All(p => table.TryGetValue(p.Key, out var v) && v == p.Value);
        }).QuickCheckThrowOnFailure();
    }

    /// <summary>
    /// Joins whole tags, half tags, a NUL and a lone surrogate in random order, giving unbalanced
    /// markup that the document generator can't produce.
    /// </summary>
    private static readonly Gen<string> Fragments =
        Gen.ArrayOf(Gen.Elements("<key>", "</key>", "<string>", "</string>", "<integer>", "</integer>", "</dict>", "</", "<", ">",
            "a", "B", " ", "\n", "1", "<true/>", "<dict>", "\0", "\uD800")).Select(string.Concat);

    [Fact]
    public void No_input_makes_the_reader_throw()
    {
        var anyText = Gen.OneOf(Fragments, ArbMap.Default.ArbFor<string>().Generator.Select(s => s ?? ""));
        Prop.ForAll(anyText.ToArbitrary(), text =>
        {
            var read = PropertyListReader.manipulateXMLString(text);
            // Exactly one must hold: success with an empty reason, or failure with a reason. An
            // exception from the reader fails the property too.
            return read.Succeeded != (read.Failure.Length > 0);
        }).QuickCheckThrowOnFailure();
    }
}
