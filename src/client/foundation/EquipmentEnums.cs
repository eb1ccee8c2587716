/*
 * Numbers the equipment slots, weapon kinds, grades, skins and abilities. A slot and a weapon kind
 * are separate scales: KNIFE is 2 as a slot and 5 as a weapon, so a cast between them gives the
 * wrong item.
 */
namespace Zarn.Client.Foundation;

/// <summary>
/// GlobalFunction.IsWeaponSlot tests the range PRIMARY to THROW, so the four weapon slots must stay
/// adjacent.
/// </summary>
public enum TYPE_SLOT
{
    PRIMARY = 0,
    SECOND = 1,
    KNIFE = 2,
    THROW = 3,
    CHARACTER = 4,
    NONE = 5,
}

public enum TYPE_WEAPON
{
    RIFLE = 0,
    MACHINE = 1,
    SNIPER = 2,
    PISTOL = 3,
    SHOTGUN = 4,
    KNIFE = 5,
    GRENADE = 6,
    CROSSBOW = 7,
    DUALPISTOLS = 8,
    SEMISNIPER = 9,
    NONE = 10,
}

/// <summary>
/// The value is one below the number in the name: G1 is 0.
/// </summary>
public enum TYPE_WEAPON_GRADE
{
    G1 = 0,
    G2 = 1,
    G3 = 2,
    G4 = 3,
    G5 = 4,
    G6 = 5,
}

public enum TYPE_SKIN
{
    NORMAL = 0,
    SNOW = 1,
    DESERT = 2,
    WOODLAND = 3,
    GRAY = 4,
    OLIVE = 5,
}

/// <summary>A character's special ability.</summary>
public enum TYPE_CHARACTER
{
    NONE = 0,
    TEAM_KILL = 1,
    BULLET_UP = 2,
    GRENADE_UP = 3,
    SPEED_UP = 4,
    MISS_DOWN = 5,
    GRENADE_POWER = 6,
    RAGE_POWER = 7,
    MAGAGINE_UP = 8,
}

public enum TYPE_OPTION
{
    NONE = 0,
    SPEED = 1,
    DEFENCE = 2,
    DAMAGE = 3,
    EXPUP = 4,
    HPUP = 5,
}

/// <summary>A figure shown on the weapon screens.</summary>
public enum ABILITY_WEAPON
{
    None = 0,
    AveragePower = 1,
    FireRate = 2,
    FirstAccuracy = 3,
    ContinuousAccuracy = 4,
    Stability = 5,
    Weight = 6,
    Critical = 7,
    Ammo = 8,
}
