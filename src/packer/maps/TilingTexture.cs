/*
 * Computes a 256 by 256 grey picture from a recipe and gives it out as single samples by world
 * position or as a PNG. The constructor reads the settings; the pixels are worked out on first
 * use, after which Sample and ToPng share the one array. Paint adds mottle, grain, ribs and slabs
 * to a base grey for one pixel. For the edges to meet, the numbers of cells and ribs and the
 * stretch have to be whole, and the stagger has to add up to whole slabs over all rows.
 */
namespace Zarn.Packer.Maps;

/// <summary>A seamless grey picture that gives painted faces a surface: a grid of slabs, ribs and noise, in any mix.</summary>
public sealed class TilingTexture
{
    /// <summary>
    /// Must stay a power of two, as Sample wraps with a mask of Side - 1, which also handles
    /// negative texels: -1 &amp; 255 is 255.
    /// </summary>
    private const int Side = 256;

    private readonly Vector2 cells;
    private readonly Vector2 ribs;
    private readonly Vector2 joint;
    private readonly Vector2 stretch;
    private readonly float stagger,
        tone,
        mottle,
        grain,
        warp;
    private readonly Lazy<float[]> pixels;

    public TilingTexture(Yaml recipe)
    {
        recipe.Allow("size", "cells", "stagger", "joint", "tone", "ribs", "mottle", "stretch", "grain", "warp");
        Size = recipe.Required("size").Number;
        cells = recipe["cells"]?.Vector2 ?? default;
        ribs = recipe["ribs"]?.Vector2 ?? default;
        joint = recipe["joint"]?.Vector2 ?? default;
        stretch = recipe["stretch"]?.Vector2 ?? new Vector2(4);
        (stagger, tone, mottle, grain, warp) = (
            Amount("stagger"),
            Amount("tone"),
            Amount("mottle"),
            Amount("grain"),
            Amount("warp")
        );
        pixels = new(() =>
            [
                .. Enumerable
                    .Range(0, Side * Side)
                    .Select(i => Paint(new Vector2(i % Side + 0.5f, i / Side + 0.5f) / Side)),
            ]
        );

        float Amount(string field) => recipe[field]?.Number ?? 0;
    }

    /// <summary>The side of one tile, in world units.</summary>
    public float Size { get; }

    public float Sample(Vector2 worldUnits)
    {
        var texel = Vector2.Round(worldUnits / Size * Side);
        return pixels.Value[((int)texel.Y & (Side - 1)) * Side + ((int)texel.X & (Side - 1))];
    }

    public byte[] ToPng() =>
        Png.Encode(Array.ConvertAll(pixels.Value, grey => new Color(grey, grey, grey)), Side, Side);

    private float Paint(Vector2 uv)
    {
        // Just under white, which leaves room for highlights without darkening the paint much.
        const float Base = 0.93f;

        float value =
            Base + mottle * (Noise(uv, stretch) + Noise(uv, stretch * 3) * 0.6f + Noise(uv, stretch * 8) * 0.35f);
        value += grain * Noise(uv, new Vector2(Side / 2));
        // The warp comes after mottle and grain, so it bends ribs and slabs alone. It can push uv
        // outside 0 to 1, which Hash allows for by wrapping its cells.
        uv += warp * new Vector2(Noise(uv, new Vector2(5)), Noise(uv, new Vector2(7)));
        value += ribs.Y * (Math.Clamp(MathF.Sin(uv.X * ribs.X * MathF.Tau) * 1.8f, -1, 1) - 0.4f);
        return MathX.Clamp01(cells == default ? value : value + Slabs(uv));
    }

    /// <summary>Each slab has a tone of its own and a dark joint around it, with a light lip below and beside that.</summary>
    private float Slabs(Vector2 uv)
    {
        // An axis with 0 cells is taken as one slab to avoid dividing by zero; below, its
        // distances are replaced by Size so that it counts as far from a joint.
        var counts = Vector2.Max(cells, Vector2.One);
        float row = MathF.Floor(uv.Y * counts.Y);
        var at = new Vector2(uv.X * counts.X + row * stagger, uv.Y * counts.Y);
        var slab = new Vector2(MathF.Floor(at.X), row);
        var fromStart = (at - slab) * Size / counts;
        var fromEnd = (slab + Vector2.One - at) * Size / counts;

        float lit = Math.Min(cells.X > 0 ? fromStart.X : Size, cells.Y > 0 ? fromStart.Y : Size);
        float edge = Math.Min(lit, Math.Min(cells.X > 0 ? fromEnd.X : Size, cells.Y > 0 ? fromEnd.Y : Size));
        // Distances are in world units. With a joint.X of 0.02 the joint is fully dark at 0.006
        // from an edge and gone at 0.026.
        float inJoint = MathX.InverseLerp(joint.X * 1.3f, joint.X * 0.3f, edge);
        float lip = MathX.InverseLerp(joint.X * 3.5f, joint.X * 1.5f, lit);
        return float.Lerp(tone * Hash(slab, counts) + lip * joint.Y * 0.2f, -joint.Y, inJoint);
    }

    /// <summary>Smooth values from -1 to 1 on a lattice that wraps round.</summary>
    private static float Noise(Vector2 uv, Vector2 lattice)
    {
        var at = uv * lattice;
        var corner = new Vector2(MathF.Floor(at.X), MathF.Floor(at.Y));
        float across = MathX.SmoothStep(at.X - corner.X);
        float Row(float y) =>
            float.Lerp(Hash(corner + new Vector2(0, y), lattice), Hash(corner + new Vector2(1, y), lattice), across);
        return float.Lerp(Row(0), Row(1), MathX.SmoothStep(at.Y - corner.Y));
    }

    /// <summary>
    /// Wrapping the cell by the period gives the last cell's far corner the value of cell 0, which
    /// makes the picture tile. The low 16 bits map 0 to -1 and 65535 to 1.
    /// </summary>
    private static float Hash(Vector2 cell, Vector2 period)
    {
        uint hash =
            (uint)MathX.Repeat(cell.X, period.X) * 374761393
            + (uint)MathX.Repeat(cell.Y, period.Y) * 668265263
            + (uint)period.X;
        hash = (hash ^ (hash >> 13)) * 1274126177;
        return ((hash ^ (hash >> 16)) & 0xFFFF) / 32767.5f - 1;
    }
}
