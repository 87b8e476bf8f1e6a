namespace ZooPals.Game.Input;

/// <summary>A draggable item of a scrolling list, exactly as <see cref="dgd"/>.</summary>
internal sealed class Drag1 : ScrollListDraggable;
