namespace ZooPals.Game.Platform;

/// <summary>Why a network could not load an advertisement.</summary>
internal enum AdLoadError
{
    Internal,
    NoAdFound,
    NetworkFailure,
    TooManyConnections,
}
