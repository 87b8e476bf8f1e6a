using ZooPals.Engine.Logging;
using ZooPals.Engine.Web;

namespace ZooPals.Game.Promo;

/// <summary>What the promotion fetches make of a finished fetch: its table, or nothing (the reason logged).</summary>
internal static class FetchedDocument
{
    public static IReadOnlyDictionary<string, string>? Table(WebRequest request, GameLog log)
    {
        // The fetcher has already logged why a fetch failed.
        if (request.Error.Length > 0) return null;
        var read = PropertyListReader.manipulateXMLString(request.Text);
        if (read.Table is null)
            log.Warning($"The promotion document from {request.Url} could not be read ({read.Failure}); nothing was stored.");
        return read.Table;
    }
}
