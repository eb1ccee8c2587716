using System.Text.RegularExpressions;

namespace Zarn.Packer.Tests;

/// <summary>
/// The texts that the game's code names by key. Many appear only on a rare error or a late turn of a match, where no
/// walk through the game can be sure to pass, so the code itself is read.
/// </summary>
public sealed partial class CodeTextTests
{
    /// <summary>Calls whose first argument is written like a key but names a field, an entity or a setting.</summary>
    private static readonly HashSet<string> NotTexts =
    [
        "ContainsKey",
        "Find",
        "GetEnvironmentVariable",
        "GetValueOrDefault",
        "Group",
        "HitBox",
        "IsError",
        "Member",
        "Sprite",
        "TryGetValue",
    ];

    [GeneratedRegex("""\b([A-Z]\w*)\("([A-Z][A-Z0-9]*(?:_[A-Z0-9]+)+)"[,)]""")]
    private static partial Regex KeyCall { get; }

    [Fact]
    public void Every_text_that_the_code_names_has_an_English_line()
    {
        var repository = Zarn.Tests.Repository.Root;
        var keys = Directory
            .GetFiles(Path.Combine(repository, "content", "text"), "*.csv")
            .SelectMany(File.ReadLines)
            .Select(line => line.Split(',')[0])
            .ToHashSet();
        var named = (
            from project in new[] { "client", "zarn" }
            from file in Directory.GetFiles(
                Path.Combine(repository, "src", project),
                "*.cs",
                SearchOption.AllDirectories
            )
            from line in File.ReadLines(file).Index()
            from Match call in KeyCall.Matches(line.Item)
            where !NotTexts.Contains(call.Groups[1].Value)
            select (Where: $"{Path.GetRelativePath(repository, file)}({line.Index + 1})", Key: call.Groups[2].Value)
        ).ToList();

        Assert.True(named.Count > 200, $"Only {named.Count} keys were found in the code");
        Assert.Empty(from name in named where !keys.Contains(name.Key) select $"{name.Where}: {name.Key}");
    }
}
