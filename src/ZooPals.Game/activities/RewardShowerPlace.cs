using System.Numerics;
using ZooPals.Engine.Core;

namespace ZooPals.Game.Activities;

/// <summary>
/// Keeps the feeding round's star shower (on its own object, "All") where its next reward lands, so the
/// stars fall where the child is looking: over the animal that is asking, where a right food plays it, and,
/// once the points have reached the next opening, over the cage that opening uncovers, where the coins popup
/// plays it. The round's rules know nothing of this; the stars already falling stay where they began.
/// </summary>
internal sealed class RewardShowerPlace : Component
{
    public PopUpScript round = null!;
    /// <summary>Where the shower starts, from an animal entry's place.</summary>
    public Vector2 overAnimal;

    protected override void Update()
    {
        if (NextReward() is not { } entry) return;
        var place = entry.Transform.Position;
        Transform.Position = new Vector3(place.X + overAnimal.X, place.Y + overAnimal.Y, 0f);
    }

    private SceneObject? NextReward()
    {
        var entries = round.foodtypes;
        for (int i = 0; i < entries.Length; i++)
            if (entries[i].animals.GetChild(0).ActiveSelf) return entries[i].animals;
        return round.RewardedOpeningDue && round.g < entries.Length ? entries[round.g].animals : null;
    }
}
