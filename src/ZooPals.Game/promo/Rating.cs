using ZooPals.Engine.Core;
using ZooPals.Engine.Timing;
using ZooPals.Engine.Web;

namespace ZooPals.Game.Promo;

/// <summary>
/// Fetches a promotion document of its own on its first frame and stores its "CanRate". A failed
/// fetch, an unreadable document or a document without the key stores nothing.
/// </summary>
internal sealed class Rating : Component
{
    public string serverUrl = "";
    public WebRequest? www;
    public IReadOnlyDictionary<string, string> ratingDictionary = new Dictionary<string, string>();

    protected override void Start() => StartSequence(startRatting(serverUrl));

    private IEnumerator<Wait?> startRatting(string url)
    {
        var request = Web.Fetch(url);
        www = request;
        yield return Wait.For(request);
        if (FetchedDocument.Table(request, Log) is not { } table) yield break;
        ratingDictionary = table;
        if (!table.TryGetValue(PromotionKeys.CanRate, out var canRate))
        {
            Log.Warning($"The rating document from {url} has no \"{PromotionKeys.CanRate}\"; nothing was stored.");
            yield break;
        }
        Settings.SetString(PromotionKeys.CanRate, canRate);
        Settings.Save();
    }
}
