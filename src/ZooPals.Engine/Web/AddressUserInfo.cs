namespace ZooPals.Engine.Web;

/// <summary>
/// User information in an address ("user:password@" before the host, or a disguise like
/// "http://example.com@evil.example/"), read from the address as written: Uri drops an empty
/// user part such as "http://@host/". Addresses with it are refused, and their password part is
/// never logged (the rest stays, so a disguise shows in the log).
/// </summary>
internal static class AddressUserInfo
{
    public static bool IsPresent(string url)
    {
        var (start, end) = AuthorityRange(url);
        return url.AsSpan(start, end - start).Contains('@');
    }

    /// <summary>The address with the password of its user information ("user:password@") replaced by "***", for log lines and errors.</summary>
    public static string Hidden(string url)
    {
        var (start, end) = AuthorityRange(url);
        var authority = url.AsSpan(start, end - start);
        int at = authority.LastIndexOf('@');
        int colon = at < 0 ? -1 : authority[..at].IndexOf(':');
        return colon < 0 ? url : string.Concat(url.AsSpan(0, start + colon + 1), "***", url.AsSpan(start + at));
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
