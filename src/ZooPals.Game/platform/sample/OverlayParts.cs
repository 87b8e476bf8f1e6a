using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.UI;

namespace ZooPals.Game.Platform.Sample;

/// <summary>Small builders for the objects the sample networks draw, outside any scene file.</summary>
internal static class OverlayParts
{
    public static SceneObject Child(SceneObject parent, string name, float x, float y, float scale = 1f)
    {
        var child = new SceneObject(name);
        child.Transform.LocalPosition = new Vector3(x, y, 0f);
        child.Transform.LocalScale = new Vector3(scale, scale, 1f);
        parent.AddChild(child);
        return child;
    }

    public static SceneObject Picture(SceneObject parent, string name, Sprite sprite, float x, float y, DrawLayer layer, int order, float scale = 1f)
    {
        var child = Child(parent, name, x, y, scale);
        child.Add(new Image { Sprite = sprite, Layer = layer, SortingOrder = order });
        return child;
    }

    public static void Label(SceneObject target, string text, float size, Color color, DrawLayer layer, int order, Color? outline = null) =>
        target.Add(new Text { Value = text, Size = size, Color = color, OutlineColor = outline ?? Color.Clear, Layer = layer, SortingOrder = order });

    /// <summary>A button over the object's picture; its reaction is attached once the object is live.</summary>
    public static void Pressable(SceneObject target) => target.Add(new Button());

    /// <summary>Makes the built tree live in the runtime, kept across scene loads, switched off until shown.</summary>
    public static SceneObject GoLive(Runtime runtime, SceneObject template)
    {
        template.SetActive(false);
        var live = runtime.Instantiate(template, template.Transform.LocalPosition, Vector3.Zero);
        runtime.MarkPersistent(live);
        return live;
    }

    public static SceneObject Find(SceneObject root, string name) =>
        FindOrNull(root, name) ?? throw new InvalidOperationException($"'{root.Name}' has no part named '{name}'.");

    private static SceneObject? FindOrNull(SceneObject obj, string name)
    {
        if (obj.Name == name) return obj;
        for (int i = 0; i < obj.ChildCount; i++)
            if (FindOrNull(obj.GetChild(i), name) is { } hit) return hit;
        return null;
    }
}
