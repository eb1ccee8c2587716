/*
 * Parses a binary glTF file and walks its default scene depth first, so each node is listed before
 * its children, as Model.Build needs when it looks up parents. A node's primitives go into batches
 * by material and lightmap use; each Batch notes which node carries each part and gathers the
 * full, far and distant geometry. Geometry mirrors the vertices and bakes base colours into them.
 * After the walk, each batch becomes one surface of the model.
 */
using System.Text.Json.Nodes;
using SharpGLTF.Schema2;
using SharpGLTF.Validation;
using GltfMaterial = SharpGLTF.Schema2.Material;

namespace Zarn.Engine.Graphics.Models;

/// <summary>Turns a glTF file into a model, merging all parts that look alike into one mesh.</summary>
internal sealed class GltfReader(SightGrid? sight)
{
    private readonly List<Model.Node> nodes = [];
    private readonly List<Batch> batches = [];
    private readonly Dictionary<Image, Texture> textures = [];

    public static Model Read(byte[] glb, SightGrid? sight)
    {
        try
        {
            var file = ModelRoot.ParseGLB(glb, new ReadSettings { Validation = ValidationMode.Skip });
            var reader = new GltfReader(sight);
            foreach (var node in file.DefaultScene?.VisualChildren ?? [])
                reader.AddNode(node, parent: -1);
            return new Model(reader.nodes, reader.batches.ConvertAll(batch => batch.ToSurface()));
        }
        catch (Exception exception) when (exception is ModelException or IOException or ArgumentException)
        {
            // Errors from parsing and bad arguments become the one type that Model.Load promises;
            // TakeCoarseMesh throws that type itself, so its exception passes the filter
            // unwrapped.
            throw new InvalidDataException($"The model is damaged: {exception.Message}", exception);
        }
    }

    private void AddNode(Node node, int parent)
    {
        int index = nodes.Count;
        var pose = node.LocalTransform.GetDecomposed();
        var extras = node.Extras;
        // Both calls must come before the node is stored: they take their keys out of the extras,
        // and a node left with none gets null and so no NodeExtras.
        var far = TakeCoarseMesh(node, Gltf.FarMeshKey);
        var distant = TakeCoarseMesh(node, Gltf.DistantMeshKey);
        nodes.Add(
            new(
                node.Name ?? "",
                parent,
                Gltf.Mirror(pose.Translation),
                Gltf.Mirror(pose.Rotation),
                pose.Scale,
                extras is JsonObject { Count: 0 } ? null : extras
            )
        );

        Batch? batch = null;
        foreach (var primitive in node.Mesh?.Primitives ?? [])
        {
            bool lightmapped = primitive.VertexAccessors.ContainsKey("TEXCOORD_1");
            (batch = BatchFor(ToMaterial(primitive.Material), index, lightmapped)).Add(primitive, index);
        }
        // The coarse copies go with the node's last batch, which is its only one in a figure.
        foreach (var primitive in far?.Primitives ?? [])
            batch?.AddFar(primitive, index, distant: false);
        foreach (var primitive in distant?.Primitives ?? [])
            batch?.AddFar(primitive, index, distant: true);
        foreach (var child in node.VisualChildren)
            AddNode(child, index);
    }

    /// <summary>One of the node's coarse meshes, whose number leaves its extras.</summary>
    private static SharpGLTF.Schema2.Mesh? TakeCoarseMesh(Node node, string key)
    {
        if (node.Extras is not JsonObject extras || !extras.Remove(key, out var number))
            return null;
        var meshes = node.LogicalParent.LogicalMeshes;
        // A missing key gives null above, but a present one must hold a valid index. The cast also
        // rejects negatives: -1 becomes 4294967295, beyond the mesh count.
        return number is JsonValue value && value.TryGetValue(out int index) && (uint)index < meshes.Count
            ? meshes[index]
            : throw new InvalidDataException($"The model is damaged: node \"{node.Name}\" names no mesh for afar.");
    }

    private Batch BatchFor(Material material, int node, bool lightmapped)
    {
        var batch = batches.FindLast(batch => batch.Accepts(material, node, lightmapped));
        // Accepts reads the last carrier, so a new batch must get its first Add before the next
        // search, as AddNode sees to.
        if (batch == null)
            batches.Add(batch = new Batch(material, lightmapped, sight));
        return batch;
    }

    /// <summary>
    /// The base colour is left out, as Geometry.Add puts it into the vertices; a difference in that
    /// colour alone does not show in the material.
    /// </summary>
    private Material ToMaterial(GltfMaterial? source) =>
        source == null
            ? Material.Default
            : new Material
            {
                Texture = source.FindChannel("BaseColor")?.Texture?.PrimaryImage is { } image ? ToTexture(image) : null,
                Unlit = source.Unlit,
                TwoSided = source.DoubleSided,
                Translucent = source.Alpha == AlphaMode.BLEND,
            };

