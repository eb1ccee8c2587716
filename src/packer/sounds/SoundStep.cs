/*
 * Each recipe file becomes one group of WAV clips: PackGroup renders the recipes through the
 * build's cache, lays the recordings of the folder with the same name over them, then adds every
 * clip to the sound pack and defines its name.
 */
namespace Zarn.Packer.Sounds;

/// <summary>Packs content/sounds, where a file of recipes and a folder of recordings are named after their group.</summary>
public static class SoundStep
{
    public static void Run(ContentBuild build) =>
        build.ForEach(build.Sources("sounds", "*.yaml"), file => PackGroup(build, file));

    private static void PackGroup(ContentBuild build, string file)
    {
        var group = Path.GetFileNameWithoutExtension(file);
        var clips = build.Cache.Get($"sounds-{group}", [file, "src/packer/sounds"], () => Synthesise(file));
        // The keys end in ".wav", as in Synthesise, so a recording replaces a synthesised clip of
        // the same file name.
        foreach (var recording in build.Sources($"sounds/{group}", "*.wav"))
            clips[Path.GetFileName(recording)] = File.ReadAllBytes(recording);

        var pack = build.Pack("sound");
        foreach (var (name, wav) in clips)
        {
            pack.Add(pack.AddressOf($"{group}/{name}"), $"{group}/{name}", wav);
            build.Define("sound", Path.GetFileNameWithoutExtension(name));
        }
    }

    private static Dictionary<string, byte[]> Synthesise(string file) =>
        SoundRecipe
            .ReadAll(Yaml.Load(file))
            .ToDictionary(clip => $"{clip.Name}.wav", clip => Synthesiser.ToWav(Synthesiser.Render(clip.Recipe)));
}
