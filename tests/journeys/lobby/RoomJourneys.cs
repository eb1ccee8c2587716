/*
 * Plays the waiting room through running game clients and a server: creating, finding, entering,
 * changing, leaving and starting rooms. A Journey owns the server and launches the clients; Do
 * runs steps inside one client, and Ask brings a value back from it. Room and Me read the client
 * whose steps are running, so a value that another client needs, such as a room code or a player
 * ID, is fetched with Ask and captured. Changes travel through the server, so steps on the other
 * client wait with Until before they assert. Helpers such as Search, RowAt and Shown start from a
 * screen that the caller has already opened.
 */
namespace Zarn.Journeys.Lobby;

public class RoomJourneys
{
    private const int SnowBase = 7;
    private const int DesertTown = 3;

    /// <summary>
    /// Looked up afresh on each use, so the same expression gives the host's room inside the host's
    /// Do and the guest's inside the guest's.
    /// </summary>
    private static M_ROOM Room => DataManager.instance.room;
    private static M_PLAYER Me => DataManager.instance.player;

    [Fact]
    public void A_created_room_is_listed_and_its_slots_change_only_on_the_servers_notice()
    {
        using var journey = new Journey();
        var guest = journey.Launch("guest").Do(game => game.SignIn());
        var host = journey.Launch("host").Do(game => game.SignIn());
        // The code returned here also names the room: the guest finds it as a row in the list and
        // later reads it back from Room.getName().
        var code = host.Ask(game => game.CreateRoom(TYPE_ROOM.MODE_HARDPOINT, SnowBase));

        guest.Do(game =>
        {
            game.OpenModeSelect();
            game.Click("btn_room_list");
            game.Reach($"U_RoomList/{code}");
            game.Play(0.5f);
            game.Screenshot("room_list");
            game.Click($"U_RoomList/{code}");
            game.Until(U_Room.isActive);
            Assert.Equal((TYPE_ROOM.MODE_HARDPOINT, SnowBase, code), (Room.MODE, Room.MAP, Room.getName()));
        });

        host.Do(game =>
        {
            // The master's slot buttons are tried once the guest's arrival has reached the host,
            // so the slots compared below are not still changing because of it.
            game.Until(() => Room.GetGamePlayers().Count == 2);
            game.Reach("slot_3/open");
            ((Button)ControlProbe.Find("slot_3/open").Control!).Click();
            // Read straight after the raw click, both slots must still be 0, which marks an open,
            // empty seat. A client that closed the slot by itself, ahead of the server, would fail
            // here.
            Assert.Equal((0, 0), (Room.SLOT[3], Room.SLOT[11]));
            game.Reach("slot_3/close");
            // Closing a seat closes its opposite number eight places on, so one click on slot 3
            // must also turn slot 11 to closed.
            game.Reach("slot_11/close");
        });
    }

    /// <summary>
    /// Signing out goes back to the title and drops the connections. The server holds a dropped seat for half a
    /// minute in case its player comes back, but one who signed out never does, and meanwhile nobody could start.
    /// </summary>
    [Fact]
    public void A_master_who_signs_out_in_the_waiting_room_hands_the_room_over_at_once()
    {
        // The second client must not be master to begin with, or the handover at the end would
        // prove nothing.
        using var journey = new Journey();
        var (host, other) = (journey.Launch("host"), journey.Launch("other"));
        host.Do(game =>
        {
            game.SignIn();
            game.CreateRoom(TYPE_ROOM.TEAM);
        });
        other.Do(game =>
        {
            game.SignIn();
            game.EnterRoom(TYPE_ROOM.TEAM);
            Assert.False(Room.IsMaster());
        });

        host.Do(game =>
        {
            game.Click(game.CanClick("U_Top/option") ? "U_Top/option" : "U_Top/option_right");
            game.Click("U_Option/tab_display");
            game.Click("U_Option/btn_logout");
            game.Click("U_Popup/btn_ok");
            game.Reach("btnTouchToStart");
        });
        other.Do(game =>
        {
            // The limit of 10 is well under the half minute for which a dropped seat is held. A
            // handover that waited for that hold to run out would therefore fail.
            game.Until(() => Room.IsMaster() && Room.GetGamePlayers().Count == 1, limit: 10);
            game.Reach("U_Room/btn_start_no");
        });
    }

