/*
 * Tests the waiting room: its screen U_Room, the room record behind it, its bots and what it
 * exchanges with the battle server. The constructor fills the record, and Open then seats the
 * player and a rival and shows the screen; tests that need other seats or states change the record
 * before or after that call, depending on whether the opening itself should see them. Server
 * notices are either dispatched straight into VoskNetworkManager or exchanged with a scripted
 * server. Much of the state is shared by singletons, so the order of these steps matters.
 */
using Zarn.Client.Tests.Data;

namespace Zarn.Client.Tests.Ui;

public class WaitingRoomTests : LobbyWorld
{
    /// <summary>
    /// The test framework builds a new instance for each case, so changes to the rival, such as his
    /// clan, do not carry over.
    /// </summary>
    private readonly M_PLAYER rival = new() { ID = 100_008, NAME = "Rival" };

    public WaitingRoomTests() => OpenRoom.Fill(Room);

    private static U_Room Screen => U_Room.instance;

    /// <summary>
    /// Bars are 4 less one for each full 70 ms, held between 1 and 4: 69 keeps all four, 209 holds
    /// two full steps and leaves 2, and 5000 stops at 1. A negative time counts as none.
    /// </summary>
    [Theory]
    [InlineData(-5, 4)]
    [InlineData(69, 4)]
    [InlineData(70, 3)]
    [InlineData(209, 2)]
    [InlineData(5000, 1)]
    public void The_signal_loses_a_bar_for_every_seventy_milliseconds(int ms, int bars)
    {
        Open(TYPE_ROOM.TEAM);
        // The player's row exists once the room is open, so Open must come first.
        var row = Screen.get_PlayerItem(rival.ID)!;
        row.set_Ping(ms);
        Assert.Equal($"icon_wifi_0{bars}", row.Entity.FindDeep("img_ping")!.Get<Sprite>()!.SpriteName);
    }

    [Theory]
    [InlineData(0, "UNKNOWN")]
    [InlineData(1234, "Rival")]
    public void Only_a_private_clan_match_names_the_enemy(int password, string name)
    {
        (rival.CLAN.ID, Room.PASSWORD) = (5, password);
        Open(TYPE_ROOM.MODE_CLAN_TEAM);
        Assert.Contains(name, Texts(Screen.get_PlayerItem(rival.ID)!));
    }

    [Theory]
    [InlineData("slot_1/open", true, "ERROR_SLOT_CHANGE")]
    [InlineData("btn_watch_no", true, "ROOM_2")]
    [InlineData("btn_start_no", true, "TEAM_RULE")]
    [InlineData("btn_watch_no", false, "NOT_EMPTY_SLOT")]
    [InlineData("btn_changeteam_no", false, "TEAM_CHANGE_EXCEPTION_001")]
    public void A_command_that_the_rules_forbid_says_why(string control, bool isMaster, string reason)
    {
        // Open rewrites just seats 0 and 9, so seats closed here are still closed when the screen
        // is shown.
        foreach (var slot in (int[])[8, 10, 11, 16, 17])
            Room.SLOT[slot] = (int)STATE_ROOM_SLOT.CLOSE;
        Open(TYPE_ROOM.TEAM, isMaster);
        Click(control);
        Assert.True(Shows(Localization.Get(reason)));
    }

