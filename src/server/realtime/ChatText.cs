using System.Text;
using System.Text.RegularExpressions;

namespace Zarn.Server.Realtime;

/// <summary>What the server lets through of the texts that clients send for others to read.</summary>
internal static class ChatText
{
    public const int MaxLineLength = 200;

    /// <summary>The longest name that a player can take.</summary>
    public const int MaxNameLength = 10;

    /// <summary>
    /// Without control characters and characters that cannot be seen, and no longer than the limit; never splits a
    /// character in two.
    /// </summary>
    public static string Clean(string? text, int limit = int.MaxValue)
    {
        if (string.IsNullOrEmpty(text))
            return "";
        var clean = new StringBuilder(Math.Min(text.Length, limit));
        foreach (var rune in text.EnumerateRunes())
        {
            if (IsHidden(rune))
                continue;
            if (clean.Length + rune.Utf16SequenceLength > limit)
                break;
            clean.Append(rune.ToString());
        }
        return clean.ToString().Trim();
    }

    /// <summary>The text as banned words and names are compared; see <see cref="Folded"/>.</summary>
    public static string Fold(string text) => Folded.Of(text).Text;

    /// <summary>The same for two names that a reader could take for one another, whatever their letter case.</summary>
    public static string NameKey(string name) => Fold(name).ToLowerInvariant();

    /// <summary>
    /// Control characters, those that turn the direction of what follows them, and those that take no room: zero
    /// widths and joiners, the soft hyphen, and the fillers that draw as nothing.
    /// </summary>
    internal static bool IsHidden(Rune rune) =>
        Rune.IsControl(rune)
        || rune.Value
            is >= 0x202A
                and <= 0x202E
                or >= 0x2066
                and <= 0x2069
                or 0x200E
                or 0x200F
                or >= 0x200B
                and <= 0x200D
                or >= 0x2060
                and <= 0x2064
                or 0xFEFF
                or 0x00AD
                or 0x034F
                or 0x180E
                or 0x115F
                or 0x1160
                or 0x3164
                or 0xFFA0
                or >= 0xFE00
                and <= 0xFE0F;
}

/// <summary>
/// A text without what cannot be seen, in its compatibility forms, with each look-alike written as the Latin letter
/// or hyphen it passes for and each digit as an ASCII digit. Letter case is kept, for the patterns that heed it.
/// </summary>
internal sealed class Folded
{
    private readonly StringBuilder text = new();

    // For each character of the folded text, where the character it came from begins and ends in the original.
    private readonly List<int> starts = [];
    private readonly List<int> ends = [];

    private Folded() { }

    public string Text { get; private set; } = "";

    public static Folded Of(string original)
    {
        var folded = new Folded();
        var at = 0;
        foreach (var rune in original.EnumerateRunes())
        {
            var next = at + rune.Utf16SequenceLength;
            if (!ChatText.IsHidden(rune))
                foreach (var part in rune.ToString().Normalize(NormalizationForm.FormKC).EnumerateRunes())
                    folded.Add(part, at, next);
            at = next;
        }
        folded.Text = folded.text.ToString();
        return folded;
    }

    /// <summary>The part of the original text from which a part of the folded text came.</summary>
    public (int Start, int End) Source(int start, int length) => (starts[start], ends[start + length - 1]);

    private void Add(Rune rune, int start, int end)
    {
        var written =
            LookAlikes.Of(rune) is { } latin ? latin.ToString()
            : Rune.IsDigit(rune)
                ? ((int)Rune.GetNumericValue(rune)).ToString(System.Globalization.CultureInfo.InvariantCulture)
            : rune.ToString();
        foreach (var unit in written)
        {
            text.Append(unit);
            starts.Add(start);
            ends.Add(end);
        }
    }
}

/// <summary>
/// The banned words of the chat, read from the same table as the client's: a word, or a pattern between slashes,
/// one a line. The server masks them in every line that it carries, for clients that do not, and looks for them in
/// the folded text, so that neither a character that cannot be seen nor a look-alike letter hides one.
/// </summary>
internal sealed class ChatFilter
{
    /// <summary>Not a star, which the client's own masking changes into something else.</summary>
    private const char Hidden = '#';

    private static readonly TimeSpan PatternLimit = TimeSpan.FromMilliseconds(50);

    private readonly List<string> words = [];
    private readonly List<Regex> patterns = [];

    public static ChatFilter None { get; } = new([]);

    public ChatFilter(IEnumerable<string> lines)
    {
        foreach (var line in lines.Select(line => line.Trim()).Where(line => line.Length > 0 && line[0] != '#'))
            if (line is ['/', .., '/'] && line.Length > 2)
                patterns.Add(new Regex(line[1..^1], RegexOptions.CultureInvariant, PatternLimit));
            else if (ChatText.Fold(line) is { Length: > 0 } word)
                words.Add(word);
    }

    public static ChatFilter Read(string file) => File.Exists(file) ? new ChatFilter(File.ReadLines(file)) : None;

    /// <summary>Whether the text holds a banned word or pattern, as a name must not.</summary>
    public bool IsIn(string text)
    {
        var folded = ChatText.Fold(text);
        try
        {
            return words.Any(word => folded.Contains(word, StringComparison.OrdinalIgnoreCase))
                || patterns.Any(pattern => pattern.IsMatch(folded));
        }
        catch (RegexMatchTimeoutException)
        {
            return true;
        }
    }

    /// <summary>Hides each banned word or match as the reader sees it, with what hid inside it.</summary>
    public string Mask(string text)
    {
        var folded = Folded.Of(text);
        var hidden = new bool[text.Length];
        void Hide(int start, int length)
        {
            if (length == 0)
                return;
            var (from, to) = folded.Source(start, length);
            Array.Fill(hidden, true, from, to - from);
        }

        foreach (var word in words)
            for (
                var at = folded.Text.IndexOf(word, StringComparison.OrdinalIgnoreCase);
                at >= 0;
                at = folded.Text.IndexOf(word, at + word.Length, StringComparison.OrdinalIgnoreCase)
            )
                Hide(at, word.Length);
        try
        {
            foreach (var pattern in patterns)
            foreach (var match in pattern.Matches(folded.Text).Cast<System.Text.RegularExpressions.Match>())
                Hide(match.Index, match.Length);
        }
        catch (RegexMatchTimeoutException)
        {
            return new string(Hidden, text.Length);
        }

        var masked = new StringBuilder(text.Length);
        for (var at = 0; at < text.Length; at++)
            masked.Append(hidden[at] ? Hidden : text[at]);
        return masked.ToString();
    }
}
