namespace Zarn.Client.Battle.Combat.Weapons;

/// <summary>The working parts of a weapon's model: where it is held, and what flashes and moves when it fires.</summary>
public sealed class WeaponEffect : Component, IPaintable
{
    private const float MagazineDrop = 0.34f;

    private readonly Entity support;
    private readonly Entity? secondMuzzle;
    private readonly Entity? magazine;
    private readonly Vector3 magazineSeat;

    private WeaponEffect(Entity model)
    {
        render = [model];
        (transform_Muzzle, support, Eject) = (
            model.FindDeep("Muzzle")!,
            model.FindDeep("Foregrip")!,
            model.FindDeep("Eject")
        );
        (Second, secondMuzzle, magazine) = (
            model.FindDeep("Left"),
            model.FindDeep("MuzzleLeft"),
            model.FindDeep("Magazine")
        );
        magazineSeat = magazine?.LocalPosition ?? default;
    }

    /// <summary>The entities that carry the model's renderers.</summary>
    public Entity[] render { get; }
    public Entity transform_Muzzle { get; }
    public Entity? Eject { get; }

    /// <summary>The left one of a pair of pistols.</summary>
    public Entity? Second { get; }

    /// <summary>Where the left fist goes.</summary>
    public Vector3 Support => support.Position;
    public Vector3 Magazine => magazine?.ToWorld(-Vector3.UnitY * 0.1f) ?? Entity.ToWorld(new(0, -0.05f, 0.12f));

    public static Template ReadTemplate(AssetFile file)
    {
        var model = Model.Load(file.ReadBytes());
        return new(
            file.Stem,
            root =>
            {
                model.Build(root);
                root.Add(new WeaponEffect(root));
            }
        );
    }

    public void Paint(TYPE_SKIN skin)
    {
        var pattern = BuiltIn.Load<Texture>($"Texture/WeaponPattern/{skin}");
        foreach (var renderer in render.SelectMany(part => part.GetAllInChildren<MeshRenderer>()))
            renderer.Material = renderer.Material with { Pattern = pattern };
    }

    /// <param name="share">From 0, seated, to 1, out of sight.</param>
    public void PullMagazine(float share) =>
        magazine?.LocalPosition = magazineSeat + new Vector3(-0.3f * share, -1, -0.2f) * (share * MagazineDrop);

    /// <summary>Flashes a muzzle, and returns where it is.</summary>
    public Vector3 Flash(float size, bool isSecond)
    {
        var muzzle = isSecond && secondMuzzle ? secondMuzzle : transform_Muzzle;
        var flash = muzzle.GetInChildren<ParticleEmitter>() ?? CombatEffects.AddMuzzleFlash(muzzle);
        flash.Entity.LocalScale = new Vector3(size);
        flash.Play();
        return muzzle.Position;
    }
}
