namespace ZooPals.Game.Input;

/// <summary>A free draggable; the one the cleaning and skin-treatment targets look for and remove.</summary>
internal sealed class Drag : Draggable;
