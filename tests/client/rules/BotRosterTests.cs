/*
 * Checks how BotManager fills the room's slots with ordinary, stage and party bots and empties
 * them again. The constructor creates the services, fills the room and loads the tables first,
 * since the bots are built from all three. BotManager and DataManager are reached through their
 * static instances, so a test sets up the room or the player's inventory before it calls AddBot.
 */
using Zarn.Client.Tests.Data;
using Zarn.Client.Tests.Foundation;
using static Zarn.Client.Battle.Rules.Bots.BotManager.BOT_TYPE;

namespace Zarn.Client.Tests.Rules;

public class BotRosterTests : FreshWorld
{
    private readonly TableManager tables;

    public BotRosterTests()
    {
        GameClient.CreateServices();
        OpenRoom.Fill(Room);
        tables = LoadTables();
    }

    private static BotManager Bots => BotManager.instance;

    private static M_ROOM Room => DataManager.instance.room;

    [Theory]
    [InlineData(2, 9, 202)]
    [InlineData(0, 12, 2)]
    [InlineData(99, 8, null)]
    public void An_ordinary_bot_comes_from_the_rooms_level_wrapping_round(int level, int slot, int? row)
    {
        Room.MODE_INFO = level;
        Bots.AddBot(slot, NORMAL);

        Assert.Equal(row, Bots.GetAIData(slot)?.id);
        Assert.Equal(row is not null, Bots.IsBot(slot));
    }

    [Fact]
    public void A_stage_leaves_the_slots_empty_that_it_names_no_bot_for()
    {
        var stage = new T_SINGLEMODE { AI_ID2 = 901 };

        // Only AI_ID2 is set, and it is slot 9 that reads it; slot 8 finds no bot named.
        Assert.Null(Bots.AddBot(8, CUSTOM, stage));
        Assert.Equal(62018, Bots.AddBot(9, CUSTOM, stage)!.getCharacterData()!.ID);
    }

    [Fact]
    public void Party_members_take_the_stored_choice_then_any_free_character_and_share_nothing()
    {
        var own = DataManager.instance.player.INVEN;
        own.CHARACTER_LIST = [new() { ID = 62001 }, new() { ID = 62002 }, new() { ID = 62003 }];
        // The UID is wider than 32 bits, and its low 32 bits are 5, the value the preference below
        // stores as an int.
        own.WEAPON_LIST = [new() { ID = 81011, UID = (1L << 32) + 5 }];
        own.CHARACTER = 62001;
        Prefs.SetInt("SINGLE_MODE_PARTYC0", 62003);
        Prefs.SetInt("SINGLE_MODE_PARTYW0", 5);

        var party = Enumerable.Range(1, 3).Select(slot => Bots.AddBot(slot, PARTY)?.INVEN).ToArray();

        Assert.Equal([62003, 62002, null], party.Select(member => member?.CHARACTER));
        Assert.Equal(
            [81011, T_AI_CHARACTER.DefaultWeaponID, null],
            party.Select(member => member?.ListEquipWeapon[0]!.ID)
        );
        // The bot's weapon must be an object of its own, and the shared table rows must stay
        // without attached data.
        Assert.NotSame(own.WEAPON_LIST[0], party[0]!.ListEquipWeapon[0]);
        Assert.All(tables.aiCharacterList, row => Assert.Null(row._data));
    }

    [Fact]
    public void Clearing_the_bots_leaves_a_slot_that_a_person_has_taken()
    {
        Room.AddPlayer(Bots.AddBot(8, NORMAL)!);
        // Slot 9 starts as a bot and is then overwritten with a person's number, so clearing may
        // zero slot 8 only.
        Bots.AddBot(9, NORMAL);
        (Room.SLOT[8], Room.SLOT[9]) = (BotManager.BOT_ID + 8, 4711);

        Bots.ClearBotList();

        Assert.Equal([0, 4711], Room.SLOT[8..10]);
        Assert.Empty(Room.ListMPlayer);
    }
}
