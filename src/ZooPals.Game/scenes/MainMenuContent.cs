using System.Numerics;
using ZooPals.Engine.Audio;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Scenes;
using ZooPals.Game.Ads;
using ZooPals.Game.Effects;
using ZooPals.Game.Flow;
using ZooPals.Game.Promo;

namespace ZooPals.Game.Scenes;

/// <summary>
/// <see cref="BuildIndex.MainMenu"/>: the zoo gate with the title, three animals, Play, Privacy and More, the exit
/// dialog behind the back key, the grown-ups' corner behind its cog, the music and the tap effect
/// (both persist across loads).
/// Motion: the lion jumps in (Jump), the giraffe sways (niddle), the title springs down
/// (Item_In_Spring), a star spins (FullRotate rotateInLoop) and Play breathes (FullRotate scalePingPong).
/// </summary>
internal static class MainMenuContent
{
    public static readonly Vector2 MoreGamesTilePlace = new(-7.85f, 1.1f);
    public static readonly Vector2 StickerPlace = new(-2.7f, -2.95f);

    public static void Build(SceneBuilder scene)
    {
        BuildAds(scene);
        scene.Root("Background").Sprite("menu/background", sortingOrder: -100);
        // The lion hops in from the left edge (Jump), the giraffe sways (niddle).
        scene.Root("lion").At(-10.5f, -2.55f).Sprite("menu/lion", sortingOrder: 2)
            .With(new Jump { jumpx = -5.6f, jumpy = -2.55f, jumppower = 2, No_ofJumps = 2, Delay = 1, time = 1.1f });
        scene.Root("panda").At(3.6f, -2.9f).Sprite("menu/panda", sortingOrder: 2);
        scene.Root("giraffe").At(6.9f, -0.9f).Sprite("menu/giraffe", sortingOrder: 1).With(new niddle());

        // The title springs down into place (Item_In_Spring); a star spins beside it (FullRotate).
        scene.Root("Title").At(0f, 7.6f).Sprite("common/title_banner", sortingOrder: 5)
            .With(new Item_In_Spring { pos = new Vector3(0f, 2.75f, 0f), time = 1.2f, delay = 0.2f })
            .Child("TitleText").At(0f, 0.12f).Text(ZooPalsGame.Title, 1.35f, Palette.Cream, Palette.Ink, sortingOrder: 6, layer: DrawLayer.World);
        scene.Root("TitleStar").At(5.75f, 3.7f).Scale(1.5f).Sprite("common/particle_star", sortingOrder: 7, color: Palette.Sun)
            .With(new FullRotate { currentEffect = FullRotate.SelectEffect.rotateInLoop });

        var menu = scene.Root("MainMenu").Add(new MainMenu());
        // Play breathes to draw the eye (FullRotate's scale loop).
        scene.Root(ExitDialog.PlayName).At(0f, -1.4f).Image("common/btn_play", sortingOrder: 10).Button(menu.Next)
            .With(new FullRotate { currentEffect = FullRotate.SelectEffect.scalePingPong });
        scene.Root(ExitDialog.PrivacyName).At(-7.8f, 3.95f).Image("common/btn_privacy", sortingOrder: 10).Button(menu.Policy);
        scene.Root("More").At(7.8f, 3.95f).Image("common/btn_more", sortingOrder: 10).Button(menu.More);

        // Up on the left, over the sky and the tree tops: the animals stand clear.
        MoreGamesContent.MenuTile(scene, MoreGamesTilePlace.X, MoreGamesTilePlace.Y);

        GrownUpsCornerContent.Add(scene, BuildExitDialog(scene));
        BuildMusic(scene);
        BuildTapEffect(scene);
    }

