using System.Globalization;
using System.Text;

namespace ZooPals.Engine.Rendering;

/// <summary>
/// Reads an SVG file's size in reference pixels from its root element: the viewBox, or the width
/// and height attributes. Only the start of the file is read, up to the end of the &lt;svg&gt; tag,
/// so no XML library is loaded for it.
/// </summary>
public static class SvgSize
{
    private const int ChunkBytes = 4096;
    private const int MaxHeadBytes = 64 * 1024;

    /// <summary>The size, or a <see cref="FormatException"/> saying what is wrong with the file.</summary>
    public static (float Width, float Height) Read(string path)
    {
        var head = new StringBuilder();
        using var file = File.OpenRead(path);
        var decoder = Encoding.UTF8.GetDecoder();
        var bytes = new byte[ChunkBytes];
        var chars = new char[ChunkBytes];
        while (head.Length < MaxHeadBytes)
        {
            int read = file.Read(bytes, 0, bytes.Length);
            if (read == 0) break;
            head.Append(chars, 0, decoder.GetChars(bytes, 0, read, chars, 0));
            if (StartTag(head.ToString()) is { } tag) return FromTag(tag);
        }
        throw new FormatException(StartOf(head.ToString()) < 0 ? "no <svg> element" : "the <svg> tag does not end");
    }

    /// <summary>The size from the text of an &lt;svg&gt; start tag, attributes and all.</summary>
    private static (float Width, float Height) FromTag(string tag)
    {
        var attributes = Attributes(tag);
        if (attributes.TryGetValue("viewBox", out var viewBox) && !string.IsNullOrWhiteSpace(viewBox))
        {
            var parts = viewBox.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 4) return (Length(parts[2]), Length(parts[3]));
        }
        return (Length(attributes.GetValueOrDefault("width")), Length(attributes.GetValueOrDefault("height")));
    }

    /// <summary>The tag's attributes, name="value" or name='value', in order; a malformed rest is ignored.</summary>
    private static Dictionary<string, string> Attributes(string tag)
    {
        var attributes = new Dictionary<string, string>(StringComparer.Ordinal);
        int i = "<svg".Length;
        while (true)
        {
            while (i < tag.Length && char.IsWhiteSpace(tag[i])) i++;
            int nameStart = i;
            while (i < tag.Length && !char.IsWhiteSpace(tag[i]) && tag[i] is not ('=' or '>' or '/')) i++;
            if (i == nameStart) return attributes;
            var name = tag[nameStart..i];
            while (i < tag.Length && char.IsWhiteSpace(tag[i])) i++;
            if (i >= tag.Length || tag[i] != '=') return attributes;
            i++;
            while (i < tag.Length && char.IsWhiteSpace(tag[i])) i++;
            if (i >= tag.Length || tag[i] is not ('"' or '\'')) return attributes;
            int end = tag.IndexOf(tag[i], i + 1);
            if (end < 0) return attributes;
            attributes.TryAdd(name, tag[(i + 1)..end]);
            i = end + 1;
        }
    }

    /// <summary>The whole &lt;svg ...&gt; start tag once the text holds its end, else null.</summary>
    private static string? StartTag(string text)
    {
        int start = StartOf(text);
        if (start < 0) return null;
        char quote = '\0';
        for (int i = start; i < text.Length; i++)
        {
            char c = text[i];
            if (quote != '\0')
            {
                if (c == quote) quote = '\0';
            }
            else if (c is '"' or '\'') quote = c;
            else if (c == '>') return text[start..(i + 1)];
        }
        return null;
    }

    /// <summary>Where the root element's tag starts, past the declaration, comments and a doctype; -1 when not yet seen.</summary>
    private static int StartOf(string text)
    {
        int i = 0;
        while ((i = text.IndexOf('<', i)) >= 0)
        {
            if (string.CompareOrdinal(text, i, "<!--", 0, 4) == 0)
            {
                int end = text.IndexOf("-->", i + 4, StringComparison.Ordinal);
                if (end < 0) return -1;
                i = end + 3;
            }
            else if (i + 1 < text.Length && text[i + 1] is '?' or '!') i += 2;
            else if (string.CompareOrdinal(text, i, "<svg", 0, 4) == 0 && i + 4 < text.Length && !IsNameChar(text[i + 4])) return i;
            else if (i + 4 >= text.Length) return -1;
            else i++;
        }
        return -1;
    }

    private static bool IsNameChar(char c) => char.IsLetterOrDigit(c) || c is '_' or '.';

    private static float Length(string? text)
    {
        if (text is null) throw new FormatException("the size is missing");
        var number = text.Trim();
        if (number.EndsWith("px", StringComparison.Ordinal)) number = number[..^2];
        if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) || !float.IsFinite(value))
            throw new FormatException($"the size \"{text}\" is not a number");
        return value;
    }
}
