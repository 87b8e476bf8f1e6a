using System.Numerics;
using ZooPals.Engine.Scenes;
using ZooPals.Game.Ads;
using ZooPals.Game.Effects;
using ZooPals.Game.Flow;
using ZooPals.Game.Promo;

namespace ZooPals.Game.Scenes;

/// <summary>
/// <see cref="BuildIndex.Closing"/>: the end of the play-through. LastScene clears the progress as the scene starts. A
/// ribbon with three stars springs down, confetti falls, the friends wave; at the bottom the big replay
/// button (breathing, the way on) with home on its left and the rate star on its right, each acting a
/// second after the press. The right half above the buttons (x 1.5 to 8, y −1.6 to 2.2) is kept free
/// for the more-games tiles, and nothing stands in the middle of the screen, where a game-end ad shows.
/// </summary>
internal static class ClosingContent
{
    private const int AnimalOrder = 3;
    private const int BannerOrder = 5;
    private const int ButtonOrder = 20;

    public static void Build(SceneBuilder scene)
    {
        scene.Root("Background").Sprite("closing/background", sortingOrder: -100);
        var last = scene.Root("LastScene").Add(new LastScene());

        scene.Root("Banner").At(0f, 7.5f).Sprite("closing/banner", BannerOrder)
            .With(new Item_In_Spring { pos = new Vector3(0f, 3.05f, 0f), time = 1.2f, delay = 0.3f });
        scene.Root("giraffe").At(-7.3f, -0.6f).Scale(0.8f).Sprite("menu/giraffe", AnimalOrder - 1).With(new Rotstion { rotationvalue = 4f, time = 1.1f });
        scene.Root("lion").At(-5.05f, -2.1f).Scale(0.85f).Sprite("menu/lion", AnimalOrder).With(new Rotstion { rotationvalue = 5f, time = 0.8f });
        scene.Root("panda").At(-2.35f, -2.4f).Scale(0.75f).Sprite("menu/panda", AnimalOrder).With(new Rotstion { rotationvalue = 5f, time = 0.95f });

        scene.Root("LastHome").At(2.3f, -3.55f).Image("common/btn_home", ButtonOrder).Button(last.Home);
        scene.Root("Replay").At(4.6f, -3.4f).Image("common/btn_restart", ButtonOrder).Button(last.Replay)
            .With(new FullRotate { currentEffect = FullRotate.SelectEffect.scalePingPong });
        scene.Root("Rate").At(6.9f, -3.55f).Image("common/btn_star", ButtonOrder).Button(last.RateUsCall);

        MoreGamesContent.EndTiles(scene, (2.85f, -0.25f), (4.75f, -0.25f), (6.65f, -0.25f));
        MoreGamesContent.RatingOffer(scene, BundledPromotion.DocumentUrl(), 4.75f, 1.45f);

        // Bursts from the middle of the view, so the pieces fly up to the ribbon and fall while they are seen.
        scene.Root("Confetti").At(0f, 1.2f).With(ParticleLooks.Confetti(scene.Sprites.Get("common/particle_confetti")))
            .Configure<Engine.Effects.ParticleSystem>(confetti => confetti.PlayOnAwake = true);
        scene.Root("Cheer").Audio("cheer", volume: 0.9f, playOnAwake: true);
        PauseMenuContent.Add(scene);

        AdContent.Moment(scene, "GameEndAds", ChartBoostGeneric.CallType.GameEnd, startsOn: true);
        AdContent.Canvas(scene, buttonX: 0.1f, buttonY: -3.55f, stickerX: 0.1f, stickerY: -1.75f);
    }
}
