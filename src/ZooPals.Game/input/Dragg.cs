namespace ZooPals.Game.Input;

/// <summary>A free draggable, exactly as <see cref="Drag"/>.</summary>
internal sealed class Dragg : Draggable;
