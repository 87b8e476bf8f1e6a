using ZooPals.Engine.Core;
using ZooPals.Engine.Rendering;

namespace ZooPals.Game.Activities;

/// <summary>
/// One cell of the food's grid, a piece of the food with its front and its inside: the first bite on it
/// takes the front and shows the inside, the next eats the inside too, so the food can be eaten all up.
/// What rides on it (a topping) goes where it goes.
/// </summary>
internal sealed class FoodCell : Component
{
    public SpriteRenderer? front;
    public SpriteRenderer? inside;
    public int bites;
    /// <summary>How fast it drops (below 0) or hops back up (above 0), in world units a second; 0 at rest.</summary>
    public float speed;
}
