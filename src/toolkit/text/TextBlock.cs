using System.Globalization;
using System.Text;
using HarfBuzzSharp;

namespace Zarn.Toolkit.Text;

/// <summary>A text shaped into glyphs and broken into lines. Lengths are in ems, so it serves any size.</summary>
internal sealed class TextBlock
{
    public const float SubscriptScale = 0.72f;

    /// <summary>Keeps a text that was given exactly its measured width from wrapping on a rounding error.</summary>
    public const float Tolerance = 0.001f;

    [ThreadStatic]
    private static HarfBuzzSharp.Buffer? shapingBuffer;

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Language> Languages = [];

    private readonly List<StyledRune> runes = [];
    private readonly StringBuilder plain = new();
    private readonly List<int> runeOf = [];
    private readonly List<int> breaks = [];
    private float brokenAt = float.NaN;

    /// <summary>
    /// One glyph, placed by the shaper: its pen advance and its shift from the pen, in ems. <see cref="Rune"/> is the
    /// index of the first character that it draws; a glyph that may begin a line says so.
    /// </summary>
    public readonly record struct Letter(
        StyledRune Style,
        Glyph Glyph,
        float Advance,
        Vector2 Offset,
        int Rune,
        bool MayBreak
    )
    {
        public int CodePoint => Style.Rune.Value;
    }

    public readonly record struct Line(int Start, int End, float Width);

    public List<Letter> Letters { get; } = [];

    public List<Line> Lines { get; } = [];

    /// <summary>The width of the widest line.</summary>
    public float Width { get; private set; }

    /// <summary>How many characters the text has, without its tags.</summary>
    public int RuneCount => runes.Count;

    /// <summary>True when the last breaking had to cut a word, for want of room between two break opportunities.</summary>
    public bool CutsWords { get; private set; }

    /// <summary>True when some character has no glyph in any font, and shows as an empty box.</summary>
    public bool MissesGlyphs { get; private set; }

    public void Shape(ReadOnlySpan<char> text, Font font, bool allowTags, bool capitals, float tracking)
    {
        Markup.Parse(text, allowTags, runes);
        (plain.Length, MissesGlyphs) = (0, false);
        runeOf.Clear();
        Letters.Clear();
        for (var i = 0; i < runes.Count; i++)
        {
            var rune = capitals ? Rune.ToUpperInvariant(runes[i].Rune) : runes[i].Rune;
            runes[i] = runes[i] with { Rune = rune };
            for (var unit = 0; unit < rune.Utf16SequenceLength; unit++)
                runeOf.Add(i);
            plain.Append(rune);
        }
        var chars = plain.ToString();
        LineBreaks.Find(chars, Font.Language.Replace('-', '_'), breaks);
        var (start, face) = (0, (Face?)null);
        for (var i = 0; i <= chars.Length; i++)
        {
            var next = i < chars.Length ? FaceOf(font, chars, i, face) : null;
            if (i > start && next != face)
                Run(font, chars, start, i, face, tracking);
            if (next != face)
                (start, face) = (i, next);
            if (i < chars.Length && char.IsHighSurrogate(chars[i]))
                i++;
        }
        brokenAt = float.NaN;
    }

    /// <summary>
    /// Breaks lines at line feeds and, where they would pass the width, where the line-breaking rules allow, or else
    /// between two characters of one word.
    /// </summary>
    public void Break(float maxWidth)
    {
        if (maxWidth == brokenAt)
            return;
        brokenAt = maxWidth;
        Lines.Clear();
        (Width, CutsWords) = (0, false);
        int start = 0,
            lastBreak = -1;
        float width = 0;
        for (var i = 0; i < Letters.Count; i++)
        {
            var letter = Letters[i];
            if (letter.CodePoint == '\n')
            {
                AddLine(start, i);
                (start, width, lastBreak) = (i + 1, 0, -1);
                continue;
            }
            if (letter.MayBreak && i > start)
                lastBreak = i;
            if (letter.CodePoint == ' ' || i == start || width + letter.Advance <= maxWidth + Tolerance)
            {
                width += letter.Advance;
                continue;
            }
            var end = lastBreak > start ? lastBreak : ClusterStart(i, start);
            CutsWords |= lastBreak <= start;
            AddLine(start, end);
            (start, lastBreak, width) = (end, -1, 0);
            for (var j = end; j <= i; j++)
                width += Letters[j].Advance;
        }
        AddLine(start, Letters.Count);
    }

    private static Face? FaceOf(Font font, string chars, int at, Face? previous)
    {
        var codePoint = char.ConvertToUtf32(chars, at);
        if (Rune.IsControl(new Rune(codePoint)))
            return null;

        // A mark or a joiner stays with the letter that it sits on, so that the shaper can place it there.
        var category = CharUnicodeInfo.GetUnicodeCategory(codePoint);
        var clings =
            category
                is UnicodeCategory.NonSpacingMark
                    or UnicodeCategory.SpacingCombiningMark
                    or UnicodeCategory.EnclosingMark
            || codePoint is 0x200C or 0x200D or >= 0xFE00 and <= 0xFE0F;
        return clings && previous is not null && previous.Has(codePoint) ? previous : font.FaceWith(codePoint);
    }

    /// <summary>Shapes the characters from start to end, which one face draws, or adds a control character bare.</summary>
    private void Run(Font font, string chars, int start, int end, Face? face, float tracking)
    {
        if (face is null)
        {
            for (var i = start; i < end; i++)
                Add(runeOf[i], font[' '], 0, Vector2.Zero, i);
            return;
        }
        var buffer = shapingBuffer ??= new HarfBuzzSharp.Buffer();
        buffer.ClearContents();
        buffer.AddUtf16(chars.AsSpan(), start, end - start);
        buffer.GuessSegmentProperties();
        buffer.Language = LanguageOf(Font.Language);
        face.Shaper.Shape(buffer);
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            var at = (int)infos[i].Cluster;
            var scale = (runes[runeOf[at]].IsSubscript ? SubscriptScale : 1f) / Face.ShapingScale;
            var advance = positions[i].XAdvance * scale;
            var offset = new Vector2(positions[i].XOffset, positions[i].YOffset) * scale;
            var glyph = face[(ushort)infos[i].Codepoint];
            MissesGlyphs |= glyph.IsMissing;
            Add(runeOf[at], glyph, advance > 0 ? advance + tracking : advance, offset, at);
        }
    }

    private void Add(int rune, Glyph glyph, float advance, Vector2 offset, int at)
    {
        var isFirst = Letters.Count == 0 || Letters[^1].Rune != rune;
        var mayBreak = isFirst && breaks.BinarySearch(at) >= 0;
        Letters.Add(new Letter(runes[rune], glyph, advance, offset, rune, mayBreak));
    }

    private static Language LanguageOf(string tag) => Languages.GetOrAdd(tag, key => new Language(key));

    /// <summary>The first glyph of the character that glyph i belongs to, so that a word is never cut inside a letter.</summary>
    private int ClusterStart(int i, int lineStart)
    {
        while (i > lineStart + 1 && Letters[i - 1].Rune == Letters[i].Rune)
            i--;
        return i;
    }

    /// <summary>Adds a line, leaving out the spaces at its end.</summary>
    private void AddLine(int start, int end)
    {
        var last = end;
        while (last > start && Letters[last - 1].CodePoint == ' ')
            last--;
        var width = 0f;
        for (var i = start; i < last; i++)
            width += Letters[i].Advance;
        Lines.Add(new Line(start, last, width));
        Width = Math.Max(Width, width);
    }
}
