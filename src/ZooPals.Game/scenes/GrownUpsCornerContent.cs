using ZooPals.Engine.Rendering;
using ZooPals.Engine.Scenes;
using ZooPals.Game.Effects;
using ZooPals.Game.Flow;

namespace ZooPals.Game.Scenes;

/// <summary>
/// The grown-ups' corner on the menu: a small grey cog at the top edge, out of a child's way, and
/// its panel on the popup layer (it starts at scale 0 and grows in once the gate is passed), with a
/// dim over the menu; on the panel one round picture a choice with a short label for the grown-up,
/// and the "start again?" question, which grows over the panel with a dim of its own.
/// </summary>
internal static class GrownUpsCornerContent
{
    private const DrawLayer Popup = DrawLayer.Popup;
    private const int DimOrder = 60, PanelOrder = 61, QuestionDimOrder = 70, QuestionOrder = 71;
    private const float TileScale = 0.85f, LabelSize = 0.36f, LabelDrop = 1.08f;
    private const float TopRowY = 0.95f, BottomRowY = -1.75f, ColumnX = 3.7f;

    public static void Add(SceneBuilder scene, ExitDialog exitDialog)
    {
        var panel = scene.Root(GrownUpsCorner.PanelName).At(0f, -0.1f).Scale(0f, 0f, 0f).Image("corner/panel", PanelOrder, layer: Popup);
        var corner = panel.Add(new GrownUpsCorner { exitDialog = exitDialog });
        // A little larger than the view, for windows wider than 16:9.
        scene.Root("CornerDim").Scale(1.3f).Image("hub/overlay", DimOrder, layer: Popup, color: Color.White.WithAlpha(0f))
            .With(new DimWithPanel { panel = panel.Object, followsScale = true });
        scene.Root(GrownUpsCorner.CogName).At(-5.6f, 4.4f).Scale(0.55f).Image("corner/btn_cog", sortingOrder: 10).Button(corner.Ask);

        panel.Child("CornerTitle").At(0f, 2.45f).Text("Grown-ups", 0.55f, Palette.Ink, sortingOrder: PanelOrder + 1, layer: Popup);
        panel.Child(GrownUpsCorner.CloseName).At(5.95f, 3.35f).Image("common/btn_close", PanelOrder + 3, layer: Popup).Button(corner.Close);

        Choice(panel, GrownUpsCorner.MusicName, "corner/music", -ColumnX, TopRowY, "Music on", corner.ToggleMusic);
        Choice(panel, GrownUpsCorner.SoundsName, "corner/sounds", 0f, TopRowY, "Sounds on", corner.ToggleSounds);
        Choice(panel, GrownUpsCorner.AdsName, "corner/ads", ColumnX, TopRowY, "Ads on", corner.ToggleAds);
        panel.Child(GrownUpsCorner.AdsNoteName).At(ColumnX, TopRowY - LabelDrop - 0.42f).Text("", 0.27f, Palette.Berry, sortingOrder: PanelOrder + 2, layer: Popup);
        Choice(panel, GrownUpsCorner.AdGapName, "corner/ad_gap", -ColumnX, BottomRowY, "", corner.NextAdGap);
        Choice(panel, GrownUpsCorner.StartAgainName, "corner/start_again", 0f, BottomRowY, "Start again", corner.AskToStartAgain);
        // The menu's own privacy picture is drawn a little larger than the corner's.
        Choice(panel, GrownUpsCorner.PrivacyName, "common/btn_privacy", ColumnX, BottomRowY, "Privacy", corner.Privacy, TileScale * 0.9f);

        Question(scene, panel, corner);
    }

    private static void Choice(ObjectBuilder panel, string name, string sprite, float x, float y, string label, Action pressed,
        float scale = TileScale)
    {
        panel.Child(name).At(x, y).Scale(scale).Image(sprite, PanelOrder + 2, layer: Popup).Button(pressed);
        panel.Child(GrownUpsCorner.LabelName(name)).At(x, y - LabelDrop).Text(label, LabelSize, Palette.Ink, sortingOrder: PanelOrder + 2, layer: Popup);
    }

    /// <summary>The worried friend on the dialog board asks once more: a tick starts again, the cross keeps everything.</summary>
    private static void Question(SceneBuilder scene, ObjectBuilder panel, GrownUpsCorner corner)
    {
        var question = panel.Child(GrownUpsCorner.QuestionName).At(0f, -0.2f).Scale(0f, 0f, 0f).Image("common/dialog_panel", QuestionOrder, layer: Popup);
        scene.Root("CornerQuestionDim").Scale(1.3f).Image("hub/overlay", QuestionDimOrder, layer: Popup, color: Color.White.WithAlpha(0f))
            .With(new DimWithPanel { panel = question.Object, followsScale = true });
        question.Child("CornerQuestionText").At(0f, 0.45f).Text("Start again?", 0.6f, Palette.Ink, sortingOrder: QuestionOrder + 1, layer: Popup);
        question.Child("CornerQuestionDetail").At(0f, -0.2f).Text("Coins, rating and game tiles are forgotten", 0.3f, Palette.Ink,
            sortingOrder: QuestionOrder + 1, layer: Popup);
        question.Child(GrownUpsCorner.YesName).At(-1.7f, -1.45f).Scale(0.8f).Image("corner/btn_tick", QuestionOrder + 1, layer: Popup).Button(corner.StartAgainNow);
        question.Child(GrownUpsCorner.NoName).At(1.7f, -1.45f).Image("common/btn_close", QuestionOrder + 1, layer: Popup).Button(corner.KeepEverything);
    }
}
