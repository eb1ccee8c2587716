/*
 * Builds two vertex-coloured meshes around a viewer at the origin: a dome with the sun's disc on
 * it, and a set of clouds. Each is made on first use and then kept, which works because the style
 * and the sun's direction are fixed at construction. Both builders describe their shapes as grids
 * of directions to a Sheet, which turns them into triangles. They take their base colour from
 * ColorTowards, so edges that fade out match the gradient behind them.
 */
namespace Zarn.Engine.Graphics;

/// <summary>The colours of a sky, and how many clouds it has.</summary>
public sealed record SkyStyle(Color Zenith, Color Horizon, Color Cloud, int CloudCount);

/// <summary>A colour gradient with a sun and clouds, all plain geometry, which is far cheaper than a picture to fill.</summary>
public sealed class Sky(SkyStyle style, Vector3 sunDirection)
{
    private const int DomeSegments = 24;
    private const int CloudSegments = 26;
    private const float GoldenAngle = 2.39996f;
    /// <summary>
    /// In radians, closest together near the horizon, where the gradient changes fastest; the last
    /// is almost a right angle, which closes the top.
    /// </summary>
    private static readonly float[] DomeElevations = [0, 0.12f, 0.26f, 0.5f, 0.9f, 1.57f];

    /// <summary>What lies below the dome, where clearing is cheaper than drawing.</summary>
    public Color Horizon => style.Horizon;

    /// <summary>The gradient and the sun, on the upper half of the unit sphere.</summary>
    public Mesh Dome => field ??= BuildDome();

    /// <summary>Drawn over the dome, in order.</summary>
    public Mesh Clouds => field ??= BuildClouds();

    /// <summary>The colour of the clear sky in a direction.</summary>
    public Color ColorTowards(Vector3 direction)
    {
        // Climbs quickly from 0 at the horizon: a direction with Y 0.5 already gives 0.89. The
        // clamp gives everything below the horizon its plain colour and keeps the base of the
        // power from going negative.
        float height = 1 - MathF.Pow(1 - Math.Clamp(direction.Y, 0, 1), 3.2f);
        // Expects unit vectors. Without the Max, the even power would light the sky opposite the
        // sun as well.
        float glare = MathF.Pow(Math.Max(0, Vector3.Dot(direction, sunDirection)), 6) * height;
        return Color.Lerp(Color.Lerp(style.Horizon, style.Zenith, height), style.Cloud, glare * 0.45f);
    }

    private Mesh BuildDome()
    {
        var sheet = new Sheet();
        sheet.Add(
            DomeSegments,
            DomeElevations.Length - 1,
            (column, row) =>
            {
                var direction = Direction(column * MathF.Tau / DomeSegments, DomeElevations[row]);
                return (direction, ColorTowards(direction));
            }
        );

        // Distances from the sun's centre on a plane touching the unit sphere, so nearly radians.
        // The disc is solid to 0.034 and its glow reaches the bare sky colour at 0.16, leaving no
        // visible rim.
        float[] radii = [0, 0.034f, 0.04f, 0.075f, 0.16f];
        float[] opacity = [1, 1, 0.55f, 0.22f, 0];
        // The small offset keeps the vector from having zero length when the sun stands straight
        // overhead.
        var across = Vector3.Normalize(Vector3.Cross(sunDirection, Vector3.UnitY) + new Vector3(1e-4f, 0, 0));
        var above = Vector3.Cross(across, sunDirection);
        sheet.Add(
            DomeSegments,
            radii.Length - 1,
            (column, row) =>
            {
                var (sin, cos) = MathF.SinCos(column * MathF.Tau / DomeSegments);
                var direction = Vector3.Normalize(sunDirection + (across * cos + above * sin) * radii[row]);
                return (direction, Color.Lerp(ColorTowards(direction), new Color(1, 0.99f, 0.92f), opacity[row]));
            }
        );
        return sheet.ToMesh();
    }

    private Mesh BuildClouds()
    {
        var sheet = new Sheet();
        for (int i = 0; i < style.CloudCount; i++)
        {
            // Rises with the index, so higher clouds come later in the mesh. The power crowds them
            // towards the horizon: of 10 clouds, number 5 stands at 0.29, not 0.33.
            float elevation = float.Lerp(0.1f, 0.56f, MathF.Pow((float)i / style.CloudCount, 1.3f));
            float halfWidth = float.Lerp(0.1f, 0.2f, Scatter(i, 1)) * (0.8f + elevation);
            AddCloud(sheet, i, i * GoldenAngle, elevation, halfWidth);
        }
        return sheet.ToMesh();
    }

    /// <summary>A flat-bottomed row of puffs that fades into the sky at its base.</summary>
    private void AddCloud(Sheet sheet, int seed, float azimuth, float elevation, float halfWidth) =>
        sheet.Add(
            CloudSegments,
            1,
            (column, row) =>
            {
                // Runs from -1 to 1; the cosine share sets columns closer together at the ends,
                // where the outline is steepest.
                float along =
                    -MathF.Cos(column * MathF.PI / CloudSegments) * 0.35f + (column * 2f / CloudSegments - 1) * 0.65f;
                float height = row * Outline(seed, along);
                var direction = Direction(azimuth + along * halfWidth, elevation + height * halfWidth);
                float density = Math.Min(1, 0.42f + elevation * 0.5f + height * 1.5f);
                return (direction, Color.Lerp(ColorTowards(direction), style.Cloud, density));
            }
        );

    private static float Outline(int seed, float along)
    {
        const int Puffs = 5;
        float height = 0;
        for (int puff = 0; puff < Puffs; puff++)
        {
            // Centres run from -0.76 to 0.76. The end puffs' radius of 0.24 brings the outline to
            // zero exactly at -1 and 1.
            float center = (puff * 2f / (Puffs - 1) - 1) * 0.76f;
            float radius = puff is 0 or Puffs - 1 ? 0.24f : float.Lerp(0.3f, 0.52f, Scatter(seed, puff + 2));
            float offset = along - center;
            height = Math.Max(height, MathF.Sqrt(Math.Max(0, radius * radius - offset * offset)));
        }
        return height * 0.85f;
    }

    /// <summary>A fixed, irregular value from 0 to 1, so that the sky takes nothing from the game's chance.</summary>
    private static float Scatter(int index, int salt) =>
        Math.Abs(MathF.Sin(index * 12.99f + salt * 78.23f) * 437.5f) % 1;

    private static Vector3 Direction(float azimuth, float elevation) =>
        new(MathF.Sin(azimuth) * MathF.Cos(elevation), MathF.Sin(elevation), MathF.Cos(azimuth) * MathF.Cos(elevation));

    private sealed class Sheet
    {
        private readonly List<Vertex> vertices = [];
        private readonly List<int> indices = [];

        public void Add(int columns, int rows, Func<int, int, (Vector3 Direction, Color Color)> corner)
        {
            for (int row = 0; row <= rows; row++)
            for (int column = 0; column <= columns; column++)
            {
                int here = vertices.Count;
                // The same column one row earlier, which holds only because vertices are appended
                // row by row.
                int below = here - columns - 1;
                var (direction, color) = corner(column, row);
                vertices.Add(new Vertex(direction, -direction, color));
                if (row > 0 && column > 0)
                    indices.AddRange(below - 1, here - 1, here, below - 1, here, below);
            }
        }

        public Mesh ToMesh() => new([.. vertices], [.. indices]);
    }
}
