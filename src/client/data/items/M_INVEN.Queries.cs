/*
 * Answers questions about the inventory: what is equipped, what is spare, what has expired and
 * which camouflage the loadout shares. Weapon lists are filtered through Weapons by design row,
 * and Spare narrows that to what is neither carried nor thrown. Equipped state exists twice, as
 * ids and as the records linked to them, so the answers depend on the setters in the other half of
 * the class having linked the two.
 */
namespace Zarn.Client.Data.Items;

public partial class M_INVEN
{
    public bool IsFull() => _WEAPON_LIST.Length >= DataManager.instance.configData.INVENTORY_MAXSIZE;

    /// <summary>
    /// The id as it was set, even if no owned weapon has it, whereas GetEquipWeapon returns the
    /// linked record, which can then be null. A slot for neither a weapon nor the character gives
    /// 0.
    /// </summary>
    public long GetEquipWeaponID(TYPE_SLOT slot) =>
        GlobalFunction.IsWeaponSlot(slot) ? equippedIds[(int)slot]
        : slot == TYPE_SLOT.CHARACTER ? CHARACTER
        : 0;

    public M_WEAPON? GetEquipWeapon(TYPE_SLOT slot) =>
        ListEquipWeapon[GlobalFunction.IsWeaponSlot(slot) ? (int)slot : 0];

    /// <summary>
    /// Id 0 is refused before the search. All four linked slots count here, the thrown one
    /// included, while IsCarried compares only the first three ids.
    /// </summary>
    public bool IsEquipWeapon(long uid) => uid != 0 && ListEquipWeapon.Any(weapon => weapon?.UID == uid);

    public M_CHARACTER? GetEquipCharacter()
    {
        // Links again on each call, because replacing CHARACTER_LIST does not do so itself. With
        // an empty list the earlier link is kept; otherwise the id decides, even over a record
        // passed directly to SetEquipChar.
        SetEquipChar(CHARACTER);
        return equipChar;
    }

    public long GetEquipCharacterUID() => CHARACTER;

    public M_CHARACTER[] GetCharacter() => _CHARACTER_LIST;

    /// <summary>Whether the player has a character of this design, run out or not, as the server counts it.</summary>
    public bool HasCharacter(int design) => _CHARACTER_LIST.Any(character => character.ID == design);

    public int GetCountAllWeapon() => _WEAPON_LIST.Length;

    /// <summary>
    /// NONE counts the whole array, while a real slot counts only weapons whose design row is
    /// found.
    /// </summary>
    public int GetCountWeaponBySlot(TYPE_SLOT slot) =>
        slot == TYPE_SLOT.NONE ? GetCountAllWeapon() : GetWeapon(slot).Count;

    public List<M_WEAPON> GetWeapon(TYPE_SLOT slot) => Weapons(row => row.Equals(slot));

    public List<M_WEAPON> GetWeapon(TYPE_WEAPON type) => Weapons(row => row.Equals(type));

    public List<M_WEAPON> GetWeapon(TYPE_WEAPON_GRADE grade) => Weapons(row => row.Equals(grade));

    /// <summary>The weapons that the inventory screen lists: neither carried nor thrown.</summary>
    public List<M_WEAPON> GetInventoryWeapon() => Spare(_ => true);

    public List<M_WEAPON> GetInventoryWeaponNotExpired() => GetInventoryWeapon().FindAll(weapon => !weapon.Expired());

    public List<M_WEAPON> GetInventoryWeaponSort(TYPE_SLOT slot, bool orderBy) => Spare(row => row.Equals(slot));

    public List<M_WEAPON> GetInventoryWeaponByGrade(TYPE_WEAPON_GRADE grade) => Spare(row => row.Equals(grade));

    public List<M_CHARACTER> GetInventoryCharacterNotExpired() =>
        [.. _CHARACTER_LIST.Where(character => character.ID != CHARACTER && !character.Expired())];

    /// <summary>
    /// Skips null entries, which a player summary's list holds for empty slots, and weapons without
    /// a design row, so the predicate always receives a row.
    /// </summary>
    private List<M_WEAPON> Weapons(Predicate<T_WEAPON_DATA> match) =>
        [.. _WEAPON_LIST.Where(weapon => weapon?.GetDATA() is { } row && match(row))];

    private List<M_WEAPON> Spare(Predicate<T_WEAPON_DATA> match) =>
        Weapons(row => row.SLOT != TYPE_SLOT.THROW && match(row)).FindAll(weapon => !IsCarried(weapon));

    internal bool HasExpiredEquipment() => ExpiredWeapon() != null || ExpiredCharacter() != null;

    /// <summary>
    /// An expired weapon is named before an expired character, and the weapons are searched in slot
    /// order.
    /// </summary>
    public string getExpireItemName() =>
        ExpiredWeapon()?.GetDATA()?.DISPLAY_NAME ?? ExpiredCharacter()?.GetDATA()?.DISPLAY_NAME_RED ?? "";

    private M_WEAPON? ExpiredWeapon() => Array.Find(ListEquipWeapon, weapon => weapon?.Expired() == true);

    private M_CHARACTER? ExpiredCharacter() =>
        GetEquipCharacter() is { } character && character.Expired() ? character : null;

    /// <summary>Seconds left of the timed grenade item.</summary>
    public double getRemainGrenade() => Expiry.Remaining(GRENADE).TotalSeconds;

    public string GetGrenadeTime() => Expiry.Text(GRENADE, isDuration: false);

    /// <summary>The camouflage that a full loadout shares at one grade, if it does.</summary>
    public TYPE_SKIN GetPlayerSkin()
    {
        // All four slots must be filled, but the thrown weapon only has to be present: its
        // camouflage and grade are not compared.
        if (ListEquipWeapon is not [{ } primary, { } second, { } knife, not null] || primary.GetDATA() is not { } first)
            return TYPE_SKIN.NORMAL;
        // With SNOW on the primary and second weapon and OLIVE on the knife the result is NORMAL;
        // three SNOW weapons of one grade give SNOW.
        return Matches(second) && Matches(knife) ? first.SKIN : TYPE_SKIN.NORMAL;

        bool Matches(M_WEAPON weapon) =>
            weapon.GetDATA() is { } row && row.SKIN == first.SKIN && row.GRADE == first.GRADE;
    }

    /// <summary>
    /// A shared camouflage is not enough: the configuration must also define a set for it.
    /// </summary>
    public bool IsSkinSet() =>
        GetPlayerSkin() is not TYPE_SKIN.NORMAL and var skin && DataManager.instance.DEV.GetSkinSet(skin) != null;

    public Color GetMySkinSetColor() =>
        GetPlayerSkin() switch
        {
            TYPE_SKIN.SNOW or TYPE_SKIN.OLIVE => new(1, 0, 0, 1),
            TYPE_SKIN.DESERT => new(0, 1, 0, 1),
            TYPE_SKIN.WOODLAND => new(1, 1, 1, 1),
            TYPE_SKIN.GRAY => new(1, 0.92156863f, 0.015686275f, 1),
            _ => new(0, 0, 0, 1),
        };
}
