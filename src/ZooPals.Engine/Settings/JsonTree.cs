using System.Text;

namespace ZooPals.Engine.Settings;

/// <summary>The kinds of JSON value, named as .NET's own JSON reader names them in messages.</summary>
internal enum JsonKind { Object, Array, String, Number, True, False, Null }

/// <summary>
/// One JSON value as the settings file's reader needs it: an object's members in file order, a
/// string's text, a number's token as written. An array's items are checked but not kept (no
/// setting holds one).
/// </summary>
internal sealed class JsonNode(JsonKind kind)
{
    public JsonKind Kind { get; } = kind;

    /// <summary>An object's members in file order; a name that is no text is null.</summary>
    public List<KeyValuePair<string?, JsonNode>> Members { get; } = [];

    /// <summary>A string's text (null when it is no text: bad UTF-8 or an escaped lone surrogate), or a number's token.</summary>
    public string? Text { get; init; }
}

/// <summary>
/// Reads a whole JSON document (RFC 8259, UTF-8, no byte order mark, at most 64 levels deep), so that
/// reading the settings file needs no JSON library: that one is a megabyte and more to hold for a
/// few hundred bytes read once. What it accepts and refuses is what .NET's JsonDocument does with
/// its default options; like there, a string that is valid JSON but no text (bad UTF-8 in it, an
/// escaped lone surrogate) is only found out where its text is asked for.
/// </summary>
internal ref struct JsonTree
{
    public const int MaxDepth = 64;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly ReadOnlySpan<byte> _json;
    private int _at;
    private int _depth;

    private JsonTree(ReadOnlySpan<byte> json) => _json = json;

    /// <summary>The document's value; throws <see cref="InvalidDataException"/> where it is not valid JSON.</summary>
    public static JsonNode Parse(ReadOnlySpan<byte> json)
    {
        var tree = new JsonTree(json);
        tree.SkipSpace();
        var root = tree.Value();
        tree.SkipSpace();
        if (tree._at < json.Length) throw tree.Bad("more after the document's value");
        return root;
    }

    private JsonNode Value()
    {
        if (_at >= _json.Length) throw Bad("the document ends where a value should be");
        switch (_json[_at])
        {
            case (byte)'{':
                return Container(JsonKind.Object, (byte)'}');
            case (byte)'[':
                return Container(JsonKind.Array, (byte)']');
            case (byte)'"':
                return new JsonNode(JsonKind.String) { Text = String() };
            case (byte)'t':
                Literal("true"u8);
                return new JsonNode(JsonKind.True);
            case (byte)'f':
                Literal("false"u8);
                return new JsonNode(JsonKind.False);
            case (byte)'n':
                Literal("null"u8);
                return new JsonNode(JsonKind.Null);
            case (byte)'-' or >= (byte)'0' and <= (byte)'9':
                return new JsonNode(JsonKind.Number) { Text = Number() };
            default:
                throw Bad("not the start of a value");
        }
    }

    private JsonNode Container(JsonKind kind, byte close)
    {
        if (++_depth > MaxDepth) throw Bad($"nested deeper than {MaxDepth}");
        var node = new JsonNode(kind);
        _at++;
        SkipSpace();
        if (!Next(close))
        {
            while (true)
            {
                SkipSpace();
                if (kind == JsonKind.Object)
                {
                    if (_at >= _json.Length || _json[_at] != '"') throw Bad("a member's name should be here");
                    var name = String();
                    SkipSpace();
                    if (!Next((byte)':')) throw Bad("a ':' should follow a member's name");
                    SkipSpace();
                    node.Members.Add(new(name, Value()));
                }
                else
                {
                    Value();
                }
                SkipSpace();
                if (Next(close)) break;
                if (!Next((byte)',')) throw Bad($"a ',' or '{(char)close}' should be here");
            }
        }
        _depth--;
        return node;
    }

    /// <summary>Reads a string from its opening quote on; its text, or null when it is no text.</summary>
    private string? String()
    {
        _at++;
        var text = new StringBuilder();
        bool isText = true;
        int run = _at;
        while (true)
        {
            if (_at >= _json.Length) throw Bad("a string is not closed");
            byte b = _json[_at];
            if (b == '"' || b == '\\')
            {
                isText &= Decode(_json[run.._at], text);
                if (b == '"') break;
                isText &= Escape(text);
                run = _at;
                continue;
            }
            if (b < 0x20) throw Bad("a control character in a string");
            _at++;
        }
        _at++;
        return isText ? text.ToString() : null;
    }

    private static bool Decode(ReadOnlySpan<byte> raw, StringBuilder text)
    {
        if (raw.IsEmpty) return true;
        try
        {
            text.Append(StrictUtf8.GetString(raw));
            return true;
        }
        catch (DecoderFallbackException)
        {
            return false;
        }
    }

    /// <summary>Reads one escape from its backslash on; false when it is half of a surrogate pair without the other.</summary>
    private bool Escape(StringBuilder text)
    {
        _at++;
        if (_at >= _json.Length) throw Bad("a string is not closed");
        char escaped = (char)_json[_at++];
        switch (escaped)
        {
            case '"' or '\\' or '/':
                text.Append(escaped);
                return true;
            case 'b': text.Append('\b'); return true;
            case 'f': text.Append('\f'); return true;
            case 'n': text.Append('\n'); return true;
            case 'r': text.Append('\r'); return true;
            case 't': text.Append('\t'); return true;
            case 'u':
                char unit = Hex4();
                if (char.IsLowSurrogate(unit)) return false;
                if (!char.IsHighSurrogate(unit))
                {
                    text.Append(unit);
                    return true;
                }
                if (_at + 1 < _json.Length && _json[_at] == '\\' && _json[_at + 1] == 'u')
                {
                    _at += 2;
                    char low = Hex4();
                    if (!char.IsLowSurrogate(low)) return false;
                    text.Append(unit).Append(low);
                    return true;
                }
                return false;
            default:
                _at--;
                throw Bad("not a character a string may escape");
        }
    }

    private char Hex4()
    {
        if (_at + 4 > _json.Length) throw Bad("a \\u escape needs four hex digits");
        int unit = 0;
        for (int i = 0; i < 4; i++)
        {
            int digit = HexDigit(_json[_at]);
            if (digit < 0) throw Bad("a \\u escape needs four hex digits");
            unit = unit * 16 + digit;
            _at++;
        }
        return (char)unit;
    }

    private static int HexDigit(byte b) => b switch
    {
        >= (byte)'0' and <= (byte)'9' => b - '0',
        >= (byte)'a' and <= (byte)'f' => b - 'a' + 10,
        >= (byte)'A' and <= (byte)'F' => b - 'A' + 10,
        _ => -1,
    };

    /// <summary>-?(0|[1-9][0-9]*)(.[0-9]+)?([eE][+-]?[0-9]+)?; what may follow it is the container's or the document's to check.</summary>
    private string Number()
    {
        int start = _at;
        Next((byte)'-');
        if (Next((byte)'0'))
        {
            if (Digits() > 0) throw Bad("a number with a leading zero");
        }
        else if (Digits() == 0)
        {
            throw Bad("a number without digits");
        }
        if (Next((byte)'.') && Digits() == 0) throw Bad("a number without digits after its point");
        if (Next((byte)'e') || Next((byte)'E'))
        {
            if (!Next((byte)'+')) Next((byte)'-');
            if (Digits() == 0) throw Bad("a number without digits in its exponent");
        }
        return Encoding.ASCII.GetString(_json[start.._at]);
    }

    private int Digits()
    {
        int start = _at;
        while (_at < _json.Length && _json[_at] is >= (byte)'0' and <= (byte)'9') _at++;
        return _at - start;
    }

    private void Literal(ReadOnlySpan<byte> word)
    {
        if (!_json[_at..].StartsWith(word)) throw Bad("not the start of a value");
        _at += word.Length;
    }

    private bool Next(byte expected)
    {
        if (_at >= _json.Length || _json[_at] != expected) return false;
        _at++;
        return true;
    }

    private void SkipSpace()
    {
        while (_at < _json.Length && _json[_at] is (byte)' ' or (byte)'\t' or (byte)'\n' or (byte)'\r') _at++;
    }

    private readonly InvalidDataException Bad(string what) => new($"not valid JSON: {what} at byte {_at}");
}
