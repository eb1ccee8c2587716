/*
 * Checks text from markup to finished label: stripping tags, nesting colours, breaking lines,
 * shaping marks, choosing fonts by language, fitting labels and loading translations. Lower-level
 * tests use a TextBlock directly, calling Shape before Break because lines are made from the
 * shaped letters. Label tests go through Ui and mostly need a Step before the fitted result can be
 * read. Font.Language is static, so tests that change it set it back to "en" in a finally block.
 */
namespace Zarn.Toolkit.Tests;

public class TextTests : UiTest
{
    /// <summary>
    /// Only well-formed tags vanish, and a closing tag with nothing open vanishes too. Wrong
    /// digits, a wrong length or a missing bracket leave the text as it was.
    /// </summary>
    [Theory]
    [InlineData("[FF0000]red[-] plain", "red plain")]
    [InlineData("[FFD4D7FF]left open [sub]too", "left open too")]
    [InlineData("[-][/sub]stray ends", "stray ends")]
    [InlineData("[GG0000]a [FF00]b [FF0000 c [] [#FF0000]", "[GG0000]a [FF00]b [FF0000 c [] [#FF0000]")]
    [InlineData("[[00FF00]x] 😀 [", "[x] 😀 [")]
    public void Markup_disappears_and_malformed_markup_is_text(string text, string shown) =>
        Assert.Equal(shown, Markup.Strip(text));

    [Fact]
    public void Colours_nest()
    {
        List<StyledRune> runes = [];
        // Colours work as a stack: each [-] returns to the colour before, so c is red again and d
        // has no tint.
        Markup.Parse("[FF0000]a[00FF0080]b[-]c[-]d", allowTags: true, runes);
        Assert.Equal<Color?>(
            [Color.Rgb(0xFF0000), Color.Rgba(0x00FF0080), Color.Rgb(0xFF0000), null],
            runes.Select(rune => rune.Tint)
        );
    }

    /// <summary>
    /// The width is that of five m's. A word too long for a line first moves to a line of its own
    /// and is cut only there: "m mmmmmm" gives m, then five, then one.
    /// </summary>
    [Theory]
    [InlineData("mm mm mm", "mm mm|mm")]
    [InlineData("mmmmmmm", "mmmmm|mm")]
    [InlineData("m\n\nmm", "m||mm")]
    [InlineData("m mmmmmm", "m|mmmmm|m")]
    [InlineData("", "")]
    public void Lines_break_at_spaces_and_only_then_inside_words(string text, string lines)
    {
        var block = new TextBlock();
        block.Shape(text, Font.Body, allowTags: true, capitals: false, tracking: 0);
        block.Break(5 * Font.Body['m'].Advance);
        // Line bounds are indices of letters. They can index the text directly here because these
        // samples have no markup and one letter for each character.
        Assert.Equal(lines, string.Join('|', block.Lines.Select(line => text[line.Start..line.End])));
    }

    /// <summary>The width is that of the first piece, so each later piece must go to a line of its own.</summary>
    [Theory]
    [InlineData("สวัสดี|ครับ", "th")]
    [InlineData("你|好。|再见", "zh-CN")]
    [InlineData("Xin chào |các bạn", "vi")]
    public void Lines_break_by_the_rules_of_the_script_not_only_at_spaces(string pieces, string language)
    {
        Font.Language = language;
        try
        {
            var text = pieces.Replace("|", "");
            var block = new TextBlock();
            // The width is taken from the piece with the most characters. In the Chinese sample
            // that is two characters, yet 你 stands alone, because taking 好 along would leave the
            // full stop to begin a line.
            block.Shape(
                pieces.Split('|').MaxBy(piece => piece.Length),
                Font.Body,
                allowTags: true,
                capitals: false,
                tracking: 0
            );
            block.Break(float.PositiveInfinity);
            var widest = block.Width;
            block.Shape(text, Font.Body, allowTags: true, capitals: false, tracking: 0);
            block.Break(widest);
            // Shaping need not give one letter per character, so the bounds are turned into text
            // positions through each letter's Rune. A line that ends with the last letter runs to
            // the end of the text.
            string Piece(TextBlock.Line line) =>
                line.Start == line.End
                    ? ""
                    : text[
                        block.Letters[line.Start].Rune..(
                            line.End < block.Letters.Count ? block.Letters[line.End].Rune : text.Length
                        )
                    ];
            // Spaces at a line's end are trimmed on both sides, since the Vietnamese piece carries
            // the one it breaks at.
            Assert.Equal(
                string.Join('|', pieces.Split('|').Select(piece => piece.TrimEnd())),
                string.Join('|', block.Lines.Select(line => Piece(line).TrimEnd()))
            );
        }
        finally
        {
            Font.Language = "en";
        }
    }