    private Texture ToTexture(Image image)
    {
        if (!textures.TryGetValue(image, out var texture))
        {
            textures[image] = texture = Texture.FromPng(image.Content.Content.ToArray());
            texture.Repeat = texture.Mipmaps = true;
        }
        return texture;
    }

    private sealed class Batch(Material material, bool isLightmapped, SightGrid? sight)
    {
        private readonly Geometry near = new();
        private readonly Geometry far = new();
        private readonly Geometry coarsest = new();
        private readonly List<int> carriers = [];

        /// <summary>
        /// Given equal material and lightmap use, the latest node's further primitives fit even at
        /// Mesh.MaxParts, since they add no part. Another node needs room and a batch that is not
        /// lightmapped.
        /// </summary>
        public bool Accepts(Material other, int node, bool lightmapped) =>
            other == material
            && lightmapped == isLightmapped
            && (carriers[^1] == node || (!isLightmapped && carriers.Count < Mesh.MaxParts));

        public void Add(MeshPrimitive primitive, int node)
        {
            if (!carriers.Contains(node))
                carriers.Add(node);
            // A node already listed is the last carrier, because AddNode finishes a node's own
            // primitives before its children's, so the last index is its part.
            near.Add(primitive, carriers.Count - 1);
        }

        /// <summary>
        /// The node must have gone through Add on this batch first, or IndexOf would give -1. Of
        /// the coarse primitive's own material, only the base colour is used.
        /// </summary>
        public void AddFar(MeshPrimitive primitive, int node, bool distant) =>
            (distant ? coarsest : far).Add(primitive, carriers.IndexOf(node));

        /// <summary>Without a coarse copy of every part, the mesh has none.</summary>
        public Model.Surface ToSurface()
        {
            var mesh = near.ToMesh();
            // Lightmapped meshes are the still scenery, large and seen from every side.
            if (isLightmapped && !material.TwoSided)
                mesh.SortByFacing(sight);
            return new(mesh, material, [.. carriers], isLightmapped, Whole(far, mesh), Whole(coarsest, mesh));
        }

        /// <summary>
        /// A part without coarse triangles would vanish from afar, so an incomplete copy is
        /// dropped. A gap shows as empty bounds, and missing parts at the end as a shorter array:
        /// with copies of parts 0 and 1 out of three, two bounds stand against three.
        /// </summary>
        private static Mesh? Whole(Geometry coarse, Mesh mesh) =>
            coarse.IsEmpty ? null
            : coarse.ToMesh() is var copy
            && copy.PartBounds.All(bounds => !bounds.IsEmpty)
            && copy.PartBounds.Length == mesh.PartBounds.Length
                ? copy
            : null;
    }

    private sealed class Geometry
    {
        private readonly List<Vertex> vertices = [];
        private readonly List<int> indices = [];

        public bool IsEmpty => indices.Count == 0;

        public void Add(MeshPrimitive primitive, int part)
        {
            // Read before the vertices are added, since a primitive's own indices start at 0. The
            // last two corners swap because mirroring turns the triangle over: with 100 vertices
            // present, 0, 1, 2 becomes 100, 102, 101.
            int first = vertices.Count;
            foreach (var (a, b, c) in primitive.GetTriangleIndices())
                indices.AddRange(first + a, first + c, first + b);

            var positions = primitive.GetVertexAccessor("POSITION").AsVector3Array();
            var normals = primitive.GetVertexAccessor("NORMAL")?.AsVector3Array();
            var uvs = primitive.GetVertexAccessor("TEXCOORD_0")?.AsVector2Array();
            var lightmapUvs = primitive.GetVertexAccessor("TEXCOORD_1")?.AsVector2Array();
            var colors = primitive.GetVertexAccessor("COLOR_0")?.AsColorArray();
            var baseColor = primitive.Material?.FindChannel("BaseColor")?.Color ?? Vector4.One;
            for (int i = 0; i < positions.Count; i++)
            {
                // Missing vertex colours count as white, missing normals as straight up and
                // missing UVs as zero.
                var color = Gltf.ToDisplay((colors?[i] ?? Vector4.One) * baseColor);
                vertices.Add(
                    new Vertex(Gltf.Mirror(positions[i]), Gltf.Mirror(normals?[i] ?? Vector3.UnitY), color)
                    {
                        Uv = uvs?[i] ?? default,
                        LightmapUv = lightmapUvs?[i] ?? default,
                        Part = part,
                    }
                );
            }
        }

        public Mesh ToMesh() => new([.. vertices], [.. indices]);
    }
}
