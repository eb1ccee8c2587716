using Zarn.Engine.Graphics;

namespace Zarn.Packer.Maps;

/// <summary>
/// Works out which cells of a map's grid can be seen from which, by casting rays from eyes spread over one layer of a
/// cell to points on the faces of another and above its floors. A cell also sees all that its neighbours in the layer
/// see, so that an eye between the points tried, or looking through a gap that they miss, loses nothing.
/// </summary>
public sealed class SightBaker
{
    public const float CellSize = 4;
    public const float LayerHeight = 2;

    /// <summary>Eyes are tried up to this far above the bounds, as high as a jump from their top takes one.</summary>
    private const float Headroom = 2.5f;

    /// <summary>The heights above a floor where a player's body can be, from a fallen one's to a jumping one's head.</summary>
    private static readonly float[] AboveFloor = [0.3f, 1.3f, 2.4f];

    /// <summary>How far points are lifted off their faces, towards the front, and how near to each other they may lie.</summary>
    private const float Lift = 0.03f;
    private const float PointSpacing = 0.5f;

    private readonly SightGrid grid;
    private readonly RayTracer tracer;
    private readonly Vector3[][] eyes;
    private readonly Vector3[][] targets;

    /// <param name="faces">The faces that are drawn.</param>
    public SightBaker(Bounds bounds, IReadOnlyCollection<Face> faces)
    {
        int Cells(float length) => Math.Max(1, (int)MathF.Ceiling(length / CellSize - 1e-3f));
        int layers = Math.Max(1, (int)MathF.Ceiling((bounds.Size.Y + Headroom) / LayerHeight));
        grid = new SightGrid(bounds.Min, CellSize, Cells(bounds.Size.X), Cells(bounds.Size.Z), LayerHeight, layers, []);
        tracer = new RayTracer(faces);
        eyes = [.. Enumerable.Range(0, grid.Count * layers).Select(Eyes)];

        var points = new List<Vector3>[grid.Count];
        for (int cell = 0; cell < grid.Count; cell++)
            points[cell] = [];
        var taken = new HashSet<(int, int, int, int)>();
        void Add(int cell, Vector3 point)
        {
            var key = point / PointSpacing;
            if (taken.Add((cell, (int)MathF.Floor(key.X), (int)MathF.Floor(key.Y), (int)MathF.Floor(key.Z))))
                points[cell].Add(point);
        }

        foreach (var face in faces)
        {
            for (int i = 2; i < face.Points.Length; i++)
            {
                var (a, b, c) = (face.Points[0], face.Points[i - 1], face.Points[i]);
                var middle = (a + b + c) / 3;
                int cell = grid.CellOf(a, b, c);
                if (cell != SightGrid.Everywhere)
                {
                    foreach (var corner in new[] { middle, a, b, c })
                        Add(cell, Vector3.Lerp(corner, middle, 0.2f) + face.Normal * Lift);
                }
                if (face.Normal.Y < 0.7f)
                    continue;
                // A floor as large as the ground stands in no cell, but players stand over it in all of them.
                foreach (var spot in Spread(a, b, c))
                {
                    if (grid.CellOf(spot) is var under and not SightGrid.Everywhere)
                    {
                        foreach (float height in AboveFloor)
                            Add(under, spot + Vector3.UnitY * height);
                    }
                }
            }
        }
        targets = Array.ConvertAll(points, list => list.ToArray());
    }

    public SightGrid Bake()
    {
        int cells = grid.Count;
        var raw = new bool[eyes.Length, cells];
        Parallel.For(
            0,
            eyes.Length,
            eye =>
            {
                for (int cell = 0; cell < cells; cell++)
                    raw[eye, cell] = cell == eye % cells || Sees(eyes[eye], targets[cell]);
            }
        );

        var seen = new byte[eyes.Length * grid.Stride];
        for (int eye = 0; eye < eyes.Length; eye++)
        {
            var row = seen.AsSpan(eye * grid.Stride, grid.Stride);
            foreach (int near in Neighbourhood(eye))
            {
                Mark(row, near % cells);
                for (int cell = 0; cell < cells; cell++)
                {
                    if (raw[near, cell])
                        Mark(row, cell);
                }
            }
        }
        return grid with { Seen = seen };
    }

    /// <summary>Points over a triangle, no further apart than a cell's quarter.</summary>
    private static IEnumerable<Vector3> Spread(Vector3 a, Vector3 b, Vector3 c)
    {
        float longest = Math.Max(Vector3.Distance(a, b), Math.Max(Vector3.Distance(b, c), Vector3.Distance(c, a)));
        int steps = Math.Max(1, (int)MathF.Ceiling(longest / (CellSize / 4)));
        var middle = (a + b + c) / 3;
        for (int i = 0; i <= steps; i++)
        {
            for (int j = 0; i + j <= steps; j++)
                yield return Vector3.Lerp(a + (b - a) * i / steps + (c - a) * j / steps, middle, 0.05f);
        }
    }

    private static void Mark(Span<byte> row, int cell) => row[cell >> 3] |= (byte)(1 << (cell & 7));

    private bool Sees(Vector3[] from, Vector3[] to)
    {
        foreach (var point in to)
        {
            foreach (var eye in from)
            {
                if (!tracer.Hides(eye, point))
                    return true;
            }
        }
        return false;
    }

    /// <summary>The eye cell and those around it in its layer.</summary>
    private IEnumerable<int> Neighbourhood(int eye)
    {
        var (layer, cell) = Math.DivRem(eye, grid.Count);
        var (row, column) = Math.DivRem(cell, grid.Columns);
        for (int r = Math.Max(0, row - 1); r <= Math.Min(grid.Rows - 1, row + 1); r++)
        {
            for (int c = Math.Max(0, column - 1); c <= Math.Min(grid.Columns - 1, column + 1); c++)
                yield return layer * grid.Count + r * grid.Columns + c;
        }
    }

    /// <summary>Points a quarter of the way in from each side of the cell, at the bottom, middle and top of the layer.</summary>
    private Vector3[] Eyes(int eye)
    {
        var (layer, cell) = Math.DivRem(eye, grid.Count);
        var (row, column) = Math.DivRem(cell, grid.Columns);
        var points = new List<Vector3>();
        foreach (float up in new[] { 0.05f, 0.5f, 0.95f })
        {
            foreach (var (x, z) in new[] { (0.25f, 0.25f), (0.75f, 0.25f), (0.25f, 0.75f), (0.75f, 0.75f) })
            {
                points.Add(
                    grid.Origin + new Vector3((column + x) * CellSize, (layer + up) * LayerHeight, (row + z) * CellSize)
                );
            }
        }
        return [.. points];
    }
}
