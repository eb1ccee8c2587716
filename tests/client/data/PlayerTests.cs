/*
 * Checks what happens to the signed-in player's data as it is filled, shown and sent. Replies
 * reach the shared Player either as JSON text through MyJson.UpdatePlayer or as typed records
 * through the Take methods, and getNetJson turns it into the summary that is read back as a
 * separate M_PLAYER. Items hold only IDs, UIDs and upgrades of their own; names, damage and HP
 * come from the rows of TableManager through GetDATA. The tests start from the player that
 * GameWorld sets up, with weapons equipped by UID, and change it in place.
 */
using Newtonsoft.Json.Linq;

namespace Zarn.Client.Tests.Data;

public class PlayerTests : GameWorld
{
    [Fact]
    public void ASecondSignInReplacesListsAndMergesTheRest()
    {
        // The purse is held from before the update so that Assert.Same can show the merge writes
        // into the existing object: code that kept a reference sees GOLD become 1, while CASH,
        // absent from the second reply, stays 20.
        var money = Player.MONEY;
        Player.CLAN = new() { ID = 5 };

        MyJson.UpdatePlayer(OwnPlayer);
        // The second reply names no lists, so those of the first stay. WEAPON_1 carries a UID, not
        // an item ID: 4 is looked up in the weapon list already held and leads to item 80021. An
        // explicit null for CLAN takes the player out of the clan.
        MyJson.UpdatePlayer("""{"ID":100007,"NAME":"Ada","MONEY":{"GOLD":1},"CLAN":null,"INVEN":{"WEAPON_1":4}}""");

        Assert.Equal(["a"], Player.FIRST);
        Assert.Equal([71000], Player.VIP_LIST);
        Assert.Same(money, Player.MONEY);
        Assert.Equal((1, 20, false), (money.GOLD, money.CASH, Player.IsClan()));
        Assert.Equal(80021, Player.INVEN.GetEquipWeapon(TYPE_SLOT.PRIMARY)!.GetDATA()!.ID);
    }

    /// <summary>
    /// The first row passes with nothing in either list, so the check rests on the three weapon
    /// slots and not on what is owned. The second has 0, an empty slot, as its third weapon and is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("""{"WEAPON_1":1,"WEAPON_2":2,"WEAPON_3":3,"WEAPON_LIST":[],"CHARACTER_LIST":[]}""", true)]
    [InlineData("""{"WEAPON_1":1,"WEAPON_2":2,"WEAPON_3":0}""", false)]
    public void AnInventoryNeedsItsThreeWeaponsAndTakesEmptyLists(string inventory, bool expected) =>
        Assert.Equal(
            expected,
            MyJson.Deserialize<M_PLAYER>($$"""{"ID":1,"NAME":"Ada","INVEN":{{inventory}}}""")!.IsInventory()
        );

    /// <summary>
    /// The last row matters most: its ID and NAME are valid and come before the figure that cannot
    /// be read. Had the reply been applied member by member, the player would now be 1 and Ada; the
    /// unchanged pair shows that a reply is taken whole or not at all.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[1]")]
    [InlineData("""{"NAME":"Ada"}""")]
    [InlineData("""{"ID":1,"NAME":"Ada","MONEY":{"GOLD":"lots"}}""")]
    public void AReplyThatDoesNotFitChangesNothing(string json)
    {
        Assert.False(MyJson.UpdatePlayer(json));
        Assert.Equal((100007, "P-100007"), (Player.ID, Player.NAME));
    }

    [Fact]
    public void TheSummaryCarriesOnlyWhatIsEquipped()
    {
        // Without a clan the member is left out altogether. The closing quote in the searched text
        // keeps CLANRANK, which is present in the record, from matching.
        Assert.DoesNotContain("CLAN\"", Player.getNetJson());
        Player.CLAN = new()
        {
            ID = 5,
            NAME = "Foxes",
            MARK = [1, 2, 3, 4],
        };

        var json = Player.getNetJson();

        // The beginning, the ending and the member names of INVEN together pin the layout and
        // order of the summary. MONEY has no place in it, which is why GOLD reads back as 0
        // further down.
        Assert.StartsWith(
            """{"ID":100007,"NAME":"P-100007","VIP_LIST":[71000],"RECORD":{"EXP":10,"NORMALRANK":0,"LEAGUERANK":0,"CLANRANK":0},"INVEN":{"_WEAPON_LIST":[{"ID":80011,"UPGRADE":0,"REGDATE":null,"UID":1,"EXPIRE":null},""",
            json
        );
        Assert.EndsWith(""","WEAPON_4":0,"CHARACTER":62001},"CLAN":{"ID":5,"NAME":"Foxes","MARK":[1,2,3,4]}}""", json);
        Assert.Equal(
            "_WEAPON_LIST _CHARACTER_LIST GRENADE ListEquipWeapon WEAPON_LIST CHARACTER_LIST WEAPON_1 WEAPON_2 WEAPON_3 WEAPON_4 CHARACTER",
            string.Join(' ', JObject.Parse(json)["INVEN"]!.Cast<JProperty>().Select(member => member.Name))
        );
        var seen = MyJson.Deserialize<M_PLAYER>(json)!;
        // The empty fourth slot comes back as null and not as a missing entry, so positions still
        // match slots. The count of 3 shows that weapons owned but not equipped were not sent.
        Assert.Equal([Rifle, Pistol, Knife, null], seen.CurBattleEquipWeapons.Select(row => row?.ID));
        Assert.Equal((3, Soldier, 0), (seen.INVEN.GetCountAllWeapon(), seen.getCharacterData()!.ID, seen.MONEY.GOLD));
    }

