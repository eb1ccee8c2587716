namespace Zarn.Engine.Graphics;

/// <summary>One step of a pass: exactly one of a mesh, quads, a sky, or another camera's pass.</summary>
public readonly struct DrawItem
{
    public MeshRenderer? Renderer { get; init; }

    /// <summary>The renderer's mesh or its far one.</summary>
    public Mesh? Mesh { get; init; }
    public QuadBatch? Quads { get; init; }
    public Sky? Sky { get; init; }
    public DrawPass? Inset { get; init; }

    /// <summary>Where the mesh's part matrices start in <see cref="DrawPass.Placements"/>.</summary>
    public int FirstPlacement { get; init; }

    /// <summary>Where the runs of indices to draw start in <see cref="DrawPass.Ranges"/>; none draws them all.</summary>
    public int FirstRange { get; init; }
    public int RangeCount { get; init; }

    /// <summary>How much of the sun reaches the mesh, from 0 to 1.</summary>
    public float Sunlight { get; init; }
}
