using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Zarn.Toolkit.Text;

/// <summary>One outline in the face that has it. The advance is in ems. Outline 0 is the face's empty box.</summary>
internal sealed record Glyph(SKFont Face, ushort Id, float Advance)
{
    public bool IsMissing => Id == 0;
}

/// <summary>A typeface and the shaper that places its glyphs.</summary>
internal sealed class Face : IDisposable
{
    /// <summary>Positions come in this many units to the em, fine enough for rounding not to add up along a line.</summary>
    public const int ShapingScale = 1 << 15;

    private readonly Dictionary<ushort, Glyph> glyphs = [];

    public Face(SKTypeface typeface)
    {
        Outlines = new SKFont(typeface, Font.OutlineSize)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
        using var blob = typeface.OpenStream(out var index).ToHarfBuzzBlob();
        using var face = new HarfBuzzSharp.Face(blob, index) { Index = index, UnitsPerEm = typeface.UnitsPerEm };
        Shaper = new HarfBuzzSharp.Font(face);
        Shaper.SetScale(ShapingScale, ShapingScale);
        Shaper.SetFunctionsOpenType();
    }

    public SKFont Outlines { get; }

    public HarfBuzzSharp.Font Shaper { get; }

    public bool Has(int codePoint) => Outlines.ContainsGlyph(codePoint);

    public Glyph this[ushort id] =>
        glyphs.TryGetValue(id, out var glyph)
            ? glyph
            : glyphs[id] = new Glyph(Outlines, id, Outlines.GetGlyphWidths([id])[0] / Font.OutlineSize);

    public void Dispose()
    {
        Shaper.Dispose();
        Outlines.Dispose();
    }
}

/// <summary>A typeface. Characters that it lacks are borrowed from the fonts of the system, chosen for the language.</summary>
public sealed class Font
{
    /// <summary>The size at which outlines are read: large enough for rounding not to show.</summary>
    internal const float OutlineSize = 512;

    /// <summary>The height of a capital in ems. Lines are centred on it rather than on the em box.</summary>
    internal const float CapHeight = 0.714f;

    private static readonly List<Font> All = [];

    private readonly Dictionary<int, Glyph> glyphs = [];
    private readonly List<Face> faces = [];
    private readonly string fileName;
    private readonly SKFontStyle style;

    private Font(string fileName, SKFontStyle style)
    {
        (this.fileName, this.style) = (fileName, style);
        All.Add(this);
    }

    public static Font Body { get; } = new("OpenSans-SemiBold.ttf", SKFontStyle.Normal);

    public static Font Heading { get; } = new("OpenSans_Condensed-ExtraBold.ttf", SKFontStyle.Bold);

    /// <summary>
    /// The language of the texts, as a language tag such as "ko", or "zh-TW" where the script matters. Han characters look different in each
    /// Chinese script and in Korean, so the system's fonts are asked for the one that suits it.
    /// </summary>
    public static string Language
    {
        get;
        set
        {
            if (value == field)
                return;
            field = value;
            Generation++;
            foreach (var font in All)
                font.Forget();
        }
    } = "en";

    /// <summary>Rises whenever the faces change, so that texts shaped with the old ones are shaped again.</summary>
    internal static int Generation { get; private set; }

    /// <summary>Whether some font of the system, or our own, can draw the character.</summary>
    public static bool IsDrawable(int codePoint) => Body.FaceWith(codePoint).Has(codePoint);

    internal Glyph this[int codePoint] =>
        glyphs.TryGetValue(codePoint, out var glyph) ? glyph : glyphs[codePoint] = Read(codePoint);

    /// <summary>The face that draws a character: our own where it can, otherwise a borrowed one, otherwise our own.</summary>
    internal Face FaceWith(int codePoint)
    {
        if (faces.Count == 0)
            faces.Add(new Face(SKTypeface.FromStream(typeof(Font).Assembly.GetManifestResourceStream(fileName))));
        if (faces.Find(face => face.Has(codePoint)) is { } known)
            return known;
        var borrowed = SKFontManager.Default.MatchCharacter(null, style, [Language], codePoint);
        if (borrowed is null)
            return faces[0];
        var face = new Face(borrowed);
        if (!face.Has(codePoint))
        {
            face.Dispose();
            return faces[0];
        }
        faces.Add(face);
        return face;
    }

    private Glyph Read(int codePoint)
    {
        var face = FaceWith(codePoint);
        return face[face.Outlines.GetGlyph(face.Has(codePoint) ? codePoint : Rune.ReplacementChar.Value)];
    }

    /// <summary>Drops the borrowed faces. Glyphs already painted keep theirs alive until the atlas lets them go.</summary>
    private void Forget()
    {
        glyphs.Clear();
        if (faces.Count > 1)
            faces.RemoveRange(1, faces.Count - 1);
    }
}
