using ZooPals.Engine.Rendering;

namespace ZooPals.Engine.Core;

/// <summary>
/// Fills a draw list from the switched-on drawables, in scene order, each cut to the scroll views it lies
/// in; what is held goes on the held layer, uncut.
/// </summary>
internal sealed class DrawCollector : SceneWalker
{
    private DrawList? _list;

    public void Collect(Runtime runtime, DrawList list)
    {
        list.Begin(runtime.Layers);
        _list = list;
        Walk(runtime);
        _list = null;
        list.ContentClip = null;
        list.Holding = false;
        list.Sort();
    }

    protected override void Visit(SceneObject obj)
    {
        if (obj.Drawables is not { } drawables) return;
        var list = _list!;
        for (int i = 0; i < drawables.Count; i++)
        {
            var (component, drawable) = drawables[i];
            if (!component.IsActiveAndEnabled) continue;
            list.ContentClip = ContentClip;
            list.Holding = Held;
            drawable.CollectDraws(list);
        }
    }
}
