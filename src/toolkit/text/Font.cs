using System.Text;
using SkiaSharp;

namespace Zarn.Toolkit;

/// <summary>One character's outline in the face that has it. The advance is in ems.</summary>
internal sealed record Glyph(SKFont Face, ushort Id, float Advance);

/// <summary>A typeface. Characters that it lacks are borrowed from the fonts of the system.</summary>
public sealed class Font
{
    /// <summary>The size at which outlines are read: large enough for rounding not to show.</summary>
    internal const float OutlineSize = 512;

    /// <summary>The height of a capital in ems. Lines are centred on it rather than on the em box.</summary>
    internal const float CapHeight = 0.714f;

    private readonly Dictionary<int, Glyph> glyphs = [];
    private readonly List<SKFont> faces = [];

    private readonly string fileName;

    private Font(string fileName) => this.fileName = fileName;

    public static Font Body { get; } = new("OpenSans-SemiBold.ttf");

    public static Font Heading { get; } = new("OpenSans_Condensed-ExtraBold.ttf");

    internal Glyph this[int codePoint] =>
        glyphs.TryGetValue(codePoint, out var glyph) ? glyph : glyphs[codePoint] = Read(codePoint);

    private Glyph Read(int codePoint)
    {
        var face = FaceWith(codePoint);
        var id = face.GetGlyph(face.ContainsGlyph(codePoint) ? codePoint : Rune.ReplacementChar.Value);
        return new Glyph(face, id, face.GetGlyphWidths([id])[0] / OutlineSize);
    }

    private SKFont FaceWith(int codePoint)
    {
        if (faces.Count == 0)
            Open(SKTypeface.FromStream(typeof(Font).Assembly.GetManifestResourceStream(fileName)));
        if (faces.Find(face => face.ContainsGlyph(codePoint)) is { } known)
            return known;
        var borrowed = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, codePoint);
        return borrowed is null ? faces[0] : Open(borrowed);
    }

    private SKFont Open(SKTypeface typeface)
    {
        var face = new SKFont(typeface, OutlineSize)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
        faces.Add(face);
        return face;
    }
}
