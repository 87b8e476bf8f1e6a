using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace ZooPals.Desktop.Art;

/// <summary>A sprite's place in an atlas page; without a texture the sprite draws nothing.</summary>
internal readonly record struct AtlasRegion(Texture2D? Texture, Rectangle Source, Vector2 Origin, float UnitsPerTexel);
