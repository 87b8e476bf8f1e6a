/*
 * Keeps scenes in a list where position is the build index, so the order of Add calls decides the
 * numbering: the first scene added is 0.
 */
namespace ZooPals.Engine.Scenes;

/// <summary>The game's scene list: build index → name and builder.</summary>
public sealed class SceneTable
{
    private readonly List<(string Name, Action<SceneBuilder> Build)> _entries = new();

    public int Count => _entries.Count;

    public SceneTable Add(string name, Action<SceneBuilder> build)
    {
        _entries.Add((name, build));
        return this;
    }

    public string NameOf(int index) => _entries[index].Name;

    /// <summary>
    /// Case matters; with duplicate names the first added wins, and -1 means none.
    /// </summary>
    public int IndexOf(string name)
    {
        for (int i = 0; i < _entries.Count; i++)
            if (string.Equals(_entries[i].Name, name, StringComparison.Ordinal)) return i;
        return -1;
    }

    internal Action<SceneBuilder> BuilderOf(int index) => _entries[index].Build;
}
