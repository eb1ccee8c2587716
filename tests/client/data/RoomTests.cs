/*
 * Checks the rules of a room, from its seats to the score of a battle. SLOT maps a seat's index to
 * a player's ID, with 0 for an open seat, and team, observer role and team mates all follow from
 * that index. Some tests build a room of their own, while others set Store.room, the current room
 * that kill records and message handling consult. The clan party and the summaries of other
 * players are checked through the same shared Store.
 */
namespace Zarn.Client.Tests.Data;

public class RoomTests : GameWorld
{
    private const int Somebody = 500;

    /// <summary>
    /// In the bomb mode with MODE_INFO 1, seats 2 and 11 change sides for the battle while seat 5
    /// does not; with MODE_INFO 0, seat 2 stays as well. Seat 16 belongs to an observer. A mode
    /// without teams gives FREE for a seat that would be BLUE in a team mode.
    /// </summary>
    [Theory]
    [InlineData(TYPE_ROOM.MODE_BOMBCLEAR, 1, 2, TYPE_TEAM.RED, TYPE_TEAM.BLUE)]
    [InlineData(TYPE_ROOM.MODE_BOMBCLEAR, 1, 11, TYPE_TEAM.BLUE, TYPE_TEAM.RED)]
    [InlineData(TYPE_ROOM.MODE_BOMBCLEAR, 1, 5, TYPE_TEAM.RED, TYPE_TEAM.RED)]
    [InlineData(TYPE_ROOM.MODE_BOMBCLEAR, 1, 16, TYPE_TEAM.OBSERVER, TYPE_TEAM.OBSERVER)]
    [InlineData(TYPE_ROOM.MODE_BOMBCLEAR, 0, 2, TYPE_TEAM.RED, TYPE_TEAM.RED)]
    [InlineData(TYPE_ROOM.TEAM, 1, 8, TYPE_TEAM.BLUE, TYPE_TEAM.BLUE)]
    [InlineData(TYPE_ROOM.MODE_CHICKEN_PHOBIA, 1, 8, TYPE_TEAM.FREE, TYPE_TEAM.FREE)]
    public void ASlotGivesItsTeam(TYPE_ROOM mode, int variant, int slot, TYPE_TEAM inRoom, TYPE_TEAM inBattle)
    {
        var room = OpenRoom.Fill(new M_ROOM { MODE = mode, MODE_INFO = variant });
        room.SLOT[slot] = Somebody;

        Assert.Equal((inRoom, inBattle), (room.GetTeam(Somebody, false), room.GetTeam(Somebody, true)));
    }

    [Fact]
    public void ARoomThatNoInformationHasFilledHasNoSlotToJoinOrSitIn()
    {
        var room = new M_ROOM();

        // Before SLOT is filled, each query has to answer without failing: -1 stands for no seat,
        // 0 for no player, and the attempt to join returns the text to show.
        Assert.Equal(
            (false, false, -1, -1, 0, Localization.Get("ERROR_SLOT")),
            (
                room.EnableJoinSlot(),
                room.IsEmptySlot(Player.ID),
                room.GetPlayerSlot(0, false),
                room.GetPlayerSlot(0, true),
                room.GetSlotPlayerId(0),
                room.EanbleJoin(Player)
            )
        );
        Assert.Empty(room.GetGamePlayers());
    }

    [Fact]
    public void AnObserverSeatIsThatOfTheCurrentRoomAndOnlyPositiveIdsPlay()
    {
        Store.room = OpenRoom.Fill(new M_ROOM());
        Store.room.SLOT[16] = Somebody;
        var other = OpenRoom.Fill(new M_ROOM { ListMPlayer = [new() { ID = -4 }, new() { ID = Somebody }] });
        (other.SLOT[0], other.SLOT[1]) = (-4, Somebody);

        // The observer question is answered from Store.room even when asked of another room:
        // Somebody has seat 1 in the other room, yet counts as an observer because of seat 16 in
        // the current one.
        Assert.Equal((true, false), (other.isObserverSlot(Somebody), Store.room.isObserverSlot(-4)));
        Assert.Equal([Somebody], other.GetGamePlayers().Select(player => player.ID));
    }

    [Fact]
    public void AChangeOfMapIsAnnouncedBeforeItIsStored()
    {
        var room = new M_ROOM { MAP = 1 };
        List<(int, int)> changes = [];
        // The callback reads room.MAP while it runs and still finds the old value, so a listener
        // can compare both. Setting the map to the value it already has raises nothing.
        room.OnChangeMapID = map => changes.Add((room.MAP, map));

        room.MAP = 1;
        room.MAP = 7;

        Assert.Equal([(1, 7)], changes);
    }