    [Fact]
    public void AForgedSummaryCanNeitherChooseItsFiguresNorBreakItsReaders()
    {
        // The summary claims a damage of 9999, puts null rows into both lists and gives an EXPIRE
        // above the roughly 3.16e18 ticks that a DateTime can hold.
        var seen = MyJson.Deserialize<M_PLAYER>(
            """
            {"ID":9,"NAME":"Eve","CurBattleEquipWeapons":[{"ID":80011,"DAMAGE_MIN":9999}],
             "INVEN":{"WEAPON_LIST":[null,{"ID":80011,"UID":1,"EXPIRE":"9000000000000000000"}],"WEAPON_1":1,
                      "CHARACTER_LIST":[null],"ListEquipWeapon":[]}}
            """
        )!;
        // Both calls have to get past the null rows without throwing.
        seen.INVEN.GetTable();
        seen.updateVipList();

        // Damage is taken from the reader's own table by item ID, so the claimed 9999 has no
        // effect.
        Assert.Equal(
            [TableManager.instance.GetWeaponData(Rifle)!.DAMAGE_MIN, null, null, null],
            seen.CurBattleEquipWeapons.Select(row => row?.DAMAGE_MIN)
        );
        Assert.Equal((1, ""), (seen.INVEN.GetCountAllWeapon(), seen.INVEN.getExpireItemName()));
    }

    [Fact]
    public void EquippedWeaponsSortFirstAndEqualAmongThemselves()
    {
        var inventory = Player.INVEN;
        inventory.WEAPON_LIST =
        [
            .. Enumerable
                .Range(1, 40)
                .Select(uid => new M_WEAPON
                {
                    UID = uid,
                    ID = uid,
                    UPGRADE = uid == 7 ? 5 : 0,
                }),
        ];

        // The three equipped weapons are compared after sorting because their order among
        // themselves is not promised. Behind them the upgrade decides first, which lifts UID 7
        // with its 5 above the rest, and then the higher number, so 40 comes before 39.
        inventory.DefaultWeaponSort();

        var order = inventory.WEAPON_LIST.Select(weapon => weapon.UID).ToArray();
        Assert.Equal([1, 2, 3], order[..3].Order());
        Assert.Equal([7, 40, 39], order[3..6]);
    }

    [Fact]
    public void AnOwnedItemShowsTheTimeToItsEndAndARewardItsDuration()
    {
        const int ThreeDays = 3 * 86400;
        var threeDays = TimeManager.getRemainStringTiny(TimeSpan.FromDays(3.1));
        var (weapon, character) = (Player.INVEN.WEAPON_LIST[0], Player.INVEN.CHARACTER_LIST[0]);
        // The extra 60 seconds keep the remaining time above three days while the test runs; with
        // exactly three days, a moment's delay would drop it below.
        weapon.EXPIRE = character.EXPIRE = InSeconds(ThreeDays + 60);
        // A reward has not started to run out, so it shows its duration itself, here the third
        // figure of ITEM, 259200 seconds.
        var reward = new M_REWARD { TYPE = TYPE_REWARD.WEAPON, ITEM = [Rifle, 0, ThreeDays] };

        Assert.Equal((threeDays, threeDays), (weapon.GetRemainTime(), character.GetRemainTime()));
        Assert.Equal($"kestrel class G1(Lv.1) {threeDays}", reward.ToString());
        Assert.True(Player.isRoomJoin(TYPE_ROOM.TEAM));

        // One second past its end, an equipped weapon bars the player from joining, and the
        // message names it.
        weapon.EXPIRE = InSeconds(-1);
        Assert.False(Player.isRoomJoin(TYPE_ROOM.TEAM));
        Assert.True(Shows("(Kestrel)"));
    }

    [Fact]
    public void AWeaponsUpgradeStopsAtTheTopOfItsGradeAndLeavesTheTableAlone()
    {
        var tables = TableManager.instance;
        var row = tables.GetWeaponData(Rifle)!;
        var (plain, top) = (row.DAMAGE_MIN, tables.GetUpgradeMax(row.UPGRADE_TYPE, 0, row.LIMIT_LEVEL)!);
        // The figure of an upgrade row acts as a percentage with integer division: with 10, a
        // damage of 57 would become 57 + 5 = 62.
        top.DAMAGE_MIN = 10;
        var weapon = Player.INVEN.WEAPON_LIST[0];

        // The largest int is far beyond any step, so the upgrade is cut to EXP1 of the top row and
        // the grade stays G1. The table row must keep its damage, since other weapons of the same
        // ID read it too.
        weapon.setAbilityUpgrade(Rifle, int.MaxValue, false);

        Assert.Equal((top.EXP1, TYPE_WEAPON_GRADE.G1), (weapon.UPGRADE, weapon.GetDATA()!.GRADE));
        Assert.Equal((plain + plain / 10, plain), (weapon.GetDATA()!.DAMAGE_MIN, row.DAMAGE_MIN));
    }