    /// <summary>
    /// Every room shows its code, its password line, its map and the shared bar with the room's buttons; a stage
    /// hides only the team, invite and password buttons, and practice is laid out as any two-team room.
    /// </summary>
    [Theory]
    [InlineData(TYPE_ROOM.TEAM, true)]
    [InlineData(TYPE_ROOM.TRAINING, true)]
    [InlineData(TYPE_ROOM.MODE_SINGLE, false)]
    public void Every_room_shows_its_code_and_map_and_only_a_stage_hides_the_team_invite_and_password(
        TYPE_ROOM mode,
        bool hasTeams
    )
    {
        Open(mode);
        Assert.True(Shows(Room.getName()) && Shows(Localization.Get("UNLOCK")));
        Assert.True(Screen.Entity.FindDeep("map") is { ActiveInTree: true });
        Assert.All(
            ["btn_changeteam_no", "btn_invite_no", "btn_changepassword_no", "btn_watch_no"],
            name => Assert.Equal(hasTeams, Screen.Entity.FindDeep(name) is { ActiveInTree: true })
        );
        // The seat at half the player count is the first of the second team, so it is visible only
        // where there are two teams.
        Assert.Equal(hasTeams, Screen.get_Item(GlobalConst.MaxCountBattlePlayer / 2) is { Entity.ActiveInTree: true });
        Assert.Equal(mode == TYPE_ROOM.MODE_SINGLE, Shows(Localization.Get("STAGE_DESC_01")));

        Play(0.5f);
        Assert.True(U_Top.isActive() && Shows(Localization.Get("WAITING_ROOM_TITLE")));
        // The room must use the shared bar and carry no bar of its own.
        Assert.Null(Screen.Entity.GetInChildren<U_TopRoom>());
        var chat = ControlProbe.Find("chat_right");
        Assert.True(chat.IsReachable, chat.Obstacle);
        Click("exit");
        Assert.False(U_Room.isActive());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Everybody_sees_the_map_button_and_only_the_master_opens_the_map_picker_with_it(
        bool isMaster,
        bool isPicked
    )
    {
        Open(TYPE_ROOM.TEAM, isMaster);
        Assert.True(Screen.Entity.FindDeep("map") is { ActiveInTree: true });
        Click("U_Room/map");
        Assert.Equal(isPicked, U_Room_MapSelect.isActive());
    }

    /// <summary>
    /// The time is cut to whole seconds: 65.5 reads 1 and 5. The half second also absorbs the short
    /// Play, so the reading cannot slip to the second below. At 0.5 the timer still shows zeros,
    /// and past the end it is hidden.
    /// </summary>
    [Theory]
    [InlineData(false, 65.5, true, 1, 5)]
    [InlineData(false, 0.5, true, 0, 0)]
    [InlineData(false, -2, false, 0, 0)]
    [InlineData(true, 65.5, false, 0, 0)]
    public void A_waiting_player_but_never_the_master_sees_the_time_left_of_the_running_match(
        bool isMaster,
        double secondsLeft,
        bool isShown,
        int minutes,
        int seconds
    )
    {
        Open(TYPE_ROOM.TEAM, isMaster);
        Room.STATE = STATE_ROOM.PLAY;
        // The end is reckoned from TimeManager's clock, not the machine's, and kept as ticks.
        Room.TickFinishGame = TimeManager.instance.CurDateTime().AddSeconds(secondsLeft).Ticks;
        Play(0.05f);

        var timer = Screen.Entity.FindDeep("txt_timer")!;
        Assert.Equal(isShown, timer.ActiveSelf);
        if (isShown)
            Assert.Equal(Localization.Format("TIME_MM_SS", minutes, seconds), timer.Get<Label>()!.Text);
    }

    [Theory]
    [InlineData(STATE_PLAYER.READY, true)]
    [InlineData(STATE_PLAYER.UNREADY, false)]
    public void A_ready_player_sees_his_ready_button_in_the_ready_colour(STATE_PLAYER status, bool isLit)
    {
        // The room is filled by hand because Open would set the status back to UNREADY. The rival
        // is the master, so that the player is one who has to get ready.
        Player.STATUS = status;
        (Room.MODE, Room.MAP, Room.NO, Room.MASTER) = (TYPE_ROOM.TEAM, 1, 12, rival.ID);
        (Room.SLOT[0], Room.SLOT[9], Room.ListMPlayer) = (Player.ID, rival.ID, [Player, rival]);
        Screen.View(true);

        var plate = Screen.Entity.FindDeep("btn_ready_no")!.Get<Widget>()!;
        Assert.Equal(isLit, plate.Color == Color.Rgb(0xFFC100));
    }

    /// <summary>The chat names the room by the code that the room shows, or by the record once the room is gone.</summary>
    [Fact]
    public void The_room_is_named_as_its_code_reads_while_it_is_shown_and_as_its_record_says_once_hidden()
    {
        Open(TYPE_ROOM.TEAM);
        var shown = Room.getName();
        // The record changes while the screen is up, which tells the two sources apart: the shown
        // name must hold until the screen is hidden.
        Room.NO = 99;
        Assert.Equal(shown, Screen.GetRoomNoInfo());
        Screen.View(false);
        Assert.Equal(Room.getName(), Screen.GetRoomNoInfo());
    }

    [Fact]
    public void A_move_to_an_observer_seat_leaves_the_soldier_in_his_team_colours()
    {
        const int blueSeat = 8;
        // Seats below this count belong to the two teams; the observers' seats begin here.
        const int observerSeat = GlobalConst.MaxCountBattlePlayer;
        (Room.SLOT[0], Room.SLOT[blueSeat]) = (0, Player.ID);
        (Room.MODE, Room.MAP, Room.NO, Room.MASTER) = (TYPE_ROOM.TEAM, 1, 12, rival.ID);
        (Room.SLOT[9], Room.ListMPlayer) = (rival.ID, [Player, rival]);
        Screen.View(true);
        var blue = U_Back.instance.add_character.objCharacter!.Name;

        Screen.btn_SwitchObserver();
        // The seats are copied, so that the record itself learns of the move through the notice,
        // as it would from the server.
        var slots = (int[])Room.SLOT.Clone();
        (slots[blueSeat], slots[observerSeat]) = (0, Player.ID);
        VoskNetworkManager.Inst.Dispatch(
            new RoomInfoNotify
            {
                RoomInfo = new()
                {
                    RoomIndex = new() { RoomId = Room.NO },
                    RoomType = RoomType.Team,
                    RoomOption = new() { MapId = Room.MAP },
                    MasterGuid = rival.ID,
                    Slot = slots,
                    SlotUserState = new RoomUserState[M_ROOM.SlotCount],
                },
            }
        );
        Play(0.1f);

        Assert.Equal(observerSeat, Room.GetPlayerSlot(Player.ID, true));
        // The model's name is compared with the one noted before the move; a soldier built anew in
        // the other team's look would differ.
        Assert.Equal(blue, U_Back.instance.add_character.objCharacter!.Name);
    }

    [Fact]
    public void A_soldier_is_preloaded_in_the_red_look_whatever_his_team_in_first_person_for_the_own_player()
    {
        const int blueSeat = 8;
        (Room.MODE, Room.SLOT[0], Room.SLOT[blueSeat]) = (TYPE_ROOM.TEAM, 0, Player.ID);
        var preloaded = false;
        U_RoomBaseItem.PreLoadAssetByChar(Player);
        // This request is queued after the preloading and serves as a marker: its callback is
        // awaited before the pack is closed.
        ResourceMgr.Inst.AddListLoadAssetAsync("absent", "nothing", () => preloaded = true);
        StepUntil(() => preloaded);

        // With its pack closed, only what was preloaded can still be placed.
        var character = Player.getCharacterData()!;
        // If both looks had the same name, the check of the placed model below would prove nothing
        // about the team.
        Assert.NotEqual(character.RESOURCE_RED, character.RESOURCE_BLUE);
        Packs[$"character_{character.GROUP}"].Dispose();
        var placed = ResourceMgr.Inst.LoadChar(false, character.ID, resourceType: 1, parent: null, IsTeamRed: true);
        Assert.Equal($"ingame_{character.RESOURCE_RED}_1st", placed?.Name);
    }

    [Theory]
    [InlineData(TYPE_ROOM.TEAM, 1)]
    [InlineData(TYPE_ROOM.MODE_AI, 0)]
    public void A_match_against_people_is_counted_once_however_many_notices_start_it(TYPE_ROOM mode, int count)
    {
        Open(mode);
        Player.STATUS = STATE_PLAYER.PLAY;
        Screen.BattleStart();
        // The second call stands for a repeated notice; it must not raise the count again.
        Screen.BattleStart();
        // The count is kept in the preferences under the player's id. A match against bots leaves
        // it at 0.
        Assert.Equal(count, Prefs.GetInt($"{Player.ID}PvPGameCount"));
        Assert.True(U_Fade.instance.IsPlaying());
        Assert.False(
            SoundMgr.Inst.IsPlaying(SoundDefine.Confirm),
            "The fade into the match makes no sound of its own."
        );
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 2)]
    public void A_ban_is_counted_as_it_is_sent_whether_or_not_the_server_carries_it_out(bool isCarriedOut, int bansLeft)
    {
        Open(TYPE_ROOM.TEAM);
        // The player card asks the server for the rival's record when it opens, so the reply has
        // to be waiting.
        Server.Succeed(MyJson.Serialize(rival));
        U_PlayerCard.instance.View(rival.ID);
        AwaitReplies();
        Play(0.2f);
        Click("U_PlayerCard/btn_Ban");

        // The server answers a ban that it refuses with an empty notice.
        VoskNetworkManager.Inst.Dispatch(new BanRoomUserNotify { TargetUserGuid = isCarriedOut ? rival.ID : 0 });
        Play(0.2f);

        // The count falls when the ban is sent and is not given back on a refusal. The answer
        // decides just whether the card closes.
        Assert.Equal(bansLeft, Screen.count_ban);
        Assert.Equal(!isCarriedOut, U_PlayerCard.isActive());
    }

