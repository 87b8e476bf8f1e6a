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
    private static readonly Wait GlideTime = Wait.Seconds(1f);

    public SceneObject? PanelBnd;
    public SceneObject? Ads_Call;

    protected override void Start() => StartSequence(Opening());

    public void Cleaning() => StartSequence(OpenActivity(BuildIndex.PoolCleaning, static state => state.ForFood1 = true));
    public void Cleaning1() => StartSequence(OpenActivity(BuildIndex.GiraffeCage, static state => state.ForFood2 = true));
    public void Cleaning3() => StartSequence(OpenActivity(BuildIndex.SkinTreatment, static state => state.ForFood3 = true));
    public void Cleaning4() => StartSequence(OpenActivity(BuildIndex.FoodMixing, static state => state.ForFood4 = true));

    private IEnumerator<Wait?> Opening()
    {
        var state = GameManager.Instance;
        if (state.NextCounter == 1) PanelBnd?.SetActive(false);
        if (state.ForFood1) Unlock("dolphin", "lock", "P1");
        if (state.ForFood2) Unlock("lion", "lock1", "P2");
        if (state.ForFood3) Unlock("panda", "lock2", "P3");

        yield return OpeningHold;
        if (state.NextCounter != 0) yield break;

        Glide("text-icon", new Vector3(0f, 5.68f, 0f));
        Glide("manager", new Vector3(6f, -1.23f, 0f));
        yield return GlideTime;
        Find("transparent")?.SetActive(false);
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

    private void Unlock(string marker, string lockName, string particles)
    {
        if (Find(marker)?.Get<Button>() is { } button) button.Enabled = true;
        if (Find(lockName)?.Get<SpriteRenderer>() is { } lockSprite) lockSprite.Enabled = false;
        Find(particles)?.Get<ParticleSystem>()?.Play();
        Find("W")?.Get<AudioSource>()?.Play();
    }

    private void Glide(string name, Vector3 target)
    {
        if (Find(name) is { } obj) Tweens.Move(obj.Transform, target, 1f).SetEase(Ease.Linear);
    }
}
