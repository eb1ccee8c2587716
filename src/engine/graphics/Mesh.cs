using System.Runtime.InteropServices;

namespace Zarn.Engine.Graphics;

/// <summary>One corner of a mesh's triangle.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex(Vector3 position, Vector3 normal, Color color)
{
    public Vector3 Position = position;
    public Vector3 Normal = normal;
    public Vector2 Uv;
    public Vector2 LightmapUv;
    public PackedColor Color = new(color);

    /// <summary>The index of the mesh part that this corner moves with.</summary>
    public float Part;
}

/// <summary>Unchanging triangles, clockwise seen from the front, in one or more rigid parts.</summary>
public sealed class Mesh
{
    /// <summary>The most parts whose matrices fit into one draw call on any OpenGL 3.3 device.</summary>
    public const int MaxParts = 64;

    public Mesh(Vertex[] vertices, int[] indices)
    {
        Vertices = vertices;
        Indices = indices;

        int parts = 1;
        foreach (ref readonly var vertex in vertices.AsSpan())
            parts = Math.Max(parts, (int)vertex.Part + 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(parts, MaxParts);

        PartBounds = new Bounds[parts];
        Array.Fill(PartBounds, Bounds.Empty);
        foreach (ref readonly var vertex in vertices.AsSpan())
            PartBounds[(int)vertex.Part] = PartBounds[(int)vertex.Part].Including(vertex.Position);
    }

    public Vertex[] Vertices { get; }
    public int[] Indices { get; }

    /// <summary>The extent of each part, in that part's own space.</summary>
    public Bounds[] PartBounds { get; }

    /// <summary>Set for a mesh of one part whose triangles are sorted by the way they face.</summary>
    public FacingOrder? Facings { get; private set; }

    /// <summary>
    /// Sorts the triangles of a one-sided mesh of one part by the way they face, and by the cells of a level's grid
    /// where there is one, so that only those that face the eye and stand where it sees are drawn. Call it before the
    /// mesh is first drawn.
    /// </summary>
    public void SortByFacing(SightGrid? grid = null)
    {
        if (PartBounds.Length == 1)
            Facings = new FacingOrder(Vertices, Indices, grid);
    }
}