    [Fact]
    public void A_new_bot_room_starts_with_the_level_and_the_bots_of_its_own_record_not_those_chosen_in_the_last()
    {
        const int seat = 5;
        // Bots sit in the second team, so seat 5 is slot 8 + 5 = 13 in the record.
        const int slot = GlobalConst.MaxCountBattlePlayer / 2 + seat;
        AIStateManager.instance.adminState = AdminState.MASTER;
        Open(TYPE_ROOM.MODE_AI);
        Click("level_4");
        Click($"bot_{seat}");
        // Confirms that the clicks reached the record; otherwise the reset seen at the end would
        // mean nothing.
        Assert.Equal((4, 1), (Room.MODE_INFO, Room.AI_Info[slot]));

        Screen.View(false);
        (Room.MODE_INFO, Room.AI_Info) = (1, new int[Room.AI_Info.Length]);
        Open(TYPE_ROOM.MODE_AI);
        // Open gives the room its usual number 12, so the number is changed and the screen shown
        // again to enter a room with a different one.
        Room.NO = 13;
        Screen.View(true);

        Assert.Equal((1, 0), (Room.MODE_INFO, Room.AI_Info[slot]));
        Assert.False(BotManager.instance.IsBot(slot));
    }

    [Fact]
    public void A_new_level_seats_again_the_bots_that_the_room_record_lists()
    {
        AIStateManager.instance.adminState = AdminState.MASTER;
        Open(TYPE_ROOM.MODE_AI);
        Assert.Empty(BotManager.instance.ListmPlayerBot);
        (Room.AI_Info[9], Room.AI_Info[12]) = (1, 1);

        Click("level_2");

        Assert.Equal([9, 12], BotManager.instance.ListmPlayerBot.Keys);
        // Button 4 belongs to slot 8 + 4 = 12, one of the two listed.
        Assert.Equal("Computer", string.Concat(Texts(ControlProbe.Find("bot_4").Control!)));
    }

