using ZooPals.Engine.Core;

namespace ZooPals.Game.Flow;

/// <summary>The scene content's reactions to its scene starting, run on the first frame.</summary>
internal sealed class SceneStarted : Component
{
    private readonly List<Action> _reactions = new();

    public SceneStarted AddListener(Action reaction)
    {
        _reactions.Add(reaction);
        return this;
    }

    protected override void Start()
    {
        foreach (var reaction in _reactions) reaction();
    }
}
