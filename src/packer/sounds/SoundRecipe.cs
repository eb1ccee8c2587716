namespace Zarn.Packer.Sounds;

/// <summary>One entry of a file in content/sounds: layers that are summed and level-matched.</summary>
/// <param name="Tune">Scales every pitch and filter.</param>
/// <param name="Room">Reverberation, 0 to 1.</param>
/// <param name="Loop">Seconds after which the clip repeats; what rings on beyond them is folded into its start.</param>
public sealed record SoundRecipe(SoundLayer[] Layers, float Tune = 1, float Room = 0, float Loop = 0)
{
    /// <summary>
    /// The clips of one file by name. <c>like</c> takes over the layers of an earlier entry, and <c>variants</c> lists
    /// tunings, which give the clips NAME_1, NAME_2 and so on.
    /// </summary>
    public static IEnumerable<(string Name, SoundRecipe Recipe)> ReadAll(Yaml file)
    {
        var earlier = new Dictionary<string, SoundLayer[]>();
        foreach (var (name, entry) in file.Fields)
        {
            entry.Allow("layers", "like", "tune", "variants", "room", "loop");
            var inherited = entry["like"] is { } like
                ? earlier.GetValueOrDefault(like.Text) ?? throw like.Error($"No sound above is named \"{like.Text}\".")
                : [];
            var recipe = new SoundRecipe(
                earlier[name] = [.. inherited, .. entry["layers"]?.Items.Select(SoundLayer.Read) ?? []],
                entry["tune"]?.Number ?? 1,
                entry["room"]?.Number ?? 0,
                entry["loop"]?.Number ?? 0
            );
            if (!recipe.Layers.Any(layer => layer.Gain > 0 && layer.Notes.Length > 0))
                throw entry.Error("The sound has nothing to play.");

            if (entry["variants"] is not { } variants)
                yield return (name, recipe);
            else
                foreach (var (index, tune) in variants.Items.Index())
                    yield return ($"{name}_{index + 1}", recipe with { Tune = recipe.Tune * tune.Number });
        }
    }
}
