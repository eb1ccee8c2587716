namespace Zarn.Packer.Maps;

/// <summary>
/// A face's rectangle of the lightmap. Its outermost texel centres lie on the face's outline, so filtering
/// never reaches a neighbour and no padding is needed.
/// </summary>
public sealed class Chart
{
    private const int MaxSide = 512;

    private readonly Vector3 origin;
    private readonly Vector3 across;
    private readonly Vector3 down;

    public Chart(Face face, float texelsPerUnit)
    {
        Face = face;
        var edges = face.Points.Select((point, i) => face.Points[(i + 1) % face.Points.Length] - point);
        var u = Vector3.Normalize(edges.MaxBy(edge => edge.LengthSquared()));
        var v = Vector3.Cross(face.Normal, u);
        var flat = face
            .Points.Select(p => new Vector2(Vector3.Dot(p - face.Center, u), Vector3.Dot(p - face.Center, v)))
            .ToArray();
        var min = flat.Aggregate(Vector2.Min);
        var size = Vector2.Max(flat.Aggregate(Vector2.Max) - min, new Vector2(1e-4f));

        (Width, Height) = (Texels(size.X), Texels(size.Y));
        origin = face.Center + u * min.X + v * min.Y;
        (across, down) = (u * size.X / (Width - 1), v * size.Y / (Height - 1));

        int Texels(float length) => Math.Clamp((int)MathF.Round(length * texelsPerUnit) + 1, 2, MaxSide);
    }

    public Face Face { get; }
    public int Width { get; }
    public int Height { get; }
    public (int X, int Y) Corner { get; set; }

    public Vector3 PointAt(float x, float y) => origin + across * x + down * y;

    /// <summary>In texels of the whole lightmap, whole numbers being their centres.</summary>
    public Vector2 TexelAt(Vector3 point) =>
        new(
            Corner.X + Math.Clamp(Vector3.Dot(point - origin, across) / across.LengthSquared(), 0, Width - 1),
            Corner.Y + Math.Clamp(Vector3.Dot(point - origin, down) / down.LengthSquared(), 0, Height - 1)
        );
}

/// <summary>The light on every face of a map, in one picture.</summary>
public sealed class Lightmap
{
    private const int Width = 1024;

    private readonly Dictionary<Face, Chart> charts;
    private readonly Vector3[] texels;
    private readonly int height;

    /// <summary>Lays the faces out in rows, more coarsely the farther they lie outside the bounds.</summary>
    public Lightmap(IEnumerable<Face> faces, Bounds bounds, float detail)
    {
        float Density(Face face) =>
            face.Finish.Glows
                ? 0
                : detail / (1 + 0.4f * Vector3.Distance(face.Center, bounds.ClosestPoint(face.Center)));
        Charts = [.. faces.Select(face => new Chart(face, Density(face))).OrderByDescending(chart => chart.Height)];
        charts = Charts.ToDictionary(chart => chart.Face);

        var (x, y) = (Width, 0);
        foreach (var chart in Charts)
        {
            if (x + chart.Width > Width)
                (x, y, height) = (0, height, height + chart.Height);
            chart.Corner = (x, y);
            x += chart.Width;
        }
        texels = new Vector3[Width * height];
    }

    public IReadOnlyList<Chart> Charts { get; }

    public ref Vector3 this[Chart chart, int x, int y] => ref texels[(chart.Corner.Y + y) * Width + chart.Corner.X + x];

    public Vector2 UvAt(Face face, Vector3 point) =>
        (charts[face].TexelAt(point) + new Vector2(0.5f)) / new Vector2(Width, height);

    public Vector3 LightAt(Face face, Vector3 point)
    {
        var at = charts[face].TexelAt(point);
        var (x, y) = ((int)at.X, (int)at.Y);
        Vector3 Row(int row) =>
            Vector3.Lerp(texels[row * Width + x], texels[row * Width + Math.Min(x + 1, Width - 1)], at.X - x);
        return Vector3.Lerp(Row(y), Row(Math.Min(y + 1, height - 1)), at.Y - y);
    }

    /// <summary>Holds half the light, as the renderer expects.</summary>
    public byte[] ToPng() =>
        Png.Encode(Array.ConvertAll(texels, light => Color.From(new Vector4(light / 2, 1))), Width, height);
}
