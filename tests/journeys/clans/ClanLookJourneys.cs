using System.Text.Json.Nodes;
using Zarn.Server.Diagnostics;
using static Zarn.Journeys.Clans.ClanSteps;

namespace Zarn.Journeys.Clans;

public class ClanLookJourneys
{
    private const string ClanName = "Loud Owls";
    private const int Posts = 55;

    [Fact]
    public void A_master_changes_the_emblem_and_flag_writes_and_pages_the_board_and_pages_the_rankings_past_fifty()
    {
        using var journey = new Journey();
        using var other = SignIn(journey.Address);
        var clan = (Call(other, "clan_make", new { NAME = ClanName, NATION = 1 }))["M_CLAN"]!["ID"]!.GetValue<int>();
        for (var post = 0; post < Posts; post++)
            Call(other, "clan_msg_write", new { ID = clan, TEXT = $"Message number {post}" });

        var player = journey.Launch();
        player.Do(game =>
        {
            game.SignInToLobby();
            game.OpenClan();
            game.Apply(ClanName);
        });
        var me = player.Ask(_ => Me.ID);
        var letter = (Call(other, "msg_list", null)).AsArray().First(entry => (int)entry!["INVITE"]! == me)!;
        Call(other, "msg_read", new { ID = (long)letter["ID"]!, RES = 1 });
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
            game.Until(() => Me.IsClan());
            game.OpenClan();
            Assert.True(Me.IsClanMaster());

            game.ClanTab("tab_board");
            var board = U_Clan.instance.Clan_Board;
            game.ScrollToEnd("U_Clan_Board/list", () => board.boardOffset < 0);
            var uids = Enumerable
                .Range(0, board.GetMsgCount())
                .Select(index => ((M_CLAN_BOARD)board.GetMsgByIndex(index)!).UID);
            Assert.Equal(Posts, uids.Distinct().Count());
            Assert.Equal(Posts, board.GetMsgCount());

            game.Click("U_Clan/btn_Write");
            game.Type("Hello, owls");
            game.Click("U_Popup/input_board/btn_ok");
            game.Until(() => board.GetMsgCount() == Posts + 1);
            game.Click("U_Clan/btn_Notice");
            game.Type("Practice at eight");
            game.Press(Key.Enter);
            game.Until(() => game.Shows("Practice at eight"));
            game.Screenshot("clan-board");
            game.Click("U_Clan/btn_delete");
            game.Until(() => board.GetMsgCount() == Posts);

            game.ClanTab("tab_Ranking");
            var rank = U_Clan.instance.Clan_Rank;
            game.ScrollToEnd("U_Clan_Rank/list", () => rank.HasReachedEnd);
            var clans = rank.m_AccumulateRankList.Select(entry => entry.CLAN_INFO_SUMMARY.ID).ToList();
            // The own clan stands first, and again at its place.
            Assert.Equal(clans.Count - 1, clans.Distinct().Count());
            Assert.Equal(clan, clans[0]);

            game.ClanTab("tab_detail");
            game.Click("U_Clan/btn_MarkChange");
            game.Until(U_Clan_ChangeMark.isActive);
            game.Click("U_Clan_ChangeMark/BACK_7/btn_Select");
            game.Until(() => game.CanClick("U_Popup/btn_confirm"));
            game.Screenshot("clan-mark-locked");
            game.Click("U_Popup/btn_confirm");
            foreach (var design in new[] { "BACK_3", "BORDER_2", "SIDE_4", "TOP_5" })
                game.Click($"U_Clan_ChangeMark/{design}/btn_Select");
            game.Screenshot("clan-mark");
            game.Click("U_Clan_ChangeMark/btn_change");
            game.Click("U_Popup/btn_ok");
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
            game.Screenshot("clan-rewards");
            game.Press(Key.Escape);
            game.Until(() => !U_Clan_Reward.isActive());
            game.Screenshot("clan-detail-changed");
        });

        // What the master changed is the clan's, as the other member sees it.
        var info = Call(other, "clan_info", new { ID = clan });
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
