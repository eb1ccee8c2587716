/*
 * Draws the label's letters and tells where they stand, from the lines held in the shared block.
 * Measuring may have broken that block at another width, so CaretAt, TextBounds and Paint first
 * set it again at the size that the last layout found. Paint then goes through PaintLetters to
 * PaintLetter, and LineStart places the baselines for drawing, bounds and caret alike, with y
 * rising upwards.
 */
namespace Zarn.Toolkit.Widgets;

public sealed partial class Label
{
    private const int Ellipsis = '…';

    /// <summary>The middle of the gap before a letter, in the label's own units.</summary>
    internal Vector2 CaretAt(int letter)
    {
        SetInLines(fittedSize, Room.X);
        var row = block.Lines.Count - 1;
        // With lines that begin at characters 0 and 6, 6 stops at the second line and 5 goes back
        // to the first.
        while (row > 0 && FirstRune(block.Lines[row]) > letter)
            row--;
        var position = LineStart(row, block.Lines.Count);
        for (var i = block.Lines[row].Start; i < block.Lines[row].End && block.Letters[i].Rune < letter; i++)
            position.X += block.Letters[i].Advance * fittedSize;
        return position + new Vector2(0, Font.CapHeight * fittedSize / 2);
    }

    /// <summary>Where the letters stand, from the baseline to the top of the capitals, in the root's units.</summary>
    public (Vector2 Min, Vector2 Max) TextBounds
    {
        get
        {
            if (fittedSize <= 0 || Text.Length == 0)
                return default;
            SetInLines(fittedSize, Room.X);
            var rows = block.Lines.Count;
            // A row counts once three quarters of its pitch fits: at a pitch of 20, a room of 55
            // gives 2.75 + 0.25 = 3 rows, and 54 gives 2. PaintLetters has to count the same way.
            if (Overflows)
                rows = Math.Clamp((int)(Room.Y / (fittedSize * LineHeight) + 0.25f), 1, rows);
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            for (var row = 0; row < rows; row++)
            {
                var width = Math.Min(block.Lines[row].Width * fittedSize, Room.X);
                if (width <= 0)
                    continue;
                var start = LineStart(row, rows);
                min = Vector2.Min(min, start);
                max = Vector2.Max(max, start + new Vector2(width, Font.CapHeight * fittedSize));
            }
            if (min.X > max.X)
                return default;
            var (a, b) = (Vector2.Transform(min, ToRoot), Vector2.Transform(max, ToRoot));
            return (Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }

    /// <summary>
    /// An empty line after a final line feed has no letter, so it begins past the last character,
    /// and a caret at the end of the text lands there.
    /// </summary>
    private int FirstRune(TextBlock.Line line) =>
        line.Start < block.Letters.Count ? block.Letters[line.Start].Rune : block.RuneCount;

    protected internal override void Paint(Painter painter)
    {
        if (fittedSize <= 0 || Text.Length == 0)
            return;
        PaintBox(painter, Background, Background);
        SetInLines(fittedSize, Room.X);
        // The outlines of the whole text come first, so that none covers the fill of a
        // neighbouring letter.
        if (OutlineWidth > 0)
            PaintLetters(painter, OutlineWidth);
        PaintLetters(painter, 0);
    }

    private void PaintLetters(Painter painter, float outline)
    {
        var rows = block.Lines.Count;
        if (Overflows)
            rows = Math.Clamp((int)(Room.Y / (fittedSize * LineHeight) + 0.25f), 1, rows);
        var dots = Font[Ellipsis];
        for (var row = 0; row < rows; row++)
        {
            var line = block.Lines[row];
            var pen = LineStart(row, rows);
            var isCut = Overflows && (line.Width * fittedSize > Room.X || row == rows - 1 && rows < block.Lines.Count);
            // Keeps room for the dots: a line of 120 in a room of 100, with dots 12 wide, stops
            // its letters at 88.
            var limit = isCut ? pen.X + Room.X - dots.Advance * fittedSize : float.PositiveInfinity;
            for (var i = line.Start; i < line.End && pen.X + block.Letters[i].Advance * fittedSize <= limit; i++)
            {
                var letter = block.Letters[i];
                PaintLetter(painter, letter.Glyph, letter.Style, pen + letter.Offset * fittedSize, outline);
                pen.X += letter.Advance * fittedSize;
            }
            if (isCut)
                PaintLetter(painter, dots, default, pen, outline);
        }
    }

    private void PaintLetter(Painter painter, Glyph glyph, StyledRune style, Vector2 pen, float outline)
    {
        // An outline ignores the tint, and a tint replaces both the colour and the gradient; both
        // take on the label's alpha.
        var (top, bottom) =
            outline > 0 ? (OutlineColor.WithAlpha(OutlineColor.A * Color.A), (Color?)null)
            : style.Tint is { } tint ? (tint.WithAlpha(tint.A * Color.A), null)
            : (Color, GradientTo);
        var size = fittedSize * (style.IsSubscript ? TextBlock.SubscriptScale : 1);
        painter.Glyph(glyph, pen, size, outline, top, bottom ?? top);
    }

    /// <summary>Where a line's baseline begins.</summary>
    private Vector2 LineStart(int row, int rows)
    {
        var room = Room;
        var pitch = fittedSize * LineHeight;
        // Negative when the line is too wide. For a line of 120 in a room of 100, Overflows turns
        // the -20 into 0, so the line begins at the left edge, while an overrunning text keeps it
        // and hangs over by its alignment.
        var spareWidth = room.X - block.Lines[row].Width * fittedSize;
        var left = -room.X / 2 + (Overflows ? Math.Max(0, spareWidth) : spareWidth) * TextAlign.Lead();
        var top = room.Y / 2 - (room.Y - rows * pitch) * VerticalAlign.Lead();
        return Padding.CenterShift + new Vector2(left, top - (row + 0.5f) * pitch - Font.CapHeight * fittedSize / 2);
    }
}
