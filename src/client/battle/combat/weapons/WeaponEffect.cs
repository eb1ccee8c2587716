namespace Zarn.Client.Battle.Combat;

/// <summary>The working parts of a weapon's model: where it is held, and what flashes and moves when it fires.</summary>
public sealed class WeaponEffect : Component
{
    private const float MagazineDrop = 0.3f;
    private const float SlideTravel = 0.04f;

    private readonly Entity? magazine;
    private readonly Entity? slide;
    private readonly Entity? support;
    private readonly Vector3 magazineSeat;
    private readonly Vector3 slideSeat;
    private ParticleEmitter? flash;

    private WeaponEffect(Entity model)
    {
        render = [model];
        (transform_Muzzle, Eject) = (model.FindDeep("muzzle"), model.FindDeep("eject"));
        (magazine, slide, support) = (model.FindDeep("magazine"), model.FindDeep("slide"), model.FindDeep("support"));
        (magazineSeat, slideSeat) = (magazine?.LocalPosition ?? default, slide?.LocalPosition ?? default);
    }

    /// <summary>The entities that carry the model's renderers.</summary>
    public Entity[] render { get; }
    public Entity? transform_Muzzle { get; }
    public Entity? Eject { get; }

    /// <summary>Where the left fist goes, if the weapon takes two.</summary>
    public Vector3? Support => support?.Position;
    public Vector3 Magazine => magazine?.ToWorld(-Vector3.UnitY * 0.08f) ?? Entity.ToWorld(new(0, -0.08f, 0.08f));

    public static Template Template(string name, Model model) => new(name, root => root.Add(new WeaponEffect(model.Instantiate("model", root))));

    /// <param name="magazineOut">From 0, seated, to 1, out of sight.</param>
    /// <param name="slideBack">From 0 to 1.</param>
    public void Work(float magazineOut, float slideBack)
    {
        magazine?.LocalPosition = magazineSeat + new Vector3(-0.3f * magazineOut, -1, -0.2f) * (magazineOut * MagazineDrop);
        slide?.LocalPosition = slideSeat - Vector3.UnitZ * (slideBack * SlideTravel);
    }

    public void Flash(float size)
    {
        if (!transform_Muzzle)
            return;
        flash ??= CombatEffects.AddMuzzleFlash(transform_Muzzle);
        flash.Entity.LocalScale = new Vector3(size);
        flash.Play();
    }
}
