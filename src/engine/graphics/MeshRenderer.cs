using Zarn.Engine.Physics;

namespace Zarn.Engine.Graphics;

/// <summary>Draws a mesh in one call, at its entity or with each part following an entity of its own.</summary>
public sealed class MeshRenderer() : Renderer(RenderQueue.Opaque)
{
    public Mesh? Mesh { get; set; }

    /// <summary>Drawn in place of <see cref="Mesh"/> where that would look small, if it has the same parts.</summary>
    public Mesh? FarMesh { get; set; }

    /// <summary>Drawn in place of <see cref="FarMesh"/> where even that would look tiny, if it has the same parts.</summary>
    public Mesh? DistantMesh { get; set; }
    public Material Material { get; set; } = Material.Default;

    /// <summary>
    /// The layers whose obstacles can hide the mesh from a camera with perspective: it is left out when it stands only
    /// in cells of the level's grid that the eye does not see, or when they block every line from the eye to the centre
    /// and the corners of its box. 0 never tests.
    /// </summary>
    public int OccluderMask { get; set; }

    /// <summary>The entities that carry the mesh's parts. A part whose entity is inactive or destroyed is hidden.</summary>
    public Entity[]? Parts { get; set; }

    /// <summary>Multiplies the colour; an alpha below 1 makes the mesh see-through.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Added to the lit colour, for a flash or a shimmer.</summary>
    public Color Glow { get; set; }

    /// <summary>The entry of <see cref="Scenery.Lightmaps"/> that lights this mesh, or -1 for live light.</summary>
    public int LightmapIndex { get; set; } = -1;

    /// <summary>Scale (x, y) and offset (z, w) of the mesh's lightmap coordinates.</summary>
    public Vector4 LightmapScaleOffset { get; set; } = new(1, 1, 0, 0);

    public bool IsBlended => Material.Translucent || Tint.A < 1;

    /// <summary>The world-space box around the parts that are shown.</summary>
    public Bounds Bounds => Place(stackalloc Matrix4x4[Mesh?.PartBounds.Length ?? 0]);

    public override void Draw(DrawPass pass)
    {
        if (Mesh == null || Tint.A <= 0)
            return;

        Span<Matrix4x4> placements = stackalloc Matrix4x4[Mesh.PartBounds.Length];
        var bounds = Place(placements);
        if (bounds.IsEmpty || !pass.Frustum.Touches(bounds) || IsHidden(pass, bounds))
            return;
        pass.Add(this, MeshFor(pass, bounds, placements.Length), placements, bounds);
    }

    private Mesh MeshFor(DrawPass pass, in Bounds bounds, int parts)
    {
        var far = FarMesh?.PartBounds.Length == parts ? FarMesh : null;
        if (far == null || !pass.LooksSmall(bounds, DrawPass.SmallShare))
            return Mesh!;
        return DistantMesh?.PartBounds.Length == parts && pass.LooksSmall(bounds, DrawPass.TinyShare)
            ? DistantMesh
            : far;
    }

    private bool IsHidden(DrawPass pass, in Bounds bounds)
    {
        if (OccluderMask == 0 || pass.Camera.IsOrthographic || bounds.Contains(pass.Eye))
            return false;
        if (!pass.MaySee(bounds))
            return true;
        var filter = QueryFilter.Obstacles(OccluderMask);
        if (!PhysicsScene.Linecast(pass.Eye, bounds.Center, filter))
            return false;
        for (int i = 0; i < 8; i++)
        {
            if (!PhysicsScene.Linecast(pass.Eye, bounds.Corner(i), filter))
                return false;
        }
        return true;
    }

    private Bounds Place(Span<Matrix4x4> placements)
    {
        var bounds = Bounds.Empty;
        for (int i = 0; i < placements.Length; i++)
        {
            var carrier = Parts?[i] ?? Entity;
            if (carrier == null || (Parts != null && !carrier.ActiveInTree))
                continue;

            placements[i] = carrier.WorldMatrix;
            bounds = bounds.Including(Mesh!.PartBounds[i].Transformed(placements[i]));
        }
        return bounds;
    }
}
