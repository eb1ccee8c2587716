namespace Zarn.Packer;

public static class Steps
{
    /// <summary>In order: sprites come last, because models and maps hand them their pictures.</summary>
    public static readonly Action<ContentBuild>[] All =
    [
        Tables.TableStep.Run,
        Tables.TutorialLint.Run,
        Texts.TextStep.Run,
        Sounds.SoundStep.Run,
        Models.ModelStep.Run,
        Maps.MapStep.Run,
        Sprites.SpriteStep.Run,
    ];
}
