namespace Zarn.Engine.Graphics;

/// <summary>A colour as the four bytes that a vertex carries.</summary>
public readonly record struct PackedColor(byte R, byte G, byte B, byte A)
{
    public PackedColor(Color color)
        : this(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A)) { }

    /// <summary>
    /// The colour multiplied by its alpha. An additive one then loses the alpha, so that it brightens
    /// what lies behind instead of covering it, and both kinds share one draw call.
    /// </summary>
    public static PackedColor Premultiplied(Color color, bool additive = false)
    {
        float alpha = Math.Clamp(color.A, 0, 1);
        return new(new Color(color.R * alpha, color.G * alpha, color.B * alpha, additive ? 0 : alpha));
    }

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
