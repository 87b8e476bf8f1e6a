using ZooPals.Engine.Images;

namespace ZooPals.Engine.Web;

/// <summary>
/// What the work of a fetch produced, handed from the worker to the game thread. A PNG body is
/// decoded there too, so that the frame that shows a downloaded picture does not decode it.
/// </summary>
internal readonly record struct FetchOutcome(byte[] Body, string Error, DecodedImage? Image, string ImageProblem)
{
    public static FetchOutcome Success(byte[] body)
    {
        if (!PngDecoder.HasSignature(body)) return new(body, "", null, "the body is not a PNG image");
        try
        {
            return new(body, "", PngDecoder.Decode(body), "");
        }
        catch (InvalidDataException e)
        {
            return new(body, "", null, e.Message);
        }
    }

    public static FetchOutcome Failure(string error) => new([], error, null, "");
}
