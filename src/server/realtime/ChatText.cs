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
    /// Without the characters that cannot be seen, and no longer than the limit; never splits a character. Blanks at
    /// either end go too, so that a text of blanks only is empty.
    /// </summary>
    public static string Clean(string? text, int limit = int.MaxValue)
    {
        if (string.IsNullOrEmpty(text))
            return "";
        var clean = new StringBuilder(Math.Min(text.Length, limit));
        foreach (var rune in text.EnumerateRunes())
        {
            if (Confusables.IsInvisible(rune))
                continue;
            if (clean.Length + rune.Utf16SequenceLength > limit)
                break;
            clean.Append(rune.ToString());
        }
        return TrimBlanks(clean.ToString());
    }

    /// <summary>Whether a reader could take one name for the other, whatever their letter case.</summary>
    /// <remarks>
    /// A name written wholly in a script whose letters all pass for Latin ones is also compared as the Latin that it
    /// passes for.
    /// </remarks>
    public static bool PassesFor(string name, string other) =>
        IsLike(name, other)
        || (Confusables.AsLatin(name) is { } latin && IsLike(latin, other))
        || (Confusables.AsLatin(other) is { } otherLatin && IsLike(name, otherLatin));

    /// <summary>Whether a reader could take a part of the name for the given text.</summary>
    public static bool HoldsLookAlikeOf(string name, string text) =>
        Readings.Any(reading => Skeleton(name, reading).Contains(Skeleton(text, reading), StringComparison.Ordinal));

    private static bool IsLike(string name, string other) =>
        Readings.Any(reading => Skeleton(name, reading) == Skeleton(other, reading));

    /// <summary>
    /// The folded name with each letter that a pair of letters passes for written as that pair, so that the pair and
    /// the letter compare alike both ways: "vv" and "w", "cl" and "d". The folding already writes "m" as "rn".
    /// </summary>
    private static string Skeleton(string name, Reading reading) =>
        Folded
            .Of(name, reading)
            .Text.Replace("w", "vv", StringComparison.Ordinal)
            .Replace("d", "cl", StringComparison.Ordinal);

    private static string TrimBlanks(string text)
    {
        var (start, end) = (0, text.Length);
        while (start < end && IsBlankAt(text, start, out var length))
            start += length;
        while (end > start && IsBlankBefore(text, end, out var length))
            end -= length;
        return text[start..end];
    }

    private static bool IsBlankAt(string text, int at, out int length)
    {
        var rune = Rune.GetRuneAt(text, at);
        length = rune.Utf16SequenceLength;
        return Confusables.IsBlank(rune);
    }

    private static bool IsBlankBefore(string text, int end, out int length)
    {
        Rune.DecodeLastFromUtf16(text.AsSpan(0, end), out var rune, out length);
        return Confusables.IsBlank(rune);
    }

    /// <summary>The readings in which look-alikes are compared: "I" passes for "i" in one and for "l" in the other.</summary>
    internal static readonly Reading[] Readings = [Reading.LowerFirst, Reading.ShapeFirst];
}

/// <summary>
/// How a text is folded for comparison. Each drops what cannot be seen and punctuation between single letters, or,
/// joined, every separator.
/// </summary>
internal enum Reading
{
    /// <summary>In compatibility forms, digits as ASCII digits, and letter case kept for the patterns that heed it.</summary>
    Plain,

    /// <summary>In lower case, then look-alikes as the letters they pass for.</summary>
    LowerFirst,

    /// <summary>Look-alikes as the letters they pass for, then in lower case, then look-alikes again.</summary>
    ShapeFirst,
}

/// <summary>
/// A text as banned words and names are compared, read one way, with where each of its characters came from in the
/// original text.
/// </summary>
internal sealed class Folded
{
    /// <summary>Folding a character is slow, and chat and names use few; past this many they are folded each time.</summary>
    private const int CacheLimit = 1 << 16;

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(int, Reading), string> Cache = new();

    private readonly StringBuilder text = new();

