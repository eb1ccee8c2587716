/*
 * Shows the caller's inventory and changes what they have equipped. Equip merges the request into
 * the current loadout, checks the result against what the account owns, stores it, and answers
 * with the inventory as the plain read does.
 */
namespace Zarn.Server.Web.Areas;

internal sealed class InventoryArea(DesignTables tables)
{
    private sealed record EquipRequest(
        long? WEAPON_1 = null,
        long? WEAPON_2 = null,
        long? WEAPON_3 = null,
        long? CHARACTER = null
    );

    public void MapTo(WebApi api)
    {
        api.MapRead<OwnInventory, InventoryHeld>((call, _) => Inventory(call));
        api.Map<Equip, InventoryHeld>(Equip);
    }

    private static InventoryHeld Inventory(ApiCall call) => new(call.Inventory());

    private InventoryHeld Equip(ApiCall call, Equip request)
    {
        if (request.CHARACTER is { } character)
            CharacterArea.RequireOwned(call, character);
        var held = call.Account.Loadout;
        // A slot that the request leaves out keeps what is equipped now.
        var wanted = new Loadout(
            request.WEAPON_1 ?? held.PrimaryWeapon,
            request.WEAPON_2 ?? held.SecondWeapon,
            request.WEAPON_3 ?? held.Knife,
            request.CHARACTER ?? held.Character
        );

        // The merged loadout is checked whole, so a kept item that is no longer owned also refuses
        // the change.
        var weapons = call.Store.Inventories.Weapons(call.AccountId);
        var fits =
            Owns(wanted.PrimaryWeapon, "PRIMARY")
            && Owns(wanted.SecondWeapon, "SECOND")
            && Owns(wanted.Knife, "KNIFE")
            && call.Store.Inventories.Characters(call.AccountId).Any(owned => owned.Design == wanted.Character);
        if (!fits)
            throw Refusal.CannotEquip();

        call.Store.Accounts.Equip(call.AccountId, wanted);
        return Inventory(call);

        // The weapon must be owned and its design must belong to the slot, so an owned knife
        // cannot go in as PRIMARY.
        bool Owns(long uid, string slot) =>
            weapons.Any(owned =>
                owned.Uid == uid && tables.Weapons.Any(row => row.Id == owned.Design && row.Slot == slot)
            );
    }
}
