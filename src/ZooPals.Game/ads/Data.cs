using ZooPals.Engine.Core;

namespace ZooPals.Game.Ads;

/// <summary>
/// The one way a reward is granted, whichever network approved it. Its object persists across scene
/// loads; a copy built by a later visit to the menu leaves with its scene.
/// </summary>
public sealed class Data : Component
{
    public const string CanvasName = "Canvas";

    private static Data? live;

    internal static void ResetForNewRun() => live = null;

    protected override void Awake() => live ??= this;

    protected override void Start()
    {
        if (live == this) MarkPersistent(Object);
    }

    protected override void OnDestroy()
    {
        if (live == this) live = null;
    }

    /// <summary>Switches the reward of the scene's "Canvas" on; without one, nothing happens.</summary>
    public static void RewardedAdWatched() => live?.Grant();

    private void Grant()
    {
        Log.Info("Reward Received");
        Find(CanvasName)?.Get<ShowAds>()?.EnableRewarded();
    }
}
