namespace Zarn.Engine.Graphics;

/// <summary>The light that falls on everything without a lightmap, and the fog. The defaults suit a showroom seen along z.</summary>
public sealed record Lighting
{
    public static readonly Lighting Studio = new();

    /// <summary>Points at the sun.</summary>
    public Vector3 SunDirection
    {
        get;
        init => field = Vector3.Normalize(value);
    } = Vector3.Normalize(new(-0.45f, 0.65f, -0.6f));

    public Color Sun { get; init; } = new(0.58f, 0.52f, 0.42f);

    /// <summary>The soft light from above.</summary>
    public Color SkyFill { get; init; } = new(0.62f, 0.68f, 0.8f);

    /// <summary>The soft light from below.</summary>
    public Color GroundFill { get; init; } = new(0.42f, 0.4f, 0.44f);

    /// <summary>Added along outlines, to lift a figure off its background.</summary>
    public Color Rim { get; init; } = new(0.16f, 0.22f, 0.3f);

    public Color Fog { get; init; }
    public float FogStart { get; init; } = 1e5f;
    public float FogEnd { get; init; } = 2e5f;
}

/// <summary>The surroundings that all cameras share.</summary>
public static class Scenery
{
    static Scenery() => World.Resetting += Reset;

    public static Lighting Lighting { get; set; } = Lighting.Studio;
    public static Sky? Sky { get; set; }
    public static IReadOnlyList<Texture> Lightmaps { get; set; } = [];
    public static LightProbes? Probes { get; set; }

    /// <summary>What can be seen from where in the level, for the cameras that share its light.</summary>
    public static SightGrid? Sight { get; set; }

    public static void Reset() => (Lighting, Sky, Lightmaps, Probes, Sight) = (Lighting.Studio, null, [], null, null);
}
