namespace Zarn.Client.Data.Items;

/// <summary>What a player owns and has equipped. Setting an equipped id links the owned record to its slot.</summary>
public partial class M_INVEN
{
    private const int WeaponSlots = 4;

    public M_WEAPON[] _WEAPON_LIST = [];
    public M_CHARACTER[] _CHARACTER_LIST = [];

    /// <summary>The Unix time at which the timed grenade item ends; empty for none.</summary>
    public string? GRENADE;

    /// <summary>Written to JSON but never read from it: the slots follow from the equipped ids.</summary>
    public readonly M_WEAPON?[] ListEquipWeapon = new M_WEAPON?[WeaponSlots];

    private readonly long[] equippedIds = new long[WeaponSlots];
    private M_CHARACTER? equipChar;

    public M_WEAPON[] WEAPON_LIST
    {
        get => _WEAPON_LIST;
        set
        {
            _WEAPON_LIST = value;
            SetAllEquipWeapon();
        }
    }
    public M_CHARACTER[] CHARACTER_LIST
    {
        get => _CHARACTER_LIST;
        set => _CHARACTER_LIST = value;
    }
    public long WEAPON_1
    {
        get => equippedIds[0];
        set => Equip(TYPE_SLOT.PRIMARY, value);
    }
    public long WEAPON_2
    {
        get => equippedIds[1];
        set => Equip(TYPE_SLOT.SECOND, value);
    }
    public long WEAPON_3
    {
        get => equippedIds[2];
        set => Equip(TYPE_SLOT.KNIFE, value);
    }
    public long WEAPON_4
    {
        get => equippedIds[3];
        set => Equip(TYPE_SLOT.THROW, value);
    }
    public long CHARACTER
    {
        get;
        set
        {
            field = value;
            SetEquipChar(value);
        }
    }

    private void Equip(TYPE_SLOT slot, long uid)
    {
        equippedIds[(int)slot] = uid;
        SetEquipWeapon(slot, uid);
    }

    // The lists made for a player summary hold null where a slot is empty, hence the null tests on their entries.
    public void SetEquipWeapon(TYPE_SLOT slotType, long weaponID)
    {
        if (_WEAPON_LIST.Length > 0)
            ListEquipWeapon[(int)slotType] = Array.Find(_WEAPON_LIST, weapon => weapon?.UID == weaponID);
    }

    public void SetAllEquipWeapon()
    {
        for (var slot = TYPE_SLOT.PRIMARY; slot <= TYPE_SLOT.KNIFE; slot++)
            SetEquipWeapon(slot, equippedIds[(int)slot]);
    }

    public void SetEquipChar(long charID)
    {
        if (_CHARACTER_LIST.Length == 0)
            return;
        // A loop, because the battle asks for the character's abilities on every frame.
        equipChar = null;
        foreach (var character in _CHARACTER_LIST)
            if (character?.ID == charID)
                equipChar ??= character;
    }

    public void SetEquipChar(M_CHARACTER? character) => equipChar = character;

    public void ClearEquipChar() => equipChar = null;

    public bool SetEquip(TYPE_SLOT slot, long id)
    {
        if (slot == TYPE_SLOT.CHARACTER)
            CHARACTER = id;
        else if (slot is >= TYPE_SLOT.PRIMARY and <= TYPE_SLOT.KNIFE)
            Equip(slot, id);
        else
            return false;
        return true;
    }

    /// <summary>Binds every owned record to its design row.</summary>
    public void GetTable()
    {
        TableManager.instance.GetPlayerInventoryWeaponList(_WEAPON_LIST);
        TableManager.instance.GetPlayerInventoryCharacterList(_CHARACTER_LIST);
    }

    public void SetUpdate(string json)
    {
        MyJson.ToUpdate(json, this);
        GetTable();
    }

    public void AddWeapon(M_WEAPON weapon)
    {
        if (IsFull())
            return;
        _WEAPON_LIST = [.. _WEAPON_LIST, weapon];
        GetTable();
    }

    /// <summary>Equipped weapons first, then by upgrade experience and by id, highest first.</summary>
    public void DefaultWeaponSort() =>
        Array.Sort(
            _WEAPON_LIST,
            (x, y) =>
                IsCarried(x) || IsCarried(y)
                    ? IsCarried(y).CompareTo(IsCarried(x))
                    : (y.UPGRADE, y.ID).CompareTo((x.UPGRADE, x.ID))
        );

    private bool IsCarried(M_WEAPON weapon) =>
        weapon.UID == WEAPON_1 || weapon.UID == WEAPON_2 || weapon.UID == WEAPON_3;

    /// <summary>An inventory of just the three carried weapons and the character, for the player summary.</summary>
    internal M_INVEN EquippedOnly() =>
        new()
        {
            WEAPON_LIST = ListEquipWeapon[..3]!,
            CHARACTER_LIST = [GetEquipCharacter()!],
            WEAPON_1 = WEAPON_1,
            WEAPON_2 = WEAPON_2,
            WEAPON_3 = WEAPON_3,
            CHARACTER = CHARACTER,
        };

    public M_INVEN getClone() => (M_INVEN)MemberwiseClone();
}
