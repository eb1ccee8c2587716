namespace Zarn.Client.Assets;

/// <summary>What the game's own kinds of content file become when they are loaded. The start-up adds those of the
/// battle scene.</summary>
public static class ContentFormats
{
    public static void Register()
    {
        AssetFormats.Register(".tables", ReadTables);
        AssetFormats.Register(".banwords", ReadBanWords);
    }

    // The file only marks the set; the tables lie beside it.
    private static Template ReadTables(AssetFile file) =>
        new(
            file.Stem,
            root =>
            {
                var folder = file.Name[..(file.Name.LastIndexOf('/') + 1)];
                var tables = new TableManager();
                tables.ReadRows(name => new AssetFile(file.Pack, folder + name).ReadText());
                root.Add(tables);
            }
        );

    // One entry a line: a pattern between slashes, a comment after '#', or a word.
    private static Template ReadBanWords(AssetFile file)
    {
        var entries = file.ReadText()
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(line => line[0] != '#')
            .ToLookup(line => line is ['/', .., '/']);
        return new(
            file.Stem,
            root =>
                root.Add(
                    new BanWords
                    {
                        banwords = [.. entries[false]],
                        banwords_pattern = [.. entries[true].Select(line => line[1..^1])],
                    }
                )
        );
    }
}
