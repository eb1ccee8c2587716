/*
 * Checks the design tables from parsing to lookup. Some tests load the game's own tables through
 * LoadTables and so guard the balance of the data; others build a TableManager with just the rows
 * they need. Parser tests go through Read, which feeds text straight to a CsvParser. Services,
 * game constants and the culture are shared state, so the tests that need them create or restore
 * them.
 */
using System.Globalization;

namespace Zarn.Client.Tests.Foundation;

public class TableTests : FreshWorld
{
    /// <summary>
    /// Three of the strongest hits must leave the character alive and six of the weakest must kill.
    /// With a health of 100, for example, DAMAGE_MAX may be at most 33 and DAMAGE_MIN at least 17.
    /// </summary>
    [Fact]
    public void Every_rifle_kills_the_first_character_in_four_to_six_body_hits()
    {
        var tables = LoadTables();
        var health = tables.characters[0].HP;
        Assert.All(
            tables.weapons.Where(weapon => weapon.TYPE == TYPE_WEAPON.RIFLE),
            rifle =>
            {
                Assert.True(rifle.DAMAGE_MAX * 3 < health);
                Assert.True(rifle.DAMAGE_MIN * 6 >= health);
            }
        );
    }

    /// <summary>
    /// Upgrade counts beyond the limit are capped, so int.MaxValue asks for the best version. With
    /// grades allowed that is G6 at level 7; with isGradeUp false the weapon stays at G1 and stops
    /// at level 7.
    /// </summary>
    [Fact]
    public void Every_weapon_can_be_upgraded_to_its_limit_without_changing_its_design_row()
    {
        var tables = LoadTables();
        Assert.All(
            tables.weapons,
            weapon =>
            {
                var damage = weapon.DAMAGE_MIN;
                var best = GlobalFunction.GetWeaponDataByUpgrade(weapon.ID, int.MaxValue)!;
                var capped = GlobalFunction.GetWeaponDataByUpgrade(weapon.ID, 0, int.MaxValue, isGradeUp: false)!;

                Assert.Equal((TYPE_WEAPON_GRADE.G6, 7), (best.GRADE, best.LEVEL));
                Assert.Equal((TYPE_WEAPON_GRADE.G1, 7), (capped.GRADE, capped.LEVEL));
                Assert.True(best.DAMAGE_MIN > damage);
                // The upgrade must work on a copy, because the row in the table serves every later
                // lookup.
                Assert.Equal(damage, weapon.DAMAGE_MIN);
            }
        );
    }

    /// <summary>
    /// The table holds a SNIPER row alone, so SEMISNIPER must fall back to it to get 150. A number
    /// that is no weapon type, such as 200, gets the slot NONE and does not throw.
    /// </summary>
    [Fact]
    public void A_semi_automatic_sniper_without_a_row_counts_as_a_sniper()
    {
        var tables = new Entity("tables").Add(
            new TableManager { WeaponType = [new() { TYPE = TYPE_WEAPON.SNIPER, Range = 150 }] }
        );

        Assert.Equal(150, tables.GetRangeByWeaponType(TYPE_WEAPON.SEMISNIPER));
        Assert.Equal(TYPE_SLOT.NONE, tables.GetSlotByWeaponType((TYPE_WEAPON)200));
    }

    [Fact]
    public void A_characters_resource_is_its_red_one_and_an_unknown_character_has_none()
    {
        var tables = new TableManager
        {
            characters =
            [
                new()
                {
                    ID = 62001,
                    RESOURCE_RED = "soldier_red",
                    RESOURCE_BLUE = "soldier_blue",
                },
            ],
        };

        Assert.Equal(("soldier_red", ""), (tables.GetCharacterResourceName(62001), tables.GetCharacterResourceName(1)));
    }

    /// <summary>
    /// The copy is shallow for these lists: adding to one through the copy changes the table's row
    /// too.
    /// </summary>
    [Fact]
    public void A_character_copy_shares_its_lists_with_the_row()
    {
        var row = new T_CHARACTER_DATA { SDATA = [1, 2], Skills = [101] };
        var copy = row.getClone();
        Assert.Same(row.SDATA, copy.SDATA);
        Assert.Same(row.Skills, copy.Skills);
    }

    /// <summary>
    /// EXP in the rows is the running total at which a box is full. 150 is past 100, so box 2 is
    /// current with 150 - 100 = 50 of 300 - 100 = 200. 700 exceeds the last total, so box 3 stays
    /// current and its progress is capped at 600 - 300 = 300.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 100)]
    [InlineData(150, 2, 50, 200)]
    [InlineData(700, 3, 300, 300)]
    public void The_clan_box_shows_its_current_step(int exp, int box, int progress, int size)
    {
        var tables = new TableManager
        {
            clanBoxRewardList =
            [
                new() { BOXID = 1, EXP = 100 },
                new() { BOXID = 2, EXP = 300 },
                new() { BOXID = 3, EXP = 600 },
            ],
        };
        Assert.Equal(
            (box, progress, size),
            (tables.GetCurClanBoxAchievement(exp), tables.GetCurClanBoxExp(exp), tables.GetCurMaxClanBoxExp(exp))
        );
    }

