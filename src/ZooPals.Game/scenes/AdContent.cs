using ZooPals.Engine.Scenes;
using ZooPals.Game.Ads;
using ZooPals.Game.Effects;

namespace ZooPals.Game.Scenes;

/// <summary>
/// The advertising pieces the scenes carry: the primary network's listeners, the request object of
/// an ad moment, and the "Canvas" with its rewarded-video button and the sticker it earns.
/// </summary>
internal static class AdContent
{
    private const int ButtonOrder = 20;

    public static void Listeners(SceneBuilder scene) => scene.Root("ChartBoostListeners").With(new ChartBoostListeners());

    /// <summary>An object that asks for an interstitial each time it is switched on.</summary>
    public static ObjectBuilder Moment(SceneBuilder scene, string name, ChartBoostGeneric.CallType moment, bool startsOn) =>
        startsOn
            ? scene.Root(name).With(new ChartBoostGeneric { CallTypeName = moment })
            : scene.Root(name).Inactive().With(new ChartBoostGeneric { CallTypeName = moment });

    /// <summary>
    /// The rewarded-video button at the given place; the sticker, at the given size, pops up at its own
    /// place for a few seconds when a video is watched to the end.
    /// </summary>
    public static ShowAds Canvas(SceneBuilder scene, float buttonX, float buttonY, float stickerX, float stickerY, float stickerSize = 1f)
    {
        var canvas = scene.Root(Data.CanvasName);
        var sticker = canvas.Child("RewardSticker").At(stickerX, stickerY).Image("ads/sticker", ButtonOrder + 1)
            .Audio("sparkle", volume: 0.8f).With(new RewardSticker { size = stickerSize }).Inactive();
        var thanks = canvas.Child("ThanksForWatching").At(stickerX, stickerY)
            .Text("Thank you!", 0.55f, Palette.Cream, Palette.Ink, sortingOrder: ButtonOrder + 1).Inactive();
        var showAds = canvas.Add(new ShowAds { rewarded = sticker.Object, simple = thanks.Object });
        canvas.Child("RewardedVideo").At(buttonX, buttonY).Image("ads/btn_reward", ButtonOrder)
            .Button(showAds.ShowVideoRewardedAd).With(new RewardedVideoButton()).With(new ReactingLook());
        return showAds;
    }
}
