/*
 * Finds weapons, characters, weapon types and upgrade steps, and joins inventory records to their
 * design rows. Weapon types are read from an array that InitWeaponType must build first; until
 * then those lookups return their defaults. Upgrade lookups depend on the order of upgradeW, since
 * they search from the end for the last step whose EXP1 has been reached.
 */
namespace Zarn.Client.Foundation.Tables;

public partial class TableManager
{
    private const int GrenadeID = 4000;

    /// <summary>
    /// Indexed by the numeric value of TYPE_WEAPON; a null entry is a type without a row.
    /// </summary>
    private T_WEAPONTYPE?[] ArrayWEAPONTYPE = [];

    public T_WEAPON_DATA? GetWeaponData(int _weaponID) => weapons.Find(row => row.ID == _weaponID);

    public string GetWeaponName(int _weaponID) => GetWeaponData(_weaponID)?.RESOURCE_NAME ?? "";

    public TYPE_SLOT GetWeaponSlot(int _weaponID) => GetWeaponData(_weaponID)?.SLOT ?? TYPE_SLOT.NONE;

    public T_WEAPON_DATA? getGrenade() => GetWeaponData(GrenadeID);

    public TYPE_SLOT GetSlotByWeaponType(TYPE_WEAPON _type) => TypeRow(_type)?.SLOT ?? TYPE_SLOT.NONE;

    public float GetRangeByWeaponType(TYPE_WEAPON _type) => TypeRow(_type)?.Range ?? 0;

    public int GetHitPointByWeaponType(TYPE_WEAPON _type) => TypeRow(_type)?.HitPoint ?? 0;

    public T_WEAPON_3D_POSITION? GetWeapon3dPositionData(int _id) =>
        weapon3dPosition.Find(row => row.listWeaponID.Contains(_id));

    public T_CHARACTER_DATA? GetCharacter(int _charID) => characters.Find(row => row.ID == _charID);

    public string GetCharacterDisplayName(int _charID) => GetCharacter(_charID)?.DISPLAY_NAME_RED ?? "";

    public string GetCharacterResourceName(int _charID) => GetCharacter(_charID)?.RESOURCE_RED ?? "";

    /// <summary>
    /// This is the table's own list, so changing it changes the table.
    /// </summary>
    public List<T_CHARACTER_DATA> GetShopCharacterList() => characters;

    // A row's Equals binds the matching record to the row, which is why the inventory calls these.
    public List<T_WEAPON_DATA>? GetPlayerInventoryWeaponList(IEnumerable<M_WEAPON> weapon) =>
        GetPlayerTableDataList(weapons, weapon);

    public List<T_CHARACTER_DATA>? GetPlayerInventoryCharacterList(IEnumerable<M_CHARACTER> character) =>
        GetPlayerTableDataList(characters, character);

    public T_CHARACTER_DATA? GetPlayerInventoryCharacter(M_CHARACTER character) =>
        GetPlayerTableData(characters, character);

    /// <summary>
    /// Records without a row are left out, and the result follows the records' order. The list is
    /// built at once, so all bindings are done on return. A null or empty table gives null, not an
    /// empty list.
    /// </summary>
    public static List<T>? GetPlayerTableDataList<T>(List<T>? list, IEnumerable<object> id)
        where T : class =>
        list is { Count: > 0 } ? [.. id.Select(record => GetPlayerTableData(list, record)).OfType<T>()] : null;

    /// <summary>
    /// The row must be the one whose Equals is called, because its override does the binding.
    /// </summary>
    public static T? GetPlayerTableData<T>(List<T>? list, object id)
        where T : class => list?.Find(row => row.Equals(id));

    /// <summary>
    /// With steps of one type at 0, 100 and 300, experience 250 gives the step at 100. Below the
    /// first step, or for an unknown type, the result is null.
    /// </summary>
    public T_UPGRADE_W? GetUpgradeW(int upgradeType, int exp) =>
        upgradeW.FindLast(row => row.UPGRADE_TYPE == upgradeType && row.EXP1 <= exp);

    /// <summary>The last step of the grade reached at this experience.</summary>
    public T_UPGRADE_W? GetUpgradeMax(int exp)
    {
        // If no step is reached the grade is null, which equals no row's grade, so the result is
        // null too.
        var grade = GradeAt(exp);
        return upgradeW.FindLast(row => row.GRADE == grade);
    }

    public T_UPGRADE_W? GetUpgradeMax(int upgradeType, int exp, int maxLevel)
    {
        var grade = GradeAt(exp);
        return upgradeW.FindLast(row => row.GRADE == grade && row.LEVEL == maxLevel && row.UPGRADE_TYPE == upgradeType);
    }

    /// <summary>
    /// A record without a bound row has a null level and so never counts as fully upgraded.
    /// </summary>
    public bool IsUpgradeMax(M_WEAPON current) =>
        GetUpgradeMax(current.UPGRADE) is { } top && top.LEVEL == current.GetDATA()?.LEVEL;

    public T_UPGRADE_W? GetUpgradeWOfGrade(TYPE_WEAPON_GRADE grade, int level) =>
        upgradeW.Find(row => row.GRADE == grade && row.LEVEL == level);

    /// <summary>
    /// Stops at the last row, and a source not in the list (index -1) gives the first. Neighbours
    /// are taken in table order, whatever their UPGRADE_TYPE.
    /// </summary>
    public T_UPGRADE_W GetUpgradeW_Next(T_UPGRADE_W src) =>
        upgradeW[Math.Min(upgradeW.IndexOf(src) + 1, upgradeW.Count - 1)];

    public T_UPGRADE_W GetUpgradeW_Prev(T_UPGRADE_W src) => upgradeW[Math.Max(upgradeW.IndexOf(src) - 1, 0)];

    public T_UPGRADE_W? GetUpgradeW_PrevByGrade(T_UPGRADE_W src) => upgradeW.Find(row => row.GRADE == src.GRADE - 1);

    /// <summary>
    /// The limit grade itself is allowed; null means that no higher grade is within it.
    /// </summary>
    public T_UPGRADE_W? GetUpgradeW_NextByGrade(T_UPGRADE_W src, TYPE_WEAPON_GRADE limitGrade) =>
        upgradeW.Find(row => row.GRADE > src.GRADE && row.GRADE <= limitGrade);

    public T_UPGRADE_W GetUpgradeW_EndData() => upgradeW[^1];

    /// <summary>
    /// Searches across all upgrade types.
    /// </summary>
    private TYPE_WEAPON_GRADE? GradeAt(int exp) => upgradeW.FindLast(row => row.EXP1 <= exp)?.GRADE;

    private void InitWeaponType()
    {
        // Position equals enum value only while TYPE_WEAPON runs from 0 without gaps or
        // duplicates.
        ArrayWEAPONTYPE = [.. Enum.GetValues<TYPE_WEAPON>().Select(type => WeaponType.Find(row => row.TYPE == type))];
        // Without a row of its own, SEMISNIPER shares SNIPER's. This must come after the array is
        // assigned, as TypeRow reads it.
        ArrayWEAPONTYPE[(int)TYPE_WEAPON.SEMISNIPER] ??= TypeRow(TYPE_WEAPON.SNIPER);
    }

    // The type can come from another client, so it may be any number.
    private T_WEAPONTYPE? TypeRow(TYPE_WEAPON type) =>
        (uint)type < ArrayWEAPONTYPE.Length ? ArrayWEAPONTYPE[(int)type] : null;
}
