using System.Numerics;
using ZooPals.Engine.Audio;
using ZooPals.Engine.Core;
using ZooPals.Engine.Effects;
using ZooPals.Engine.Rendering;

namespace ZooPals.Game.Activities;

/// <summary>
/// A fresh bite, as it appears: its crunch and crumbs, and all of the food under it goes. Beside its
/// own small round shape the bite takes the cell of the food that stands where it lands (see
/// <see cref="FoodStack"/>): the first bite on a cell takes the whole front of it, outline included, and
/// shows its inside, and a second mask of the bite, the cell's shape with bitten edges, takes a nibble
/// round it; the next bite eats the inside too. Bites side by side so leave no strip between them, a bite
/// at the edge leaves no strip of outline standing, and a topping the bite or its cell touches is taken
/// whole. The template parked out of view stays quiet.
/// </summary>
internal sealed class BiteCrunch : Component
{
    public AudioSource? crunch;
    public ParticleSystem? crumbs;

    /// <summary>How far from its centre the bite's own shape reaches, in world units.</summary>
    public float reach;
    /// <summary>The food's cells (shared by every bite).</summary>
    public FoodStack? food;
    /// <summary>A second mask of this bite, the shape of a cell and a little over, moved onto the cell it takes the front of.</summary>
    public SceneObject? cellMask;
    /// <summary>The food's toppings (shared by every bite).</summary>
    public SpriteRenderer[] toppings = [];

    protected override void Start()
    {
        var place = Transform.Position;
        var at = new Vector2(place.X, place.Y);
        if (!Camera.WorldView.Contains(at)) return;
        crunch?.Play();
        crumbs?.Play();
        var taken = Bounds.FromMinMax(at, at);
        if (food?.Bite(at) is { } cell)
        {
            taken = cell;
            if (cellMask is not null)
            {
                cellMask.Transform.Position = new Vector3(cell.Center, 0f);
                cellMask.SetActive(true);
            }
        }
        foreach (var topping in toppings)
            if (topping.IsActiveAndEnabled && (Reaches(topping.Bounds, at) || taken.Overlaps(topping.Bounds))) topping.Enabled = false;
    }

    /// <summary>Whether a circle of <see cref="reach"/> round the point overlaps the box.</summary>
    private bool Reaches(in Bounds box, Vector2 at) =>
        Vector2.DistanceSquared(Vector2.Clamp(at, box.Min, box.Max), at) < reach * reach;
}
