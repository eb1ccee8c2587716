namespace Zarn.Packer.Models;

/// <summary>A closed surface stretched over rings of equally many points. Every shape is one.</summary>
public sealed class Loft(IReadOnlyList<Vector3[]> rings, bool isLoop = false)
{
    /// <summary>Edges flatter than about 50 degrees are shaded smooth, which rounds bevels and tubes.</summary>
    private const float SmoothCosine = 0.64f;

    public Loft Map(Func<Vector3, Vector3> move) => new([.. rings.Select(ring => ring.Select(move).ToArray())], isLoop);

    /// <summary>Three corners a triangle, wound so that the cross product of its edges points outwards.</summary>
    public List<(Vector3 Position, Vector3 Normal)> Triangles()
    {
        var points = rings.SelectMany(ring => ring).ToArray();
        var faces = Faces().Where(face => Area(face).LengthSquared() > 1e-18f).ToList();
        if (faces.Sum(face => Vector3.Dot(points[face[0]] - points[0], Area(face))) < 0)
            faces.ForEach(Array.Reverse);

        var around = faces
            .SelectMany(face => face.Select(i => (At: points[i], Area: Area(face))))
            .ToLookup(c => c.At, c => c.Area);
        var corners = new List<(Vector3, Vector3)>();
        foreach (var face in faces)
        {
            var normal = Vector3.Normalize(Area(face));
            foreach (var corner in Polygon.Triangulate([.. face.Select(i => points[i])], normal))
            {
                var near = around[corner].Where(area => Vector3.Dot(Vector3.Normalize(area), normal) > SmoothCosine);
                corners.Add((corner, Vector3.Normalize(near.Aggregate(Vector3.Add))));
            }
        }
        return corners;

        Vector3 Area(int[] face) => Polygon.Area([.. face.Select(i => points[i])]);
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
