/*
 * Checks the looks and the long lists of a clan with one game client and one bare client that has
 * no screen. The bare client founds the clan and fills its board through web calls, and the log is
 * written straight into the server's database, all before the game starts. The game's player then
 * applies, is accepted and made master by the bare client, and works the board, log, rankings,
 * emblem and flag on screen. At the end the bare client asks the server for the clan, so the
 * changes are confirmed outside the game that made them.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Zarn.Server.Diagnostics;
using static Zarn.Journeys.Clans.ClanSteps;

namespace Zarn.Journeys.Clans;

public class ClanLookJourneys
{
    private const string ClanName = "Loud Owls";
    /// <summary>
    /// Just past fifty, so that the list has to be scrolled on. The board is later compared with
    /// this exact number.
    /// </summary>
    private const int Posts = 55;
    private const int LogLines = 55;

    [Fact]
    public void A_master_changes_the_emblem_and_flag_writes_and_pages_the_board_and_pages_the_rankings_past_fifty()
    {
        using var journey = new Journey();
        using var other = SignIn(journey.Address);
        // The caller becomes the clan's master, which lets it accept and promote the player later.
        // It starts with nation 1, so the later change to 3 can be seen.
        var clan = (Call(other, "clan_make", new { NAME = ClanName, NATION = 1 }))["M_CLAN"]!["ID"]!.GetValue<int>();
        for (var post = 0; post < Posts; post++)
            Call(other, "clan_msg_write", new { ID = clan, TEXT = $"Message number {post}" });

        // A clan that has been about a while has a long log; the server writes it as things happen.
        using (
            var books = new SqliteConnection(
                $"Data Source={Path.Combine(journey.Folder, "server", "server.db")};Pooling=False"
            )
        )
        {
            // Opened without pooling, so that disposing the connection really lets go of the file
            // the running server uses.
            books.Open();
            using var command = books.CreateCommand();
            // The recursive query counts from 1 to LogLines and adds a row for each number: 7
            // becomes 'Visitor 7' at minute 07. The differing names keep the texts distinct, which
            // the check for repeated log lines depends on.
            command.CommandText = $"""
                WITH RECURSIVE line(n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM line WHERE n < {LogLines})
                INSERT INTO clan_events (clan, key, parameters, time)
                SELECT {clan}, 'CLAN_LOG_JOINED', 'Visitor ' || n, '2026/01/01 00:' || printf('%02d', n % 60) || ':00' FROM line
                """;
            command.ExecuteNonQuery();
        }

        var player = journey.Launch();
        player.Do(game =>
        {
            game.SignInToLobby();
            game.OpenClan();
            game.Apply(ClanName);
        });
        var me = player.Ask(_ => Me.ID);
        // The application arrives as a letter whose INVITE is the applicant's ID. First throws if
        // there is none, so Apply must have finished.
        var letter = (Call(other, "msg_list", null)).AsArray().First(entry => (int)entry!["INVITE"]! == me)!;
        Call(other, "msg_read", new { ID = (long)letter["ID"]!, RES = 1 });
        // Type 3 is master, as in the grade popup. The player has to be a member already, so this
        // follows the accepted letter.
        Call(
            other,
            "clan_grade",
            new
            {
                ID = me,
                GUID = me,
                TYPE = 3,
            }
        );

        player.Do(game =>
        {
            // Acceptance and promotion happened on the other client, so this one waits to hear of
            // them.
            game.Until(() => Me.IsClan());
            game.OpenClan();
            Assert.True(Me.IsClanMaster());

            game.ClanTab("tab_board");
            var board = U_Clan.instance.Clan_Board;
            // A negative offset marks that the board has nothing more to load.
            game.ScrollToEnd("U_Clan_Board/list", () => board.boardOffset < 0);
            // This query is lazy and reads the board anew at each use, so it has to be used before
            // the next message is written.
            var uids = Enumerable
                .Range(0, board.GetMsgCount())
                .Select(index => ((M_CLAN_BOARD)board.GetMsgByIndex(index)!).UID);
            // Distinct IDs and the total are both compared with 55: a message repeated across
            // pages would spoil the one, a skipped message both.
            Assert.Equal(Posts, uids.Distinct().Count());
            Assert.Equal(Posts, board.GetMsgCount());

            game.Click("U_Clan/btn_Write");
            game.Type("Hello, owls");
            game.Click("U_Popup/input_board/btn_ok");
            // The new message makes 56, and the deletion below brings the count back to 55.
            game.Until(() => board.GetMsgCount() == Posts + 1);
            game.Click("U_Clan/btn_Notice");
            game.Type("Practice at eight");
            game.Press(Key.Enter);
            game.Until(() => game.Shows("Practice at eight"));
            game.Screenshot("clan-board");
            game.Click("U_Clan/btn_delete");
            game.Until(() => board.GetMsgCount() == Posts);

            game.Click("U_Clan/check_Log");
            // Board and log share one list, so the type of the first entry tells when the switch
            // has happened. Without this wait the casts to M_CLAN_LOG below could meet board
            // messages and throw. The count is tested first so that index 0 exists.
            game.Until(() => Settled && board.GetMsgCount() > 0 && board.GetMsgByIndex(0) is M_CLAN_LOG);
            game.ScrollToEnd("U_Clan_Board/list", () => board.logOffset < 0);
            var texts = Enumerable
                .Range(0, board.GetMsgCount())
                .Select(index => ((M_CLAN_LOG)board.GetMsgByIndex(index)!).TEXT.ToString())
                .ToList();
            Assert.Equal(texts.Count, texts.Distinct().Count());
            // Strictly more than the 55 inserted rows, because the log also holds what the server
            // wrote itself during this journey.
            Assert.True(texts.Count > LogLines, $"{texts.Count} lines");
            game.Screenshot("clan-log");

            game.ClanTab("tab_Ranking");
            var rank = U_Clan.instance.Clan_Rank;
            game.ScrollToEnd("U_Clan_Rank/list", () => rank.HasReachedEnd);
            var clans = rank.m_AccumulateRankList.Select(entry => entry.CLAN_INFO_SUMMARY.ID).ToList();
            // The own clan stands first, and again at its place.
            Assert.Equal(clans.Count - 1, clans.Distinct().Count());
            // The repeated entry is the reason for the one fewer distinct ID above; here it is
            // pinned to the top.
            Assert.Equal(clan, clans[0]);

            game.ClanTab("tab_ClanList");
            // Inactive row objects can remain in the tree, so only the active ones count as shown
            // clans.
            var rows = U_Clan
                .instance.Clan_List.Entity.GetAllInChildren<U_Clan_List_Item>()
                .Where(row => row.Entity.ActiveSelf)
                .ToList();
            Assert.True(rows.Count > 60);
            Assert.Equal(rows.Count, rows.Select(row => row.clanData!.CLAN_ID).Distinct().Count());

            game.ClanTab("tab_detail");
            game.Click("U_Clan/btn_MarkChange");
            game.Until(U_Clan_ChangeMark.isActive);
            // This design is locked: choosing it brings up a popup, which has to be confirmed
            // before other designs can be clicked. The final mark shows that it was not taken.
            game.Click("U_Clan_ChangeMark/BACK_7/btn_Select");
            game.Until(() => game.CanClick("U_Popup/btn_confirm"));
            game.Screenshot("clan-mark-locked");
            game.Click("U_Popup/btn_confirm");
            foreach (var design in new[] { "BACK_3", "BORDER_2", "SIDE_4", "TOP_5" })
                game.Click($"U_Clan_ChangeMark/{design}/btn_Select");
            game.Screenshot("clan-mark");
            game.Click("U_Clan_ChangeMark/btn_change");
            game.Click("U_Popup/btn_ok");
            // The mark lists background, border, side and top in that order, so BACK_3, BORDER_2,
            // SIDE_4 and TOP_5 become 3, 2, 4, 5.
            game.Until(() => Me.CLAN.MARK.SequenceEqual([3, 2, 4, 5]) && !U_Clan_ChangeMark.isActive());

            game.Click("U_Clan/btn_ClanFlagChange");
            game.Click("U_Popup/btn_ok");
            game.Until(U_Clanflag_Change.isActive);
            game.Click("U_Clanflag_Change/flag_3/btn_Select");
            game.Screenshot("clan-flag");
            game.Click("U_Clanflag_Change/btn_Ok");
            game.Until(() => Me.CLAN.NATION == 3 && !U_Clanflag_Change.isActive());
            game.Click("U_Clan/btn_reward");
            game.Until(U_Clan_Reward.isActive);
            game.Play(0.3f);
            game.Screenshot("clan-rewards");
            game.Press(Key.Escape);
            game.Until(() => !U_Clan_Reward.isActive());
            game.Screenshot("clan-detail-changed");
        });

        // What the master changed is the clan's, as the other member sees it.
        var info = Call(other, "clan_info", new { ID = clan });
        // Asked over the bare client's own connection, so these values come from the server and
        // not from the game's memory.
        Assert.Equal([3, 2, 4, 5], info["MARK"]!.AsArray().Select(layer => (int)layer!));
        Assert.Equal(3, (int)info["NATION"]!);
        Assert.Equal(
            "Practice at eight",
            (string)(Call(other, "clan_msg_list", new { ID = clan, OFFSET = 0 }))["NOTICE"]!
        );
    }

    /// <summary>Another player, who needs no screen: a bare client of the web and the lobby.</summary>
    private static PlayerProbe SignIn(string address) =>
        Task.Run(() => PlayerProbe.SignInAsync(address, serial: 900)).GetAwaiter().GetResult();

    /// <summary>Another player's request, answered before the journey goes on.</summary>
    private static JsonNode Call(PlayerProbe probe, string code, object? body) =>
        Task.Run(() => probe.Web.CallAsync(code, body)).GetAwaiter().GetResult().Data;
}
