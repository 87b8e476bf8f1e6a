namespace ZooPals.Game.Platform;

/// <summary>Why a network could not record a click.</summary>
public enum ClickError
{
    Internal,
    UriInvalid,
}
