namespace Zarn.Client.Battle.Combat.Animation;

/// <summary>How a type of weapon is held and how hard it kicks.</summary>
/// <param name="InView">The right fist, from the eye.</param>
/// <param name="OnBody">The right fist, from between the shoulders, along the aim.</param>
/// <param name="Twist">Degrees by which the chest turns to bring the left shoulder forward.</param>
/// <param name="Kick">A factor on the recoil motion.</param>
/// <param name="Flash">The size of the muzzle flash.</param>
internal readonly record struct WeaponGrip(Vector3 InView, Vector3 OnBody, float Twist, float Kick, float Flash)
{
    /// <summary>How the weapon sits in the fist, where that is not with its origin there, pointing ahead.</summary>
    public Vector3 Seat { get; init; }
    public Vector3 Tilt { get; init; }

    public bool IsLong => Twist > 20;

    private static readonly WeaponGrip Rifle = new(new(0.275f, -0.28f, 0.69f), new(0.13f, -0.13f, 0.27f), 38, 1, 1);
    private static readonly WeaponGrip Pistol = new(
        new(0.21f, -0.195f, 0.76f),
        new(0.05f, -0.03f, 0.5f),
        12,
        1.3f,
        0.7f
    );
    private static readonly WeaponGrip OneHand = new(new(0.29f, -0.21f, 0.76f), new(0.28f, -0.2f, 0.36f), -10, 0, 0);

    public static WeaponGrip Of(TYPE_WEAPON type) =>
        type switch
        {
            TYPE_WEAPON.RIFLE => Rifle,
            TYPE_WEAPON.MACHINE => Rifle with { Kick = 0.9f, Flash = 1.15f },
            TYPE_WEAPON.SHOTGUN or TYPE_WEAPON.SNIPER => Rifle with { Kick = 2.8f, Flash = 1.5f },
            TYPE_WEAPON.SEMISNIPER => Rifle with { Kick = 2, Flash = 1.25f },
            TYPE_WEAPON.CROSSBOW => Rifle with { Kick = 1.2f, Flash = 0 },
            TYPE_WEAPON.PISTOL => Pistol,
            TYPE_WEAPON.DUALPISTOLS => Pistol with
            {
                InView = new(0.27f, -0.205f, 0.76f),
                OnBody = new(0.22f, -0.05f, 0.5f),
                Twist = 0,
            },
            TYPE_WEAPON.KNIFE => OneHand with { InView = new(0.32f, -0.24f, 0.8f), Tilt = new(-48, -42, 0) },
            TYPE_WEAPON.GRENADE => OneHand with { Seat = new(-0.025f, 0.055f, 0.01f) },
            _ => default,
        };
}
