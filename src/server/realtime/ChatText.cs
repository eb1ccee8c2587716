using System.Text;
using System.Text.RegularExpressions;

namespace Zarn.Server.Realtime;

/// <summary>What the server lets through of the texts that clients send for others to read.</summary>
internal static class ChatText
{
    public const int MaxLineLength = 200;

    /// <summary>The longest name that a player can take.</summary>
    public const int MaxNameLength = 10;

    /// <summary>Without the characters that cannot be seen, and no longer than the limit; never splits a character.</summary>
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
        return clean.ToString().Trim();
    }

    /// <summary>Whether a reader could take one name for the other, whatever their letter case.</summary>
    public static bool PassesFor(string name, string other) =>
        Readings.Any(reading => Folded.Of(name, reading).Text == Folded.Of(other, reading).Text);

    /// <summary>Whether a reader could take a part of the name for the given text.</summary>
    public static bool HoldsLookAlikeOf(string name, string text) =>
        Readings.Any(reading =>
            Folded.Of(name, reading).Text.Contains(Folded.Of(text, reading).Text, StringComparison.Ordinal)
        );

    /// <summary>The readings in which look-alikes are compared: "I" passes for "i" in one and for "l" in the other.</summary>
    internal static readonly Reading[] Readings = [Reading.LowerFirst, Reading.ShapeFirst];
}

/// <summary>How a text is folded for comparison. Each drops what cannot be seen and punctuation between single letters.</summary>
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

    private Folded() { }

    public string Text { get; private set; } = "";

    public static Folded Of(string original, Reading reading)
    {
        var seen = new List<(Rune Rune, int Start, int End)>();
        var at = 0;
        foreach (var rune in original.EnumerateRunes())
        {
            if (!Confusables.IsInvisible(rune))
                seen.Add((rune, at, at + rune.Utf16SequenceLength));
            at += rune.Utf16SequenceLength;
        }

        var folded = new Folded();
        for (var index = 0; index < seen.Count; index++)
            if (!IsBetweenSingleLetters(seen, index))
                folded.Add(Fold(seen[index].Rune, reading), seen[index].Start, seen[index].End);
        folded.Text = folded.text.ToString();
        return folded;
    }

    /// <summary>The part of the original text from which a part of the folded text came.</summary>
    public (int Start, int End) Source(int start, int length) => (starts[start], ends[start + length - 1]);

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

    private void Add(string written, int start, int end)
    {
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
/// letter, nor punctuation between the letters hides one.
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
            var folded = Folded.Of(text, reading);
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
        }
        return true;
    }
}
