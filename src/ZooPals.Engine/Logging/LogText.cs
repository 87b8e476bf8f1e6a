using System.Text;

namespace ZooPals.Engine.Logging;

/// <summary>
/// Makes any text safe as one log line: control characters and line separators are written as
/// escapes (so a newline in an address cannot forge a line of its own), and a line is cut at
/// <see cref="MaxChars"/> characters (so one huge value cannot fill the log).
/// </summary>
public static class LogText
{
    public const int MaxChars = 4096;

    /// <summary>The text itself when it needs nothing (no allocation), else a cleaned copy.</summary>
    public static string Clean(string text)
    {
        if (text.Length <= MaxChars && !NeedsEscape(text))
        {
            return text;
        }
        var clean = new StringBuilder(Math.Min(text.Length, MaxChars) + 48);
        int kept = 0;
        for (; kept < text.Length && clean.Length < MaxChars; kept++)
        {
            char c = text[kept];
            if (char.IsHighSurrogate(c) && clean.Length + 2 > MaxChars)
            {
                break;
            }
            Append(clean, c);
        }
        if (kept < text.Length)
        {
            clean.Append($" [cut {text.Length - kept} more characters]");
        }
        return clean.ToString();
    }

    private static bool NeedsEscape(string text)
    {
        foreach (char c in text)
        {
            if (IsBreaking(c))
            {
                return true;
            }
        }
        return false;
    }

    private static bool IsBreaking(char c) => char.IsControl(c) || c is '\u2028' or '\u2029';

    private static void Append(StringBuilder clean, char c)
    {
        switch (c)
        {
            case '\n': clean.Append("\\n"); break;
            case '\r': clean.Append("\\r"); break;
            case '\t': clean.Append("\\t"); break;
            default:
                if (IsBreaking(c)) clean.Append($"\\u{(int)c:x4}");
                else clean.Append(c);
                break;
        }
    }
}
