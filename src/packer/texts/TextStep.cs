using System.Text;
using System.Text.RegularExpressions;

namespace Zarn.Packer.Texts;

/// <summary>Merges the files of content/text into one dictionary for each language.</summary>
public static partial class TextStep
{
    private const string Header = "KEY,English";

    // Every language reads English until it has a translation.
    private static readonly string[] FileSuffixes =
    [
        "",
        "_english",
        "_korean",
        "_indonesian",
        "_thai",
        "_vietnamese",
        "_chinesesimplified",
        "_chinesetraditional",
    ];

    [GeneratedRegex("""^(?<key>[^,"\s][^,"]*),(?:[^,"][^,]*|"(?:[^"]|"")+")$""")]
    private static partial Regex Row { get; }

    public static void Run(ContentBuild build)
    {
        var merged = new StringBuilder(Header).Append('\n');
        var seen = new Dictionary<string, SourceLine>();
        foreach (var file in build.Sources("text", "*.csv"))
        {
            var lines = File.ReadAllLines(file);
            if (lines is not [Header, ..])
                build.Report(new(file), $"The first line must be {Header}.");
            foreach (var (index, line) in lines.Index().Skip(1).Where(entry => entry.Item.Length > 0))
            {
                var where = new SourceLine(file, index + 1);
                if (Row.Match(line).Groups["key"] is not { Success: true, Value: var key })
                    build.Report(where, "A key and one text are expected; a text with a comma goes in double quotes.");
                else if (!seen.TryAdd(key, where))
                    build.Report(
                        where,
                        $"\"{key}\" is already defined in {Path.GetFileName(seen[key].File)}({seen[key].Line})."
                    );
                else
                {
                    build.Define("text key", key);
                    merged.Append(line).Append('\n');
                }
            }
        }

        // The built-in copy serves the title screen, which speaks before anything has been downloaded.
        var bytes = Encoding.UTF8.GetBytes(merged.ToString());
        foreach (var name in FileSuffixes.Select(suffix => $"localization/localization{suffix}"))
        {
            build.Pack("localization").Add($"{PackWriter.AddressRoot}{name}.txt", "english.csv", bytes);
            build.BuiltIn.Add(name, "text/english.csv", bytes);
        }
    }
}
