namespace Zarn.Engine.Graphics;

/// <summary>What a camera puts behind the things it draws.</summary>
public enum Backdrop
{
    /// <summary>The pictures of the cameras of lower depth.</summary>
    None,

    /// <summary>The scenery's sky, or the background colour where there is none.</summary>
    Sky,
    Color,
}

/// <summary>Draws the layers of its culling mask, looking along its entity's forward axis.</summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> Showing = [];

    /// <summary>The cameras that are switched on.</summary>
    public static IReadOnlyList<Camera> All => Showing;

    /// <summary>A camera of higher depth draws over one of lower depth.</summary>
    public float Depth { get; set; }

    /// <summary>One bit for each layer that is drawn.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>The part of the picture drawn into, in fractions from its bottom left; what sticks out is cut off.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>From bottom to top, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>Half the height seen without perspective, or 0 for a perspective camera.</summary>
    public float OrthographicSize { get; set; }

    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 500;
    public Backdrop Clear { get; set; }
    public Color Background { get; set; } = Color.Black;

    /// <summary>Light of its own, in place of the scenery's.</summary>
    public Lighting? Lighting { get; set; }

    public bool IsOrthographic => OrthographicSize > 0;

    internal Camera? Host { get; private set; }
    internal int HostQueue { get; private set; }

    /// <summary>The viewport in the picture's real pixels, from its bottom left corner.</summary>
    internal Rect PixelRect =>
        Rect.Between(Vector2.Round(Shown.Min * Display.Size), Vector2.Round(Shown.Max * Display.Size));

    private Rect Shown => Rect.Between(Vector2.Max(Viewport.Min, Vector2.Zero), Vector2.Min(Viewport.Max, Vector2.One));

    /// <summary>World space to camera space. The entity's scale plays no part.</summary>
    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Entity.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Entity.Rotation));

    /// <summary>Camera space to clip space, whose depth runs from -1 to 1.</summary>
    public Matrix4x4 Projection
    {
        get
        {
            var half = HalfExtent;
            float range = Far - Near;
            var matrix = Matrix4x4.CreateScale(1 / half.X, 1 / half.Y, (IsOrthographic ? 2 : Far + Near) / range);
            matrix.M43 = -(IsOrthographic ? Far + Near : 2 * Far * Near) / range;
            if (!IsOrthographic)
                (matrix.M34, matrix.M44) = (1, 0);
            return matrix;
        }
    }

    /// <summary>Half the width and height seen one unit ahead.</summary>
    private Vector2 HalfExtent
    {
        get
        {
            var size = Vector2.Max(Shown.Size * Display.LayoutSize, Vector2.One);
            float height = IsOrthographic ? OrthographicSize : MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);
            return new Vector2(height * size.X / size.Y, height);
        }
    }

    /// <summary>
    /// Draws this camera's picture as one item of another camera's queue instead of by depth, which
    /// puts models between interface panels. A null host undoes it.
    /// </summary>
    public void DrawInside(Camera? host, int queue) => (Host, HostQueue) = (host, queue);

    /// <summary>The point in fractions of the viewport; z is the distance ahead, negative behind the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var seen = Vector3.Transform(point, View);
        float distance = IsOrthographic ? 1 : MathF.CopySign(Math.Max(Math.Abs(seen.Z), 1e-5f), seen.Z);
        return new Vector3(seen.AsVector2() / (HalfExtent * distance * 2) + new Vector2(0.5f), seen.Z);
    }

    /// <summary>The point in picture units; z is the distance ahead, negative behind the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var seen = WorldToViewport(point);
        return new Vector3(
            (Shown.Min + seen.AsVector2() * Shown.Size - new Vector2(0.5f)) * Display.LayoutSize,
            seen.Z
        );
    }

    /// <summary>The inverse of <see cref="WorldToViewport"/>.</summary>
    public Vector3 ViewportToWorld(Vector3 point)
    {
        var across = (point.AsVector2() * 2 - Vector2.One) * HalfExtent * (IsOrthographic ? 1 : point.Z);
        return Entity.Position + Vector3.Transform(new Vector3(across, point.Z), Entity.Rotation);
    }

    /// <summary>The inverse of <see cref="WorldToScreen"/>.</summary>
    public Vector3 ScreenToWorld(Vector3 point)
    {
        var fraction = point.AsVector2() / Display.LayoutSize + new Vector2(0.5f);
        return ViewportToWorld(new Vector3((fraction - Shown.Min) / Shown.Size, point.Z));
    }

    /// <summary>The ray through a position in picture units, starting on the near plane.</summary>
    public Ray ScreenToRay(Vector2 position)
    {
        var start = ScreenToWorld(new Vector3(position, Near));
        return new Ray(start, Vector3.Normalize(ScreenToWorld(new Vector3(position, Near + 10)) - start));
    }

    protected override void OnEnable() => Showing.Add(this);

    protected override void OnDisable() => Showing.Remove(this);
}