    [Fact]
    public void A_private_room_is_found_by_its_code_and_opens_only_to_its_password()
    {
        using var journey = new Journey();
        var guest = journey.Launch("guest").Do(game => game.SignIn());
        var host = journey.Launch("host").Do(game => game.SignIn());
        var code = host.Ask(game => game.CreateRoom(TYPE_ROOM.TEAM, isPrivate: true));
        var password = host.Ask(_ => Room.PASSWORD);
        // The upper bound of 9998 leaves room for the wrong guess below, which is password + 1:
        // even 9998 gives 9999, still four digits.
        Assert.InRange(password, 1000, 9998);
        host.Do(game => game.Until(() => game.Shows($"{password}")));

        guest.Do(game =>
        {
            // A code that belongs to no room is answered with an error, and the search window is
            // then closed so that the next search starts afresh.
            game.Click("btn_search");
            game.Type("A-4711");
            game.Press(Key.Enter);
            game.Until(() => game.Shows(Localization.Get("ROOM_SEARCH_ERROR")));
            game.Click("U_Lobby_Search/btn_close");

            game.Click("btn_search");
            // The code is typed in lower case, so the room is found only if the search ignores
            // case.
            game.Type(code.ToLowerInvariant());
            game.Click("btn_room");
            game.Reach("U_Password/btn_ok");
            // Escape must close just the password window. The search window stays open beneath it
            // with the code still typed in, and Try depends on that.
            game.Press(Key.Escape);
            game.Until(() => !U_Password.isActive());
            Assert.True(U_Lobby_Search.isActive());

            Try(password + 1);
            game.Until(() => game.Shows(Localization.Get("PRIVATE_ROOM_ERROR_02")));
            // A wrong password is refused before the client has a usable battle connection, so
            // nobody gets half into the room.
            Assert.False(VoskNetworkManager.Inst.CanUseBattle);

            Try(password);
            game.Until(U_Room.isActive);
            Assert.Equal(code, Room.getName());

            // Each attempt starts from the search window with the room's code in place, and opens
            // the password window anew. The caller checks the outcome, since a wrong guess ends in
            // an error and the right one in the room.
            void Try(int guess)
            {
                game.Click("btn_room");
                game.Reach("U_Password/btn_ok");
                game.Type($"{guess}");
                game.Play(0.3f);
                game.Screenshot("password");
                game.Click("U_Password/btn_ok");
            }
        });
    }

