using ZooPals.Engine.Core;

namespace ZooPals.Game.Activities;

/// <summary>One animal of the feeding round: the foods it may wish for and its entry object.</summary>
internal sealed class Animals
{
    /// <summary>Three possible wishes (or more; only the first three are drawn), as indices into the round's food pictures.</summary>
    public int[] foods = [];
    /// <summary>The entry: child 0 the request bubble, 1 the lives row, 2 the lock cover, 3 the score panel.</summary>
    public SceneObject animals = null!;
}
