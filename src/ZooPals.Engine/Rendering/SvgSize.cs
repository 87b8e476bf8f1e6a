using System.Buffers;
using System.Globalization;
using System.Text;

namespace ZooPals.Engine.Rendering;

/// <summary>
/// An SVG file's size in reference pixels, read from its root element (the viewBox, or the width and
/// height attributes), and its detail: how finely it needs rasterizing, 1 at the window's pixel
/// scale. A picture without fine lines (a soft gradient, a flat fill) says less with
/// data-detail="0.25" and is drawn at that fraction and stretched back: a sixteenth of the texels for
/// no difference to be seen. Only the start of the file is read, up to the end of the &lt;svg&gt; tag,
/// so no XML library is loaded for it.
/// </summary>
public readonly record struct SvgSize(float Width, float Height, float Detail)
{
    private const int ChunkBytes = 4096;
    private const int MaxHeadBytes = 64 * 1024;

    /// <summary>The size, or a <see cref="FormatException"/> saying what is wrong with the file.</summary>
    public static SvgSize Read(string path)
    {
        using var file = File.OpenHandle(path);
        // The whole art folder is read at every start: one pooled buffer, and a string of the tag alone.
        byte[] head = ArrayPool<byte>.Shared.Rent(MaxHeadBytes);
        try
        {
            int length = 0;
            while (length < MaxHeadBytes)
            {
                int read = RandomAccess.Read(file, head.AsSpan(length, Math.Min(ChunkBytes, MaxHeadBytes - length)), length);
                if (read == 0) break;
                length += read;
                if (StartTag(head.AsSpan(0, length)) is { } tag) return FromTag(tag);
            }
            throw new FormatException(StartOf(head.AsSpan(0, length)) < 0 ? "no <svg> element" : "the <svg> tag does not end");
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(head);
        }
    }

    /// <summary>The size from the text of an &lt;svg&gt; start tag, attributes and all.</summary>
    private static SvgSize FromTag(string tag)
    {
        var attributes = Attributes(tag);
        float detail = DetailOf(attributes.GetValueOrDefault("data-detail"));
        if (attributes.TryGetValue("viewBox", out var viewBox) && !string.IsNullOrWhiteSpace(viewBox))
        {
            var parts = viewBox.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 4) return new SvgSize(Length(parts[2]), Length(parts[3]), detail);
        }
        return new SvgSize(Length(attributes.GetValueOrDefault("width")), Length(attributes.GetValueOrDefault("height")), detail);
    }

    private static float DetailOf(string? text)
    {
        if (text is null) return 1f;
        if (!float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out float detail) || !(detail > 0f && detail <= 1f))
            throw new FormatException($"the detail \"{text}\" is not a number above 0 and at most 1");
        return detail;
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

    /// <summary>
    /// The whole &lt;svg ...&gt; start tag once the text holds its end, else null. The markup that
    /// matters is ASCII, which UTF-8 never uses inside another character, so the bytes are searched as
    /// they are and only the tag is decoded.
    /// </summary>
    private static string? StartTag(ReadOnlySpan<byte> text)
    {
        int start = StartOf(text);
        if (start < 0) return null;
        byte quote = 0;
        for (int i = start; i < text.Length; i++)
        {
            byte c = text[i];
            if (quote != 0)
            {
                if (c == quote) quote = 0;
            }
            else if (c is (byte)'"' or (byte)'\'') quote = c;
            else if (c == '>') return Encoding.UTF8.GetString(text[start..(i + 1)]);
        }
        return null;
    }

    /// <summary>Where the root element's tag starts, past the declaration, comments and a doctype; -1 when not yet seen.</summary>
    private static int StartOf(ReadOnlySpan<byte> text)
    {
        int i = 0;
        while (i < text.Length)
        {
            int next = text[i..].IndexOf((byte)'<');
            if (next < 0) return -1;
            i += next;
            var rest = text[i..];
            if (rest.StartsWith("<!--"u8))
            {
                int end = rest[4..].IndexOf("-->"u8);
                if (end < 0) return -1;
                i += 4 + end + 3;
            }
            else if (rest.Length > 1 && rest[1] is (byte)'?' or (byte)'!') i += 2;
            else if (rest.StartsWith("<svg"u8) && rest.Length > 4 && !IsNameByte(rest[4])) return i;
            else if (rest.Length <= 4) return -1;
            else i++;
        }
        return -1;
    }

    /// <summary>Any byte of a non-ASCII character counts as a letter, as such characters do in XML names.</summary>
    private static bool IsNameByte(byte c) => c >= 0x80 || char.IsAsciiLetterOrDigit((char)c) || c is (byte)'_' or (byte)'.';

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
