using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Rendering;

namespace ZooPals.Game.Activities;

/// <summary>
/// The food's cells standing in columns on the plate. A bite takes the cell standing where it lands; a
/// cell eaten up leaves the cells over it with nothing under them, so they drop onto what is left below
/// (or onto the plate) under a gentle gravity, a child can follow them, and land with a little hop,
/// whatever rides on them going along. The bites' masks stay where they were pressed, on what was bitten
/// there: a cell on the move leaves them, so no old bite cuts into a cell that comes down into its place.
/// </summary>
internal sealed class FoodStack : Component
{
    /// <summary>The food's outline in the world, its bottom on the plate, cut into columns × rows cells.</summary>
    public Bounds area;
    public int columns = 1;
    /// <summary>The cells row by row from the bottom left, as they stand at the start.</summary>
    public FoodCell[] cells = [];
    /// <summary>How fast a falling cell speeds up, in world units a second per second.</summary>
    public float gravity = 12f;
    /// <summary>The share of its landing speed a cell hops back up with.</summary>
    public float bounce = 0.3f;
    /// <summary>A cell landing slower than this (world units a second) stays down.</summary>
    public float settleSpeed = 0.6f;

    // The cell standing in each place (row by row from the bottom left), or null once a column is shorter.
    private FoodCell?[] _standing = [];

    private int Rows => cells.Length / Math.Max(columns, 1);
    private Vector2 CellSize => new(area.Size.X / columns, area.Size.Y / Rows);

    protected override void Awake() => _standing = (FoodCell?[])cells.Clone();

    /// <summary>
    /// A bite at the point, on the cell standing there: the box of its place when the bite took the cell's
    /// front; null when there is no cell there, or the bite ate its inside (the cells over it then fall).
    /// </summary>
    public Bounds? Bite(Vector2 at)
    {
        if (cells.Length == 0 || !area.Contains(at)) return null;
        var size = CellSize;
        int column = Math.Clamp((int)((at.X - area.Min.X) / size.X), 0, columns - 1);
        int row = Math.Clamp((int)((at.Y - area.Min.Y) / size.Y), 0, Rows - 1);
        if (_standing[row * columns + column] is not { } cell) return null;
        if (++cell.bites == 1)
        {
            if (cell.front is { } front) front.Enabled = false;
            return new Bounds(area.Min + new Vector2(column + 0.5f, row + 0.5f) * size, size);
        }
        if (cell.inside is { } inside) inside.Enabled = false;
        cell.Object.SetActive(false);
        TakeOut(column, row);
        return null;
    }

    /// <summary>The cell at this place is eaten up: every cell over it moves one place down and starts to fall.</summary>
    private void TakeOut(int column, int row)
    {
        int rows = Rows;
        for (int r = row; r < rows; r++)
        {
            var above = r + 1 < rows ? _standing[(r + 1) * columns + column] : null;
            _standing[r * columns + column] = above;
            if (above?.front is { } front) front.MaskInteraction = MaskInteraction.None;
        }
    }

    protected override void Update()
    {
        float delta = Time.Delta;
        if (delta <= 0f) return;
        var size = CellSize;
        int rows = Rows;
        for (int column = 0; column < columns; column++)
        {
            // The top of what the next cell up stands on, and how fast that moves.
            float floor = area.Min.Y;
            float floorSpeed = 0f;
            for (int row = 0; row < rows && _standing[row * columns + column] is { } cell; row++)
            {
                var place = cell.Transform.Position;
                float rest = area.Min.Y + (row + 0.5f) * size.Y;
                float y = place.Y;
                if (y != rest || cell.speed != 0f)
                {
                    cell.speed -= gravity * delta;
                    y += cell.speed * delta;
                    if (y <= rest)
                    {
                        y = rest;
                        cell.speed = -cell.speed > settleSpeed ? -cell.speed * bounce : 0f;
                    }
                    // Never into the cell under it, which may still be coming down itself.
                    float lowest = floor + size.Y / 2f;
                    if (y < lowest)
                    {
                        y = lowest;
                        cell.speed = MathF.Max(cell.speed, floorSpeed);
                    }
                    cell.Transform.Position = place with { Y = y };
                }
                floor = y + size.Y / 2f;
                floorSpeed = cell.speed;
            }
        }
    }
}
