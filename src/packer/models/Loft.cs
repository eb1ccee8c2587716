namespace Zarn.Packer.Models;

/// <summary>A closed surface stretched over rings of equally many points. Every shape is one.</summary>
public sealed class Loft(IReadOnlyList<Vector3[]> rings, bool isLoop = false)
{
    /// <summary>Edges flatter than about 50 degrees are shaded smooth, which rounds bevels and tubes.</summary>
    private const float SmoothCosine = 0.64f;

    public Loft Map(Func<Vector3, Vector3> move) => new([.. rings.Select(ring => ring.Select(move).ToArray())], isLoop);

    /// <summary>The faces' outlines, wound so that the cross product of their edges points outwards.</summary>
    public List<Vector3[]> Polygons()
    {
        var points = rings.SelectMany(ring => ring).ToArray();
        var faces = Faces()
            .Select(face => face.Select(i => points[i]).Distinct().ToArray())
            .Where(face => Polygon.Area(face).LengthSquared() > 1e-18f)
            .ToList();
        if (faces.Sum(face => Vector3.Dot(face[0] - points[0], Polygon.Area(face))) < 0)
            faces.ForEach(Array.Reverse);
        return faces;
    }

    /// <summary>Three corners a triangle, wound as the polygons are.</summary>
    public List<(Vector3 Position, Vector3 Normal)> Triangles()
    {
        var faces = Polygons();
        var around = faces
            .SelectMany(face => face.Select(point => (At: point, Area: Polygon.Area(face))))
            .ToLookup(c => c.At, c => c.Area);
        var corners = new List<(Vector3, Vector3)>();
        foreach (var face in faces)
        {
            var normal = Vector3.Normalize(Polygon.Area(face));
            foreach (var corner in Polygon.Triangulate(face, normal))
            {
                var near = around[corner].Where(area => Vector3.Dot(Vector3.Normalize(area), normal) > SmoothCosine);
                corners.Add((corner, Vector3.Normalize(near.Aggregate(Vector3.Add))));
            }
        }
        return corners;
    }

    private IEnumerable<int[]> Faces()
    {
        var size = rings[0].Length;
        for (var ring = 0; ring < rings.Count - (isLoop ? 0 : 1); ring++)
        {
            var (low, high) = (ring * size, (ring + 1) % rings.Count * size);
            for (var i = 0; i < size; i++)
                yield return [low + i, low + (i + 1) % size, high + (i + 1) % size, high + i];
        }
        if (isLoop)
            yield break;
        yield return [.. Enumerable.Range(0, size).Reverse()];
        yield return [.. Enumerable.Range((rings.Count - 1) * size, size)];
    }
}
