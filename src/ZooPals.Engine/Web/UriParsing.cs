using System.Diagnostics.CodeAnalysis;

namespace ZooPals.Engine.Web;

/// <summary>
/// <see cref="Uri.TryCreate(string, UriKind, out Uri)"/> that keeps its promise not to throw. The
/// runtime's parser throws IndexOutOfRangeException for some strings, such as a network path whose
/// host is only a direction mark ("//" + U+202E, "file://" + U+200E + "/"); the addresses parsed
/// here come from fetched documents and stored settings, so such a string must read as no address.
/// </summary>
public static class UriParsing
{
    /// <summary>
    /// An absolute address written out with its scheme ("https:", "file:"). The runtime also reads a
    /// bare path ("/a/b", "//host/a") as a file address; that is none here: it is a path, to be read
    /// against some other address or refused as no address at all.
    /// </summary>
    public static bool TryAbsolute(string? text, [NotNullWhen(true)] out Uri? uri)
    {
        try
        {
            // The runtime's parser passes over white space around the address; so does the scheme's check.
            if (Uri.TryCreate(text, UriKind.Absolute, out uri) && text.AsSpan().TrimStart().StartsWith(uri.Scheme + ":", StringComparison.OrdinalIgnoreCase))
                return true;
        }
        catch (IndexOutOfRangeException)
        {
            // Read as no address, below.
        }
        uri = null;
        return false;
    }

    /// <summary>The address <paramref name="relative"/> names when read against <paramref name="baseUri"/>.</summary>
    public static bool TryRelative(Uri baseUri, string? relative, [NotNullWhen(true)] out Uri? uri)
    {
        try
        {
            return Uri.TryCreate(baseUri, relative, out uri);
        }
        catch (IndexOutOfRangeException)
        {
            uri = null;
            return false;
        }
    }
}
