namespace ZooPals.Game.Platform;

/// <summary>The video network: a default ad and named placements that report how a show ended.</summary>
internal interface IVideoNetwork
{
    /// <summary>The placement the game shows its rewarded videos through.</summary>
    const string RewardedPlacement = "rewardedVideo";

    /// <summary>One of the network's ads (the default one or a placement's) begins to cover the game.</summary>
    event Action? Opening;
    /// <summary>The ad that covered the game has gone.</summary>
    event Action? Closed;

    void Initialize(string gameId, bool testMode);
    bool IsReady();
    bool IsReady(string placement);
    /// <summary>Shows the default ad; nothing is reported back.</summary>
    void Show();
    void Show(string placement, Action<ShowResult> resultHandler);
}
