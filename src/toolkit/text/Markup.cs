using System.Text;

namespace Zarn.Toolkit.Text;

/// <summary>A character with the style that the markup before it gave it.</summary>
internal readonly record struct StyledRune(Rune Rune, Color? Tint, bool IsSubscript);

/// <summary>
/// Inline styles: <c>[RRGGBB]</c> or <c>[RRGGBBAA]</c> up to <c>[-]</c>, and <c>[sub]</c> up to
/// <c>[/sub]</c>. Tags may be left open, and anything else in brackets is ordinary text.
/// </summary>
public static class Markup
{
    private const int MaxNesting = 16;

    /// <summary>The text as it reads, without its tags.</summary>
    public static string Strip(string text)
    {
        List<StyledRune> runes = [];
        Parse(text, allowTags: true, runes);
        return string.Concat(runes.Select(styled => styled.Rune));
    }

    internal static void Parse(ReadOnlySpan<char> text, bool allowTags, List<StyledRune> runes)
    {
        Span<Color> tints = stackalloc Color[MaxNesting];
        var depth = 0;
        var subscript = false;
        runes.Clear();
        while (!text.IsEmpty)
        {
            var close = allowTags && text[0] == '[' ? text.IndexOf(']') : -1;
            var tag = close > 0 ? text[1..close] : [];
            if (tag is "-")
                depth = Math.Max(0, depth - 1);
            else if (tag is "sub" or "/sub")
                subscript = tag is "sub";
            else if (tag is not ['#', ..] && Color.TryParse(tag, out var tint))
            {
                depth = Math.Min(depth + 1, MaxNesting);
                tints[depth - 1] = tint;
            }
            else
            {
                Rune.DecodeFromUtf16(text, out var rune, out var length);
                runes.Add(new StyledRune(rune, depth > 0 ? tints[depth - 1] : null, subscript));
                close = length - 1;
            }
            text = text[(close + 1)..];
        }
    }
}
