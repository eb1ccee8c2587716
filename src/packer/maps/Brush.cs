using Zarn.Engine.Levels;
using Zarn.Packer.Models;

namespace Zarn.Packer.Maps;

/// <summary>How a face looks. A glowing one keeps its colour whatever the light.</summary>
public readonly record struct Finish(Color Color, string? Texture = null, bool Glows = false);

/// <summary>A flat convex polygon of a map, in world space.</summary>
public sealed class Face
{
    /// <param name="pose">Of the part that the face belongs to; its texture is lined up with that part.</param>
    public Face(Vector3[] points, Finish finish, Matrix4x4 pose)
    {
        (Points, Finish, TextureOrigin) = (points, finish, pose.Translation);
        Normal = Vector3.Normalize(Polygon.Area(points));
        Center = points.Aggregate(Vector3.Add) / points.Length;

        bool isLevel = Math.Abs(Normal.Y) > 0.95f;
        var across = isLevel ? pose.X.AsVector3() : Vector3.Cross(Normal, Vector3.UnitY);
        if (isLevel && Math.Abs(Vector3.Normalize(across).Y) > 0.9f)
            across = pose.Z.AsVector3();
        Down = Vector3.Normalize(Vector3.Cross(Normal, across));
        Across = Vector3.Cross(Down, Normal);
    }

    public Vector3[] Points { get; }
    public Finish Finish { get; }
    public Vector3 Normal { get; }
    public Vector3 Center { get; }

    private Vector3 TextureOrigin { get; }
    private Vector3 Across { get; }
    private Vector3 Down { get; }

    /// <summary>Where a point lies on the tiling texture, in world units.</summary>
    public Vector2 TextureAt(Vector3 point) =>
        new(Vector3.Dot(point - TextureOrigin, Across), Vector3.Dot(point - TextureOrigin, Down));

    /// <summary>The point of the face's plane moved to lie within the face, a little way in from its edges.</summary>
    public Vector3 Inside(Vector3 point, float margin)
    {
        for (int i = 0; i < Points.Length; i++)
        {
            var inwards = Vector3.Normalize(Vector3.Cross(Normal, Points[(i + 1) % Points.Length] - Points[i]));
            float room = Math.Min(margin, Vector3.Dot(Center - Points[i], inwards) / 2);
            point += inwards * Math.Max(0, room - Vector3.Dot(point - Points[i], inwards));
        }
        return point;
    }
}

/// <summary>One shape of a map. An open one, such as a painted line, encloses nothing and casts no shadow.</summary>
public sealed record Brush(Face[] Faces, bool IsClosed)
{
    public Bounds Bounds { get; } =
        Faces.SelectMany(face => face.Points).Aggregate(Bounds.Empty, (box, point) => box.Including(point));

    /// <summary>Never wrongly true: for a shape with hollows it answers for the core that is behind every face.</summary>
    public bool Encloses(Vector3 point) =>
        IsClosed && Bounds.Contains(point) && Faces.All(face => Vector3.Dot(point - face.Center, face.Normal) <= 1e-4f);
}

/// <summary>A named place for the game to find.</summary>
public sealed record Marker(string Name, Vector3 Position, float Yaw, Vector3 Scale, SourceLine Where);

/// <summary>A light that exists only in the lightmap.</summary>
public sealed record Lamp(Vector3 Position, Color Color, float Range);

/// <summary>Everything that a map's parts add up to.</summary>
public sealed class MapContents
{
    public List<Brush> Brushes { get; } = [];
    public List<LevelSolid> Solids { get; } = [];
    public List<Marker> Markers { get; } = [];
    public List<Lamp> Lamps { get; } = [];
}
