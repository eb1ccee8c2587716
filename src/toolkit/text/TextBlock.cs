using System.Text;

namespace Zarn.Toolkit;

/// <summary>A text turned into glyphs and broken into lines. Lengths are in ems, so it serves any size.</summary>
internal sealed class TextBlock
{
    public const float SubscriptScale = 0.72f;

    /// <summary>Keeps a text that was given exactly its measured width from wrapping on a rounding error.</summary>
    public const float Tolerance = 0.001f;

    private readonly List<StyledRune> runes = [];
    private float brokenAt = float.NaN;

    public readonly record struct Letter(StyledRune Style, Glyph Glyph, float Advance)
    {
        public int CodePoint => Style.Rune.Value;
    }

    public readonly record struct Line(int Start, int End, float Width);

    public List<Letter> Letters { get; } = [];

    public List<Line> Lines { get; } = [];

    /// <summary>The width of the widest line.</summary>
    public float Width { get; private set; }

    public void Shape(ReadOnlySpan<char> text, Font font, bool allowTags, bool capitals, float tracking)
    {
        Markup.Parse(text, allowTags, runes);
        Letters.Clear();
        foreach (var styled in runes)
        {
            var rune = capitals ? Rune.ToUpperInvariant(styled.Rune) : styled.Rune;
            var isControl = Rune.IsControl(rune);
            var glyph = font[isControl ? ' ' : rune.Value];
            var advance = isControl ? 0 : (glyph.Advance + tracking) * (styled.IsSubscript ? SubscriptScale : 1);
            Letters.Add(new Letter(styled, glyph, advance));
        }
        brokenAt = float.NaN;
    }

    /// <summary>Breaks lines at line feeds and, where they would pass the width, at spaces or else inside a word.</summary>
    public void Break(float maxWidth)
    {
        if (maxWidth == brokenAt)
            return;
        brokenAt = maxWidth;
        Lines.Clear();
        Width = 0;
        int start = 0,
            lastSpace = -1;
        float width = 0,
            widthAtSpace = 0;
        for (var i = 0; i < Letters.Count; i++)
        {
            var letter = Letters[i];
            if (letter.CodePoint == ' ')
                (lastSpace, widthAtSpace) = (i, width);
            var isFull = letter.CodePoint != ' ' && i > start && width + letter.Advance > maxWidth + Tolerance;
            if (letter.CodePoint != '\n' && !isFull)
            {
                width += letter.Advance;
                continue;
            }

            if (letter.CodePoint == '\n')
                AddLine(start, i, width);
            else if (lastSpace > start)
                AddLine(start, i = lastSpace, widthAtSpace);
            else
                AddLine(start, i--, width);
            (start, width) = (i + 1, 0);
        }
        AddLine(start, Letters.Count, width);
    }

    private void AddLine(int start, int end, float width)
    {
        Lines.Add(new Line(start, end, width));
        Width = Math.Max(Width, width);
    }
}
