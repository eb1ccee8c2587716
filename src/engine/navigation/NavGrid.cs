namespace Zarn.Engine.Navigation;

/// <summary>The places one can stand on, as square cells linked to their four neighbours; floors may lie over each other.</summary>
public sealed class NavGrid
{
    public const int None = -1;
    private const int Magic = 0x3156414E; // "NAV1"

    /// <summary>The four link directions; each is a quarter turn from the one before.</summary>
    internal static readonly (int X, int Z)[] Steps = [(1, 0), (0, 1), (-1, 0), (0, -1)];

    private readonly NavCell[] cells;
    private readonly int[] links;
    private readonly int[] nextInColumn;
    private readonly Dictionary<(int X, int Z), int> columns = [];

    internal NavGrid(float cellSize, NavCell[] cells, int[] links)
    {
        (CellSize, this.cells, this.links) = (cellSize, cells, links);
        nextInColumn = new int[cells.Length];
        for (var i = 0; i < cells.Length; i++)
        {
            nextInColumn[i] = columns.GetValueOrDefault((cells[i].X, cells[i].Z), None);
            columns[(cells[i].X, cells[i].Z)] = i;
        }
    }

    static NavGrid() => World.Resetting += () => Current = null;

    /// <summary>The grid of the loaded map, which agents walk on.</summary>
    public static NavGrid? Current { get; set; }

    public float CellSize { get; }
    public int Count => cells.Length;

    public Vector3 PositionOf(int cell) => new(cells[cell].X * CellSize, cells[cell].Height, cells[cell].Z * CellSize);

    /// <summary>The cell reached in one of the four directions, or <see cref="None"/>.</summary>
    public int Neighbour(int cell, int direction) => cell == None ? None : links[cell * 4 + (direction & 3)];

    /// <summary>Whether the cell lies along a wall or a drop.</summary>
    public bool IsEdge(int cell) => links.AsSpan(cell * 4, 4).Contains(None);

    /// <summary>The cell closest to a point, or <see cref="None"/>. Floors above the point count as far away.</summary>
    public int Nearest(Vector3 point, float range = 4)
    {
        var (x, z) = ((int)MathF.Round(point.X / CellSize), (int)MathF.Round(point.Z / CellSize));
        var (best, bestDistance) = (None, range);
        for (var ring = 0; (ring - 0.5f) * CellSize < bestDistance; ring++)
        for (var dx = -ring; dx <= ring; dx++)
        for (var dz = -ring; dz <= ring; dz += Math.Abs(dx) == ring ? 1 : 2 * ring)
        for (var cell = columns.GetValueOrDefault((x + dx, z + dz), None); cell != None; cell = nextInColumn[cell])
        {
            var offset = PositionOf(cell) - point;
            var distance = (offset with { Y = offset.Y * (offset.Y > 0 ? 2 : 0.5f) }).Length();
            if (distance < bestDistance)
                (best, bestDistance) = (cell, distance);
        }
        return best;
    }

    /// <summary>Whether the straight line between two cells can be walked.</summary>
    public bool IsStraight(int from, int to)
    {
        var (dx, dz) = (cells[to].X - cells[from].X, cells[to].Z - cells[from].Z);
        var (alongX, alongZ) = (dx > 0 ? 0 : 2, dz > 0 ? 1 : 3);
        (dx, dz) = (Math.Abs(dx), Math.Abs(dz));
        var cell = from;
        for (int x = 0, z = 0; cell != None && (x < dx || z < dz); )
        {
            var side = (1 + 2 * x) * dz - (1 + 2 * z) * dx;
            cell = side == 0 ? Diagonal(cell, alongX, alongZ) : Neighbour(cell, side < 0 ? alongX : alongZ);
            x += side <= 0 ? 1 : 0;
            z += side >= 0 ? 1 : 0;
        }
        return cell == to;
    }

    /// <summary>A diagonal step needs both ways round it, so that it cuts no corner.</summary>
    internal int Diagonal(int cell, int first, int second)
    {
        var reached = Neighbour(Neighbour(cell, first), second);
        return reached == Neighbour(Neighbour(cell, second), first) ? reached : None;
    }

    public byte[] ToBytes()
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Magic);
        writer.Write(CellSize);
        writer.Write(Count);
        for (var i = 0; i < Count; i++)
        {
            writer.Write(cells[i].X);
            writer.Write(cells[i].Z);
            writer.Write(cells[i].Height);
            for (var direction = 0; direction < 4; direction++)
                writer.Write(Neighbour(i, direction));
        }
        return stream.ToArray();
    }

    /// <exception cref="InvalidDataException">The bytes are not a whole grid.</exception>
    public static NavGrid FromBytes(byte[] bytes)
    {
        const int HeaderBytes = 12,
            CellBytes = 24;
        using var reader = new BinaryReader(new MemoryStream(bytes));
        if (bytes.Length < HeaderBytes || reader.ReadInt32() != Magic)
            throw new InvalidDataException("Not a navigation grid.");
        var (cellSize, count) = (reader.ReadSingle(), reader.ReadInt32());
        if (!(cellSize >= 0.05f) || (long)count * CellBytes != bytes.Length - HeaderBytes)
            throw new InvalidDataException("The navigation grid is damaged or cut short.");

        var (cells, links) = (new NavCell[count], new int[count * 4]);
        for (var i = 0; i < count; i++)
        {
            cells[i] = new NavCell(reader.ReadInt16(), reader.ReadInt16(), reader.ReadSingle());
            for (var direction = 0; direction < 4; direction++)
                links[i * 4 + direction] = reader.ReadInt32();
        }
        return links.Any(link => link < None || link >= count)
            ? throw new InvalidDataException("The navigation grid links to a cell that it lacks.")
            : new NavGrid(cellSize, cells, links);
    }
}

internal readonly record struct NavCell(short X, short Z, float Height);
