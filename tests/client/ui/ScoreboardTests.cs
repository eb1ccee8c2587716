/*
 * Checks which players the team and personal score boards list, in what order and with which
 * columns. The constructor seats five players through Seat, which fills the room's slots, its
 * players and the game's score list together. Each test then opens a board, and Rows turns what is
 * drawn into plain strings to compare.
 */
using Zarn.Client.Tests.Data;

namespace Zarn.Client.Tests.Ui;

public class ScoreboardTests : GameWorld
{
    public ScoreboardTests()
    {
        OpenRoom.Fill(Store.room);
        Seat(
            0,
            id: 3,
            new ScoreUser(3)
            {
                kill = 4,
                death = 1,
                assist = 2,
                point = 10,
                hardpoint_score = 35,
            }
        );
        // A player without a score entry is still listed, with a dash in each column.
        Seat(1, id: 4, score: null);
        // Has the most points but is not in play, so wrongly listing this player would put P6 at
        // the top of the personal board.
        Seat(2, id: 6, new ScoreUser(6) { point = 99 }).STATUS = STATE_PLAYER.OFF;
        Seat(8, id: 5, new ScoreUser(5) { point = 30 });
        // The same 30 points as id 5, to force a tie.
        Seat(9, id: 9, new ScoreUser(9) { point = 30 });
    }

    /// <summary>
    /// P6, who is OFF, appears in the MODE_SINGLE row alone. The players in slots 8 and 9 are in
    /// none of the rows, as those read the red table. MODE_CHICKEN_PHOBIA has two columns where the
    /// others have three.
    /// </summary>
    [Theory]
    [InlineData(TYPE_ROOM.TEAM, "P3 4 1 2|P4 - - -")]
    [InlineData(TYPE_ROOM.MODE_HARDPOINT, "P3 4 1 39|P4 - - -")]
    [InlineData(TYPE_ROOM.MODE_EMBLEM, "P3 4 1 0%|P4 - - -")]
    [InlineData(TYPE_ROOM.MODE_CHICKEN_PHOBIA, "P3 4 1|P4 - -")]
    [InlineData(TYPE_ROOM.MODE_SINGLE, "P3 4 1 2|P4 - - -|P6 0 0 0")]
    public void A_team_shows_those_in_play_with_the_columns_of_the_mode(TYPE_ROOM mode, string rows)
    {
        Store.room.MODE = mode;
        U_Game_TeamScore.instance.View(true);
        Assert.Equal(rows, string.Join('|', Rows(U_Game_TeamScore.instance.Entity.FindDeep("Red_table")!)));
    }

    [Fact]
    public void The_personal_board_ranks_by_points_and_then_by_the_higher_id()
    {
        U_Game_PersonalScore.instance.View(true);
        // P9 and P5 tie at 30 and the higher id goes first, then P3 with 10, and P4 without a
        // score comes last.
        Assert.Equal(["P9", "P5", "P3", "P4"], Rows(U_Game_PersonalScore.instance.Entity).Select(row => row[..2]));
    }

    [Fact]
    public void A_live_board_is_refilled_without_allocating()
    {
        Store.room.MODE = TYPE_ROOM.MODE_HARDPOINT;
        var board = U_Game_TeamScore.instance;
        board.View(true);
        // Measured after View, so what the first fill allocates does not count. The counter
        // belongs to this thread, which keeps other threads out of the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        board.set();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Returns the player so that the caller can still change it once seated, as is done for P6.
    /// </summary>
    private static M_PLAYER Seat(int slot, int id, ScoreUser? score)
    {
        var player = new M_PLAYER
        {
            ID = id,
            NAME = $"P{id}",
            STATUS = STATE_PLAYER.PLAY,
        };
        Store.room.SLOT[slot] = id;
        Store.room.AddPlayer(player);
        if (score is not null)
            U_Game.instance.score.list.Add(score);
        return player;
    }

    /// <summary>The texts of the rows that hold a player, from the top down.</summary>
    private static IEnumerable<string> Rows(Entity table)
    {
        // The rows are sorted by where they are drawn, so the layout has to be brought up to date
        // first. A larger Y is higher on the screen.
        UiRoot.Current!.Refresh();
        return table
            .GetAllInChildren<U_Game_TeamScore_Item>()
            .Where(row => row.player is not null)
            .OrderByDescending(row => row.Widget.DrawnCenter.Y)
            .Select(row =>
                string.Join(
                    ' ',
                    row.Entity.GetAllInChildren<Label>().Select(label => label.Text).Where(text => text != "")
                )
            );
    }
}
