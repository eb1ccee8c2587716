using System.Globalization;
using System.Text;

namespace Zarn.Toolkit.Text;

/// <summary>The dictionary of the texts that the player reads, by key.</summary>
public static class Localization
{
    private static readonly Dictionary<string, string> Texts = [];
    private static readonly HashSet<string> Reported = [];

    /// <summary>Rises whenever the texts change, so that labels know when to look theirs up again.</summary>
    public static int Version { get; private set; }

    public static bool Exists(string key) => Texts.ContainsKey(key);

    /// <summary>The text of a key. An unknown key is logged once and stands in for its text.</summary>
    public static string Get(string? key)
    {
        if (string.IsNullOrEmpty(key))
            return "";
        if (Texts.TryGetValue(key, out var text))
            return text;
        if (Reported.Add(key))
            Log.Error($"No text for the key \"{key}\"");
        return key;
    }

    /// <summary>The text of a key with its numbered placeholders filled in.</summary>
    public static string Format(string key, params ReadOnlySpan<object?> arguments)
    {
        var pattern = Get(key);
        try
        {
            return string.Format(CultureInfo.CurrentCulture, pattern, arguments);
        }
        catch (FormatException)
        {
            Log.Error($"The text of \"{key}\" does not fit {arguments.Length} argument(s)");
            return pattern;
        }
    }

    /// <summary>
    /// Adds the rows of a comma-separated table whose header is KEY and then one column per language.
    /// An empty cell, or a language without a column, falls back to the first language.
    /// </summary>
    public static void Load(string csv, string? language = null)
    {
        var rows = ReadRows(csv.TrimStart('\uFEFF'));
        if (rows.Count == 0)
            return;
        var column = Math.Max(1, rows[0].IndexOf(language ?? ""));
        foreach (var row in rows.Skip(1).Where(row => row.Count > 1 && row[0].Length > 0))
        {
            var text = column < row.Count && row[column].Length > 0 ? row[column] : row[1];
            Texts[row[0]] = text.Replace("\\n", "\n");
        }
        Version++;
    }

    public static void Clear()
    {
        Texts.Clear();
        Reported.Clear();
        Version++;
    }

    private static List<List<string>> ReadRows(string csv)
    {
        List<List<string>> rows = [];
        List<string> row = [];
        var cell = new StringBuilder();
        var quoted = false;
        for (var i = 0; i <= csv.Length; i++)
        {
            var atEnd = i == csv.Length;
            var c = atEnd ? '\n' : csv[i];
            if (c == '"' && quoted && i + 1 < csv.Length && csv[i + 1] == '"')
                cell.Append(csv[i++]);
            else if (c == '"' && (quoted || cell.Length == 0))
                quoted = !quoted;
            else if (c is ',' or '\n' && (!quoted || atEnd))
            {
                row.Add(cell.ToString());
                cell.Clear();
                if (c == '\n')
                {
                    rows.Add(row);
                    row = [];
                }
            }
            else if (c != '\r')
                cell.Append(c);
        }
        return rows;
    }
}
