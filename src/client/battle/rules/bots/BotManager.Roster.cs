namespace Zarn.Client.Battle.Rules.Bots;

public partial class BotManager
{
    private const int FirstBlueSlot = GlobalConst.MaxCountBattleUser;

    private static TableManager Tables => TableManager.instance;

    private static M_PLAYER Own => DataManager.instance.player;

    /// <summary>Builds the bot of a slot, replacing an earlier one; null when no bot fits.</summary>
    public M_PLAYER? AddBot(int slot, BOT_TYPE type, T_SINGLEMODE? stage = null)
    {
        RemoveBot(slot);
        var row = type switch
        {
            BOT_TYPE.PARTY => PartyMember(slot),
            BOT_TYPE.CUSTOM => Row(stage?.AI_ID.ElementAtOrDefault(slot - FirstBlueSlot)),
            _ => OfLevel(Room.MODE_INFO, slot - FirstBlueSlot),
        };
        if (row is null || !IsBotID(BOT_ID + slot))
            return null;

        aiBySlot[slot] = row;
        return ListmPlayerBot[slot] = new M_PLAYER
        {
            ID = BOT_ID + slot,
            NAME = row.name,
            STATUS = STATE_PLAYER.AI_BOT,
            RECORD = slot < FirstBlueSlot ? Own.RECORD.getClone() : new(),
            INVEN = Outfit(row),
        };
    }

    private static T_AI_CHARACTER? Row(int? id) => Tables.aiCharacterList.Find(row => row.id == id)?.getClone();

    private static T_AI_CHARACTER? OfLevel(int level, int index) =>
        Tables.aiLevelList.Find(row => row.level == level)?.list is { Count: > 0 } ids
            ? Row(ids[Math.Abs(index) % ids.Count])
            : null;

    private static M_INVEN Outfit(T_AI_CHARACTER row)
    {
        // A party member's rifle keeps its id, which the party screen stores; the others only have to differ.
        M_WEAPON[] weapons =
        [
            row._wdata?.getClone() ?? new() { ID = row.weapon1, UID = -1 },
            new() { ID = row.weapon2, UID = -2 },
            new() { ID = row.weapon3, UID = -3 },
        ];
        var inventory = new M_INVEN
        {
            WEAPON_LIST = weapons,
            CHARACTER_LIST = [new M_CHARACTER { ID = row.model }],
            WEAPON_1 = weapons[0].UID,
            WEAPON_2 = weapons[1].UID,
            WEAPON_3 = weapons[2].UID,
            CHARACTER = row.model,
        };
        inventory.GetTable();
        return inventory;
    }

    /// <summary>The party screen changes a member's record after it was built, so its row follows before each match.</summary>
    private static void Refit(T_AI_CHARACTER row, M_PLAYER bot)
    {
        if (row._data is not null && bot.getCharacterData() is { } character)
            row.Set(character, bot.INVEN.ListEquipWeapon[0]);
        bot.CurBattleEquipWeapons = null;
    }

    private T_AI_CHARACTER? PartyMember(int slot)
    {
        var free = Own
            .INVEN.CHARACTER_LIST.Where(owned =>
                owned.ID != Own.INVEN.CHARACTER
                && !ListmPlayerBot.Any(bot => bot.Key < FirstBlueSlot && bot.Value.INVEN.CHARACTER == owned.ID)
            )
            .ToList();
        var chosen = Prefs.GetInt($"SINGLE_MODE_PARTYC{slot - 1}");
        var character = free.Find(owned => owned.ID == chosen) ?? free.FirstOrDefault();
        // A practice match has its team-mates even for a player with no one else to take along.
        if (character is null && Room.MODE == TYPE_ROOM.MODE_TRAINING_SINGLE)
            return OfLevel(1, slot - 1);
        if (character?.GetDATA() is not { } data || OfLevel(1, 0) is not { } row)
            return null;

        var weaponUid = Prefs.GetInt($"SINGLE_MODE_PARTYW{slot - 1}");
        row.Set(data, Array.Find(Own.INVEN.WEAPON_LIST, weapon => (int)weapon.UID == weaponUid));
        return row;
    }
}