    [Fact]
    public void Both_clients_see_every_change_and_the_guest_inherits_the_room()
    {
        using var journey = new Journey();
        var guest = journey.Launch("guest").Do(game => game.SignIn());
        var host = journey.Launch("host").Do(game => game.SignIn());
        var code = host.Ask(game => game.CreateRoom(TYPE_ROOM.TEAM, SnowBase));
        var (hostId, guestId) = (host.Ask(_ => Me.ID), guest.Ask(_ => Me.ID));
        guest.Do(game => Search(game, code));

        // A guest who does nothing is made ready, which locks team and seat until it is taken back.
        BothSee(guestSlot: 8, STATE_PLAYER.READY);
        guest.Do(game =>
        {
            game.Play(1);
            game.Screenshot("room_guest");
            // The guest is ready at this point, so the team button must answer with a message and
            // leave the seat alone. Taking the ready state back first is what makes the same click
            // work below.
            game.Click("btn_changeteam_no");
            Assert.True(game.Shows(Localization.Get("DONT_READY")));
            game.Click("btn_ready_no");
            game.Until(() => Me.STATUS == STATE_PLAYER.UNREADY);
            game.Click("btn_changeteam_no");
            // The host sits in slot 0, so the first free seat of its team is slot 1. The guest
            // goes from 8 to 1 here, and the watch button then takes it to 16, beyond both teams'
            // seats.
            game.Until(() => Room.SLOT[1] == guestId);
            game.Click("btn_watch_no");
        });
        BothSee(guestSlot: 16, STATE_PLAYER.UNREADY);

        host.Do(game =>
        {
            // Closes slots 2 and 10 together, then changes the map. The guest has to receive both
            // changes without doing anything.
            game.Click("slot_2/open");
            game.Click("U_Room/map");
            game.Click($"U_Room_MapSelect/{TableManager.instance.GetMap(DesertTown)!.GetSceneName()}");
        });
        guest.Do(game =>
        {
            // Waits for the room data and for the title on screen, because data that arrived
            // without a redraw would satisfy the first half alone.
            game.Until(() =>
                Room.MAP == DesertTown && game.Shows(TableManager.instance.GetMap(DesertTown)!.GetNameTitle())
            );
            Assert.True(game.CanClick("slot_2/close") && game.CanClick("slot_10/close"));
            // The guest can press the closed seat's button but is not master, so this must change
            // nothing. The host's slot 2 is checked further down.
            game.Click("slot_2/close");
            // From the watcher's seat the same button leads back into a team: slot 8 again, and
            // ready again without a click on the ready button.
            game.Click("btn_watch_no");
        });
        BothSee(guestSlot: 8, STATE_PLAYER.READY);
        // A closed seat holds 1 in place of a player's ID. By now the guest's later move has gone
        // through the server to both clients, so an effect of its earlier click on slot 2 would be
        // visible.
        Assert.Equal(1, host.Ask(_ => Room.SLOT[2]));

        host.Do(game => game.Click("U_Top/exit"));
        guest.Do(game =>
        {
            // Being master is not enough: the old host's ID must also have left the slots.
            game.Until(() => Room.IsMaster() && !Room.SlotFind(hostId));
            game.Until(() => game.Shows(Localization.Get("ROOM_4")));
            game.Reach("btn_start_no");

            // The heir was ready when it became master, yet it has no ready button to take that back with.
            game.Click("U_Room/map");
            game.Until(U_Room_MapSelect.isActive);
        });

        // Waits until each client draws the host in slot 0 and the guest in the given slot with
        // the given status, and then compares the raw slots of the two. The first part checks the
        // screen and the second the data, so a client that is right in one alone fails.
        void BothSee(int guestSlot, STATE_PLAYER status)
        {
            foreach (var client in new[] { host, guest })
                client.Do(game =>
                    game.Until(() =>
                        Shown(0).ID == hostId && Shown(guestSlot).ID == guestId && Shown(guestSlot).STATUS == status
                    )
                );

            // Each client takes the server's notices at its own pace, so the guest may yet have one to read.
            var slots = host.Ask(_ => Room.SLOT);
            guest.Do(game => game.Until(() => Room.SLOT.SequenceEqual(slots)));
            // The host is asked again, because a change on its side while the guest caught up
            // would mean that the two were compared at different moments.
            Assert.Equal(slots, host.Ask(_ => Room.SLOT));
        }
    }