    [Theory]
    [InlineData(GameLanguage.English)]
    [InlineData(GameLanguage.Korean)]
    public void A_bot_seat_reads_computer_while_seated_and_close_once_emptied(GameLanguage language)
    {
        LocalizeMgr.instance.LocalizeLanguage = language;
        Store.LoadLanguage();
        AIStateManager.instance.adminState = AdminState.MASTER;
        Open(TYPE_ROOM.MODE_AI);
        // A function and not a value, because the text has to be read afresh after each click.
        string SeatText() => string.Concat(Texts(ControlProbe.Find("bot_3").Control!));

        Click("bot_3");
        // Button 3 stands for slot 8 + 3 = 11. Both languages must give the same word.
        Assert.Equal(("Computer", 1), (SeatText(), Room.AI_Info[11]));
        Click("bot_3");
        Assert.Equal(("Close", 0), (SeatText(), Room.AI_Info[11]));
    }

    [Theory]
    [InlineData(0, AdminState.MASTER)]
    [InlineData(GlobalConst.MaxCountBattlePlayer, AdminState.SLAVE)]
    public void A_new_master_in_an_observer_seat_runs_the_bots_only_once_seated(int seat, AdminState role)
    {
        AIStateManager.instance.adminState = AdminState.SLAVE;
        Open(TYPE_ROOM.MODE_AI, isMaster: false);
        // The notice names the player as master in both cases; only his seat differs. In seat 0 he
        // takes over the bots, in the first observer seat he stays a SLAVE.
        var slots = new int[M_ROOM.SlotCount];
        (slots[seat], slots[9]) = (Player.ID, rival.ID);

        VoskNetworkManager.Inst.Dispatch(
            new RoomInfoNotify
            {
                RoomInfo = new()
                {
                    RoomIndex = new() { RoomId = Room.NO },
                    RoomType = RoomType.ModeAi,
                    RoomOption = new() { MapId = Room.MAP },
                    MasterGuid = Player.ID,
                    Slot = slots,
                    SlotUserState = new RoomUserState[M_ROOM.SlotCount],
                },
            }
        );

        Assert.Equal(role, AIStateManager.instance.adminState);
    }

