namespace ZooPals.Game.Input;

/// <summary>A draggable item of a scrolling list.</summary>
internal sealed class dgd : ScrollListDraggable;
