/*
 * Equips the weapon selected in the inventory and exchanges equipped items whose time is up. In
 * single mode btn_Equip hands the first picked weapon to the room and leaves; otherwise it sends
 * the selected weapon to the server and changes the local inventory once a reply comes without an
 * error. OnExpiredEquipChange gathers its replacements from the local inventory and leaves the
 * reply to its caller.
 */
namespace Zarn.Client.Ui.Inventory;

public sealed partial class U_Inventory
{
    private const int StaleInventory = 11001;

    private void btn_Equip()
    {
        if (m_CurFuntion == TYPE_INVENTORY_FUNTION.SINGLEMODEW)
        {
            if (listSelectItem.Count > 0)
            {
                U_Room.instance.SetSinglemodePartyWeapon(listSelectItem[0]);
                btn_Exit();
            }
            return;
        }
        if (CurSelectWeapon is not { } weapon || weapon.GetDATA() is not { } row)
            return;
        if (weapon.Expired())
        {
            Toast("ERROR_EQUIP_WEAPON_EXPIRE");
            return;
        }

        // Read before the request, so that the reply equips the weapon that was asked for, in the
        // same inventory, even if the selection has moved on by then.
        var (inventory, slot, uid) = (Inven, row.SLOT, weapon.UID);
        using var waiting = HttpManager.Waiting();
        HttpManager.WWW_Equip(
            slot,
            uid,
            (error, _) =>
            {
                if (error is not null)
                {
                    ShowError(error);
                    return;
                }
                inventory.SetEquip(slot, uid);
                // When this screen is no longer active as the reply comes, the lobby is told to
                // show the change instead.
                if (!Entity.ActiveSelf)
                    U_Lobby.instance.ShowItemUI();
                else
                {
                    isEquipItemIndex = false;
                    tab_Weapon(curSlot, curSelectIndex);
                }
            }
        );
    }

    /// <summary>Replaces in one request every equipped weapon and character whose time is up with one that is not.</summary>
    /// <returns>False, with nothing sent, when there is nothing to replace.</returns>
    public bool OnExpiredEquipChange(Action<M_ERROR?, InventoryHeld?> callback)
    {
        var inventory = Inven;
        long primary = 0,
            second = 0,
            knife = 0,
            character = 0;
        if (Array.Exists(inventory.ListEquipWeapon, weapon => weapon?.Expired() == true))
        {
            var candidates = inventory.GetInventoryWeaponNotExpired();
            foreach (var weapon in inventory.ListEquipWeapon)
            {
                if (weapon?.Expired() != true)
                    continue;
                var slot = weapon.GetDATA()?.SLOT;
                // Zero means no replacement: an expired primary and knife with a spare for the
                // knife alone give 0 for the primary and the spare's UID for the knife.
                var replacement = candidates.Find(candidate => candidate.GetDATA()?.SLOT == slot)?.UID ?? 0;
                if (slot == TYPE_SLOT.PRIMARY)
                    primary = replacement;
                else if (slot == TYPE_SLOT.SECOND)
                    second = replacement;
                else if (slot == TYPE_SLOT.KNIFE)
                    knife = replacement;
            }
        }
        // The character goes by its ID, where the weapons go by UID.
        if (inventory.GetEquipCharacter()?.Expired() == true)
            character = inventory.GetInventoryCharacterNotExpired().FirstOrDefault()?.ID ?? 0;

        if (primary == 0 && second == 0 && knife == 0 && character == 0)
            return false;
        HttpManager.WWW_EquipAll(primary, second, knife, character, callback);
        return true;
    }

    /// <summary>The server's reason as a toast; a weapon that is no longer there makes the armory fetch itself again.</summary>
    private void ShowError(M_ERROR error)
    {
        Notice(error.ToString());
        if (error.NO == StaleInventory)
            Reload();
    }
}