    [Theory]
    [InlineData(TYPE_ROOM.TEAM, "DESC_MODE_TEAMDEATH")]
    [InlineData(TYPE_ROOM.MODE_DEMOLITION, "DESC_MODE_DEMOLITION")]
    [InlineData(TYPE_ROOM.MODE_BOMBCLEAR, null)]
    [InlineData(TYPE_ROOM.MODE_SPEEDY, null)]
    public void Only_the_modes_with_a_description_show_one(TYPE_ROOM mode, string? key)
    {
        Open(mode);
        var tip = Screen.Entity.FindDeep("txt_tip")!.Get<Label>()!.Text;
        // A mode without a description must leave the label empty, not show a key or the text of
        // another mode.
        Assert.Equal(key is null ? "" : Localization.Get(key), tip);
    }

    /// <summary>
    /// A master with nobody to wait for is not counting down, but neither is he idle: the count goes on, and the map
    /// stays as it is until a seat is opened again.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_master_alone_among_closed_seats_keeps_the_map_until_a_seat_opens(bool isSeatOpen, bool isPicked)
    {
        Open(TYPE_ROOM.TEAM);
        // These changes follow Open, which would seat the rival again. The loop closes his seat 9
        // too, leaving the master with nobody to wait for.
        Room.ListMPlayer = [Player];
        for (var slot = 1; slot < GlobalConst.MaxCountBattlePlayer; slot++)
            Room.SLOT[slot] = (int)STATE_ROOM_SLOT.CLOSE;
        if (isSeatOpen)
            Room.SLOT[10] = (int)STATE_ROOM_SLOT.OPEN;
        // Time runs before the map is asked for, so that the room's count is under way when the
        // event arrives.
        Play(3.5f);

        Screen.OnEvent(UIDefine.UIMsg.ROOM_MAP_CHANGE);

        Assert.Equal(isPicked, U_Room_MapSelect.isActive());
    }

    /// <summary>Both teams keep as many open seats as each other; the observers' seats face nobody.</summary>
    [Theory]
    [InlineData(2, new[] { 2, 10 })]
    [InlineData(GlobalConst.MaxCountBattlePlayer, new[] { GlobalConst.MaxCountBattlePlayer })]
    public void Closing_a_team_seat_closes_the_one_facing_it_and_an_observer_seat_only_itself(int slot, int[] closed)
    {
        // The scripted server accepts the session, and the connection must be ready before the
        // seat change, whose notices are read from it.
        using var battle = new Net.ScriptedServer
        {
            Welcome = new Messaging.Client.SessionKeyAuthenticateComplete { Success = true },
        };
        VoskNetworkManager.Inst.ConnectBattle("127.0.0.1", battle.Port, "token");
        StepUntil(() => VoskNetworkManager.Inst.BattleReady);
        Open(TYPE_ROOM.TEAM);

        var change = new U_Room.SlotChange(STATE_ROOM_SLOT.OPEN, STATE_ROOM_SLOT.CLOSE, slot);
        Screen.OnEvent(UIDefine.UIMsg.ROOM_SLOT_CHANGE, change);

        // The query is not stored as a list, so each use looks again at what the server has
        // received by then.
        var sent = battle.Received.OfType<ChangeSlotStateNotify>();
        StepUntil(() => sent.Count() >= closed.Length);
        // Enough notices have come by now; the extra half second gives a surplus one the time to
        // arrive and fail the comparison.
        Play(0.5f);
        Assert.Equal(closed, sent.Select(notice => (int)notice.SlotIndex));
        Assert.All(sent, notice => Assert.Equal((int)STATE_ROOM_SLOT.CLOSE, (int)notice.Status));
    }

    [Theory]
    [InlineData(TYPE_ROOM.TEAM, false)]
    [InlineData(TYPE_ROOM.MODE_AI, false)]
    [InlineData(TYPE_ROOM.MODE_AI, true)]
    public void Leaving_a_room_that_is_not_single_opens_the_mode_select_after_a_solo_challenge_run_too(
        TYPE_ROOM mode,
        bool isSoloRun
    )
    {
        Open(mode);
        // Set after the room is open, as the state that leaving must clear: the flag is false at
        // the end in every case, and the solo window stays closed.
        SoloChallengeRun.IsActive = isSoloRun;

        Screen.UI_Exit();

        Assert.False(U_Room.isActive());
        Assert.Equal((true, false), (U_RoomMake_Quick.isActive(), U_Personal.isActive()));
        Assert.False(SoloChallengeRun.IsActive);
        // Leaving must not strip the room record of its handlers for mode and map changes, which
        // the next room needs.
        Assert.True(Room.OnChangeModeInfo is not null && Room.OnChangeMapID is not null);
    }

