using System.Text;
using System.Text.RegularExpressions;

namespace Zarn.Packer.Texts;

/// <summary>
/// One line of a text file: a key and a text per language. A text with a comma or a quote is in double quotes, with
/// its quotes doubled. Every language must have the text, the same placeholders as the first, and balanced markup.
/// </summary>
public static partial class TextRow
{
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder { get; }

    /// <summary>The tags that the interface reads as styles: a colour up to [-], and [sub] up to [/sub].</summary>
    [GeneratedRegex(@"\[(?:[0-9A-Fa-f]{6}(?:[0-9A-Fa-f]{2})?|-|sub|/sub)\]")]
    private static partial Regex Tag { get; }

    /// <summary>The cells of a line, or null when its quotes do not close.</summary>
    public static List<string>? Split(string line)
    {
        List<string> cells = [];
        var cell = new StringBuilder();
        var i = 0;
        while (true)
        {
            if (i < line.Length && line[i] == '"')
            {
                for (i++; i < line.Length && (line[i] != '"' || i + 1 < line.Length && line[i + 1] == '"'); i++)
                    cell.Append(line[line[i] == '"' ? i++ : i]);
                if (i++ >= line.Length || i < line.Length && line[i] != ',')
                    return null;
            }
            else
            {
                var end = line.IndexOf(',', i) is var comma and >= 0 ? comma : line.Length;
                if (line.AsSpan(i, end - i).Contains('"'))
                    return null;
                cell.Append(line, i, end - i);
                i = end;
            }
            cells.Add(cell.ToString());
            cell.Clear();
            if (i++ >= line.Length)
                return cells;
        }
    }

    public static string Quote(string text) =>
        text.AsSpan().IndexOfAny(',', '"') < 0 ? text : $"\"{text.Replace("\"", "\"\"")}\"";

    /// <summary>What is wrong with a line whose columns are these, or null.</summary>
    public static string? Problem(string line, IReadOnlyList<string> columns)
    {
        if (Split(line) is not { } cells || cells.Count != columns.Count)
            return $"A key and {columns.Count - 1} texts, one per language in the order of the first line, are expected; "
                + "a text with a comma goes in double quotes.";
        var key = cells[0];
        if (key.Length == 0 || key.AsSpan().IndexOfAny(' ', '\t') >= 0)
            return "A key is a word without spaces.";
        var missing = Enumerable.Range(1, cells.Count - 1).Where(column => cells[column].Length == 0).ToList();
        if (missing.Count > 0)
            return $"\"{key}\" has no text in {string.Join(", ", missing.Select(column => columns[column]))}.";
        var source = Placeholders(cells[1]);
        for (var column = 1; column < cells.Count; column++)
        {
            if (column > 1 && Placeholders(cells[column]) is var own && own != source)
                return $"\"{key}\" has {Shown(own)} in {columns[column]} where {columns[1]} has {Shown(source)}.";
            if (Unbalanced(cells[column]) is { } markup)
                return $"\"{key}\" in {columns[column]} {markup}.";
        }
        return null;
    }

    /// <summary>The distinct placeholders, in order: a translation may repeat or reorder them, never drop or add one.</summary>
    private static string Placeholders(string text) =>
        string.Join(
            ' ',
            Placeholder.Matches(text).Select(match => match.Value).Distinct().Order(StringComparer.Ordinal)
        );

    private static string Shown(string placeholders) => placeholders.Length == 0 ? "no placeholder" : placeholders;

    private static string? Unbalanced(string text)
    {
        var (colours, subscript) = (0, false);
        foreach (Match tag in Tag.Matches(text))
        {
            switch (tag.Value)
            {
                case "[-]" when colours == 0:
                    return "closes a colour that it did not open";
                case "[-]":
                    colours--;
                    break;
                case "[sub]" when subscript:
                case "[/sub]" when !subscript:
                    return $"has a {tag.Value} out of turn";
                case "[sub]" or "[/sub]":
                    subscript = !subscript;
                    break;
                default:
                    colours++;
                    break;
            }
        }
        return colours > 0 ? "opens a colour that it does not close"
            : subscript ? "opens [sub] without [/sub]"
            : null;
    }
}
