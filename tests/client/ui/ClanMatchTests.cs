/*
 * Follows a clan party from joining it, through the search for opponents, to leaving it or
 * starting a battle. Server notices are dispatched straight into the network manager, clan data
 * comes from queued web replies, and what the client asks for is read from the messages sent to
 * the lobby. JoinParty sets up the shared starting point for the party tests, and the search tests
 * open their screen directly or through a start notice. Waiting is done by stepping frames,
 * because the screens count time as the world steps.
 */
using Zarn.Client.Tests.Web;

namespace Zarn.Client.Tests.Ui;

public class ClanMatchTests : LobbyWorld
{
    private const int Mate = 100_008;

    private static U_Clan_Match Search => U_Clan_Match.instance;

    /// <summary>
    /// Counts afresh on each read, so it can serve as a condition to wait on as well as a final
    /// total.
    /// </summary>
    private int Cancels => SentToLobby.OfType<CancelClanPartyMatchRequest>().Count();

    /// <summary>Joins a party of two, led by the given member, with the own member standing by.</summary>
    private void JoinParty(
        int master,
        ClanPartyMemberState mateState = ClanPartyMemberState.StandBy,
        bool clanRead = true
    )
    {
        // The reply is queued before the join is dispatched, because joining makes the client read
        // the clan. The reply for a refused read is set up the same way.
        Player.CLAN = new M_CLAN { ID = 5, NAME = "Otters" };
        if (clanRead)
            Server.Succeed(Replies.Clan(5, "Otters"));
        else
            Server.Refuse(M_ERROR.TYPE_ERROR.NOTI);
        var party = new ClanPartyInfo
        {
            ClanPartyIndex = new() { ClanId = 5, ClanPartyId = 9 },
            ClanPartyState = ClanPartyState.StandBy,
            MasterUserGuid = master,
            MatchRoomType = RoomType.ModeClanTeam,
            ClanPartySlotInfos = new()
            {
                [0] = Slot(0, master == Mate ? Mate : Player.ID, ClanPartyMemberState.StandBy),
                [1] = Slot(1, master == Mate ? Player.ID : Mate, mateState),
                [2] = new() { SlotIndex = 2, State = ClanPartySlotState.Open },
                [3] = new() { SlotIndex = 3, State = ClanPartySlotState.Close },
            },
        };
        VoskNetworkManager.Inst.Dispatch(
            new JoinClanPartyResponse { Result = ClanPartyJoinResultType.Success, ClanPartyInfo = party }
        );
        // When the clan cannot be read the party screen does not stay open, so there is nothing to
        // wait for except the replies.
        StepUntil(() => U_Matching.isActive() || !clanRead);
        AwaitReplies();
    }

    private static ClanPartySlotInfo Slot(int slot, int id, ClanPartyMemberState state) =>
        new()
        {
            SlotIndex = slot,
            State = ClanPartySlotState.User,
            MemberInfo = new()
            {
                UserInfo = new() { Guid = id, CodeName = $"P-{id}" },
                MemberState = state,
            },
        };

    /// <summary>In frames of a quarter second, which add up exactly.</summary>
    private static void Seconds(int count)
    {
        for (var i = 0; i < count * 4; i++)
            World.Step(0.25f);
    }

    [Fact]
    public void A_clan_match_that_the_battle_server_takes_in_hides_the_lobby_and_leaves_the_friends_screen()
    {
        Store.configData.FRIEND_CONFIG = new M_FRIEND_CONFIG { FRIEND_MAX = 10, FRIEND_ACCEPT = 30 };
        // Opening the friends screen asks for the list, so its empty reply has to be queued first.
        Server.Succeed("[]");
        U_Friend.instance.View(true);
        AwaitReplies();

        VoskNetworkManager.Inst.Dispatch(
            new CompleteBattleAuthenticate(
                new()
                {
                    RoomInfo = new()
                    {
                        RoomType = RoomType.ModeClanTeam,
                        RoomIndex = new(),
                        RoomOption = new(),
                        MasterGuid = Player.ID,
                    },
                }
            )
        );

        // Only the lobby is hidden when the battle server takes the party in; the friends screen
        // stays open.
        Assert.False(U_Lobby.isActive());
        Assert.True(U_Friend.isActive());
    }

    [Fact]
    public void A_search_that_runs_past_1800_seconds_gives_up_without_asking_the_server_to_cancel()
    {
        Search.View(true);
        // At exactly 1800 seconds, shown as 30:00, the search is still running. The single
        // quarter-second step below takes it past the limit.
        Seconds(1800);
        Assert.True(U_Clan_Match.isActive());
        Assert.Equal("30:00", Search.Entity.FindDeep("txt_time")!.Get<Label>()!.Text);

        World.Step(0.25f);
        Assert.False(U_Clan_Match.isActive());
        Assert.True(Shows(Localization.Get("MATCH_FAIL")));
        // Gives a cancel request time to go out, so that the count of zero means none was sent.
        Play(0.5f);
        Assert.Equal(0, Cancels);
    }

