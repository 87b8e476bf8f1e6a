/*
 * Runs the hub through timed sequences that share progress in the GameManager record. On start,
 * Opening reads the activity flags to unlock markers, then sends the sign away if NextCounter is
 * still 0. A press on an activity runs OpenActivity, which sets that activity's flag as it loads
 * the scene, so a marker unlocks when the hub next starts. The closing scene clears flags and
 * counter, which brings the opening back.
 */
using System.Numerics;
using ZooPals.Engine.Audio;
using ZooPals.Engine.Core;
using ZooPals.Engine.Effects;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Timing;
using ZooPals.Engine.Tweening;
using ZooPals.Engine.UI;

namespace ZooPals.Game.Flow;

/// <summary>
/// The animal hub: unlocks a marker for each started activity, plays the opening animation on the
/// first visit of a play-through, and opens the four activities after asking for an advert.
/// </summary>
internal sealed class SelectionScen : Component
{
    private static readonly Wait OpeningHold = Wait.Seconds(4f);
    /// <summary>
    /// Must last as long as the one-second tween in Glide, or the dim layer goes while the sign is
    /// still moving.
    /// </summary>
    private static readonly Wait GlideTime = Wait.Seconds(1f);

    public const string ManagerName = "manager";
    public const string UnlockSoundName = "W";
    public static readonly Vector3 ManagerAway = new(6f, -1.23f, 0f);

    /// <summary>An activity's unlock marker: its button, its padlock and its burst.</summary>
    internal readonly record struct UnlockMarker(string Name, string LockName, string BurstName);

    public static readonly UnlockMarker DolphinMarker = new("dolphin", "lock", "P1");
    public static readonly UnlockMarker LionMarker = new("lion", "lock1", "P2");
    public static readonly UnlockMarker PandaMarker = new("panda", "lock2", "P3");

    public SceneObject? PanelBnd;
    public SceneObject? Ads_Call;

    protected override void Start() => StartSequence(Opening());

    public void Cleaning() => StartSequence(OpenActivity(BuildIndex.PoolCleaning, static state => state.ForFood1 = true));
    public void Cleaning1() => StartSequence(OpenActivity(BuildIndex.GiraffeCage, static state => state.ForFood2 = true));
    public void Cleaning3() => StartSequence(OpenActivity(BuildIndex.SkinTreatment, static state => state.ForFood3 = true));
    /// <summary>
    /// This flag unlocks no marker in Opening; it counts towards AllActivitiesStarted.
    /// </summary>
    public void Cleaning4() => StartSequence(OpenActivity(BuildIndex.FoodMixing, static state => state.ForFood4 = true));

    private IEnumerator<Wait?> Opening()
    {
        var state = GameManager.Instance;
        if (state.NextCounter == 1) PanelBnd?.SetActive(false);
        if (state.ForFood1) Unlock(DolphinMarker);
        if (state.ForFood2) Unlock(LionMarker);
        if (state.ForFood3) Unlock(PandaMarker);

        yield return OpeningHold;
        // Tested after the hold, so a return visit with the counter at 1 also waits four seconds,
        // then ends with nothing moved.
        if (state.NextCounter != 0) yield break;

        Glide(OpeningSign.SignName, OpeningSign.SignAway);
        Glide(ManagerName, ManagerAway);
        yield return GlideTime;
        Find(OpeningSign.DimName)?.SetActive(false);
        // Raised last, about five seconds in (4 s hold, 1 s glide), taking the counter from 0 to
        // 1.
        state.NextCounter += 1;
    }

    private IEnumerator<Wait?> OpenActivity(int buildIndex, Action<GameManager> markStarted)
    {
        Ads_Call?.SetActive(true);
        yield return Navigation.OneSecond;
        // The load takes effect after this step, so the flag is set before the hub goes.
        Scenes.Load(buildIndex);
        markStarted(GameManager.Instance);
    }

    /// <summary>
    /// Runs for each set flag at every hub start, so burst and sound play again on each return. A
    /// part that is not found is skipped without holding up the others.
    /// </summary>
    private void Unlock(UnlockMarker marker)
    {
        if (Find(marker.Name)?.Get<Button>() is { } button) button.Enabled = true;
        if (Find(marker.LockName)?.Get<SpriteRenderer>() is { } lockSprite) lockSprite.Enabled = false;
        Find(marker.BurstName)?.Get<ParticleSystem>()?.Play();
        Find(UnlockSoundName)?.Get<AudioSource>()?.Play();
    }

    private void Glide(string name, Vector3 target)
    {
        if (Find(name) is { } obj) Tweens.Move(obj.Transform, target, 1f).SetEase(Ease.Linear);
    }
}
