using System.Text;

namespace Zarn.Server.Realtime;

/// <summary>
/// How a text reads with the separators between letters dropped, so that a word written apart to hide it, as in
/// "f u c k" or "fu.ck", reads whole, while the words of an ordinary sentence do not join into one that happens to be
/// banned.
/// </summary>
/// <remarks>
/// Words here are runs of letters; those that apostrophes join are one, so that "Bob's" is one word. The separators
/// between two words are kept only where both have two letters or more and only spaces, or a sentence's marks and
/// spaces, stand between them: "sh, it is" stays apart.
/// </remarks>
internal static class SpelledApart
{
    /// <summary>The marks that join the parts of one word.</summary>
    private static readonly int[] Apostrophes = ['\'', '\u2019', '\u02BC'];

    /// <summary>What may end a word in a sentence before the spaces that follow it.</summary>
    private const string SentenceMarks = ",.!?;:";

    /// <summary>For each character: whether the joined reading drops it, and whether it begins or ends a word.</summary>
    public static (bool IsDropped, bool Begins, bool Ends)[] Read(IReadOnlyList<Rune> text)
    {
        var words = new List<(int Start, int End)>();
        for (var at = 0; at < text.Count; )
        {
            if (Confusables.IsSeparator(text[at]))
            {
                at++;
                continue;
            }
            var start = at;
            while (at < text.Count && !Confusables.IsSeparator(text[at]))
                at++;
            if (words.Count > 0 && IsAll(text, words[^1].End, start, rune => Apostrophes.Contains(rune.Value)))
                words[^1] = (words[^1].Start, at);
            else
                words.Add((start, at));
        }

        var reading = new (bool IsDropped, bool Begins, bool Ends)[text.Count];
        for (var at = 0; at < text.Count; at++)
            reading[at].IsDropped = Confusables.IsSeparator(text[at]);
        for (var word = 0; word < words.Count; word++)
        {
            var (start, end) = words[word];
            reading[start].Begins = true;
            reading[end - 1].Ends = true;
            if (word == 0)
                continue;
            var before = words[word - 1];
            if (
                Letters(text, before) >= 2
                && Letters(text, words[word]) >= 2
                && IsBetweenWords(text, before.End, start)
            )
                for (var at = before.End; at < start; at++)
                    reading[at].IsDropped = false;
        }
        return reading;
    }

    private static int Letters(IReadOnlyList<Rune> text, (int Start, int End) word)
    {
        var letters = 0;
        for (var at = word.Start; at < word.End; at++)
            if (Rune.IsLetterOrDigit(text[at]))
                letters++;
        return letters;
    }

    /// <summary>Spaces, after a sentence's marks or none, as between the words of a sentence.</summary>
    private static bool IsBetweenWords(IReadOnlyList<Rune> text, int start, int end)
    {
        var marks = end;
        while (marks > start && text[marks - 1].Value == ' ')
            marks--;
        return marks < end
            && IsAll(text, start, marks, rune => rune.IsAscii && SentenceMarks.Contains((char)rune.Value));
    }

    private static bool IsAll(IReadOnlyList<Rune> text, int start, int end, Func<Rune, bool> test)
    {
        for (var at = start; at < end; at++)
            if (!test(text[at]))
                return false;
        return true;
    }
}
