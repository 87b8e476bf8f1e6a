using System.Numerics;

namespace ZooPals.Game.Flow;

/// <summary>
/// The game-wide state record: progress that outlives a scene. It lives in memory only, so a new
/// run starts with no activity started. Reached through <see cref="Instance"/>.
/// </summary>
internal sealed class GameManager
{
    private static GameManager? instance;

    private GameManager() { }

    public static GameManager Instance => instance ??= new GameManager();

    public bool check;
    /// <summary>The rate prompt has been closed since it was last asked to show.</summary>
    public bool b_isRateCall;
    public string? currentBoxName;
    public string? currentRibbonName;
    /// <summary>Scene tag for scene-specific pause steps (see <see cref="Paused_Menu"/>); each scene with a pause menu sets its own on its first frame.</summary>
    public string? sceneName;
    /// <summary>Where the current drag began (world units).</summary>
    public Vector2 oldPos;
    public int questionCounter = 1;
    public int i;
    /// <summary>The three sub-choices of the lion panel and the decoration.</summary>
    public bool A1;
    public bool A2;
    public bool A3;
    /// <summary>0 until the hub's opening animation has been shown since the last reset.</summary>
    public int NextCounter;
    public int ForLastSceneCounter;
    /// <summary>The feeding round is starting again after a loss: its first wish waits for a touch.</summary>
    public bool feedingRestarted;
    /// <summary>Hub activities 1 to 4 have been started.</summary>
    public bool ForFood1;
    public bool ForFood2;
    public bool ForFood3;
    public bool ForFood4;

    public bool AllActivitiesStarted => ForFood1 && ForFood2 && ForFood3 && ForFood4;

    /// <summary>A new run starts with a fresh record.</summary>
    internal static void ResetForNewRun() => instance = null;
}
