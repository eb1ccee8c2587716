using System.Text.Json;
using Zarn.Engine.Physics;

namespace Zarn.Engine.Levels;

/// <summary>What a baked level holds besides its model, its lightmap and its walkable grid.</summary>
/// <param name="Bounds">The space that players can be in.</param>
/// <param name="Sight">What can be seen from where, over the bounds.</param>
public sealed record LevelFile(
    Bounds Bounds,
    Lighting Lighting,
    SkyStyle Sky,
    LightProbes Probes,
    LevelSolid[] Solids,
    SightGrid Sight
)
{
    public const string Suffix = ".level";
    public const string ModelSuffix = ".glb";
    public const string LightmapSuffix = ".light.png";
    public const string GridSuffix = ".grid";

    private static readonly JsonSerializerOptions Format = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
    };

    /// <exception cref="InvalidDataException">The bytes are not a level.</exception>
    public static LevelFile FromJson(byte[] json)
    {
        try
        {
            var file = JsonSerializer.Deserialize<LevelFile>(json, Format) ?? throw new JsonException("It is empty.");
            return file.Sight?.IsWhole == true ? file : throw new JsonException("Its sight grid does not add up.");
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException($"The level is damaged: {exception.Message}", exception);
        }
    }

    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(this, Format);
}

/// <summary>A box of this size or, where there are points, their hull.</summary>
public sealed record LevelSolid(Vector3 Position, Quaternion Rotation, Vector3 Size, Vector3[]? Points = null)
{
    public Convex ToConvex() => Points == null ? Convex.Box(Size) : Convex.Hull(Points);
}
