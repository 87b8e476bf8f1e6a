namespace ZooPals.Engine.Services;

/// <summary>What the game asks of the device: open a web page, its identifier, quitting, the log.</summary>
public sealed class DeviceServices
{
    private readonly IBrowser _browser;

    public DeviceServices(IBrowser browser, GameLog log, string applicationIdentifier)
    {
        _browser = browser;
        Log = log;
        ApplicationIdentifier = applicationIdentifier;
    }

    public string ApplicationIdentifier { get; }

    public GameLog Log { get; }

    public bool QuitRequested { get; private set; }

    /// <summary>
    /// Opens an absolute http or https URL in the browser (as its normalized
    /// <see cref="Uri.AbsoluteUri"/>). Anything else is refused with a warning, so a stored or
    /// fetched address can never reach a local file or a script. Returns whether it was opened.
    /// </summary>
    public bool OpenUrl(string url)
    {
        var refusal = WhyRefused(url, out var uri);
        if (refusal is not null)
        {
            Log.Warning($"Refused to open URL \"{url}\": {refusal}.");
            return false;
        }
        _browser.Open(uri!.AbsoluteUri);
        return true;
    }

    /// <summary>Asks the host to end the game; the host checks <see cref="QuitRequested"/> after each frame.</summary>
    public void Quit()
    {
        QuitRequested = true;
        Log.Info("Quit requested");
    }

    private static string? WhyRefused(string? url, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url))
        {
            return "it is empty";
        }
        foreach (var c in url)
        {
            if (char.IsControl(c))
            {
                return "it contains control characters";
            }
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out uri))
        {
            return "it is not an absolute URL";
        }
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            return $"scheme \"{uri.Scheme}\" is not http or https";
        }
        if (string.IsNullOrEmpty(uri.Host))
        {
            return "it has no host";
        }
        return null;
    }
}