    [Theory]
    [InlineData("ID,TYPE\n1,RIFLE\nx,RIFLE", "guns.csv(3,1)")]
    [InlineData("ID,TYPE\n1,rifle", "guns.csv(2,2)")]
    [InlineData("ID,TYPE\n1", "guns.csv(2,2)")]
    [InlineData("ID,TYPE\n1,RIFLE,3", "guns.csv(2,3)")]
    [InlineData("ID,COLOUR\n1,red", "guns.csv(1,2)")]
    public void A_bad_cell_is_reported_with_its_place(string text, string place) =>
        Assert.StartsWith(
            place,
            Assert.Throws<TableException>(() => Read(new HeaderParser<T_WEAPON_DATA>(), text)).Message
        );

    /// <summary>
    /// The first line is skipped whatever it says. In the level row the leading 2 stays out of the
    /// list, and blanks and words are dropped, which leaves 7 and 9. The bot's combatDistance is
    /// 9999, a figure that stands in no cell of its row.
    /// </summary>
    [Fact]
    public void Bot_tables_are_read_by_position()
    {
        Assert.Equal([7, 9], Read(new AILEVELParser(), "anything\n2,7,,word,9,,,,").Single().list);

        var bot = Read(
                new AICharacterParser(),
                "anything\n5,Human,Rex,62001,90,0.5,20,0.5,3,1,40,2,1,2,3,4,6,0.5,1,1,0"
            )
            .Single();
        Assert.Equal(("Rex", 9999, 3, 6), (bot.name, bot.combatDistance, bot.weapon3, bot.shotMax));
    }

    [Fact]
    public void Numbers_are_read_alike_in_every_culture()
    {
        var before = CultureInfo.CurrentCulture;
        // This culture swaps the two separators, so a parser that followed it would take the point
        // in "1.5" for a group separator and read 15.
        CultureInfo.CurrentCulture = new("")
        {
            NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." },
        };
        try
        {
            Assert.Equal(1.5f, Read(new HeaderParser<T_WEAPONTYPE>(), "Range\n1.5").Single().Range);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void The_servers_prices_and_the_tables_constants_hold_over_the_defaults()
    {
        GameClient.CreateServices();
        // The server's prices must be in place before the TableManager is added below, as they are
        // merged when it joins its entity. ID 3 takes SELL and COST from here and keeps its own
        // DATA; ID 99 has no row and adds none.
        DataManager.instance.DEV.CK_BOOST =
        [
            new()
            {
                ID = 3,
                SELL = TYPE_MONEY.CASH,
                COST = 9,
            },
            new() { ID = 99 },
        ];
        // The constants are static and outlive the test. The swap after the tables are added puts
        // the old RespawnTime back and leaves the new one in respawn, before any assertion can
        // fail.
        var (respawn, reach) = (GlobalConst.RespawnTime, GlobalConst.RevivalPossibleDis);

        var tables = new Entity("tables").Add(
            new TableManager
            {
                boosters =
                [
                    new()
                    {
                        ID = 3,
                        SELL = TYPE_MONEY.GOLD,
                        COST = 150,
                        DATA = 10,
                    },
                ],
                ConstData = [new() { DataName = "RespawnTime", DataValue = 6 }],
            }
        );
        (respawn, GlobalConst.RespawnTime) = (GlobalConst.RespawnTime, respawn);

        Assert.True(tables.boosters is [{ SELL: TYPE_MONEY.CASH, COST: 9, DATA: 10 }]);
        Assert.Equal((6, reach), (respawn, GlobalConst.RevivalPossibleDis));
    }

    /// <summary>
    /// The first sign-in opens 3 and 1, and 404 is skipped as no such map exists. The second opens
    /// 1 and 7: map 3 loses its flag but stays in the mode's list, and 1 is not listed twice. A
    /// mode without maps answers -1 to a random pick.
    /// </summary>
    [Fact]
    public void Each_sign_in_flags_the_maps_anew_and_only_adds_to_the_lists_of_their_modes()
    {
        GameClient.CreateServices();
        var tables = LoadTables();
        int[][] signIns =
        [
            [3, 404, 1],
            [1, 7],
        ];
        foreach (var open in signIns)
        {
            DataManager.instance.configData = new() { OPEN_MAP = [.. open], NEW_MAP = [open[0]] };
            tables.InitMapConfigData();
        }

        Assert.Equal([3, 1, 7], tables.GetDicMapIDByRoomMode(TYPE_ROOM.TEAM));
        Assert.Equal([1, 7], tables.ListMap.Where(map => map.OPEN).Select(map => map.ID));
        Assert.Equal(1, Assert.Single(tables.ListMap, map => map.NEW).ID);
        Assert.Equal(-1, tables.GetRandomDicMapIDByRoomMode(TYPE_ROOM.MODE_KNIFE));
    }

    /// <summary>
    /// The file name is just a label for error messages; the rows come from the text.
    /// </summary>
    private static List<T> Read<T>(CsvParser<T> parser, string text)
    {
        var rows = new List<T>();
        parser.Open("guns.csv", text);
        parser.LoadData(rows);
        return rows;
    }

    /// <summary>A box's name and text are always those of its kind: what is written to them is kept aside.</summary>
    [Fact]
    public void A_box_reads_the_name_and_text_of_its_kind_whatever_was_written_to_them()
    {
        var box = new T_BOX
        {
            TYPE = TYPE_BOX.FREE,
            NAME = "Written",
            TEXT = "Written too",
        };

        // The kind picks the localization keys, here those ending in FREE.
        Assert.Equal((Localization.Get("BOX_NAME_FREE"), Localization.Get("BOX_TEXT_FREE")), (box.NAME, box.TEXT));
        Assert.NotEqual("Written", box.NAME);
    }
}