    [Fact]
    public void When_someone_leaves_the_others_of_the_team_close_ranks_above_the_open_seats()
    {
        using var journey = new Journey();
        var host = journey.Launch("host").Do(game => game.SignIn()).Do(game => game.EnterRoom(TYPE_ROOM.TEAM));
        Player[] guests = [.. "abc".Select(name => journey.Launch($"{name}").Do(game => game.SignIn()))];
        foreach (var guest in guests)
            guest.Do(game => game.EnterRoom(TYPE_ROOM.TEAM));
        var seats = guests.Select(guest => guest.Ask(_ => Room.GetPlayerSlot(Me.ID, false))).ToArray();
        // Picks two guests of one team, the one in the lower slot to leave. Three guests spread
        // over two teams always include such a pair: seats 8, 1 and 9 give 8 as leaving and 9 as
        // staying.
        var (leaving, staying) = seats
            .SelectMany(
                (first, i) => seats.Where(other => SameTeam(first, other) && first < other),
                (first, other) => (first, other)
            )
            .First();

        // The leaver's place is measured before it goes, since its card is not there to be
        // measured afterwards.
        var place = host.Ask(game =>
        {
            game.Until(() => Room.GetGamePlayers().Count == 4);
            return RowAt(game, leaving);
        });
        // The seats are in the same order as the guests, so the index of a seat is also that of
        // the client sitting in it.
        guests[Array.IndexOf(seats, leaving)].Close();
        host.Do(game =>
        {
            game.Until(() => Room.SLOT[leaving] == 0);
            // Gives the rows time to settle after the slot has emptied, as the position is
            // compared exactly.
            game.Play(0.5f);
            game.Screenshot("room_after_leaving");
            // The remaining player is still looked up under its old slot number. Its seat does not
            // change; its row is merely drawn where the leaver's was.
            Assert.Equal(place, RowAt(game, staying));
        });

        // Whole division by eight gives the team: slots 0 to 7 yield 0 and slots 8 to 15 yield 1.
        static bool SameTeam(int a, int b) => a / 8 == b / 8;
    }

    /// <summary>Where the row of a seated player is drawn.</summary>
    private static Vector2 RowAt(Game game, int slot)
    {
        var card = $"slot_{slot}/btn_card";
        // A card that is missing or hidden has no meaningful position, so the lookup is repeated
        // until the card is active.
        game.Until(() => ControlProbe.Find(card).Control?.Entity.ActiveInTree == true);
        return ControlProbe.Find(card).Position;
    }

    [Fact]
    public void A_full_room_starts_by_itself()
    {
        using var journey = new Journey();
        var host = journey.Launch("host").Do(game => game.SignIn());
        var guest = journey.Launch("guest").Do(game => game.SignIn());
        host.Do(game => game.EnterRoom(TYPE_ROOM.TEAM));
        guest.Do(game => game.EnterRoom(TYPE_ROOM.TEAM));

        host.Do(game =>
        {
            // Each click closes a pair, 1 with 9 and 10 with 2, so seats remain open in slots 3
            // and 11.
            game.Click("slot_1/open");
            game.Click("slot_10/open");
            game.UntilOthers(() => Room.GetReadyPlayers() == 1);
            // With one guest ready but seats still open, the room must go on waiting. Five seconds
            // of play give a premature start the time to show.
            game.Play(5);
            game.Screenshot("room_host");
            Assert.Equal(STATE_ROOM.READY, Room.STATE);

            // Closing the last open pair makes the room full. Nobody presses start: the countdown
            // text has to appear and the match has to follow on both clients.
            game.Click("slot_3/open");
            game.Until(() => game.Shows(Localization.Format("ROOM_AUTO_START", 1)));
            game.Until(U_Game.isActive);
        });
        guest.Do(game => game.Until(U_Game.isActive));
    }

