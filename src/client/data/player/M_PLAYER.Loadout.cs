using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Zarn.Client.Data.Player;

public partial class M_PLAYER
{
    /// <summary>The weapon rows used in battle, by slot. Set to null, it is built again from the inventory.</summary>
    [AllowNull, JsonIgnore]
    public T_WEAPON_DATA?[] CurBattleEquipWeapons
    {
        get => field ??= Array.ConvertAll(INVEN.ListEquipWeapon, weapon => weapon?.GetDATA());
        set;
    }

    public void SetCurBattleEquipWeapon(TYPE_SLOT slot, T_WEAPON_DATA? data) => CurBattleEquipWeapons[(int)slot] = data;

    public void SetCurBattleEquipWeaponByInven()
    {
        for (int slot = 0; slot < INVEN.ListEquipWeapon.Length; slot++)
            if (INVEN.ListEquipWeapon[slot] is { } weapon)
                CurBattleEquipWeapons[slot] = weapon.GetDATA();
    }

    public void CheckCurBattleEquipWeaponByInven()
    {
        if (DataManager.instance.room.IsApplyInvenWeapon())
            SetCurBattleEquipWeaponByInven();
    }

    /// <summary>Whether the three carried weapons are set and both lists are there, empty or not.</summary>
    public bool IsInventory() =>
        INVEN is { WEAPON_1: not 0, WEAPON_2: not 0, WEAPON_3: not 0, WEAPON_LIST: not null, CHARACTER_LIST: not null };

    public T_CHARACTER_DATA? getCharacterData() => INVEN.GetEquipCharacter()?.GetDATA();

    public bool isSpecialAbility(TYPE_CHARACTER skill) =>
        getCharacterData() is { } row && (row.SKILL == skill || row.SKILL2 == skill || row.SKILL3 == skill);

    public bool isVipCharacter(int id) => id is >= 71000 and <= 71004;

    public void updateVipList() =>
        VIP_LIST = [
            .. INVEN
                .CHARACTER_LIST.Where(character => isVipCharacter(character.ID) && character.ExpireRemainTime() > 0)
                .Select(character => character.ID),
        ];

    /// <summary>False, with a toast, while something equipped has expired.</summary>
    public bool isRoomJoin(TYPE_ROOM rtype)
    {
        if (!INVEN.HasExpiredEquipment())
            return true;
        GameServices.Notices.Toast($"{Localization.Get("ERROR_EXPIRED_WEAPON")}({INVEN.getExpireItemName()})");
        return false;
    }
}
