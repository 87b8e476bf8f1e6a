using ZooPals.Engine.Core;
using ZooPals.Game.Flow;

namespace ZooPals.Game.Ads;

/// <summary>
/// The one way a reward is granted, whichever network approved it. Its object persists across scene
/// loads; a copy from a later visit to the menu removes itself at once, so the first one stays the live one.
/// </summary>
internal sealed class Data : Component
{
    public const string CanvasName = "Canvas";

    protected override void Awake()
    {
        if (RunWideCopies.IsLaterCopy(this)) Destroy(Object);
    }

    protected override void Start() => MarkPersistent(Object);

    /// <summary>Switches the reward of the scene's "Canvas" on; without one, nothing happens.</summary>
    public static void RewardedAdWatched(Runtime runtime) => runtime.FindPersistent<Data>()?.Grant();

    private void Grant()
    {
        Log.Info("Reward Received");
        Find(CanvasName)?.Get<ShowAds>()?.EnableRewarded();
    }
}