    [Fact]
    public void Marks_sit_on_their_letter_and_take_no_room_of_their_own()
    {
        var block = new TextBlock();
        block.Shape("ก", Font.Body, allowTags: false, capitals: false, tracking: 0.1f);
        block.Break(float.PositiveInfinity);
        var bare = block.Width;
        // One consonant with a vowel sign and a tone mark above it, so three letters but the width
        // of one. The tracking would widen the block if marks counted as letters with room of
        // their own.
        block.Shape("กี่", Font.Body, allowTags: false, capitals: false, tracking: 0.1f);
        block.Break(float.PositiveInfinity);
        Assert.Equal(3, block.Letters.Count);
        Assert.Equal(bare, block.Width, 3);
        Assert.All(block.Letters.Skip(1), mark => Assert.Equal(0, mark.Advance));
        Assert.False(block.MissesGlyphs);
        var stacked = (block.Letters[2].Glyph.Id, block.Letters[2].Offset);
        block.Shape("ก่", Font.Body, allowTags: false, capitals: false, tracking: 0.1f);
        // The tone mark must sit differently, by glyph or by offset, when no vowel sign lies
        // beneath it.
        Assert.NotEqual((block.Letters[1].Glyph.Id, block.Letters[1].Offset), stacked);
    }

    /// <summary>
    /// U+E000 is a private use character without a standard shape, so it stands for one that the
    /// fonts lack.
    /// </summary>
    [Theory]
    [InlineData("Tiếng Việt", false)]
    [InlineData("한국어 中文 ภาษาไทย", false)]
    [InlineData("a\uE000b", true)]
    public void A_character_that_no_font_draws_is_noticed(string text, bool misses)
    {
        var block = new TextBlock();
        block.Shape(
            System.Text.RegularExpressions.Regex.Unescape(text),
            Font.Heading,
            allowTags: false,
            capitals: true,
            tracking: 0
        );
        Assert.Equal(misses, block.MissesGlyphs);
    }

    [Fact]
    public void Chinese_characters_are_drawn_in_the_form_of_the_chosen_script()
    {
        string FamilyOf(string language)
        {
            Font.Language = language;
            var block = new TextBlock();
            block.Shape("骨", Font.Body, allowTags: false, capitals: false, tracking: 0);
            return block.Letters[0].Glyph.Face.Typeface.FamilyName;
        }
        try
        {
            // The same character must come from different font families for traditional and
            // simplified Chinese.
            Assert.NotEqual(FamilyOf("zh-TW"), FamilyOf("zh-CN"));
        }
        finally
        {
            Font.Language = "en";
        }
    }

    [Fact]
    public void A_wrapping_label_gets_smaller_before_it_cuts_a_word()
    {
        var label = AddLabel(Ui, "weapon");
        var word = label.PrintedSize.X;
        label.Text = "Choose a weapon";
        label.Fit = TextFit.Wrap;
        // At full size "weapon" needs more than this width, so only a smaller size keeps the word
        // whole, here on three lines.
        label.Width = word * 0.85f;
        label.Height = 80;
        Step();
        Assert.Equal(3, label.LineCount);
        Assert.False(label.Overflows);
        Assert.False(label.CutsWords);

        // Far narrower than its word, even the least readable size has to cut it, and says so.
        label.Width = word * 0.3f;
        Step();
        Assert.True(label.CutsWords);
    }

    /// <summary>A screen audit counts a text that shrinks or is cut as short of room; one that fits is neither.</summary>
    [Theory]
    [InlineData(1.05f, false, false)]
    [InlineData(0.8f, true, false)]
    [InlineData(0.5f, true, true)]
    public void A_label_shrinks_to_fit_but_not_below_the_readable_size(float share, bool shrinks, bool overflows)
    {
        var label = AddLabel(Ui, "A fairly long line of text");
        label.Width = label.PrintedSize.X * share;
        Step();
        Assert.Equal((shrinks, overflows), (label.Shrinks, label.Overflows));
        // The text may fill the width but not go below the minimum. If half the font size is less
        // than MinFontSize, the range closes to that one value and the label overflows.
        var largestThatFits = Math.Max(Label.MinFontSize, label.FontSize * Math.Min(share, 1));
        Assert.InRange(label.FittedSize, Label.MinFontSize, largestThatFits);
    }

    [Fact]
    public void Texts_are_read_from_quoted_cells_and_fall_back_to_the_first_language()
    {
        // One table covers a byte order mark, both kinds of line ending, and a quoted cell holding
        // a comma, doubled quotes and a line break. A has an empty Thai cell and so falls back to
        // English, while B uses its Thai text.
        Localization.Load("\uFEFFKEY,English,Thai\r\nA,\"one, \"\"two\"\"\nthree\",\r\nB,b {0}\\nc,t {0}", "Thai");
        Assert.Equal("one, \"two\"\nthree", Localization.Get("A"));
        Assert.Equal("t 5", Localization.Format("B", 5));
    }

    [Fact]
    public void A_label_follows_its_key_through_a_reload_and_what_is_missing_is_logged_once()
    {
        var label = AddLabel(Ui, "");
        label.Key = "HELLO";
        Ui.Sprite("nothing");
        Step(3);
        Assert.Equal("HELLO", label.Text);
        // One error is for the missing key and one for the missing sprite, although three frames
        // were stepped. The label shows the key itself meanwhile.
        Assert.Equal(2, Errors.Count);
        Errors.Clear();

        Localization.Load("KEY,English\nHELLO,Hi");
        // The label follows the reload at once, with no frame stepped in between.
        Assert.Equal("Hi", label.Text);
    }
}
