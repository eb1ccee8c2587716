namespace Zarn.Engine.Graphics;

/// <summary>
/// Which cells of a level's floor plan can be seen from which: square cells over the space that players can be in, in
/// columns along x and rows along z. A cell holds the still triangles that lie within it and the room above its floors
/// where players stand. What an eye sees depends on its height too, so the space over each cell is cut into layers,
/// and an eye in one layer of a cell may see into another cell only if its bit is set.
/// </summary>
/// <param name="Origin">The lowest corner of the grid, with the least x and z.</param>
/// <param name="Seen">For each layer from the bottom, for each cell in turn, a bit for each cell, in bytes of their own.</param>
public sealed record SightGrid(
    Vector3 Origin,
    float CellSize,
    int Columns,
    int Rows,
    float LayerHeight,
    int Layers,
    byte[] Seen
)
{
    /// <summary>The cell of the triangles that stand in none: those that reach beyond the grid or span a cell.</summary>
    public const int Everywhere = -1;

    public int Count => Columns * Rows;

    /// <summary>Bytes per eye cell.</summary>
    public int Stride => (Count + 7) / 8;

    /// <summary>Whether the sizes agree with each other, as they do unless the file is damaged.</summary>
    public bool IsWhole =>
        CellSize > 0
        && LayerHeight > 0
        && Columns > 0
        && Rows > 0
        && Layers > 0
        && (long)Columns * Rows * Layers < 1 << 16
        && Seen.Length == Count * Layers * Stride;

    /// <summary>Eyes above this height see every cell.</summary>
    public float Ceiling => Origin.Y + LayerHeight * Layers;

    /// <summary>The cell that a point lies over, or <see cref="Everywhere"/> outside the grid.</summary>
    public int CellOf(Vector3 point)
    {
        var place = (new Vector2(point.X, point.Z) - new Vector2(Origin.X, Origin.Z)) / CellSize;
        return place.X >= 0 && place.Y >= 0 && place.X < Columns && place.Y < Rows
            ? (int)place.Y * Columns + (int)place.X
            : Everywhere;
    }

    /// <summary>The cell that a triangle belongs to: that of its middle, unless it reaches over more than a cell.</summary>
    public int CellOf(Vector3 a, Vector3 b, Vector3 c)
    {
        var extent = Vector3.Max(a, Vector3.Max(b, c)) - Vector3.Min(a, Vector3.Min(b, c));
        return extent.X > CellSize || extent.Z > CellSize ? Everywhere : CellOf((a + b + c) / 3);
    }

    /// <summary>The layer and cell of an eye, counted across layers, or <see cref="Everywhere"/> outside the grid.</summary>
    public int EyeCellOf(Vector3 eye)
    {
        int cell = CellOf(eye);
        int layer = (int)MathF.Floor((eye.Y - Origin.Y) / LayerHeight);
        return cell == Everywhere || layer >= Layers ? Everywhere : Math.Max(layer, 0) * Count + cell;
    }

    /// <summary>The bits of what an eye here sees, or none where the grid does not cover it and all is seen.</summary>
    public ReadOnlyMemory<byte> SeenFrom(Vector3 eye) =>
        EyeCellOf(eye) is var cell and not Everywhere ? Seen.AsMemory(cell * Stride, Stride) : default;

    /// <summary>Whether a set of bits from <see cref="SeenFrom"/> holds a cell; none holds all, and all hold a cell below 0.</summary>
    public static bool Holds(ReadOnlySpan<byte> seen, int cell) =>
        seen.IsEmpty || cell < 0 || (seen[cell >> 3] & 1 << (cell & 7)) != 0;

    /// <summary>Whether any cell under a box is seen; a box that reaches beyond the grid always is.</summary>
    public bool SeesAny(ReadOnlySpan<byte> seen, in Bounds box)
    {
        if (seen.IsEmpty)
            return true;
        int first = CellOf(box.Min);
        int last = CellOf(box.Max);
        if (first == Everywhere || last == Everywhere)
            return true;
        for (int row = first / Columns; row <= last / Columns; row++)
        {
            for (int column = first % Columns; column <= last % Columns; column++)
            {
                if (Holds(seen, row * Columns + column))
                    return true;
            }
        }
        return false;
    }
}
