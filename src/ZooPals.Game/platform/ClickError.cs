namespace ZooPals.Game.Platform;

/// <summary>Why a network could not record a click.</summary>
internal enum ClickError
{
    Internal,
    UriInvalid,
}
