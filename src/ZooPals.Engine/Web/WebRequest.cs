using System.Text;
using ZooPals.Engine.Images;
using ZooPals.Engine.Logging;
using ZooPals.Engine.Timing;

namespace ZooPals.Engine.Web;

/// <summary>
/// One fetch started by <see cref="WebFetcher.Fetch"/>. It becomes done during a
/// <see cref="WebFetcher.Pump"/> on the game thread, so a timed sequence waiting for it and
/// everything that reads it stay on that thread.
/// </summary>
public sealed class WebRequest : IPendingOperation
{
    private string? _text;
    private DecodedImage? _image;
    private string _imageProblem = "";

    internal WebRequest(string url) => Url = url;

    public string Url { get; }

    public bool IsDone { get; private set; }

    /// <summary>"" on success; otherwise a short text saying what went wrong.</summary>
    public string Error { get; private set; } = "";

    /// <summary>The body ([] until done, and on failure).</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>The body as UTF-8 text ("" until done, and on failure).</summary>
    public string Text => IsDone ? _text ??= Encoding.UTF8.GetString(Bytes) : "";

    /// <summary>
    /// The PNG body's pixels, decoded with the fetch (off the game thread); a failed fetch or any other
    /// body gives null and a warning.
    /// </summary>
    public DecodedImage? Image(GameLog log)
    {
        if (!IsDone || Error.Length > 0)
        {
            log.Warning($"No image from {AddressUserInfo.Hidden(Url)}: {(IsDone ? Error : "the fetch has not finished")}.");
            return null;
        }
        if (_image is null) log.Warning($"No image from {AddressUserInfo.Hidden(Url)}: {_imageProblem}.");
        return _image;
    }

    internal void Complete(in FetchOutcome outcome)
    {
        Bytes = outcome.Body;
        Error = outcome.Error;
        _image = outcome.Image;
        _imageProblem = outcome.ImageProblem;
        IsDone = true;
    }
}
