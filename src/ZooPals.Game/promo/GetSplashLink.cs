using ZooPals.Engine.Core;
using ZooPals.Engine.Timing;
using ZooPals.Engine.Web;

namespace ZooPals.Game.Promo;

/// <summary>
/// Fetches the promotion document each time its scene loads and copies what the tiles and the
/// rating offer need into the stored settings. A failed fetch or an unreadable document stores
/// nothing; a missing key stops the copy there. If the scene goes first, the fetch is forgotten.
/// </summary>
internal sealed class GetSplashLink : Component
{
    /// <summary>The stored setting that, when present, replaces the authored document address.</summary>
    public const string AddressKey = "PromotionDocumentUrl";

    /// <summary>Address of the promotion document; set at start-up from the authored address or its setting.</summary>
    public static string mainServerUrl = "";

    public WebRequest? www;
    public IReadOnlyDictionary<string, string> ratingDictionary = new Dictionary<string, string>();

    internal static void ResetForNewRun() => mainServerUrl = "";

    protected override void Start() => StartSequence(GetUrl(mainServerUrl));

    private IEnumerator<Wait?> GetUrl(string url)
    {
        var request = Web.Fetch(url);
        www = request;
        yield return Wait.For(request);
        if (FetchedDocument.Table(request, Log) is not { } table) yield break;
        ratingDictionary = table;
        CopyIntoSettings(table, url);
    }

    private void CopyIntoSettings(IReadOnlyDictionary<string, string> table, string documentUrl)
    {
        if (Copy(table, PromotionKeys.CanShow, documentUrl, isAddress: false))
        {
            for (int n = 1; n <= PromotionKeys.Slots; n++)
            {
                if (!Copy(table, PromotionKeys.GameUrl(n), documentUrl, isAddress: true)
                    || !Copy(table, PromotionKeys.ImageUrl(n), documentUrl, isAddress: true))
                    break;
            }
        }
        Settings.Save();
    }

    private bool Copy(IReadOnlyDictionary<string, string> table, string key, string documentUrl, bool isAddress)
    {
        if (!table.TryGetValue(key, out var value))
        {
            Log.Warning($"The promotion document from {documentUrl} has no \"{key}\"; the settings from there on were left as they were.");
            return false;
        }
        Settings.SetString(key, isAddress ? Resolve(value, documentUrl) : value);
        return true;
    }

    /// <summary>
    /// An address written relative to the document ("icons/icon1.png", "/icons/icon1.png") is read against the
    /// document's address, so a document shipped with the game can name its own icons wherever the game is installed.
    /// </summary>
    private static string Resolve(string address, string documentUrl) =>
        address.Length > 0
        && !UriParsing.TryAbsolute(address, out _)
        && UriParsing.TryAbsolute(documentUrl, out var document)
        && UriParsing.TryRelative(document, address, out var resolved)
            ? resolved.AbsoluteUri
            : address;
}
