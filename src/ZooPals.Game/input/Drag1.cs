namespace ZooPals.Game.Input;

/// <summary>A draggable item of a scrolling list, exactly as <see cref="dgd"/>.</summary>
public sealed class Drag1 : ScrollListDraggable;
