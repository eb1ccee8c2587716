/*
 * Tabulates ragdoll forces per weapon type, with one pair for normal kills and one for head kills;
 * a knife has 120 and 40 in both, so a head kill changes nothing.
 */
namespace Zarn.Client.Data;

/// <summary>How hard a kill with a weapon type throws the victim's ragdoll.</summary>
public record WeaponTypeInfo(
    TYPE_WEAPON WeaponType,
    float Ragdoll_Normal_Power,
    float Ragdoll_Normal_Jump_Power,
    float Ragdoll_Head_Power,
    float Ragdoll_Head_Jump_Power
)
{
    /// <summary>
    /// Builds a new list on each read; DataManager copies it once into ListWeaponTypeInfo.
    /// </summary>
    public static IEnumerable<WeaponTypeInfo> All =>
        [
            new(TYPE_WEAPON.RIFLE, 160, 60, 220, 90),
            new(TYPE_WEAPON.MACHINE, 180, 60, 240, 90),
            new(TYPE_WEAPON.SNIPER, 320, 100, 400, 140),
            new(TYPE_WEAPON.SEMISNIPER, 260, 80, 320, 120),
            new(TYPE_WEAPON.PISTOL, 120, 40, 180, 70),
            new(TYPE_WEAPON.DUALPISTOLS, 130, 40, 190, 70),
            new(TYPE_WEAPON.SHOTGUN, 360, 120, 400, 150),
            new(TYPE_WEAPON.CROSSBOW, 200, 60, 260, 90),
            new(TYPE_WEAPON.KNIFE, 120, 40, 120, 40),
            new(TYPE_WEAPON.GRENADE, 380, 300, 380, 300),
        ];
}
