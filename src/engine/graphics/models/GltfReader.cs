using SharpGLTF.Schema2;
using SharpGLTF.Validation;
using GltfMaterial = SharpGLTF.Schema2.Material;

namespace Zarn.Engine.Graphics;

/// <summary>Turns a glTF file into a model, merging all parts that look alike into one mesh.</summary>
internal sealed class GltfReader
{
    private readonly List<Model.Node> nodes = [];
    private readonly List<Batch> batches = [];
    private readonly Dictionary<Image, Texture> textures = [];

    public static Model Read(byte[] glb)
    {
        try
        {
            var file = ModelRoot.ParseGLB(glb, new ReadSettings { Validation = ValidationMode.Skip });
            var reader = new GltfReader();
            foreach (var node in file.DefaultScene?.VisualChildren ?? [])
                reader.AddNode(node, parent: -1);
            return new Model(reader.nodes, reader.batches.ConvertAll(batch => batch.ToSurface()));
        }
        catch (Exception exception) when (exception is ModelException or IOException or ArgumentException)
        {
            throw new InvalidDataException($"The model is damaged: {exception.Message}", exception);
        }
    }

    private void AddNode(Node node, int parent)
    {
        int index = nodes.Count;
        var pose = node.LocalTransform.GetDecomposed();
        nodes.Add(
            new(
                node.Name ?? "",
                parent,
                Gltf.Mirror(pose.Translation),
                Gltf.Mirror(pose.Rotation),
                pose.Scale,
                node.Extras
            )
        );

        foreach (var primitive in node.Mesh?.Primitives ?? [])
        {
            bool lightmapped = primitive.VertexAccessors.ContainsKey("TEXCOORD_1");
            BatchFor(ToMaterial(primitive.Material), index, lightmapped).Add(primitive, index);
        }
        foreach (var child in node.VisualChildren)
            AddNode(child, index);
    }

    private Batch BatchFor(Material material, int node, bool lightmapped)
    {
        var batch = batches.FindLast(batch => batch.Accepts(material, node, lightmapped));
        if (batch == null)
            batches.Add(batch = new Batch(material, lightmapped));
        return batch;
    }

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

    private sealed class Batch(Material material, bool isLightmapped)
    {
        private readonly List<Vertex> vertices = [];
        private readonly List<int> indices = [];
        private readonly List<int> carriers = [];

        public bool Accepts(Material other, int node, bool lightmapped) =>
            other == material
            && lightmapped == isLightmapped
            && (carriers[^1] == node || (!isLightmapped && carriers.Count < Mesh.MaxParts));

        public void Add(MeshPrimitive primitive, int node)
        {
            if (!carriers.Contains(node))
                carriers.Add(node);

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
                var color = Gltf.ToDisplay((colors?[i] ?? Vector4.One) * baseColor);
                vertices.Add(
                    new Vertex(Gltf.Mirror(positions[i]), Gltf.Mirror(normals?[i] ?? Vector3.UnitY), color)
                    {
                        Uv = uvs?[i] ?? default,
                        LightmapUv = lightmapUvs?[i] ?? default,
                        Part = carriers.Count - 1,
                    }
                );
            }
        }

        public Model.Surface ToSurface() =>
            new(new Mesh([.. vertices], [.. indices]), material, [.. carriers], isLightmapped);
    }
}
