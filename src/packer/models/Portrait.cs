/*
 * Rasterises triangles in software with a depth buffer. Draw turns the figure's corners, scales
 * them to fit, lights them and passes them by threes to Fill, which keeps the nearest surface in
 * the shared sample buffers; Average then reduces each block of samples to one pixel. The buffers
 * are set up at construction and not reset, so one instance serves one picture.
 */
namespace Zarn.Packer.Models;

/// <summary>Draws a figure, studio-lit on a clear background, without a display.</summary>
public sealed class Portrait(int width, int height)
{
    private const int Samples = 3;

    /// <summary>
    /// Both lights stay fixed to the camera, because Light gets normals that are already turned.
    /// Smaller z is nearer, so this one shines from the viewer's side and RimLight from behind.
    /// </summary>
    private static readonly Vector3 KeyLight = Vector3.Normalize(new(-0.45f, 0.75f, -0.55f));
    private static readonly Vector3 RimLight = Vector3.Normalize(new(0.6f, 0.55f, 0.55f));

    private readonly Color[] colors = new Color[width * height * Samples * Samples];
    private readonly float[] depths = [.. Enumerable.Repeat(float.MaxValue, width * height * Samples * Samples)];

    /// <param name="turn">Turns the figure before a camera that looks along z.</param>
    /// <param name="aboveY">What lies lower in the figure does not count when it is fitted into the picture.</param>
    public byte[] Draw(Figure figure, Quaternion turn, Skin? skin = null, float aboveY = float.MinValue)
    {
        var corners = figure.Corners.ToArray();
        // Only the fit ignores the lower corners; their triangles are still drawn and may run off
        // the picture. At least one corner must lie above aboveY, or Aggregate throws.
        var framed = corners.Where(c => c.Position.Y > aboveY).Select(c => turn.Rotate(c.Position)).ToArray();
        var (low, high) = (framed.Aggregate(Vector3.Min), framed.Aggregate(Vector3.Max));
        // The tighter direction decides, and 0.94 leaves a margin of 3% at either end of it.
        var zoom = 0.94f * Samples * MathF.Min(width / (high.X - low.X), height / (high.Y - low.Y));
        var middle = new Vector3(width, height, 0) * Samples / 2;

        foreach (var triangle in corners.Chunk(3))
            Fill(
                [
                    .. triangle.Select(corner => new Point(
                        (turn.Rotate(corner.Position) - (low + high) / 2) * new Vector3(zoom, -zoom, 1) + middle,
                        Light(corner.Color, turn.Rotate(corner.Normal)),
                        corner.Position
                    )),
                ],
                triangle[0].IsPatterned ? skin : null
            );
        return Png.Encode([.. Enumerable.Range(0, width * height).Select(Average)], width, height);
    }

    private static Vector3 Light(Color color, Vector3 normal)
    {
        var sky = Vector3.Lerp(new(0.46f, 0.46f, 0.52f), new(0.68f, 0.74f, 0.86f), normal.Y * 0.5f + 0.5f);
        var key = new Vector3(0.78f, 0.7f, 0.56f) * MathF.Max(Vector3.Dot(normal, KeyLight), 0);
        var rim = new Vector3(0.3f, 0.38f, 0.5f) * MathF.Max(Vector3.Dot(normal, RimLight), 0);

        // Dark parts are lifted, or they would vanish against the interface's dark panels.
        return Vector3.Lerp(color.ToVector3(), Vector3.One, 0.1f) * (sky + key) + rim;
    }

    private void Fill(Point[] corners, Skin? skin)
    {
        var (a, b, c) = (corners[0], corners[1], corners[2]);
        var area = Side(a.At, b.At, c.At);
        // Corners that run clockwise on screen give a positive area: (0,0), (4,0), (0,4) gives 16.
        // Others face away or are edge-on, and a zero area would spoil the divisions below.
        if (area <= 0)
            return;
        var low = Vector3.Max(Vector3.Min(a.At, Vector3.Min(b.At, c.At)), Vector3.Zero);
        var high = Vector3.Min(Vector3.Max(a.At, Vector3.Max(b.At, c.At)), new Vector3(width, height, 0) * Samples);
        for (var y = (int)low.Y; y < high.Y; y++)
        for (var x = (int)low.X; x < high.X; x++)
        {
            var at = new Vector3(x + 0.5f, y + 0.5f, 0);
            // Weights of the three corners, which add up to 1: in that triangle the sample at
            // (0.5, 0.5) gets 0.75, 0.125 and 0.125. A negative weight means it lies outside.
            var (u, v, w) = (Side(b.At, c.At, at) / area, Side(c.At, a.At, at) / area, Side(a.At, b.At, at) / area);
            var (index, depth) = (y * width * Samples + x, a.At.Z * u + b.At.Z * v + c.At.Z * w);
            if (u < 0 || v < 0 || w < 0 || depth >= depths[index])
                continue;
            depths[index] = depth;
            colors[index] =
                Color.From(new(a.Lit * u + b.Lit * v + c.Lit * w, 1))
                * (skin?.At(a.InModel * u + b.InModel * v + c.InModel * w) ?? Color.White);
        }

        static float Side(Vector3 from, Vector3 to, Vector3 point) => Vector3.Cross(to - from, point - from).Z;
    }

    private Color Average(int pixel)
    {
        var sum = Vector4.Zero;
        for (var y = 0; y < Samples; y++)
        for (var x = 0; x < Samples; x++)
            sum += colors[((pixel / width * Samples + y) * width + pixel % width) * Samples + x].ToVector4();
        // Dividing by coverage keeps edges from darkening: 3 opaque samples of 9 give their own
        // mean colour at an alpha of 1/3.
        return sum.W == 0 ? Color.Clear : Color.From(sum / sum.W).WithAlpha(sum.W / (Samples * Samples));
    }

    private readonly record struct Point(Vector3 At, Vector3 Lit, Vector3 InModel);
}