    [Fact]
    public void A_latecomer_sees_the_time_left_and_joins_the_match_unless_it_is_nearly_over()
    {
        // The match is kept to 90 seconds so that its end can be waited for. Both latecomers sign
        // in before it starts, or their sign-in would eat into that time.
        using var journey = new Journey(matchSeconds: 90);
        var late = journey.Launch("late").Do(game => game.SignIn());
        var later = journey.Launch("later").Do(game => game.SignIn());
        journey.Launch("host").Do(game => game.SignIn()).Do(game => game.StartAiMatch());

        later.Do(game => game.EnterRoom(TYPE_ROOM.MODE_AI));
        late.Do(game =>
        {
            game.EnterRoom(TYPE_ROOM.MODE_AI);
            // The expected text is built anew at each check, because the time left keeps running:
            // 75 seconds left would be formatted from 1 and 15.
            game.Until(() =>
                game.Shows(
                    Localization.Format("TIME_MM_SS", Room.RemainFinishTime().Minutes, Room.RemainFinishTime().Seconds)
                )
            );
            game.Play(0.5f);
            game.Screenshot("room_running");
            game.Click("btn_ready_no");
            game.AwaitPlay();
        });
        later.Do(game =>
        {
            // The limit spans the whole match length, so the wait succeeds however early this
            // client came in. Below 19 seconds the ready button must bring a message and leave the
            // player unready.
            game.Until(() => Room.RemainFinishTime().TotalSeconds < 19, limit: 90);
            game.Click("btn_ready_no");
            game.Until(() => game.Shows(Localization.Get("ROOM_1")));
            Assert.Equal(STATE_PLAYER.UNREADY, Me.STATUS);
        });
    }

    [Fact]
    public void A_lost_connection_under_the_options_closes_them_and_the_lost_lobby_leads_out_of_the_room()
    {
        using var journey = new Journey();
        var player = journey
            .Launch()
            .Do(game =>
            {
                // The options have to be open before the server stops, as the case is about which
                // screen the lost connection closes.
                game.SignIn();
                game.EnterRoom(TYPE_ROOM.TEAM);
                game.Click("U_Top/option_right");
                game.Until(U_Option.isActive);
            });

        journey.StopServer();
        player.Do(game =>
        {
            // The lost connection exits once, as the top bar's exit does, which closes the screen on top; the notice
            // of the lost lobby then leads out of the room.
            game.Until(() => !U_Option.isActive() && U_Popup.isActive());
            Assert.True(U_Room.isActive());
            game.Click("U_Popup/btn_confirm");
            game.Until(() => !U_Room.isActive());
            Assert.False(VoskNetworkManager.Inst.CanUseBattle);
        });
    }

    [Fact]
    public void A_match_that_starts_under_the_options_help_is_entered_cleanly()
    {
        using var journey = new Journey();
        var guest = journey.Launch("guest").Do(game => game.SignIn());
        var host = journey.Launch("host").Do(game => game.SignIn()).Do(game => game.EnterRoom(TYPE_ROOM.TEAM));
        guest.Do(game =>
        {
            game.EnterRoom(TYPE_ROOM.TEAM);
            // The guest is two windows deep, in the help above the options, when the host starts
            // the match. It is ready without a click of its own, which the host waits for.
            game.Click("U_Top/option_right");
            game.Click("btn_help");
        });
        host.Do(game =>
        {
            game.UntilOthers(() => Room.GetReadyPlayers() == 1);
            game.Click("btn_start_no");
        });

        guest.Do(game =>
        {
            game.Until(U_Game_Loading.isActive);
            // Both windows must be gone as soon as loading shows, and after play begins no Scrim
            // may be left over from them.
            Assert.False(U_OptionAid.isActive() || U_Option.isActive());
            game.AwaitPlay();
            Assert.Empty(UiRoot.Current!.VisibleWidgets.OfType<Scrim>());
        });
    }

    [Fact]
    public void Escape_does_not_leave_the_room_from_under_the_loading_screen() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            game.EnterRoom(TYPE_ROOM.MODE_AI);
            game.Click("btn_start_no");
            game.Until(U_Game_Loading.isActive);
            // Pressed while the loading screen is up and the room lies beneath it. If the key
            // reached the room, the player would leave and the match would never be entered.
            game.Press(Key.Escape);

