using System.Numerics;
using ZooPals.Engine.Audio;
using ZooPals.Engine.Core;
using ZooPals.Engine.Effects;
using ZooPals.Engine.Rendering;

namespace ZooPals.Game.Activities;

/// <summary>
/// A fresh bite, as it appears: its crunch and crumbs, and all of the food under it goes. Beside its
/// own small round shape the bite takes the cell of the food's grid that it lands in: the first bite
/// on a cell takes the whole front of it, outline included, and shows its inside; the next eats the
/// inside too. Bites side by side so leave no strip between them, a bite at the edge leaves no strip
/// of outline standing, and a topping the bite or its cell touches is taken whole. The template
/// parked out of view stays quiet.
/// </summary>
internal sealed class BiteCrunch : Component
{
    public AudioSource? crunch;
    public ParticleSystem? crumbs;

    /// <summary>How far from its centre the bite's own shape reaches, in world units.</summary>
    public float reach;
    /// <summary>The food's outline, cut into columns × rows cells, listed row by row from the bottom left.</summary>
    public Bounds food;
    public int columns = 1;
    public FoodCell[] cells = [];
    /// <summary>A second mask of this bite, the shape of a cell and a little over, moved onto the cell it takes the front of.</summary>
    public SceneObject? cellMask;
    /// <summary>The food's toppings (shared by every bite).</summary>
    public SpriteRenderer[] toppings = [];

    private int Rows => cells.Length / Math.Max(columns, 1);

    protected override void Start()
    {
        var place = Transform.Position;
        var at = new Vector2(place.X, place.Y);
        if (!Camera.WorldView.Contains(at)) return;
        crunch?.Play();
        crumbs?.Play();
        var taken = Bounds.FromMinMax(at, at);
        if (cells.Length > 0 && food.Contains(at))
        {
            var (index, box) = CellAt(at);
            var cell = cells[index];
            if (++cell.bites == 1 && cellMask is not null)
            {
                taken = box;
                cellMask.Transform.Position = new Vector3(box.Center, 0f);
                cellMask.SetActive(true);
            }
            else if (cell.inside is { } inside) inside.Enabled = false;
        }
        foreach (var topping in toppings)
            if (topping.Enabled && (Reaches(topping.Bounds, at) || Overlap(taken, topping.Bounds))) topping.Enabled = false;
    }

    /// <summary>The cell of the food's grid under the point: its place in <see cref="cells"/> and its box.</summary>
    public (int Index, Bounds Box) CellAt(Vector2 at)
    {
        int rows = Rows;
        var size = new Vector2(food.Size.X / columns, food.Size.Y / rows);
        int column = Math.Clamp((int)((at.X - food.Min.X) / size.X), 0, columns - 1);
        int row = Math.Clamp((int)((at.Y - food.Min.Y) / size.Y), 0, rows - 1);
        return (row * columns + column, new Bounds(food.Min + new Vector2(column + 0.5f, row + 0.5f) * size, size));
    }

    /// <summary>Whether a circle of <see cref="reach"/> round the point overlaps the box.</summary>
    private bool Reaches(in Bounds box, Vector2 at) =>
        Vector2.DistanceSquared(Vector2.Clamp(at, box.Min, box.Max), at) < reach * reach;

    private static bool Overlap(in Bounds a, in Bounds b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
