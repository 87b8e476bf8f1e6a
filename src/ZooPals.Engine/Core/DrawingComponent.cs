using ZooPals.Engine.Rendering;

namespace ZooPals.Engine.Core;

/// <summary>A component that draws, kept as both its faces, so the drawing walk needs no cast to ask whether it is on.</summary>
internal readonly record struct DrawingComponent(Component Component, IDrawable Drawable);
