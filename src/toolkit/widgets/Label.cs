using System.Diagnostics.CodeAnalysis;

namespace Zarn.Toolkit.Widgets;

/// <summary>What a label does with a text that is too wide.</summary>
public enum TextFit
{
    /// <summary>Gets smaller, down to the least readable size, and then ends in dots.</summary>
    Shrink,

    /// <summary>Breaks into lines, and gets smaller when those are too many for its height.</summary>
    Wrap,

    /// <summary>Keeps its size and runs over.</summary>
    Overrun,
}

/// <summary>A text, which may hold <see cref="Markup"/>.</summary>
public sealed partial class Label : Widget
{
    public const float MinFontSize = 13;

    private readonly TextBlock block = new();
    private string text = "";
    private int textsVersion;
    private (string? Text, Font? Font, bool Capitals, bool Markup, float Tracking, int Faces) shaped;
    private (int Value, string? Text) number;
    private float fittedSize;

    public Label() => (Color, Spreads) = (Color.White, false);

    /// <summary>The text as shown. Setting it drops the <see cref="Key"/>.</summary>
    [AllowNull]
    public string Text
    {
        get
        {
            if (Key is not null && textsVersion != Localization.Version)
                (text, textsVersion) = (Localization.Get(Key), Localization.Version);
            return text;
        }
        set => (Key, text) = (null, value ?? "");
    }

    /// <summary>A localisation key whose text the label shows, also after a change of language.</summary>
    public string? Key
    {
        get;
        set
        {
            if (value is null || value != field)
                (field, text, textsVersion) = (value, "", -1);
        }
    }

    /// <summary>Shows a whole number. Setting the same one every frame builds no text.</summary>
    public int Number
    {
        set
        {
            if (number.Text is null || number.Value != value)
                number = (value, value.ToString());
            Text = number.Text;
        }
    }

    public Font Font { get; set; } = Font.Body;

    public float FontSize { get; set; } = 18;

    /// <summary>The distance between lines, in ems.</summary>
    public float LineHeight { get; set; } = 1.3f;

    /// <summary>Room added after each letter, in ems.</summary>
    public float Tracking { get; set; }

    public bool Capitals { get; set; }

    public bool AllowsMarkup { get; set; } = true;

    public TextFit Fit { get; set; }

    public Align TextAlign { get; set; }

    public Align VerticalAlign { get; set; } = Align.Center;

    /// <summary>Fills the label's own rectangle, which makes it a tag or a key cap.</summary>
    public Color Background { get; set; }

    public Color OutlineColor { get; set; }

    public float OutlineWidth { get; set; }

    /// <summary>True when the text did not fit at the last layout even at the least readable size.</summary>
    public bool Overflows { get; private set; }

    /// <summary>True when the text was made smaller than its font size to fit at the last layout.</summary>
    public bool Shrinks => fittedSize > 0 && fittedSize < FontSize;

    /// <summary>The size that the text was drawn at after the last layout, in units.</summary>
    public float FittedSize => fittedSize;

    /// <summary>The lines that the text was last set in.</summary>
    internal int LineCount => block.Lines.Count;

    /// <summary>True when some character of the text has no glyph in any font of the machine.</summary>
    public bool MissesGlyphs
    {
        get
        {
            SetInLines(fittedSize > 0 ? fittedSize : FontSize, Room.X);
            return block.MissesGlyphs;
        }
    }

    /// <summary>True when the text, as it was last laid out, breaks a line inside a word.</summary>
    public bool CutsWords
    {
        get
        {
            SetInLines(fittedSize > 0 ? fittedSize : FontSize, Room.X);
            return Fit == TextFit.Wrap && block.CutsWords;
        }
    }

    /// <summary>The size of the text at its full font size, wrapped if the label wraps.</summary>
    public Vector2 PrintedSize =>
        MeasureContent(Width > 0 ? Width - Padding.Total.X : float.PositiveInfinity, clamp: false);

    private Vector2 Room => Size - Padding.Total;

    protected override Vector2 MeasureContent(float maxWidth) => MeasureContent(maxWidth, Fit != TextFit.Overrun);

    protected override void OnArranged()
    {
        var room = Room;
        fittedSize = WholeWordsSize(room.X);
        while (!FitsIn(room) && Fit != TextFit.Overrun && fittedSize > MinFontSize)
            fittedSize = Math.Max(MinFontSize, MathF.Ceiling(fittedSize) - 1);
        Overflows = Fit != TextFit.Overrun && !FitsIn(room);
    }

    /// <summary>A wrapping text gets smaller, down to the least readable size, before it cuts a word in two.</summary>
    private float WholeWordsSize(float width)
    {
        var size = FontSize;
        while (Fit == TextFit.Wrap && size > MinFontSize && SetInLines(size, width) is var _ && block.CutsWords)
            size = Math.Max(MinFontSize, MathF.Ceiling(size) - 1);
        return size;
    }

    private Vector2 MeasureContent(float maxWidth, bool clamp)
    {
        var size = SetInLines(clamp ? WholeWordsSize(maxWidth) : FontSize, maxWidth);
        return clamp ? size with { X = Math.Min(size.X, maxWidth) } : size;
    }

    /// <summary>A line needs only the height of its letters, not the leading around them.</summary>
    private bool FitsIn(Vector2 room)
    {
        var size = SetInLines(fittedSize, room.X);
        return size.X <= room.X + 0.1f && size.Y - (LineHeight - 1) * fittedSize <= room.Y + 0.1f;
    }

    private Vector2 SetInLines(float fontSize, float width)
    {
        var style = (Text, Font, Capitals, AllowsMarkup, Tracking, Font.Generation);
        if (shaped != style)
        {
            shaped = style;
            block.Shape(Text, Font, AllowsMarkup, Capitals, Tracking);
        }
        block.Break(Fit == TextFit.Wrap ? width / fontSize : float.PositiveInfinity);
        return new Vector2(block.Width, block.Lines.Count * LineHeight) * fontSize;
    }
}
