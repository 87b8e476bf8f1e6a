using ZooPals.Engine.Core;
using ZooPals.Engine.Rendering;

namespace ZooPals.Game.Activities;

/// <summary>
/// One cell of the food's grid: the first bite on it takes the food's front there and shows its
/// inside, the next one eats the inside too, so the food can be eaten all up.
/// </summary>
internal sealed class FoodCell : Component
{
    public SpriteRenderer? inside;
    public int bites;
}
