/*
 * Carries a position, a finish and some flags down through the parts of a map, and turns shapes
 * given in local space into world-space brushes and solids. Moved, Trimmed and "with" return
 * changed copies, so a part cannot disturb its siblings, but all copies add to the same Contents.
 * AddBlock and AddShape make faces if IsVisible and a collision solid if IsSolid; AddSheet makes a
 * single face and no solid.
 */
using Zarn.Engine.Levels;
using Zarn.Packer.Models;

namespace Zarn.Packer.Maps;

/// <summary>Where the next part goes and what it inherits, with the means to add shapes there.</summary>
public sealed record Placement(MapContents Contents, Palette Palette)
{
    public Matrix4x4 Pose { get; init; } = Matrix4x4.Identity;
    public Finish Finish { get; init; } = new(Color.White);

    /// <summary>Multiplies every colour, so that copies of a piece differ a little.</summary>
    public float Shade { get; init; } = 1;
    public bool IsSolid { get; init; } = true;
    public bool IsVisible { get; init; } = true;
    public int Depth { get; init; }

    /// <summary>
    /// The local step comes first in the product, so it applies before the pose inherited so far.
    /// With a pose that shifts x by 10, Moved by (0, 0, 5) and a yaw of 90 takes (1, 0, 0) to (0,
    /// 0, -1), then (0, 0, 4), then (10, 0, 4).
    /// </summary>
    public Placement Moved(Matrix4x4 local) => this with { Pose = local * Pose };

    public Placement Moved(Vector3 offset, float yaw = 0) =>
        Moved(Matrix4x4.CreateRotationY(yaw * Angles.ToRadians) * Matrix4x4.CreateTranslation(offset));

    /// <summary>For trims: a plain colour of the palette, and nothing to bump into.</summary>
    public Placement Trimmed(string color) => this with { Finish = new(Palette[color].Color), IsSolid = false };

    public void AddBlock(Vector3 from, Vector3 to)
    {
        // The corners may come in any order. A block with next to no volume adds neither faces nor
        // a solid.
        var box = new Bounds(Vector3.Min(from, to), Vector3.Max(from, to));
        if (box.Size.X * box.Size.Y * box.Size.Z < 1e-7f)
            return;

        AddFaces(Shapes.Box(box.Size, 0, Vector2.One).Map(point => point + box.Center));
        if (IsSolid)
            AddBoxSolid(box);
    }

    public void AddShape(Loft shape)
    {
        AddFaces(shape);
        if (IsSolid)
            AddHull(shape.Polygons().SelectMany(polygon => polygon));
    }

    /// <summary>Adds a one-sided polygon, with its corners clockwise as seen from the front.</summary>
    public void AddSheet(params Vector3[] corners)
    {
        var points = Array.ConvertAll(corners, ToWorld);
        // A mirroring pose turns the winding round, so the order is reversed to keep the front in
        // front. ConvertAll made a new array, so the caller's corners stay as they were.
        if (Pose.GetDeterminant() < 0)
            Array.Reverse(points);
        Contents.Brushes.Add(new([ToFace(points)], IsClosed: false));
    }

    public Vector3 ToWorld(Vector3 point) => Vector3.Transform(point, Pose);

    private void AddFaces(Loft shape)
    {
        if (IsVisible)
            Contents.Brushes.Add(
                new([.. shape.Map(ToWorld).Polygons().SelectMany(Convex).Where(HasArea).Select(ToFace)], IsClosed: true)
            );
    }

    private Face ToFace(Vector3[] points) => new(points, Finish with { Color = Finish.Color.Shade(Shade) }, Pose);

    private void AddBoxSolid(Bounds box)
    {
        // Maps a unit cube onto the box in the world, so the rows x, y and z are the box's edges
        // there, with their full lengths.
        var pose = Matrix4x4.CreateScale(box.Size) * Matrix4x4.CreateTranslation(box.Center) * Pose;
        var (x, y, z) = (pose.X.AsVector3(), pose.Y.AsVector3(), pose.Z.AsVector3());
        // Edges that are no longer at right angles, as after uneven scaling of a turned part,
        // cannot be given as a size and a rotation, so the corners become a hull.
        if (Math.Abs(Vector3.Dot(x, y)) + Math.Abs(Vector3.Dot(y, z)) + Math.Abs(Vector3.Dot(z, x)) > 1e-2f)
        {
            AddHull(
                Shapes
                    .Box(box.Size, 0, Vector2.One)
                    .Polygons()
                    .SelectMany(face => face)
                    .Select(point => point + box.Center)
            );
            return;
        }

        // CreateWorld takes a forward vector, which is its negative z axis, hence -z. The lengths
        // of the edges carry the scale: a box of 2 by 1 by 4 under a pose that doubles gives 4, 2,
        // 8.
        var rotation = Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, -z, y));
        Contents.Solids.Add(new LevelSolid(pose.Translation, rotation, new(x.Length(), y.Length(), z.Length())));
    }

    /// <summary>
    /// Stores the corners relative to their average, which becomes the solid's position. Needs at
    /// least one corner, as Aggregate throws on an empty sequence.
    /// </summary>
    private void AddHull(IEnumerable<Vector3> corners)
    {
        var points = corners.Distinct().Select(ToWorld).ToArray();
        var center = points.Aggregate(Vector3.Add) / points.Length;
        Contents.Solids.Add(
            new LevelSolid(center, Quaternion.Identity, default, [.. points.Select(point => point - center)])
        );
    }

    private static bool HasArea(Vector3[] outline) => Polygon.Area(outline).Length() > 1e-5f;

    /// <summary>
    /// Keeps an outline whole if it turns the same way at each corner and lies within 0.002 of a
    /// plane; otherwise cuts it into triangles. Later steps fan faces out from their first corner,
    /// which only works for convex ones.
    /// </summary>
    private static IEnumerable<Vector3[]> Convex(Vector3[] outline)
    {
        var normal = Vector3.Normalize(Polygon.Area(outline));
        bool isConvex = outline
            .Index()
            .All(corner =>
            {
                var (next, after) = (
                    outline[(corner.Index + 1) % outline.Length],
                    outline[(corner.Index + 2) % outline.Length]
                );
                return Vector3.Dot(Vector3.Cross(next - corner.Item, after - next), normal) > -1e-6f
                    && Math.Abs(Vector3.Dot(next - outline[0], normal)) < 2e-3f;
            });
        return isConvex ? [outline] : Polygon.Triangulate(outline, normal).Chunk(3);
    }
}
