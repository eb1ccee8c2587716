namespace Zarn.Packer.Models;

/// <summary>One colouring of a character's source, such as "ace_gold_red".</summary>
public sealed record CharacterLook(string Name, Yaml Source, Palette Palette)
{
    private static readonly string[] Teams = ["red", "blue"];

    /// <summary>The source's own colours and each of its variants, in both teams' colours unless it is neutral.</summary>
    public static IEnumerable<CharacterLook> Read(string file, Palette shared)
    {
        var source = Yaml.Load(file).Allow("neutral", "colors", "variants", "build", "parts", "arms");
        var name = Path.GetFileNameWithoutExtension(file);
        var sides =
            source["neutral"]?.Flag == true
                ? [("", shared)]
                : Teams.Select(team => ($"_{team}", shared.With("team", shared[$"team_{team}"])));
        foreach (var (suffix, side) in sides)
        {
            var palette = side.With(source["colors"]);
            yield return new(name + suffix, source, palette);
            foreach (var (variant, colors) in source["variants"]?.Fields ?? [])
                yield return new($"{name}_{variant}{suffix}", source, palette.With(colors));
        }
    }

    /// <summary>The whole figure. Its build thickens or slims what hangs on a joint and leaves the skeleton alone.</summary>
    public Figure Body(ModelKit kit, Detail detail = Detail.Full)
    {
        var figure = kit.Assemble(Source.Required("parts"), Palette, detail);
        foreach (var (name, size) in Source["build"]?.Fields ?? [])
        foreach (var side in new[] { name.Replace('*', 'L'), name.Replace('*', 'R') }.Distinct())
        {
            var corners = (figure.Find(side) ?? throw size.Error($"There is no joint \"{name}\".")).Corners;
            var scale = size.Vector3;
            for (var i = 0; i < corners.Count; i++)
                corners[i] = corners[i] with { Position = corners[i].Position * scale };
        }
        return figure;
    }

    /// <summary>The arms that its own player sees.</summary>
    public Figure Arms(ModelKit kit) => kit.Assemble(Source.Required("arms"), Palette);
}
