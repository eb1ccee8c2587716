/*
 * Masks chat text in one of two ways, chosen by what is left once tags, digits and Latin letters
 * are stripped. Latin text goes through the first pattern alone; other text has the literal words
 * replaced, then runs through the remaining patterns in order.
 */
using System.Text.RegularExpressions;

namespace Zarn.Client.Foundation;

/// <summary>Finds and masks banned words in chat.</summary>
public sealed partial class BanWords : Singleton<BanWords>
{
    private static readonly string[] replace = ["♬", "♪", "★", "☆", "♡", "♥", "▣"];

    public List<string> banwords = [];

    /// <summary>The first pattern alone masks texts in Latin letters; the others mask all other texts.</summary>
    public List<string> banwords_pattern = [];

    [GeneratedRegex(@"\[+\w+\]|[\s\d()a-zA-Z]")]
    private static partial Regex TagsAndLatin { get; }

    protected override void OnCreate() => Entity.IsPersistent = true;

    public bool IsBanWords(string _in) => banwords.Exists(word => word.Length > 0 && _in.Contains(word));

    public string RexExpression(string _in)
    {
        if (string.IsNullOrEmpty(_in))
            return _in;

        var text = _in.Replace('*', '-');
        // One leftover character still counts as Latin: "hi 12!" leaves one, while "hi!!" leaves
        // two and takes the other path.
        if (banwords_pattern is [{ Length: > 0 } latin, ..] && TagsAndLatin.Replace(text, "").Length < 2)
            return Mask(text, latin);

        foreach (var word in banwords.Where(word => word.Length > 0))
            text = text.Replace(word, Symbol());
        return banwords_pattern.Skip(1).Aggregate(text, Mask);
    }

    /// <summary>
    /// The symbol is drawn once per call, so all matches of one pattern get the same one, whatever
    /// their length.
    /// </summary>
    private static string Mask(string text, string pattern) => Regex.Replace(text, pattern, Symbol());

    private static string Symbol() => Rng.Pick(replace);
}
