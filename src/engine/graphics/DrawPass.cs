using System.Runtime.InteropServices;

namespace Zarn.Engine.Graphics;

/// <summary>What one camera draws in one frame, in drawing order.</summary>
public sealed class DrawPass
{
    private readonly List<DrawItem> items = [];
    private readonly List<long> order = [];
    private readonly List<Vector4> placements = [];
    private readonly List<IndexRange> ranges = [];
    private readonly Pool<QuadBatch> batches = new();
    private QuadBatch? open;
    private QuadMerger? merger;

    /// <summary>Half the height that the camera sees at a distance of one.</summary>
    private float heightPerDistance;

    /// <summary>The cells of the level's grid that the eye sees; none sees them all.</summary>
    private ReadOnlyMemory<byte> seen;

    public Camera Camera { get; private set; } = null!;
    public Lighting Lighting { get; private set; } = Lighting.Studio;
    public Matrix4x4 ViewProjection { get; private set; }
    public Frustum Frustum { get; private set; }

    /// <summary>In the picture's real pixels, from its bottom left corner.</summary>
    public Rect Viewport { get; private set; }

    public Vector3 Eye { get; private set; }
    public Vector3 Right { get; private set; }
    public Vector3 Up { get; private set; }
    public Vector3 Forward { get; private set; }

    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(items);

    /// <summary>The world matrices of all mesh parts, each as its first three columns.</summary>
    public ReadOnlySpan<Vector4> Placements => CollectionsMarshal.AsSpan(placements);

    /// <summary>The runs of indices of the meshes that are drawn only in part.</summary>
    public ReadOnlySpan<IndexRange> Ranges => CollectionsMarshal.AsSpan(ranges);

    /// <summary>
    /// Sets what the following quads are drawn with: no texture is plain white, and the clip rectangle
    /// is in world x and y. Within a queue, later quads cover earlier ones.
    /// </summary>
    public void Begin(Texture? texture, int queue, Rect? clip = null)
    {
        var pixels = clip is { } area ? ToPixels(area) : Viewport;
        open = LastBatchOf(queue);
        if (open != null && open.Takes(texture, pixels))
            return;

        open = batches.Take();
        open.Restart(texture, queue, pixels);
        Add(new DrawItem { Quads = open }, queue);
    }

    /// <summary>Adds a quad, seen from both sides, with its corners in order around it.</summary>
    public void Quad(in QuadVertex a, in QuadVertex b, in QuadVertex c, in QuadVertex d) => Quads([a, b, c, d]);

    /// <summary>Adds many quads, four corners each.</summary>
    public void Quads(ReadOnlySpan<QuadVertex> corners) =>
        (open ?? throw new InvalidOperationException("Call Begin before adding quads.")).Add(corners);

    internal void Start(Camera camera)
    {
        items.Clear();
        order.Clear();
        placements.Clear();
        ranges.Clear();
        batches.ReturnAll();
        open = null;

        Camera = camera;
        Lighting = camera.Lighting ?? Scenery.Lighting;
        Viewport = camera.PixelRect;
        ViewProjection = camera.View * camera.Projection;
        Frustum = new Frustum(ViewProjection);
        heightPerDistance = MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2);

        var entity = camera.Entity;
        (Eye, Right, Up, Forward) = (entity.Position, entity.Right, entity.Up, entity.Forward);

        // A camera with light of its own shows a model apart from the level, wherever it stands.
        seen =
            Scenery.Sight is { } grid && !camera.IsOrthographic && camera.Lighting == null
                ? grid.SeenFrom(Eye)
                : default;
    }

    /// <summary>Whether the level's grid leaves a box possibly in sight of the eye.</summary>
    public bool MaySee(in Bounds bounds) => Scenery.Sight?.SeesAny(seen.Span, bounds) ?? true;

    /// <summary>A fifth of the picture's height, where bevels and round sides are a few pixels wide.</summary>
    public const float SmallShare = 0.2f;

    /// <summary>
    /// A fourteenth, some fifty pixels of a picture 720 high, where the difference between six sides and four
    /// is a pixel or two.
    /// </summary>
    public const float TinyShare = 1 / 14f;

    /// <summary>
    /// Whether a box would cover less than this share of the picture's height. Nothing looks small to a camera
    /// without perspective.
    /// </summary>
    public bool LooksSmall(in Bounds bounds, float share)
    {
        float distance = Vector3.Distance(Eye, bounds.Center);
        return !Camera.IsOrthographic && bounds.Size.Length() < share * 2 * distance * heightPerDistance;
    }

    internal void Add(MeshRenderer renderer, Mesh mesh, ReadOnlySpan<Matrix4x4> parts, in Bounds bounds)
    {
        int firstRange = ranges.Count;
        if (mesh.Facings is { } facings && !Camera.IsOrthographic && Matrix4x4.Invert(parts[0], out var toMesh))
        {
            if (facings.Select(Vector3.Transform(Eye, toMesh), seen.Span, Frustum, parts[0], ranges) == 0)
                return;
        }

        var item = new DrawItem
        {
            Renderer = renderer,
            Mesh = mesh,
            FirstRange = firstRange,
            RangeCount = ranges.Count - firstRange,
            FirstPlacement = placements.Count,
            Sunlight = Camera.Lighting == null ? Scenery.Probes?.SunAt(bounds.Center) ?? 1 : 1,
        };
        foreach (ref readonly var part in parts)
        {
            var columns = Matrix4x4.Transpose(part);
            placements.AddRange(columns.X, columns.Y, columns.Z);
        }

        // Near solid things go first so that the depth test spares the pixels behind them;
        // see-through things must go far to near.
        int distance = (int)Math.Min(Vector3.Distance(Eye, bounds.ClosestPoint(Eye)) * 32, short.MaxValue);
        if (renderer.IsBlended)
            Add(item, Math.Max(renderer.Queue, RenderQueue.Blended), -distance);
        else
            Add(item, renderer.Queue, distance);
    }

    internal void Add(in DrawItem item, int queue, int rank = 0)
    {
        order.Add(((long)queue << 32) + ((long)rank << 16) + items.Count);
        items.Add(item);
    }

    internal void Finish()
    {
        CollectionsMarshal.AsSpan(order).Sort(CollectionsMarshal.AsSpan(items));
        if (Camera.IsOrthographic)
            (merger ??= new()).Merge(items, ViewProjection);
    }

    private QuadBatch? LastBatchOf(int queue)
    {
        for (int i = batches.Count - 1; i >= 0; i--)
        {
            if (batches[i].Queue == queue)
                return batches[i];
        }
        return null;
    }

    private Rect ToPixels(Rect area)
    {
        return Rect.Between(Project(area.Min), Project(area.Max));

        Vector2 Project(Vector2 point)
        {
            var fraction = (Vector2.Transform(point, ViewProjection) + Vector2.One) / 2;
            return Viewport.Min + Vector2.Round(Vector2.Clamp(fraction, Vector2.Zero, Vector2.One) * Viewport.Size);
        }
    }
}
