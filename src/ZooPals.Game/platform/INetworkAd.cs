namespace ZooPals.Game.Platform;

/// <summary>What the banner network reports about one banner or interstitial, on the game thread.</summary>
internal interface INetworkAd
{
    event Action? Loaded;
    /// <summary>Carries the network's message.</summary>
    event Action<string>? FailedToLoad;
    event Action? Opening;
    event Action? Closed;
    event Action? LeftApplication;

    void Load(AdRequest request);
}
