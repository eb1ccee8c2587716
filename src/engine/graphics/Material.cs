namespace Zarn.Engine.Graphics;

/// <summary>How a mesh's surface looks. Immutable and shared: give one renderer its own with <c>with</c>.</summary>
public sealed record Material
{
    public static readonly Material Default = new();

    /// <summary>Multiplies the vertex colours.</summary>
    public Texture? Texture { get; init; }

    /// <summary>
    /// A paint job, projected from the side so that it needs no texture coordinates.
    /// It covers the vertices whose colour has an alpha of 0.
    /// </summary>
    public Texture? Pattern { get; init; }

    /// <summary>Shows the colours as they are, without light.</summary>
    public bool Unlit { get; init; }

    public bool TwoSided { get; init; }

    /// <summary>Lets what is behind show through, by the vertices' and the texture's alpha.</summary>
    public bool Translucent { get; init; }
}
