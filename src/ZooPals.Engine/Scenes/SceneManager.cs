using ZooPals.Engine.Logging;

namespace ZooPals.Engine.Scenes;

/// <summary>
/// Scene loading as behaviours see it: a request takes effect at the end of the frame that made it,
/// the last request of a frame wins, and an index or name the table does not have loads nothing.
/// </summary>
public sealed class SceneManager
{
    private readonly SceneTable _table;
    private readonly GameLog _log;

    internal SceneManager(SceneTable table, GameLog log)
    {
        _table = table;
        _log = log;
    }

    public SceneTable Table => _table;
    public Scene? Current { get; internal set; }
    public int CurrentIndex => Current?.BuildIndex ?? -1;
    public int? PendingIndex { get; private set; }

    /// <summary>How many scene loads have taken effect in this run.</summary>
    public int LoadCount { get; internal set; }

    public void Load(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _table.Count)
        {
            _log.Warning($"There is no scene with build index {buildIndex}; nothing is loaded.");
            return;
        }
        PendingIndex = buildIndex;
    }

    public void Load(string name)
    {
        int index = _table.IndexOf(name);
        if (index < 0)
        {
            _log.Warning($"There is no scene named '{name}'; nothing is loaded.");
            return;
        }
        PendingIndex = index;
    }

    internal int? TakePending()
    {
        var pending = PendingIndex;
        PendingIndex = null;
        return pending;
    }
}
