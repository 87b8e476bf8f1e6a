using ZooPals.Engine.Core;

namespace ZooPals.Engine.UI;

/// <summary>The interface element that holds the selection: the button pressed last.</summary>
public sealed class UiSelection
{
    public SceneObject? Selected { get; internal set; }
}
