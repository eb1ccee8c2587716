namespace Zarn.Engine.Graphics.Models;

/// <summary>
/// The conversions between glTF, which is right-handed with linear colours, and the engine, which is
/// left-handed with display colours. Mirroring also reverses the order of a triangle's corners.
/// </summary>
public static class Gltf
{
    /// <summary>The node extra that holds the index of a coarser mesh, drawn in place of the node's own from afar.</summary>
    public const string FarMeshKey = "far";

    /// <summary>The same for a coarser mesh still, drawn where the node looks tiny.</summary>
    public const string DistantMeshKey = "distant";

    private const float Gamma = 2.2f;

    public static Vector3 Mirror(Vector3 vector) => vector with { X = -vector.X };

    public static Quaternion Mirror(Quaternion rotation) => rotation with { Y = -rotation.Y, Z = -rotation.Z };

    public static Color ToDisplay(Vector4 linear) =>
        new(MathF.Pow(linear.X, 1 / Gamma), MathF.Pow(linear.Y, 1 / Gamma), MathF.Pow(linear.Z, 1 / Gamma), linear.W);

    public static Vector4 ToLinear(Color color) =>
        new(MathF.Pow(color.R, Gamma), MathF.Pow(color.G, Gamma), MathF.Pow(color.B, Gamma), color.A);
}