    [Fact]
    public void A_cancel_is_sent_once_and_the_servers_notice_closes_the_search()
    {
        JoinParty(master: Player.ID);
        VoskNetworkManager.Inst.Dispatch(new StartClanPartyMatchNotify());
        StepUntil(() => U_Clan_Match.isActive());

        Click("U_Clan_Match/btn_cancel");
        StepUntil(() => Cancels == 1);
        // The click only sends the request; the search stays open until the server's notice
        // arrives and returns the player to the party screen.
        Assert.True(U_Clan_Match.isActive());

        VoskNetworkManager.Inst.Dispatch(new CancelClanPartyMatchNotify { Result = 100, CancelMemberGuid = Mate });
        StepUntil(() => !U_Clan_Match.isActive());
        // The notice carries only an ID, so the name shown comes from the party's slots.
        Assert.True(Shows(Localization.Format("MATCH_CANCEL", $"P-{Mate}")));
        Assert.True(U_Matching.isActive());
        Play(1);
        Assert.Equal(1, Cancels);
    }

    [Fact]
    public void The_countdown_shows_each_number_from_five_to_nought()
    {
        Search.View(true);
        Search.SetEnd();
        var label = Search.Entity.FindDeep("txt_WaitCount")!.Get<Label>()!;
        var shown = new List<string>();
        // Seventy frames of a tenth of a second make 7 seconds, enough for all six numbers. A text
        // is noted only when it differs from the last one, so a skipped or repeated number breaks
        // the list.
        for (var frame = 0; frame < 70; frame++)
        {
            World.Step(0.1f);
            if (shown.LastOrDefault() != label.Text)
                shown.Add(label.Text);
        }
        Assert.Equal(["5", "4", "3", "2", "1", "0"], shown);
        Assert.True(Search.GAMESTART);
    }

    [Fact]
    public void A_member_is_readied_on_the_fourth_second_and_the_master_never()
    {
        JoinParty(master: Mate);
        // Three full seconds must send nothing; the Ready request goes out during the fourth,
        // without any click.
        Seconds(3);
        Assert.Empty(SentToLobby.OfType<ChangeClanPartyMemberStateRequest>());
        Seconds(1);
        Assert.Equal(ClanPartyMemberState.Ready, Sent<ChangeClanPartyMemberStateRequest>().MemberState);
        Assert.False(U_Matching.instance.Entity.FindDeep("btn_start")!.ActiveSelf);
    }

    [Theory]
    [InlineData(ClanPartyMemberState.StandBy, "CLAN_MATCH_INFO_02")]
    [InlineData(ClanPartyMemberState.Ready, null)]
    public void The_master_starts_only_when_the_others_are_ready(ClanPartyMemberState mate, string? refusal)
    {
        JoinParty(master: Player.ID, mate);
        // Five seconds is longer than a member's automatic ready takes, so a master who was
        // readied the same way would be caught here.
        Seconds(5);
        Assert.Empty(SentToLobby.OfType<ChangeClanPartyMemberStateRequest>());
        Assert.False(U_Matching.instance.Entity.FindDeep("btn_ready")!.ActiveSelf);

        Click("U_Matching/btn_start");
        if (refusal is null)
            Sent<StartClanPartyMatchRequest>();
        else
        {
            Assert.True(Shows(Localization.Get(refusal)));
            // The refusal is shown at once, but a start request could still follow it, so half a
            // second is played before checking that none did.
            Play(0.5f);
            Assert.Empty(SentToLobby.OfType<StartClanPartyMatchRequest>());
        }
    }

    /// <summary>
    /// The join itself succeeds and only the reading of the clan is refused. The client then leaves
    /// the party, goes back to quick room making and shows the server's text as a toast, not as a
    /// popup.
    /// </summary>
    [Fact]
    public void A_clan_that_cannot_be_read_is_told_as_a_toast_and_leaves_the_party()
    {
        JoinParty(master: Player.ID, clanRead: false);

        Sent<LeaveClanPartyRequest>();
        Assert.False(U_Matching.isActive());
        Assert.True(U_RoomMake_Quick.isActive());
        Assert.True(U_Message.isActive());
        Assert.True(Shows("Refused"));
        Assert.False(U_Popup.isActive());
    }

    [Fact]
    public void The_slots_show_who_is_in_them_and_what_the_master_may_change()
    {
        JoinParty(master: Player.ID, ClanPartyMemberState.Ready);
        var rows = U_Matching.instance.Entity.GetAllInChildren<U_Matching_Item>();
        Assert.Equal(4, rows.Count);
        Assert.Contains("READY", Texts(rows[1]));
        // The master may ban the other member but not himself, so only the row of slot 1 offers
        // the button.
        Assert.True(rows[1].Entity.FindDeep("btn_ban")!.ActiveSelf);
        Assert.False(rows[0].Entity.FindDeep("btn_ban")!.ActiveSelf);
        Assert.True(rows[2].Entity.FindDeep("open")!.ActiveSelf);
        Assert.True(rows[3].Entity.FindDeep("close")!.ActiveSelf);
        Assert.Contains("Otters", Texts(U_Matching.instance));

        // Clicking an open slot asks the server to close it, so the state sent is the opposite of
        // the one shown.
        Click("U_Matching/slot_2/open");
        var close = Sent<ChangeClanPartySlotStateRequest>();
        Assert.Equal((2, ClanPartySlotState.Close), (close.SlotIndex, close.SlotState));
        Click("U_Matching/slot_1/btn_ban");
        Assert.Equal(Mate, Sent<BanClanPartyMemberRequest>().TargetUserGuid);

        // Leaving the screen leaves the party.
        Click("U_Top/exit");
        Sent<LeaveClanPartyRequest>();
        // The stored party must be cleared as well as the screen closed, or the client would still
        // hold a party it has left.
        Assert.Null(Store.clanParty.CLANPARTYINFO);
        Assert.True(U_RoomMake_Quick.isActive());
    }
}
