namespace ZooPals.Engine.Services;

/// <summary>
/// User information in an address ("user:password@" before the host, or a disguise like
/// "http://example.com@evil.example/"), read from the address as written: Uri drops an empty
/// user part such as "http://@host/". Addresses with it are refused, and never logged with it.
/// </summary>
internal static class AddressUserInfo
{
    public static bool IsPresent(string url)
    {
        var (start, end) = AuthorityRange(url);
        return url.AsSpan(start, end - start).Contains('@');
    }

    /// <summary>The address with any user information replaced by "***", for log lines and errors.</summary>
    public static string Hidden(string url)
    {
        var (start, end) = AuthorityRange(url);
        int at = url.AsSpan(start, end - start).LastIndexOf('@');
        return at < 0 ? url : string.Concat(url.AsSpan(0, start), "***", url.AsSpan(start + at));
    }

    /// <summary>Where the text between "//" and the path lies; empty when there is no "//".</summary>
    private static (int Start, int End) AuthorityRange(string url)
    {
        int start = url.IndexOf("//", StringComparison.Ordinal);
        if (start < 0)
        {
            return (0, 0);
        }
        start += 2;
        int end = url.IndexOfAny(['/', '\\', '?', '#'], start);
        return (start, end < 0 ? url.Length : end);
    }
}
