namespace ZooPals.Game.Input;

/// <summary>A free draggable, exactly as <see cref="Drag"/>.</summary>
public sealed class Dragg : Draggable;