    [Theory]
    [InlineData(TYPE_ROOM.TEAM, 2)]
    [InlineData(TYPE_ROOM.MODE_EMBLEM, 3)]
    [InlineData(TYPE_ROOM.TRAINING, 1)]
    public void OnlyTeamMatesWhoDidBetterRankAbove(TYPE_ROOM mode, int place)
    {
        // Seats 0 to 3 are the player's team and seat 8 is an opponent, whose 20 kills are
        // ignored. Player 11 has equal figures and does not push the player down, but 12 has fewer
        // deaths, which makes place 2. In the emblem mode the 9 points of player 13 count too,
        // which makes 3; in training nobody ranks above.
        var room = new M_ROOM { MODE = mode, SLOT = [Player.ID, 11, 12, 13, 0, 0, 0, 0, 18] };
        var score = new GameScore();
        score.list.AddRange(
            new(Player.ID) { kill = 5, death = 2 },
            new(11) { kill = 5, death = 2 },
            new(12) { kill = 5, death = 1 },
            new(13) { kill = 1, emblem_point = 9 },
            new(18) { kill = 20 }
        );

        Assert.Equal(place, M_PLAY_RECORD.getMyRank(score, room, Player));
    }

    [Fact]
    public void KillsAreCountedByWeaponAndChain()
    {
        Store.room = new() { MODE = TYPE_ROOM.TEAM, SLOT = [Player.ID, 11, 0, 0, 0, 0, 0, 0, Somebody] };
        U_Game.instance.Entity.SetActive(true);
        var record = new M_PLAY_RECORD();

        Kill(TYPE_WEAPON.SEMISNIPER, isHeadShot: true);
        Kill(TYPE_WEAPON.CROSSBOW);
        Kill(TYPE_WEAPON.KNIFE, isHeadShot: true);
        // Neither grenade hit counts for the weapon: the first strikes a team mate and becomes a
        // TEAM_KILL, the last the player and becomes a SUICIDE, so GRENADE stays 0. The crossbow
        // kill does not raise SNIPER either.
        Kill(TYPE_WEAPON.GRENADE, victim: 11);
        record.add_Death();
        Kill(TYPE_WEAPON.GRENADE, victim: Player.ID);

        Assert.Equal((1, 1, 0, 1, 1), (record.SNIPER, record.KNIFE, record.GRENADE, record.TEAM_KILL, record.SUICIDE));
        Assert.Equal(
            (1, 0, 1, 1),
            (record.COUNT_DOUBLE, record.COUNT_MULTI, record.COUNT_SPECIAL, record.ChainKillCount)
        );
        Assert.Equal(new M_PLAY_RECORD.PersonalScore(6, 1, 0, 2), record.getPersonalPoint());

        void Kill(TYPE_WEAPON weapon, bool isHeadShot = false, int victim = Somebody) =>
            record.SetKillRecord(
                victim,
                Player.ID,
                weapon,
                isHeadShot ? PlayerHit.TYPE.HEAD : PlayerHit.TYPE.BODY,
                isHeadShot,
                0,
                false
            );
    }

    [Theory]
    [InlineData("", false, "CLAN_MATCH_INFO_02")]
    [InlineData("RRS", false, "FLAG_RULE")]
    [InlineData("RRR", true, null)]
    public void AClanPartyStartsWhenAllTheOthersAreReady(string others, bool starts, string? toast)
    {
        // Each letter is a member and R means ready. The master, M, is on standby in all three
        // rows, also in the one that starts, so the master's own state does not hold the party
        // back. A master alone is refused with a message of its own.
        var slots = ("M" + others).Select(
            (state, index) =>
                new ClanPartySlotInfo
                {
                    SlotIndex = index,
                    MemberInfo = new()
                    {
                        UserInfo = new() { Guid = Player.ID + index },
                        MemberState = state == 'R' ? ClanPartyMemberState.Ready : ClanPartyMemberState.StandBy,
                    },
                }
        );
        Store.clanParty.CLANPARTYINFO = new()
        {
            MasterUserGuid = Player.ID,
            ClanPartySlotInfos = slots.ToDictionary(slot => slot.SlotIndex)!,
        };

        Assert.Equal(starts, Store.clanParty.IsGameStart());
        Assert.True(toast == null ? !U_Message.isActive() : Shows(Localization.Get(toast)));
    }

    /// <summary>
    /// The server names the sender as 500, while the summary carries its own ID. One that claims
    /// 501 is dropped, so nobody can enter the room's data under another player's ID.
    /// </summary>
    [Theory]
    [InlineData(Somebody, true)]
    [InlineData(Somebody + 1, false)]
    public void ASummaryIsTakenOnlyForItsSendersOwnId(int claimed, bool isTaken)
    {
        Store.room.MODE = TYPE_ROOM.MODE_CLAN_TEAM;
        BattleHandleable.HandleMessage(
            new RoomUserInfoResponse
            {
                Success = true,
                RoomUserGuid = Somebody,
                PlayerNetJsonStr = $$"""{"ID":{{claimed}},"NAME":"Eve"}""",
            }
        );
        Assert.Equal(isTaken, Store.room.GetPlayer(claimed) != null);
    }
}
