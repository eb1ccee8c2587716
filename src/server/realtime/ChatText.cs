using System.Text;
using System.Text.RegularExpressions;

namespace Zarn.Server.Realtime;

/// <summary>What the server lets through of the texts that clients send for others to read.</summary>
internal static class ChatText
{
    public const int MaxLineLength = 200;

    /// <summary>The longest name that a player can take.</summary>
    public const int MaxNameLength = 10;

    /// <summary>Without control characters, and no longer than the limit; never splits a character in two.</summary>
    public static string Clean(string? text, int limit)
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

    /// <summary>Control characters, and those that turn the direction of what follows them.</summary>
    private static bool IsHidden(Rune rune) =>
        Rune.IsControl(rune) || rune.Value is >= 0x202A and <= 0x202E or >= 0x2066 and <= 0x2069 or 0x200E or 0x200F;
}

/// <summary>
/// The banned words of the chat, read from the same table as the client's: a word, or a pattern between slashes,
/// one a line. The server masks them in every line that it carries, for clients that do not.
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
            else
                words.Add(line);
    }

    public static ChatFilter Read(string file) => File.Exists(file) ? new ChatFilter(File.ReadLines(file)) : None;

    /// <summary>Whether the text holds a banned word or pattern, as a name must not.</summary>
    public bool IsIn(string text)
    {
        try
        {
            return words.Any(word => text.Contains(word, StringComparison.OrdinalIgnoreCase))
                || patterns.Any(pattern => pattern.IsMatch(text));
        }
        catch (RegexMatchTimeoutException)
        {
            return true;
        }
    }

    public string Mask(string text)
    {
        foreach (var word in words)
            text = Regex.Replace(
                text,
                Regex.Escape(word),
                match => new string(Hidden, match.Length),
                RegexOptions.IgnoreCase | RegexOptions.CultureInvariant,
                PatternLimit
            );
        foreach (var pattern in patterns)
        {
            try
            {
                text = pattern.Replace(text, match => new string(Hidden, match.Length));
            }
            catch (RegexMatchTimeoutException)
            {
                return new string(Hidden, text.Length);
            }
        }
        return text;
    }
}
