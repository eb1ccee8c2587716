/*
 * Turns a figure into a tree of glTF nodes whose meshes hold each joint's corners in that joint's
 * own space. ToGlb goes through the joints in list order and needs parents before children, since
 * it looks up the parent's node to hang the new one on. Coarser builds are stored as further
 * meshes, matched by joint name, and the node's extras carry their indices.
 */
using System.Text.Json.Nodes;
using SharpGLTF.Schema2;
using Gltf = Zarn.Engine.Graphics.Models.Gltf;

namespace Zarn.Packer.Models;

/// <summary>Writes a figure as binary glTF, a node for each joint.</summary>
public static class FigureWriter
{
    /// <param name="far">A coarser build of the same figure, which the game draws where the figure looks small.</param>
    /// <param name="distant">A coarser one still, for where it looks tiny.</param>
    public static byte[] ToGlb(this Figure figure, Figure? far = null, Figure? distant = null)
    {
        var file = ModelRoot.CreateModel();
        var scene = file.DefaultScene = file.UseScene(0);
        var nodes = new Dictionary<Joint, Node>();
        foreach (var joint in figure.Joints.Where(joint => joint != figure.Base || joint.Corners.Count > 0))
        {
            var node = joint.Parent is null ? scene.CreateNode(joint.Name) : nodes[joint.Parent].CreateNode(joint.Name);
            node.LocalMatrix = Matrix4x4.CreateTranslation(Gltf.Mirror(joint.Offset));
            if (joint.Corners.Count > 0)
                node.Mesh = ToMesh(file, joint);
            var extras = new JsonObject();
            // A joint with no mesh at full detail gets no coarse one either, and a coarse joint
            // without corners adds no entry.
            if (node.Mesh != null && far?.Find(joint.Name) is { Corners.Count: > 0 } coarse)
                extras[Gltf.FarMeshKey] = ToMesh(file, coarse).LogicalIndex;
            if (node.Mesh != null && distant?.Find(joint.Name) is { Corners.Count: > 0 } coarsest)
                extras[Gltf.DistantMeshKey] = ToMesh(file, coarsest).LogicalIndex;
            if (extras.Count > 0)
                node.Extras = extras;
            nodes[joint] = node;
        }
        return [.. file.WriteGLB()];
    }

    // The renderer shows the material's pattern where alpha is 0.
    private static Vector4 ColorOf(Corner corner) =>
        Vector4.Min(Gltf.ToLinear(corner.Color.WithAlpha(corner.IsPatterned ? 0 : 1)), Vector4.One);

    private static Mesh ToMesh(ModelRoot file, Joint joint)
    {
        // Corners merge when position, normal, colour and pattern flag are all equal, so hard
        // edges keep separate vertices. A flat quad's six corners become four vertices.
        var vertices = joint.Corners.Distinct().ToArray();
        var numbers = vertices.Index().ToDictionary(vertex => vertex.Item, vertex => (uint)vertex.Index);
        // Mirroring turns the winding round, so the second and third corner of each triangle swap
        // places to keep it facing outwards.
        var indices = joint
            .Corners.Chunk(3)
            .SelectMany(t => new[] { numbers[t[0]], numbers[t[2]], numbers[t[1]] })
            .ToArray();

        var mesh = file.CreateMesh(joint.Name);
        var primitive = mesh.CreatePrimitive();
        primitive.SetAttribute("POSITION", vertices.Select(corner => Gltf.Mirror(corner.Position)));
        primitive.SetAttribute("NORMAL", vertices.Select(corner => Gltf.Mirror(corner.Normal)));
        primitive.SetAttribute("COLOR_0", vertices.Select(ColorOf));
        primitive.SetIndices(indices);
        return mesh;
    }
}