    // For each character of the folded text, where the character it came from begins and ends in the original.
    private readonly List<int> starts = [];
    private readonly List<int> ends = [];

    // In a joined text, where each word begins and ends.
    private bool isJoined;
    private readonly HashSet<int> wordStarts = [];
    private readonly HashSet<int> wordEnds = [];

    private Folded() { }

    public string Text { get; private set; } = "";

    /// <param name="isJoined">Whether to drop every separator, as if the letters on either side were one word.</param>
    public static Folded Of(string original, Reading reading, bool isJoined = false)
    {
        var seen = new List<(Rune Rune, int Start, int End)>();
        var at = 0;
        foreach (var rune in original.EnumerateRunes())
        {
            if (!Confusables.IsInvisible(rune))
                seen.Add((rune, at, at + rune.Utf16SequenceLength));
            at += rune.Utf16SequenceLength;
        }

        var folded = new Folded { isJoined = isJoined };
        var joined = isJoined ? SpelledApart.Read([.. seen.Select(character => character.Rune)]) : null;
        for (var index = 0; index < seen.Count; index++)
        {
            if (joined?[index] is { IsDropped: var isDropped, Begins: var begins, Ends: var ends })
            {
                if (!isDropped)
                    folded.Add(Fold(seen[index].Rune, reading), seen[index].Start, seen[index].End, begins, ends);
            }
            else if (!IsBetweenSingleLetters(seen, index))
                folded.Add(Fold(seen[index].Rune, reading), seen[index].Start, seen[index].End);
        }
        folded.Text = folded.text.ToString();
        return folded;
    }

    /// <summary>The part of the original text from which a part of the folded text came.</summary>
    public (int Start, int End) Source(int start, int length) => (starts[start], ends[start + length - 1]);

    /// <summary>Whether the part of the folded text runs from the first letter of a word to the last of one.</summary>
    /// <remarks>Every part of a text that was not joined does.</remarks>
    public bool IsWords(int start, int length) =>
        !isJoined || (wordStarts.Contains(start) && wordEnds.Contains(start + length - 1));

    /// <summary>Whether the character is of a run of punctuation with a lone letter or digit on each side: f.u.c.k.</summary>
    private static bool IsBetweenSingleLetters(List<(Rune Rune, int Start, int End)> seen, int index)
    {
        if (!IsPunctuation(seen[index].Rune))
            return false;
        var before = index;
        while (before > 0 && IsPunctuation(seen[before - 1].Rune))
            before--;
        var after = index;
        while (after < seen.Count - 1 && IsPunctuation(seen[after + 1].Rune))
            after++;
        bool IsLetter(int at) => at >= 0 && at < seen.Count && Rune.IsLetterOrDigit(seen[at].Rune);
        return IsLetter(before - 1) && !IsLetter(before - 2) && IsLetter(after + 1) && !IsLetter(after + 2);
    }

    private static bool IsPunctuation(Rune rune) => Rune.IsPunctuation(rune);

    private static string Fold(Rune rune, Reading reading)
    {
        if (Cache.TryGetValue((rune.Value, reading), out var known))
            return known;
        var folded = reading switch
        {
            Reading.LowerFirst => Confusables.LowerFirst(rune),
            Reading.ShapeFirst => Confusables.ShapeFirst(rune),
            _ => Plain(rune),
        };
        if (Cache.Count < CacheLimit)
            Cache.TryAdd((rune.Value, reading), folded);
        return folded;
    }

    private static string Plain(Rune rune)
    {
        var written = new StringBuilder();
        foreach (var part in rune.ToString().Normalize(NormalizationForm.FormKC).EnumerateRunes())
            written.Append(
                Rune.IsDigit(part)
                    ? ((int)Rune.GetNumericValue(part)).ToString(System.Globalization.CultureInfo.InvariantCulture)
                    : part.ToString()
            );
        return written.ToString();
    }

