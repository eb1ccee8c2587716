namespace Zarn.Engine.Audio;

/// <summary>Where positioned sounds are heard from. Of several, the one enabled last hears.</summary>
public sealed class Ear : Component
{
    private static readonly List<Ear> enabled = [];

    public static Ear? Current => enabled.Count > 0 ? enabled[^1] : null;

    protected override void OnEnable() => enabled.Add(this);

    protected override void OnDisable() => enabled.Remove(this);
}
