using System.Security.Cryptography;
using System.Text;

namespace Zarn.Packer.Tables;

/// <summary>Packs the design tables, the mode information and the banned words.</summary>
public static class TableStep
{
    private const string SetName = "TableAsset_Original";
    private const string ModeInfoTable = "modeInfo.csv";

    public static void Run(ContentBuild build)
    {
        var schema = new TableSchema(build);
        var inner = new PackWriter(SetName);
        inner.Add(SetName, $"tables/{SetName}.tables", []);
        build.BuiltIn.Add($"TableAsset_Doc/{SetName}", $"tables/{SetName}.tables", []);
        foreach (var file in build.Sources("tables", "*.csv"))
        {
            schema.Check(file);
            var (name, bytes) = ($"tables/{Path.GetFileName(file)}", File.ReadAllBytes(file));
            inner.AddCompanion(name, bytes);
            build.BuiltIn.AddCompanion(name, bytes);
            build.AddFile(name, bytes);
        }
        Encrypt(inner.ToBytes(), build.Pack("TableAsset"));

        var modes = File.ReadAllBytes(build.Source($"tables/{ModeInfoTable}"));
        var database = build.Pack("database");
        database.Add(database.AddressOf("GameModeInfoData.asset"), "GameModeInfoData.modes", modes);
        build.BuiltIn.Add("GameModeInfoData", "GameModeInfoData.modes", modes);

        var words = File.ReadAllBytes(build.Source("tables/chat.banwords"));
        // The server refuses names with these words and masks them in chat, so it reads them beside the tables.
        build.AddFile("tables/chat.banwords", words);
        build
            .Pack("BanWordsAsset")
            .Add($"{PackWriter.AddressRoot}BanWordsAsset.prefab", "BanWordsAsset.banwords", words);
    }

    // The key comes from the content, so that the same tables always give the same pack. Only the manifest carries it.
    private static void Encrypt(byte[] tables, PackWriter pack)
    {
        var hash = SHA256.HashData(tables);
        var (key, iv) = (hash[..16], hash[16..24]);
        using var cipher = RC2.Create();
        cipher.Key = key;
        var text = Convert.ToBase64String(cipher.EncryptCbc(tables, iv));
        pack.Add($"{PackWriter.AddressRoot}TableAsset.txt", "TableAsset.txt", Encoding.ASCII.GetBytes(text));
        pack.Secret = (Convert.ToHexString(key), Convert.ToHexString(iv));
    }
}
