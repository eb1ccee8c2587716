using System.Text;

namespace Zarn.Packer.Texts;

/// <summary>Merges the files of content/text into one dictionary for each language, and checks that they agree.</summary>
public static class TextStep
{
    /// <summary>The columns of every text file: the key, then one text for each language, the first being the source.</summary>
    public static readonly string[] Columns =
    [
        "KEY",
        "English",
        "Korean",
        "Indonesian",
        "Thai",
        "Vietnamese",
        "ChineseTraditional",
        "ChineseSimplified",
    ];

    private static readonly string Header = string.Join(',', Columns);

    public static void Run(ContentBuild build)
    {
        var languages = Columns.Length - 1;
        var merged = Enumerable.Range(0, languages).Select(_ => new StringBuilder()).ToArray();
        var seen = new Dictionary<string, SourceLine>();
        foreach (var file in build.Sources("text", "*.csv"))
        {
            var lines = File.ReadAllLines(file);
            if (lines is not [var first, ..] || first != Header)
            {
                build.Report(new(file), $"The first line must be {Header}.");
                continue;
            }
            foreach (var (index, line) in lines.Index().Skip(1).Where(entry => entry.Item.Length > 0))
            {
                var where = new SourceLine(file, index + 1);
                if (TextRow.Problem(line, Columns) is { } problem)
                {
                    build.Report(where, problem);
                    continue;
                }
                var cells = TextRow.Split(line)!;
                if (!seen.TryAdd(cells[0], where))
                {
                    var (other, at) = (Path.GetFileName(seen[cells[0]].File), seen[cells[0]].Line);
                    build.Report(where, $"\"{cells[0]}\" is already defined in {other}({at}).");
                    continue;
                }
                build.Define("text key", cells[0]);
                for (var language = 0; language < languages; language++)
                    merged[language]
                        .Append(cells[0])
                        .Append(',')
                        .Append(TextRow.Quote(cells[language + 1]))
                        .Append('\n');
            }
        }

        // The built-in copies serve the title screen, which speaks before anything has been downloaded.
        for (var language = 0; language < languages; language++)
        {
            var name = Columns[language + 1];
            var bytes = Encoding.UTF8.GetBytes($"KEY,{name}\n{merged[language]}");
            foreach (var resource in ResourcesOf(name))
            {
                build.Pack("localization").Add($"{PackWriter.AddressRoot}{resource}.txt", $"{name}.csv", bytes);
                build.BuiltIn.Add(resource, $"text/{name}.csv", bytes);
            }
        }
    }

    /// <summary>The dictionaries by which the client asks for a language; English also serves any other.</summary>
    private static string[] ResourcesOf(string language) =>
        language == "English"
            ? ["localization/localization", "localization/localization_english"]
            : [$"localization/localization_{language.ToLowerInvariant()}"];
}
