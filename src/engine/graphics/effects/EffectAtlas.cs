namespace Zarn.Engine.Graphics.Effects;

/// <summary>Paints the effect shapes and adds quads of them to a pass.</summary>
public static class EffectAtlas
{
    private const int Columns = 4;
    private const int Cell = 128;

    /// <summary>Clear pixels around each shape, so that smaller copies do not bleed into their neighbours.</summary>
    private const int Border = 8;
    private const int Side = Columns * Cell;

    public static Texture Texture { get; } = Create();

    /// <summary>Adds a shape that reaches <paramref name="right"/> and <paramref name="up"/> each way from its centre.</summary>
    public static void Add(
        DrawPass pass,
        EffectShape shape,
        Vector3 center,
        Vector3 right,
        Vector3 up,
        PackedColor color
    )
    {
        var min = new Vector2((int)shape % Columns * Cell + Border, (int)shape / Columns * Cell + Border) / Side;
        var max = min + new Vector2(Cell - 2 * Border) / Side;
        pass.Quad(
            new(center - right - up, new Vector2(min.X, max.Y), color),
            new(center - right + up, min, color),
            new(center + right + up, new Vector2(max.X, min.Y), color),
            new(center + right - up, max, color)
        );
    }

    /// <summary>Adds a shape stretched from one point (its bottom) to another (its top), turned towards the camera.</summary>
    public static void AddStretched(
        DrawPass pass,
        EffectShape shape,
        Vector3 from,
        Vector3 to,
        float width,
        PackedColor color
    )
    {
        var center = (from + to) / 2;
        var across = Vector3.Cross(to - from, pass.Camera.IsOrthographic ? pass.Forward : center - pass.Eye);
        if (across.LengthSquared() > 1e-12f)
            Add(pass, shape, center, Vector3.Normalize(across) * width / 2, (to - from) / 2, color);
    }

    /// <summary>Adds a shape in the plane of two unit axes, turned within it by <paramref name="degrees"/>.</summary>
    public static void AddTurned(
        DrawPass pass,
        EffectShape shape,
        Vector3 center,
        Vector3 right,
        Vector3 up,
        Vector2 size,
        float degrees,
        PackedColor color
    )
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        Add(pass, shape, center, (right * cos + up * sin) * size.X / 2, (up * cos - right * sin) * size.Y / 2, color);
    }

    private static Texture Create()
    {
        var texture = Texture.Generated(Side, Side, TextureFormat.Alpha, Paint);
        texture.Mipmaps = true;
        return texture;
    }

    private static void Paint(Span<byte> pixels)
    {
        const int Inner = Cell - 2 * Border;
        foreach (var shape in Enum.GetValues<EffectShape>())
        {
            int corner = ((int)shape / Columns * Cell + Border) * Side + (int)shape % Columns * Cell + Border;
            for (int y = 0; y < Inner; y++)
            for (int x = 0; x < Inner; x++)
            {
                float coverage = Coverage(shape, (x + 0.5f) * 2 / Inner - 1, 1 - (y + 0.5f) * 2 / Inner);
                pixels[corner + y * Side + x] = (byte)(Math.Clamp(coverage, 0, 1) * 255);
            }
        }
    }

    private static float Coverage(EffectShape shape, float x, float y)
    {
        float radius = MathF.Sqrt(x * x + y * y);
        return shape switch
        {
            EffectShape.Glow => Within(1, radius, 1) * Within(1, radius, 1),
            EffectShape.Disc => Within(1, radius, 0.05f),
            EffectShape.Square => 1,
            EffectShape.Ring => Within(0.07f, Math.Abs(radius - 0.92f), 0.035f),
            EffectShape.Smoke => Within(
                0.86f + 0.07f * MathF.Sin(Angle() * 3) + 0.06f * MathF.Sin(Angle() * 7),
                radius,
                0.5f
            ),
            EffectShape.Flash => Within(0.42f + 0.58f * MathF.Pow(Spike(7), 2.2f), radius, 0.34f),
            EffectShape.Streak => Within(1, Math.Abs(x), 0.9f) * Within(1, y, 0.2f) * (y + 1) / 1.6f,
            EffectShape.Star => Within(0.46f / (1 - 0.54f * Spike(5)), radius, 0.05f),
            EffectShape.Feather => Within(0.42f * (1 - y * y), Math.Abs(x - 0.2f * y * y), 0.05f),
            _ => Within(1, radius, 0.7f),
        };

        float Angle() => MathF.Atan2(x, y);

        // 1 along each of the rays, falling evenly to 0 between them.
        float Spike(int rays) => Math.Abs(Math.Abs(Angle()) * rays / MathF.PI % 2 - 1);
    }

    /// <summary>1 well inside the limit, easing to 0 over the last stretch of <paramref name="softness"/>.</summary>
    private static float Within(float limit, float value, float softness)
    {
        float t = Math.Clamp((limit - value) / softness, 0, 1);
        return t * t * (3 - 2 * t);
    }
}