    [Fact]
    public void ACharactersSkillsAreItsOwnAndLeaveItsAbilityAlone()
    {
        // A character is chosen whose upgrade path grants a skill and whose own ability is not
        // NONE; otherwise the check that SKILL is left alone could pass on an empty value.
        var step = TableManager.instance.characterUpgradeList.First(each => each.SKILL != 0);
        var row = TableManager.instance.characters.First(each =>
            each.UPGRADE_TYPE_ID == step.TYPE_ID && each.SKILL != TYPE_CHARACTER.NONE
        );

        // UPGRADE is set exactly to the threshold of the step, which already counts as reached.
        // The recruit is made from the same row afterwards, so its empty Skills show that the
        // veteran's skill was not written into the shared row. HP is added as points, not as a
        // percentage.
        var veteran = new M_CHARACTER { ID = row.ID, UPGRADE = step.EXP }.GetDATA()!;
        var recruit = new M_CHARACTER { ID = row.ID }.GetDATA()!;

        Assert.Equal([step.SKILL], veteran.Skills);
        Assert.Empty(recruit.Skills);
        Assert.Equal((row.SKILL, row.HP + step.HP), (veteran.SKILL, veteran.HP));
    }

    /// <summary>
    /// For an ID that is not owned, TakeUpgrade returns false and the equipped character stays at
    /// 0. The purse was taken by a call of its own and reads the same in both rows.
    /// </summary>
    [Theory]
    [InlineData(62001, true, 12)]
    [InlineData(1, false, 0)]
    public void AStepOfACharacterIsTakenOnlyForOneThatIsOwned(int id, bool owned, int upgrade)
    {
        Player.Take(Zarn.Client.Tests.Web.Replies.Purse(7));

        Assert.Equal(owned, Player.TakeUpgrade(new(id, 12)));
        Assert.Equal(
            (7, 20, upgrade),
            (Player.MONEY.GOLD, Player.MONEY.CASH, Player.INVEN.GetEquipCharacter()!.UPGRADE)
        );
    }

    [Fact]
    public void AnInventoryIsTakenWholeWithItsEquippedItemsLinkedAndBound()
    {
        // The first tuple equips by UID, so its 2 means the second weapon, item 83011. The old
        // weapon list is replaced, not extended, and each new weapon must find its table row, or
        // GetDATA would return null.
        Player.Take(
            Zarn.Client.Tests.Web.Replies.Held((2, 0, 0, 62001), [62001], (80011, 1, 0), (83011, 2, 0)) with
            {
                CHARACTER_LIST = [new(62001, 3, "")],
                GRENADE = "99",
            }
        );

        var inventory = Player.INVEN;
        Assert.Equal([1L, 2L], inventory.WEAPON_LIST.Select(weapon => weapon.UID));
        Assert.Equal(2, inventory.GetEquipWeapon(TYPE_SLOT.PRIMARY)?.UID);
        Assert.All(inventory.WEAPON_LIST, weapon => Assert.NotNull(weapon.GetDATA()));
        Assert.Equal((3, "99"), (inventory.GetEquipCharacter()!.UPGRADE, inventory.GRENADE));
    }

    /// <summary>
    /// One character is too few and eleven are too many. TheADMIN has an acceptable length of eight
    /// and is refused for the word it contains.
    /// </summary>
    [Theory]
    [InlineData("Ada", true)]
    [InlineData("A", false)]
    [InlineData("Elevenchars", false)]
    [InlineData("TheADMIN", false)]
    public void ANameIsChecked(string name, bool expected) => Assert.Equal(expected, Player.IsNameVerify(name));

    [Fact]
    public void FriendsSortOnlineFirstThenBookmarkedThenByLastSeen()
    {
        var longAgo = Clock.UtcNow.AddYears(-5).Ticks;
        FriendList[] inOrder =
        [
            Row(3, UserState.Lobby),
            Row(2, UserState.Room),
            Row(2, UserState.Lobby),
            Row(3, UserState.Logout, longAgo),
            Row(2, UserState.Logout, Clock.UtcNow.Ticks),
            Row(2, UserState.Logout, longAgo),
        ];

        // The rows are written in the expected order, so their values must fall strictly: Distinct
        // would shorten the expected list if two were equal. A bookmarked friend (type 3) last
        // seen years ago still comes before an ordinary one seen just now, but after everyone who
        // is online.
        var values = inOrder.Select(friend => FriendHelper.Marshaling(friend, "").SortValue).ToList();

        Assert.Equal(values.Distinct().OrderDescending(), values);

        static FriendList Row(int type, UserState state, long seen = 0) =>
            new(1, 1, "Ann", seen, type, type, 0, (int)state, 0, new NoClan(0), "");
    }
}