    /// <summary>
    /// A grown-up's choice of ads goes first, then the identifiers: they reach the networks' components
    /// before any of them starts. The banner network's wrapper, the text-event network and the reward
    /// entry point persist.
    /// </summary>
    private static void BuildAds(SceneBuilder scene)
    {
        scene.Root("AdsChoice").With(new AdsChoice());
        scene.Root("AdsIds").With(new AdsIds
        {
            bannerPosition = BannerPosition.Bottom,
            bannerSize = BannerSize.Banner,
            chartboostId = "zoopals-sample-app",
            chartboostSignature = "zoopals-sample-signature",
            adMobBanner = "zoopals-sample-banner",
            adMobInterstitial = "zoopals-sample-interstitial",
            applovinSdkKey = "zoopals-sample-sdk-key",
            mainPlistUrl = BundledPromotion.DocumentUrl(),
            videoAdsId = "zoopals-sample-video",
        });
        scene.Root("GetSplashLink").With(new GetSplashLink());
        scene.Root("AdMob").With(new AdMob());
        scene.Root("AppLovin").With(new Lovin()).With(new AppLovinAdEventListener());
        scene.Root("Data").With(new Data());
        AdContent.Listeners(scene);
        AdContent.Moment(scene, "MenuAds", ChartBoostGeneric.CallType.MainMenu, startsOn: true);
        // The sticker pops up on the ground beside the lion, its face clear.
        AdContent.Canvas(scene, buttonX: -7.8f, buttonY: -3.85f, stickerX: StickerPlace.X, stickerY: StickerPlace.Y, stickerSize: 0.65f);
    }

    private static ExitDialog BuildExitDialog(SceneBuilder scene)
    {
        const DrawLayer popup = DrawLayer.Popup;
        var dialog = scene.Root(ExitDialog.PanelName).At(ExitDialog.HiddenX, 0f).Image("common/dialog_panel", sortingOrder: 50, layer: popup);
        // On the panel itself: a shown popup holds keys back from what lies under it, and the dialog still hears the key it answers.
        var exit = dialog.Add(new ExitDialog());
        // The menu dims behind the dialog: the dim stays in place and fades as the panel slides, and while
        // it shows the popup layer keeps the menu from taking the pointer. A little larger than the view, for
        // windows wider than 16:9.
        scene.Root("ExitDim").Scale(1.3f).Image("hub/overlay", sortingOrder: 49, layer: popup, color: Color.White.WithAlpha(0f))
            .With(new DimWithPanel { panel = dialog.Object, hiddenX = ExitDialog.HiddenX, shownX = ExitDialog.ShownX });
        dialog.Child("ExitQuestion").At(0f, 0.55f).Text("Leaving the zoo?", 0.75f, Palette.Ink, sortingOrder: 51, layer: popup);
        dialog.Child("Yes").At(-2.1f, -1.35f).Image("common/btn_yes", sortingOrder: 51, layer: popup).Button(exit.YesBtn);
        dialog.Child("No").At(2.1f, -1.35f).Image("common/btn_no", sortingOrder: 51, layer: popup).Button(exit.NoBtn);
        dialog.Child("Close").At(4.45f, 2.3f).Image("common/btn_close", sortingOrder: 52, layer: popup).Button(exit.XBtn);
        return exit;
    }

    private static void BuildMusic(SceneBuilder scene)
    {
        var music = scene.Root("Music").With(new BgSoundScript());
        music.Child(BgSoundScript.FirstTrackName).Audio("music1", loop: true, volume: 0.45f, bus: AudioBus.Music);
        music.Child(BgSoundScript.SecondTrackName).Audio("music2", loop: true, volume: 0.45f, bus: AudioBus.Music);
    }

    private static void BuildTapEffect(SceneBuilder scene)
    {
        var tap = scene.Root("TapEffect").With(new Click_Particle_Script());
        tap.Child(Click_Particle_Script.SparkleName).With(ParticleLooks.TapSparkle(scene.Sprites.Get("common/particle_star")));
        tap.Child(Click_Particle_Script.ClickSoundName).Audio("tap", volume: 0.7f);
    }
}
