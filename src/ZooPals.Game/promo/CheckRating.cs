using ZooPals.Engine.Core;

namespace ZooPals.Game.Promo;

/// <summary>On its first frame, switches the incentive-rating offer on while the promotion allows it; otherwise leaves it as it is.</summary>
internal sealed class CheckRating : Component
{
    public SceneObject? incentiveRating;

    protected override void Start()
    {
        var value = Settings.GetString(PromotionKeys.CanShow);
        Log.Info("Value : " + value);
        if (value == PromotionKeys.Yes) incentiveRating?.SetActive(true);
    }
}
