namespace ZooPals.Game.Input;

/// <summary>A draggable item of a scrolling list.</summary>
public sealed class dgd : ScrollListDraggable;