    private void Add(string written, int start, int end, bool begins = false, bool endsWord = false)
    {
        if (written.Length == 0)
            return;
        if (begins)
            wordStarts.Add(text.Length);
        if (endsWord)
            wordEnds.Add(text.Length + written.Length - 1);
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
/// the folded readings of the text, so that neither a character that cannot be seen, nor a mark, nor a look-alike
/// letter, nor spaces, signs or blanks between the letters hide one.
/// </summary>
internal sealed class ChatFilter
{
    /// <summary>Not a star, which the client's own masking changes into something else.</summary>
    private const char Hidden = '#';

    private static readonly TimeSpan PatternLimit = TimeSpan.FromMilliseconds(50);
    private static readonly Reading[] AllReadings = [Reading.Plain, .. ChatText.Readings];

    // Each word as each reading folds it.
    private readonly Dictionary<Reading, List<string>> words = ChatText.Readings.ToDictionary(
        reading => reading,
        _ => new List<string>()
    );
    private readonly List<Regex> patterns = [];

    public static ChatFilter None { get; } = new([]);

    public ChatFilter(IEnumerable<string> lines)
    {
        foreach (var line in lines.Select(line => line.Trim()).Where(line => line.Length > 0 && line[0] != '#'))
            if (line is ['/', .., '/'] && line.Length > 2)
                patterns.Add(new Regex(line[1..^1], RegexOptions.CultureInvariant, PatternLimit));
            else
                foreach (var reading in ChatText.Readings)
                    if (Folded.Of(line, reading).Text is { Length: > 0 } word)
                        words[reading].Add(word);
    }

    public static ChatFilter Read(string file) => File.Exists(file) ? new ChatFilter(File.ReadLines(file)) : None;

    /// <summary>Whether the text holds a banned word or pattern, as a name must not.</summary>
    public bool IsIn(string text)
    {
        var found = false;
        var isWhole = Find(text, (_, _, _) => found = true);
        // A pattern that takes too long to answer is taken to have found something.
        return found || !isWhole;
    }

    /// <summary>Hides each banned word or match as the reader sees it, with what hid inside it.</summary>
    public string Mask(string text)
    {
        var hidden = new bool[text.Length];
        var isWhole = Find(
            text,
            (folded, start, length) =>
            {
                if (length == 0)
                    return;
                var (from, to) = folded.Source(start, length);
                Array.Fill(hidden, true, from, to - from);
            }
        );
        if (!isWhole)
            return new string(Hidden, text.Length);

        var masked = new StringBuilder(text.Length);
        for (var at = 0; at < text.Length; at++)
            masked.Append(hidden[at] ? Hidden : text[at]);
        return masked.ToString();
    }

    /// <summary>Tells each banned word or match in each reading of the text.</summary>
    /// <returns>False when a pattern took too long, and what it would have found is unknown.</returns>
    private bool Find(string text, Action<Folded, int, int> found)
    {
        foreach (var reading in AllReadings)
        {
            if (!Find(Folded.Of(text, reading), reading, found))
                return false;
            // Once more with the separators between letters dropped, for a word spelled apart: f u c k, fu.ck.
            var joined = Folded.Of(text, reading, isJoined: true);
            var isWhole = Find(
                joined,
                reading,
                (folded, start, length) =>
                {
                    if (length > 0 && folded.IsWords(start, length))
                        found(folded, start, length);
                }
            );
            if (!isWhole)
                return false;
        }
        return true;
    }

    private bool Find(Folded folded, Reading reading, Action<Folded, int, int> found)
    {
        foreach (var word in words.GetValueOrDefault(reading) ?? [])
            for (
                var at = folded.Text.IndexOf(word, StringComparison.OrdinalIgnoreCase);
                at >= 0;
                at = folded.Text.IndexOf(word, at + word.Length, StringComparison.OrdinalIgnoreCase)
            )
                found(folded, at, word.Length);
        try
        {
            foreach (var pattern in patterns)
            foreach (var match in pattern.Matches(folded.Text).Cast<System.Text.RegularExpressions.Match>())
                found(folded, match.Index, match.Length);
        }
        catch (RegexMatchTimeoutException)
        {
            return false;
        }
        return true;
    }
}
