using System.Text.Json.Nodes;

namespace Zarn.Engine.Graphics.Models;

/// <summary>A tree of named nodes and the meshes that hang on them, from which any number of copies are made.</summary>
public sealed class Model
{
    private readonly IReadOnlyList<Node> nodes;
    private readonly IReadOnlyList<Surface> surfaces;

    internal Model(IReadOnlyList<Node> nodes, IReadOnlyList<Surface> surfaces) =>
        (this.nodes, this.surfaces) = (nodes, surfaces);

    /// <summary>Reads a binary glTF file.</summary>
    /// <param name="sight">A level's grid, by whose cells its lightmapped meshes are sorted.</param>
    /// <exception cref="InvalidDataException">The bytes are not such a file.</exception>
    public static Model Load(byte[] glb, SightGrid? sight = null) => GltfReader.Read(glb, sight);

    /// <summary>A fresh copy, on its parent's layer.</summary>
    public Entity Instantiate(string name, Entity? parent = null)
    {
        var root = new Entity(name, parent) { Layer = parent?.Layer ?? Layers.Default };
        Build(root);
        return root;
    }

    /// <summary>
    /// Adds an entity for each node under <paramref name="root"/>, which gets the renderers: one for each
    /// material, except that a lightmapped mesh has its own on its node.
    /// </summary>
    public void Build(Entity root)
    {
        var entities = new Entity[nodes.Count];
        for (int i = 0; i < entities.Length; i++)
        {
            var node = nodes[i];
            entities[i] = new Entity(node.Name, node.Parent < 0 ? root : entities[node.Parent])
            {
                Layer = root.Layer,
                LocalPosition = node.Position,
                LocalRotation = node.Rotation,
                LocalScale = node.Scale,
            };
            if (node.Extras != null)
                entities[i].Add<NodeExtras>().Data = node.Extras;
        }

        foreach (var surface in surfaces)
        {
            var renderer = (surface.IsLightmapped ? entities[surface.Nodes[0]] : root).Add<MeshRenderer>();
            renderer.Mesh = surface.Mesh;
            renderer.Material = surface.Material;
            renderer.FarMesh = surface.Far;
            renderer.DistantMesh = surface.Distant;
            if (!surface.IsLightmapped)
                renderer.Parts = Array.ConvertAll(surface.Nodes, index => entities[index]);
        }
    }

    /// <param name="Parent">An earlier node's index, or -1 under the root.</param>
    internal sealed record Node(
        string Name,
        int Parent,
        Vector3 Position,
        Quaternion Rotation,
        Vector3 Scale,
        JsonNode? Extras
    );

    /// <param name="Nodes">The node that carries each part of the mesh.</param>
    /// <param name="Far">A coarser copy with the same parts, or null.</param>
    /// <param name="Distant">A coarser one still, or null.</param>
    internal sealed record Surface(
        Mesh Mesh,
        Material Material,
        int[] Nodes,
        bool IsLightmapped,
        Mesh? Far,
        Mesh? Distant
    );
}

/// <summary>The custom data that a model file keeps on a node. All copies of the model share it.</summary>
public sealed class NodeExtras : Component
{
    public JsonNode Data { get; internal set; } = null!;
}
