namespace ZooPals.Engine.Web;

/// <summary>What the work of a fetch produced, handed from the worker to the game thread.</summary>
internal readonly record struct FetchOutcome(byte[] Body, string Error)
{
    public static FetchOutcome Success(byte[] body) => new(body, "");

    public static FetchOutcome Failure(string error) => new([], error);
}
