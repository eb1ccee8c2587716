/*
 * Checks the match record that M_PLAY_RECORD fills from the room, the score and the players. Start
 * provides the match, the test then overwrites the mode, clans, ranks or bots, and only after that
 * is the record filled, because it reads the state as it stands at that moment.
 */
using Zarn.Client.Tests.Combat;

namespace Zarn.Client.Tests.Data;

public class MatchSummaryTests : Arena
{
    private const int OwnClan = 5;
    private const int OtherClan = 8;

    /// <summary>
    /// Blue is held at 10, so red's 11, 10 and 9 give a win, a draw and a loss. A draw still names
    /// the own clan as winner, with the draw flag set to 1.
    /// </summary>
    [Theory]
    [InlineData(11, TYPE_WIN.WIN, OwnClan, OtherClan, 0)]
    [InlineData(10, TYPE_WIN.DRAW, OwnClan, OtherClan, 1)]
    [InlineData(9, TYPE_WIN.LOSE, OtherClan, OwnClan, 0)]
    public void TheMasterOfAClanMatchReportsBothSides(int red, TYPE_WIN outcome, int winner, int loser, int isDraw)
    {
        Start();
        var (room, own) = (DataManager.instance.room, DataManager.instance.player);
        (room.MODE, room.MASTER, DataManager.instance.clanParty.EnemyClanId) = (
            TYPE_ROOM.MODE_CLAN_TEAM,
            own.ID,
            OtherClan
        );
        own.CLAN = Mate.MPlayer.CLAN = new() { ID = OwnClan, NAME = "Foxes" };
        Enemy.MPlayer.CLAN = new() { ID = OtherClan, NAME = "Owls" };
        (own.RECORD.MYTEAM_NORMALRANK, Mate.MPlayer.RECORD.MYTEAM_NORMALRANK, Enemy.MPlayer.RECORD.CLANRANK) = (
            10,
            15,
            70
        );
        (Game.score.count_red, Game.score.count_blue) = (red, 10);
        room.SetTimeFinishGame(600);
        // The clock goes 300 seconds past the end of the match, yet the record must show 600 and
        // not 900.
        Wall.Advance(900);
        var record = new M_PLAY_RECORD();

        record.set();

        Assert.Equal(
            (outcome, RoomTeamType.Red, 2, 1, 600),
            (record.WIN, record.TEAM, record.ATEAM, record.BTEAM, record.COUNT_TIME)
        );
        Assert.Equal(
            ("Owls", winner, loser, isDraw),
            (record.VS_CLAN_NAME, record.CLAN_WIN_ID, record.CLAN_LOST_ID, record.CLAN_IS_DRAW)
        );
        // The ranks 10 and 15 average 12.5, which is cut to 12. The other side has one player, so
        // its 70 stands as it is.
        Assert.Equal((12, 70), (record.MYTEAM_NORMALRANK, record.OTHERTEAM_CLANRANK));
    }

    [Fact]
    public void ABotMatchAddsTheBotsOfTheBlueSideToTheCountItHolds()
    {
        Start();
        var room = DataManager.instance.room;
        (room.MODE, room.MODE_INFO, room.AI_Info) = (TYPE_ROOM.MODE_AI, 3, new int[M_ROOM.SlotCount]);
        // Bots sit in three slots, but only two of them are added to the 1 already held, which
        // gives 3.
        room.AI_Info[3] = room.AI_Info[8] = room.AI_Info[15] = 1;
        var record = new M_PLAY_RECORD { AI_COUNT = 1 };

        record.SetAiBattleModeInfo();

        Assert.Equal((3, 3), (record.AI_LEVEL, record.AI_COUNT));
    }
}