    [Fact]
    public void A_lost_connection_says_so_and_exits_once_through_the_top_bar_which_closes_only_the_screen_on_top()
    {
        Open(TYPE_ROOM.TEAM);
        // The options lie over the room, so one exit closes them and leaves the room open; a
        // second exit would close the room as well.
        U_Option.instance.View(true, U_Option.TapType.General);

        Screen.OnDisconnect();

        Assert.True(Shows(Localization.Get("DISCONNECT")));
        Assert.Equal((false, true), (U_Option.isActive(), U_Room.isActive()));
    }

    /// <summary>
    /// A room whose match would end past its length and half a minute more closes the battle connection and says
    /// so in a popup, also under another page; the room itself stays, with the page over it, until the player
    /// leaves it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_match_ending_too_late_drops_the_battle_connection_with_a_notice_and_leaves_the_room_open(
        bool isCovered
    )
    {
        using var battle = new Net.ScriptedServer
        {
            Welcome = new Messaging.Client.SessionKeyAuthenticateComplete { Success = true },
        };
        VoskNetworkManager.Inst.ConnectBattle("127.0.0.1", battle.Port, "token");
        StepUntil(() => VoskNetworkManager.Inst.BattleReady);
        Open(TYPE_ROOM.TEAM);
        if (isCovered)
            U_Option.instance.View(true, U_Option.TapType.General);
        // 31 seconds past the match's full length is one more than the half minute allowed.
        Room.SetTimeFinishGame(PlayedMode.PlayTime() + 31);

        Play(1.1f);

        Assert.Null(VoskNetworkManager.Inst.Battle);
        Assert.True(U_Popup.isActive() && Shows("GAME TIME ERROR"));
        // The client drops this connection itself, so the notice for a lost one must not appear.
        Assert.False(Shows(Localization.Get("DISCONNECT")));
        Assert.Equal(isCovered, U_Option.isActive());
        // Taking the covering page away shows that the room was still on the stack beneath it.
        if (isCovered)
            GameUIManager.instance.RemovePanel();
        Assert.True(U_Room.isActive());
    }

    /// <summary>
    /// A room hidden under another page starts nothing by itself: its client would not follow the room into the
    /// match, as it hears of the room's information only while the room is shown. Uncovered, it counts again.
    /// </summary>
    [Fact]
    public void A_master_under_another_page_starts_no_match_by_itself_until_the_room_is_uncovered()
    {
        Open(TYPE_ROOM.TEAM);
        // Every seat but the two taken ones is closed and the rival is ready, so a visible room
        // would have all it needs to start.
        for (var slot = 1; slot < GlobalConst.MaxCountBattlePlayer; slot++)
            if (slot != 9)
                Room.SLOT[slot] = (int)STATE_ROOM_SLOT.CLOSE;
        rival.STATUS = STATE_PLAYER.READY;
        // As a page pushed over the room hides it, leaving it on the stack.
        Screen.Entity.SetActive(false);

        Play(4.5f);
        Assert.Equal(STATE_ROOM.READY, Room.STATE);

        Screen.Entity.SetActive(true);
        // Uncovering the room is the only change made, so reaching PLAY shows that the cover was
        // what held the match back.
        StepUntil(() => Room.STATE == STATE_ROOM.PLAY);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Opening_the_room_leaves_the_music_as_it_was(bool isPlaying)
    {
        // Stopping the music first gives both cases a known start, whatever was playing before.
        SoundMgr.Inst.StopSoundBGM();
        if (isPlaying)
            SoundMgr.Inst.PlaySound(SoundDefine.LobbyMusic);

        Open(TYPE_ROOM.TEAM);

        Assert.Equal(isPlaying, SoundMgr.Inst.IsPlaying(SoundDefine.LobbyMusic));
    }

    /// <summary>
    /// Opens room 12 on map 1 with the player in seat 0 and the rival in seat 9, one in each half
    /// of the seats. It resets both to UNREADY and rewrites just those two seats, so a different
    /// status or occupant for them must be set afterwards, while other seats keep what a test gave
    /// them. With isMaster false the rival is the master.
    /// </summary>
    private void Open(TYPE_ROOM mode, bool isMaster = true)
    {
        (Room.MODE, Room.MAP, Room.NO, Room.MASTER) = (mode, 1, 12, isMaster ? Player.ID : rival.ID);
        (Room.SLOT[0], Room.SLOT[9], Room.ListMPlayer) = (Player.ID, rival.ID, [Player, rival]);
        Player.STATUS = rival.STATUS = STATE_PLAYER.UNREADY;
        Screen.View(true);
    }
}
