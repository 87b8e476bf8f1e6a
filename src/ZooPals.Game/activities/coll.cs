using System.Numerics;
using ZooPals.Engine.Audio;
using ZooPals.Engine.Core;
using ZooPals.Engine.Effects;
using ZooPals.Engine.Physics;
using ZooPals.Engine.Rendering;
using ZooPals.Game.Flow;

namespace ZooPals.Game.Activities;

/// <summary>
/// On the food picture inside a request bubble: a food item whose trigger carries the same tag as the
/// picture is the wished-for food. It earns the round its points, closes the bubble with a reward and
/// asks for the next request <see cref="PopUpScript.SecondsToNextRequest"/> later. A wrong food is let go and goes back on release.
/// </summary>
internal sealed class coll : Component
{
    private static readonly string[] PraiseNames = MakePraiseNames();

    /// <summary>The object that holds the round's <see cref="PopUpScript"/>.</summary>
    public SceneObject parentPopUpScript = null!;

    private readonly Random _random = new();

    /// <summary>Run by name <see cref="PopUpScript.SecondsToNextRequest"/> after a right food, while this picture is switched off with its bubble.</summary>
    public void createPopUpAgain() => parentPopUpScript.Get<PopUpScript>()!.createPopUp();

    protected override void OnTriggerEnter(BoxCollider other)
    {
        if (other.Object.Tag != Object.Tag) return;

        Object.Get<SpriteRenderer>()!.Sprite = null;
        var bubble = Object.Parent!;
        bubble.SetActive(false);
        var picked = GameManager.Instance.oldPos;
        other.Object.Parent!.Transform.Position = new Vector3(picked.X, picked.Y, 0f);
        if (bubble.Get<Animator>() is { } pop) pop.Enabled = true;

        var round = parentPopUpScript.Get<PopUpScript>()!;
        round.animalCallCount += 1;
        round.points += PopUpScript.PointsPerFood;
        round.StopRequestTimer();
        Invoke(nameof(createPopUpAgain), PopUpScript.SecondsToNextRequest);

        Find(FeedingNames.RewardShower)?.Get<ParticleSystem>()?.Play();
        Find(PraiseNames[_random.Next(1, FeedingNames.PraiseSounds + 1)])?.Get<AudioSource>()?.Play();
        Find(FeedingNames.CoinsSound)?.Get<AudioSource>()?.Play();
    }

    private static string[] MakePraiseNames()
    {
        var names = new string[FeedingNames.PraiseSounds + 1];
        for (int n = 1; n <= FeedingNames.PraiseSounds; n++) names[n] = FeedingNames.PraiseSound(n);
        return names;
    }
}
