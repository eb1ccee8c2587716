/*
 * Builds the glTF model of a map from its markers and the faces that have a chart in the lightmap.
 * ToGlb sorts the faces into districts by DistrictOf, makes one node and mesh of each, and has
 * AddPrimitive write one primitive per texture. Positions and rotations pass through Gltf.Mirror
 * on the way out. The model and its materials are fields that ToGlb adds to, so an instance serves
 * for one call.
 */
using System.Text.Json.Nodes;
using SharpGLTF.Schema2;
using Zarn.Engine.Levels;
using Zarn.Packer.Models;
using Gltf = Zarn.Engine.Graphics.Models.Gltf;

namespace Zarn.Packer.Maps;

/// <summary>Writes a map as binary glTF: an empty node for each marker, and its faces in districts that can be culled.</summary>
public sealed class MapWriter(MapSource map, Lightmap lightmap, MapKit kit)
{
    private const float DistrictSize = 22;
    private const string Ground = "Ground";

    private readonly ModelRoot file = ModelRoot.CreateModel();
    private readonly Dictionary<string, Material> materials = [];

    public byte[] ToGlb()
    {
        var scene = file.DefaultScene = file.UseScene(0);
        foreach (var marker in map.Contents.Markers)
        {
            var rotation = Gltf.Mirror(Angles.Euler(0, marker.Yaw, 0));
            scene.CreateNode(marker.Name).LocalTransform = new(marker.Scale, rotation, Gltf.Mirror(marker.Position));
        }

        var scenery = scene.CreateNode("Scenery");
        foreach (var district in lightmap.Charts.Select(chart => chart.Face).GroupBy(DistrictOf))
        {
            var node = scenery.CreateNode(district.Key);
            var mesh = node.Mesh = file.CreateMesh(district.Key);
            if (district.Key == Ground)
                node.Extras = new JsonObject { [Level.DrawLateKey] = true };

            // What covers comes before what it covers: trims before walls, paint before floors.
            var inOrder = district.OrderBy(face =>
                district.Key == Ground ? -face.Center.Y : Convert.ToInt32(face.Finish.Texture != null)
            );
            // GroupBy keeps the order in which textures first appear, so the sorting above carries
            // over to the primitives. Outside the ground, false sorts before true, which puts
            // untextured faces first.
            foreach (var faces in inOrder.GroupBy(face => face.Finish.Texture))
                AddPrimitive(mesh, faces.Key, [.. faces]);
        }
        return [.. file.WriteGLB()];
    }

    private string DistrictOf(Face face)
    {
        // Asked before the skyline, so low floors far outside the bounds are ground as well.
        if (face.Normal.Y > 0.99f && face.Center.Y < map.Bounds.Min.Y + 0.05f)
            return Ground;

        var offset = face.Center - map.Bounds.Center;
        if (map.IsSkyline(face.Center))
            return $"Skyline {(int)MathF.Floor(Angles.Yaw(offset) / 60)}";

        // Rounds to whole districts, at least one per axis. A width of 50 gives 50 / 22 = 2.3, so
        // 2 districts of 25; an offset of 10 from the centre gives (0.2 + 0.5) * 2 = 1.4, clamped
        // to 1. The clamp also draws faces just outside the bounds into the outermost districts.
        var counts = Vector3.Max(Vector3.Round(map.Bounds.Size / DistrictSize), Vector3.One);
        var cell = Vector3.Clamp(
            (offset / map.Bounds.Size + new Vector3(0.5f)) * counts,
            Vector3.Zero,
            counts - Vector3.One
        );
        return $"District {(int)cell.X} {(int)cell.Z}";
    }

    private void AddPrimitive(Mesh mesh, string? texture, Face[] faces)
    {
        // Faces share no vertices, since colour and lightmap position belong to the face and not
        // to the point.
        var corners = faces.SelectMany(face => face.Points.Select(point => (Face: face, Point: point))).ToArray();
        var indices = new List<uint>();
        uint first = 0;
        foreach (var face in faces)
        {
            // Cuts the face into a fan from its first corner, which needs a convex outline. The
            // last two indices are swapped because mirroring the positions turns the winding
            // round: a quad gives 0 2 1 and 0 3 2.
            for (uint i = 2; i < face.Points.Length; i++)
                indices.AddRange(first, first + i, first + i - 1);
            first += (uint)face.Points.Length;
        }

        var primitive = mesh.CreatePrimitive();
        primitive.SetIndices([.. indices]);
        primitive.SetAttribute("POSITION", corners.Select(corner => Gltf.Mirror(corner.Point)));
        primitive.SetAttribute(
            "COLOR_0",
            corners.Select(corner => Vector4.Min(Gltf.ToLinear(corner.Face.Finish.Color), Vector4.One))
        );
        primitive.SetAttribute(
            "TEXCOORD_0",
            corners.Select(corner =>
                texture == null ? default : corner.Face.TextureAt(corner.Point) / kit.Textures[texture].Size
            )
        );
        primitive.SetAttribute("TEXCOORD_1", corners.Select(corner => lightmap.UvAt(corner.Face, corner.Point)));
        if (texture != null)
            primitive.Material = MaterialFor(texture);
    }

    private Material MaterialFor(string texture)
    {
        // One material per texture for the whole file, so districts that use the same texture
        // share its image.
        if (!materials.TryGetValue(texture, out var material))
        {
            materials[texture] = material = file.CreateMaterial(texture);
            material.InitializePBRMetallicRoughness();
            material.FindChannel("BaseColor")!.Value.SetTexture(0, file.UseImage(kit.Textures[texture].ToPng()));
        }
        return material;
    }
}