            game.AwaitPlay();
            Assert.True(VoskNetworkManager.Inst.CanUseBattle);
        });

    [Fact]
    public void A_quick_match_reaches_its_room_when_the_battle_server_seats_the_player_after_the_busy_overlay_is_gone()
    {
        using var journey = new Journey();
        var rooms = journey.Server!.RoomGate!;
        journey
            .Launch()
            .Do(game =>
            {
                game.SignIn();
                game.OpenModeSelect();
                game.Click("U_RoomMake_Quick/MODE_AI");

                // A busy server: the lobby has given the ticket, and the battle server takes longer to seat the
                // player than the overlay stays.
                game.Until(() => VoskNetworkManager.Inst.Battle is not null);
                var held = System.Diagnostics.Stopwatch.StartNew();
                rooms.Enter();
                try
                {
                    // The overlay keeps the game's time, which a busy machine can slow below real time: the seat is
                    // held until the overlay has gone by itself as well.
                    game.Until(() => held.Elapsed.TotalSeconds > 12 && !U_LoadingBar.isActive(), limit: 120);
                }
                finally
                {
                    // Released even when the wait fails, since the server's rooms would otherwise
                    // stay blocked while the journey shuts down.
                    rooms.Exit();
                }

                game.Until(U_Room.isActive);
            });
    }

    [Fact]
    public void A_room_whose_clock_is_broken_says_so_drops_its_battle_connection_and_can_be_left() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            game.EnterRoom(TYPE_ROOM.TEAM);
            game.Until(() => !U_LoadingBar.isActive());
            // Written straight into the client's own room data, with no message from the server,
            // to produce a finishing time that the room screen must reject.
            Room.SetTimeFinishGame(3600);

            game.Until(() => game.Shows("GAME TIME ERROR"));
            game.Click("U_Popup/btn_confirm");
            Assert.True(U_Room.isActive());
            Assert.False(VoskNetworkManager.Inst.BattleReady);
            // Leaving and getting into another room by quick match shows that the dropped battle
            // connection can be built up again.
            game.Click("U_Top/exit");
            game.Click("U_RoomMake_Quick/MODE_AI");
            game.Until(U_Room.isActive);
        });

    [Theory]
    [InlineData(TYPE_ROOM.TRAINING, DesertTown, 0)]
    [InlineData(TYPE_ROOM.MODE_NEW_TUTORIAL, U_Game.TutorialMatchMap, 4)]
    public void A_local_room_starts_without_the_last_rooms_players(TYPE_ROOM mode, int map, int bots) =>
        Journey.Alone(game =>
        {
            game.SignIn();
            // A fresh array with one invented ID, 4711, plays the part of a player left over from
            // an earlier room. The array must be assigned first, because the next line writes into
            // it.
            Room.SLOT = new int[M_ROOM.SlotCount];
            (Room.MODE, Room.MAP, Room.SLOT[1]) = (mode, map, 4711);
            U_Room_Loading.instance.View(Room, quick: true);
            game.AwaitPlay();

            // Empty slots and bots are filtered out, so what remains must be the player alone. A
            // surviving 4711 would make the lists differ.
            Assert.Equal([Me.ID], Room.SLOT.Where(id => id != 0 && !BotManager.IsBotID(id)));
            Assert.Equal(bots, BotManager.instance.ListPlayerCommonBot.Count);
            Assert.False(U_Room_Loading.isActive() || U_LoadingBar.isActive() || U_Lobby.isActive());
        });

    /// <summary>
    /// Reads the player that the room screen holds for a slot, as opposed to the ID in Room.SLOT,
    /// and therefore needs the room screen to exist.
    /// </summary>
    private static M_PLAYER Shown(int slot) => U_Room.instance.get_Item(slot)!.GetOwner;

    /// <summary>
    /// Starts in the lobby and ends inside the room. It suits rooms without a password, since it
    /// expects the room to open directly after Enter.
    /// </summary>
    private static void Search(Game game, string code)
    {
        game.Click("btn_search");
        game.Type(code);
        game.Press(Key.Enter);
        game.Until(U_Room.isActive);
        Assert.False(U_Room_Loading.isActive());
    }
}
