using ZooPals.Engine.Logging;
using ZooPals.Engine.Web;

namespace ZooPals.Engine.Device;

/// <summary>What the game asks of the device: open a web page, its identifier, quitting, the log.</summary>
public sealed class DeviceServices
{
    private readonly IBrowser _browser;
    private readonly IParentalGate? _gate;

    /// <param name="gate">Asked before every page opens; without one (tools, engine tests) pages open at once.</param>
    public DeviceServices(IBrowser browser, GameLog log, string applicationIdentifier, IParentalGate? gate = null)
    {
        _browser = browser;
        _gate = gate;
        Log = log;
        ApplicationIdentifier = applicationIdentifier;
    }

    public string ApplicationIdentifier { get; }

    public GameLog Log { get; }

    public bool QuitRequested { get; private set; }

    /// <summary>
    /// Opens an absolute http or https URL in the browser (as its normalized
    /// <see cref="Uri.AbsoluteUri"/>). Anything else is refused with a warning, so a stored or
    /// fetched address can never reach a local file or a script; an address with user information
    /// ("user:pass@" or a disguise like "http://example.com@evil.example/") is refused too. Returns
    /// whether the browser was started. With a parental gate, an allowed address is put before the
    /// gate instead (returns whether the gate went up for it) and the browser starts only when the
    /// gate is passed, for the same address checked again; a refused address never shows the gate.
    /// </summary>
    public bool OpenUrl(string url) => OpenUrl(url, opened: null);

    /// <summary>As <see cref="OpenUrl(string)"/>; <paramref name="opened"/> runs once the browser has really started for the page (past the gate, when there is one), never for a page refused, cancelled or failed.</summary>
    public bool OpenUrl(string url, Action? opened)
    {
        if (!IsAllowed(url, out var address))
        {
            return false;
        }
        if (_gate is null)
        {
            return OpenAllowed(address, opened);
        }
        return _gate.Ask(address, () => OpenAllowed(address, opened));
    }

    /// <summary>Asks the host to end the game; the host checks <see cref="QuitRequested"/> after each frame.</summary>
    public void Quit()
    {
        QuitRequested = true;
        Log.Info("Quit requested");
    }

    private bool OpenAllowed(string address, Action? opened)
    {
        if (!IsAllowed(address, out var checkedAddress) || !_browser.Open(checkedAddress))
        {
            return false;
        }
        opened?.Invoke();
        return true;
    }

    private bool IsAllowed(string url, out string address)
    {
        var refusal = WhyRefused(url, out var uri);
        if (refusal is not null)
        {
            Log.Warning($"Refused to open URL \"{AddressUserInfo.Hidden(url)}\": {refusal}.");
            address = "";
            return false;
        }
        address = uri!.AbsoluteUri;
        return true;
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
        if (!UriParsing.TryAbsolute(url, out uri))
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
        if (uri.UserInfo.Length > 0 || AddressUserInfo.IsPresent(url))
        {
            return "it carries user information before its host";
        }
        return null;
    }
}
