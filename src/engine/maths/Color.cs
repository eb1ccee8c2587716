using System.Globalization;

namespace Zarn.Engine.Maths;

/// <summary>An sRGB colour with straight alpha; channels run from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public static Color Rgb(uint rgb) => Rgba((rgb << 8) | 0xFF);

    public static Color Rgba(uint rgba) => Bytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);

    public static Color Bytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads RRGGBB or RRGGBBAA, with or without a leading '#'.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        text = text.StartsWith('#') ? text[1..] : text;
        color = default;
        if (text.Length is not (6 or 8) || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out var value))
            return false;
        color = text.Length == 6 ? Rgb(value) : Rgba(value);
        return true;
    }

    public static Color Lerp(Color from, Color to, float t) =>
        From(Vector4.Lerp(from.ToVector4(), to.ToVector4(), MathX.Clamp01(t)));

    public static Color From(Vector4 value) => new(value.X, value.Y, value.Z, value.W);

    public static Color operator *(Color a, Color b) => From(a.ToVector4() * b.ToVector4());

    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);

    /// <summary>Brightens or darkens, leaving alpha alone.</summary>
    public readonly Color Shade(float factor) => new(R * factor, G * factor, B * factor, A);

    public readonly Vector3 ToVector3() => new(R, G, B);

    public readonly Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>Four bytes with red lowest, as vertex and pixel buffers hold them.</summary>
    public readonly uint Pack() => ToByte(R) | (ToByte(G) << 8) | (ToByte(B) << 16) | (ToByte(A) << 24);

    /// <summary>RRGGBB, as text markup wants it.</summary>
    public readonly string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    private static uint ToByte(float channel) => (uint)(MathX.Clamp01(channel) * 255 + 0.5f);
}
