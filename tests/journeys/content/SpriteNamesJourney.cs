using System.Reflection;
using System.Text.RegularExpressions;

namespace Zarn.Journeys.Content;

/// <summary>
/// The sprites that the code names outright, also those of screens and moments that no walk is sure to reach, are
/// in the catalogue that the game loads.
/// </summary>
public sealed partial class SpriteNamesJourney
{
    [GeneratedRegex("""(?:\.(?:Sprite|Icon)\(|SpriteName = )"([A-Za-z0-9_]+)"[,);]""")]
    private static partial Regex SpriteLiteral { get; }

    [Fact]
    public void Every_sprite_that_the_code_names_is_in_the_catalogue() =>
        Journey.Alone(game =>
        {
            game.Frames(2);
            var client = Path.Combine(Zarn.Tests.Repository.Root, "src", "client");
            var named = (
                from file in Directory.GetFiles(client, "*.cs", SearchOption.AllDirectories)
                from line in File.ReadLines(file).Index()
                from Match literal in SpriteLiteral.Matches(line.Item)
                select (Where: $"{Path.GetFileName(file)}({line.Index + 1})", Name: literal.Groups[1].Value)
            ).ToList();

            // The constants that screens take their sprites from.
            named.AddRange(
                from field in typeof(UIDefine).GetFields(BindingFlags.Public | BindingFlags.Static)
                where field.IsLiteral
                let name = field.Name
                where
                    name.Contains("Icon")
                    || name.Contains("Sprite")
                    || name.Contains("SlotBg")
                    || name.Contains("SlotInven")
                    || name.Contains("Achieve")
                select ($"UIDefine.{field.Name}", (string)field.GetRawConstantValue()!)
            );

            Assert.True(named.Count > 40, $"Only {named.Count} sprite names were found");
            Assert.Empty(from use in named where !SpriteCatalog.Contains(use.Name) select $"{use.Where}: {use.Name}");
        });
}
