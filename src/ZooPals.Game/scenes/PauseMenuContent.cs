using ZooPals.Engine.Rendering;
using ZooPals.Engine.Scenes;
using ZooPals.Engine.UI;
using ZooPals.Game.Ads;
using ZooPals.Game.Effects;
using ZooPals.Game.Flow;

namespace ZooPals.Game.Scenes;

/// <summary>
/// The pause button and its panel, added by every activity scene: "Paused_Menu" opens "P_Bg"
/// (which starts at scale 0); on it resume, home, back, restart and the three social/store buttons.
/// The panel is a popup: while it shows, nothing of the activity under it takes the pointer. Each scene
/// sets its pause tag when it starts (none: the activity runs on behind the panel).
/// </summary>
internal static class PauseMenuContent
{
    private const int ButtonOrder = 60;
    private const int PanelOrder = 70;
    private const DrawLayer Popup = DrawLayer.Popup;

    /// <param name="buttonHolder">Where the pause button goes; at the scene root when absent.</param>
    /// <param name="sceneTag">The scene's tag for the pause steps that go with it (<see cref="Paused_Menu.StopsTimeTag"/>).</param>
    public static Paused_Menu Add(SceneBuilder scene, ObjectBuilder? buttonHolder = null, string? sceneTag = null)
    {
        // Opening the panel is an ad moment: its request object is switched on with the panel and off again on resume.
        var adsCall = AdContent.Moment(scene, "P_Ads", ChartBoostGeneric.CallType.Pause, startsOn: false).Object;
        AdContent.Listeners(scene);

        var pauseButton = (buttonHolder is null ? scene.Root(Paused_Menu.ButtonName) : buttonHolder.Child(Paused_Menu.ButtonName)).At(8.05f, 4.2f);
        var pause = pauseButton.Add(new Paused_Menu());
        pauseButton.Add(new SceneStarted()).AddListener(() => GameManager.Instance.sceneName = sceneTag);
        pauseButton.Image("common/btn_pause", ButtonOrder).Button(pause.Paused_Fun).Configure<Button>(b => b.AddListener(() => adsCall.SetActive(true)));

        var panel = scene.Root(Paused_Menu.PanelName).Scale(0f, 0f, 0f).Image("common/panel", PanelOrder, layer: Popup);
        // The activity dims behind the panel as it grows, so it reads as paused; a little larger than the view.
        scene.Root("P_Dim").Scale(1.3f).Image("hub/overlay", PanelOrder - 1, layer: Popup, color: Color.White.WithAlpha(0f))
            .With(new DimWithPanel { panel = panel.Object, followsScale = true });
        panel.Child("P_Title").At(0f, 2.3f).Text("Paused", 0.8f, Palette.Ink, sortingOrder: PanelOrder + 1, layer: Popup);
        panel.Child(Paused_Menu.ResumeName).At(3.85f, 2.95f).Image("common/btn_close", PanelOrder + 2, layer: Popup).Button(pause.Resume_Fun, reacts: false)
            .Configure<Button>(b => b.AddListener(() => adsCall.SetActive(false))).With(new BackKeyButton());
        panel.Child("P_Home").At(-2.6f, 0.55f).Image("common/btn_home", PanelOrder + 1, layer: Popup).Button(pause.Home_Fun);
        panel.Child("P_Back").At(0f, 0.55f).Image("common/btn_back", PanelOrder + 1, layer: Popup).Button(pause.Back_Fun);
        panel.Child("P_Restart").At(2.6f, 0.55f).Image("common/btn_restart", PanelOrder + 1, layer: Popup).Button(pause.Restart_Fun);
        panel.Child("P_Social1").At(-2.1f, -1.9f).Image("common/btn_social1", PanelOrder + 1, layer: Popup).Button(() => pause.Social_Buttons(1));
        panel.Child("P_Social2").At(0f, -1.9f).Image("common/btn_social2", PanelOrder + 1, layer: Popup).Button(() => pause.Social_Buttons(2));
        panel.Child("P_Social3").At(2.1f, -1.9f).Image("common/btn_social3", PanelOrder + 1, layer: Popup).Button(() => pause.Social_Buttons(3));

        scene.Root(Paused_Menu.ClickSoundName).Audio("click", volume: 0.8f);
        return pause;
    }
}
