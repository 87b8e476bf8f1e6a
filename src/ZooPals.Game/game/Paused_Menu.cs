using System.Numerics;
using ZooPals.Engine.Audio;
using ZooPals.Engine.Core;
using ZooPals.Engine.Timing;
using ZooPals.Engine.Tweening;
using ZooPals.Engine.UI;

namespace ZooPals.Game.Flow;

/// <summary>
/// The pause panel of the activity scenes. Pausing shows the panel and swaps which of the pause and
/// resume buttons reacts; the activity keeps running behind it, unless the scene's tag
/// (<see cref="GameManager.sceneName"/>) asks for more: "1" and "3" hide the object "UI" while the panel
/// is open, <see cref="StopsTimeTag"/> stops game time once the panel has grown.
/// </summary>
internal sealed class Paused_Menu : Component
{
    /// <summary>The scene tag whose pause stops game time <see cref="UiWait"/> after the press, until resume or a move away.</summary>
    public const string StopsTimeTag = "ballon";
    public const string ButtonName = "Paused_Menu";
    public const string PanelName = "P_Bg";
    public const string ResumeName = "P_Resume_X";
    public const string ClickSoundName = "s_btn";
    /// <summary>Hidden while the panel is open in the scenes tagged for it.</summary>
    public const string UiName = "UI";

    private const float PanelSeconds = 0.5f;
    private const float PanelDelay = 0.5f;
    private static readonly Wait HalfSecond = Wait.Seconds(0.5f);
    private static readonly Wait UiWait = Wait.Seconds(1.5f);

    private SequenceHandle _stopTime;

    public void Paused_Fun()
    {
        PlayClick();
        Log.Info("Paused Fun Activate");
        ScalePanel(Vector3.One, Ease.OutBack);
        SetReacting(ButtonName, false);
        SetReacting(ResumeName, true);
        var tag = GameManager.Instance.sceneName;
        if (IsUiTag(tag)) SetUiScale(Vector3.Zero);
        else if (tag == StopsTimeTag) _stopTime = StartSequence(waitToScale());
    }

    public void Resume_Fun()
    {
        PlayClick();
        // A pause still waiting to stop time must not stop it behind a closed panel.
        _stopTime.Stop();
        Time.TimeScale = 1f;
        Log.Info("Resume Fun Activate");
        ScalePanel(Vector3.Zero, Ease.InBack);
        SetReacting(ButtonName, true);
        SetReacting(ResumeName, false);
        if (IsUiTag(GameManager.Instance.sceneName)) StartSequence(waitforUI());
    }

    public void Home_Fun() => Leave("Go to the Home Screen (MainMenu)", Navigation.LoadAfterWait(Scenes, Navigation.MainMenuName));

    /// <summary>
    /// The index is worked out at the press, not after the wait: pressed in scene 4, it queues
    /// scene 3.
    /// </summary>
    public void Back_Fun() => Leave("Go to the Previous Page ", Navigation.LoadAfterWait(Scenes, Scenes.CurrentIndex - 1));

    public void Restart_Fun() => Leave("Reload the Current Scene ", Navigation.LoadAfterWait(Scenes, Scenes.CurrentIndex));

    /// <summary>Opens a page half a second after the press, in real time: the pause may have stopped game time.</summary>
    public void Social_Buttons(int button)
    {
        switch (button)
        {
            case 1:
                Log.Info("Go To The Facebook Page");
                StartSequence(Facebook_Page(), unscaled: true);
                break;
            case 2:
                Log.Info("Go To The G+ Page");
                StartSequence(G_Plus_Page(), unscaled: true);
                break;
            case 3:
                Log.Info("Go To The More Games Link");
                StartSequence(More_Page(), unscaled: true);
                break;
        }
    }

    public IEnumerator<Wait?> Facebook_Page() => OpenAfterWait(GamePages.FacebookPageKey);
    public IEnumerator<Wait?> G_Plus_Page() => OpenAfterWait(GamePages.GooglePlusPageKey);
    public IEnumerator<Wait?> More_Page() => OpenAfterWait(GamePages.MoreGamesPageKey);

    private IEnumerator<Wait?> OpenAfterWait(string pageKey)
    {
        yield return HalfSecond;
        GamePages.Open(Device, Settings, pageKey);
    }

    /// <summary>The navigation buttons set time running first, so their wait ends even if an ad or the pause had stopped it;
    /// a pause still waiting to stop time is called off, or it would stop the wait.</summary>
    private void Leave(string logLine, IEnumerator<Wait?> move)
    {
        PlayClick();
        _stopTime.Stop();
        Time.TimeScale = 1f;
        Log.Info(logLine);
        StartSequence(move);
    }

    private IEnumerator<Wait?> waitToScale()
    {
        // The panel needs 0.5 s of delay and 0.5 s of growth, so it is fully open at 1 s, before
        // time stops at 1.5 s.
        yield return UiWait;
        Time.TimeScale = 0f;
    }

    private IEnumerator<Wait?> waitforUI()
    {
        Time.TimeScale = 1f;
        yield return UiWait;
        var tag = GameManager.Instance.sceneName;
        if (IsUiTag(tag)) SetUiScale(new Vector3(1, 1, 0));
        else if (tag == StopsTimeTag) Time.TimeScale = 1f;
    }

    private static bool IsUiTag(string? tag) => tag is "1" or "3";

    private void SetUiScale(Vector3 scale)
    {
        if (Find(UiName) is { } ui) ui.Transform.LocalScale = scale;
    }

    private void PlayClick() => Find(ClickSoundName)?.Get<AudioSource>()?.Play();

    private void ScalePanel(Vector3 scale, Ease ease)
    {
        if (Find(PanelName) is { } panel) Tweens.Scale(panel.Transform, scale, PanelSeconds).SetDelay(PanelDelay).SetEase(ease);
    }

    private void SetReacting(string buttonName, bool react)
    {
        if (Find(buttonName)?.Get<Button>() is { } button) button.Enabled = react;
    }
}
