/*
 * Walks the lobby and the screens that open from it: the turning character, the way back by
 * Escape, the AI room's seats, the order of modes and the reading of room codes. Apart from the
 * room codes, which call the parser directly, each journey runs one client alone and signs in
 * before anything else. The checks pair what the screen shows with the state behind it, such as
 * the stack of open screens, the room's slots and the bots. The Escape helper lets the interface
 * settle, so that a check may follow it at once.
 */
namespace Zarn.Journeys.Lobby;

public class LobbyJourneys
{
    private static M_ROOM Room => DataManager.instance.room;

    [Fact]
    public void The_lobby_shows_the_player_whose_character_turns_under_the_mouse() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            game.Play(1);
            game.Screenshot("lobby");
            var player = DataManager.instance.player;
            Assert.All(
                [
                    player.NAME,
                    $"{player.MONEY.GOLD:N0}",
                    player.INVEN.GetEquipWeapon(TYPE_SLOT.PRIMARY)!.GetDATA()!.DISPLAY_NAME,
                ],
                text => Assert.True(game.Shows(text), text)
            );

            // Holds the character shown now. After the team switch below, objCharacter is read
            // again instead of through this variable.
            var red = U_Back.instance.add_character.objCharacter!;
            // This drag starts beside the character and must leave it facing as it was, which also
            // fixes the zero that the next check measures from.
            game.Drag(new(-300, 0), new(-200, 0));
            Assert.Equal(0, Angles.Delta(red.LocalEuler.Y, 0), 0.1f);
            game.Drag(new(0, 0), new(100, 0));
            // Half a degree against each unit dragged: 100 to the right gives -50, within 1.
            Assert.Equal(-50, Angles.Delta(0, red.LocalEuler.Y), 1f);

            game.Click("btn_switch_team");
            Assert.EndsWith("blue", U_Back.instance.add_character.objCharacter!.Name);
        });

    [Fact]
    public void Escape_unwinds_every_screen_to_the_lobby_and_then_asks_to_quit() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            (string Picture, string[] Clicks)[] routes =
            [
                ("search", ["btn_search"]),
                ("options", ["U_Top/option"]),
                ("language", ["U_Top/option", "btn_language"]),
                ("options_help", ["U_Top/option", "U_Option/btn_help"]),
                ("options_coupon", ["U_Top/option", "btn_coupon"]),
                ("options_layout", ["U_Top/option", "tab_operation", "btn_keypad"]),
                ("options_save", ["U_Top/option", "tab_operation", "btn_save_preset"]),
                ("mode_select", ["btn_start"]),
                ("room_make", ["btn_start", "btn_room_make"]),
                ("room_list_empty", ["btn_start", "btn_room_list"]),
                ("room_filter", ["btn_start", "btn_room_list", "btn_mode_filter"]),
                ("room_list_filtered", ["btn_start", "btn_room_list", "btn_mode_filter", "U_RoomMode/MODE_EMBLEM"]),
                ("map_select", ["btn_start", "U_RoomMake_Quick/TEAM", "U_Room/map"]),
                ("room_demolition", ["btn_start", "U_RoomMake_Quick/MODE_DEMOLITION"]),
                ("room_chicken", ["btn_start", "U_RoomMake_Quick/MODE_CHICKEN_PHOBIA"]),
                ("room_options", ["btn_start", "U_RoomMake_Quick/MODE_AI", "U_Top/option_right"]),
                ("room_password", ["btn_start", "U_RoomMake_Quick/MODE_CHICKEN_PHOBIA", "btn_changepassword_no"]),
                (
                    "room_training",
                    ["btn_start", "U_RoomMake_Quick/TRAINING", "U_Top/option_right", "U_Option/btn_close"]
                ),
            ];
            // Each route starts in the lobby where the one before it ended, so a route that fails
            // to unwind would spoil those after it. Its clicks run in order, and the picture is
            // taken on the last screen.
            foreach (var (picture, clicks) in routes)
            {
                foreach (var control in clicks)
                    game.Click(control);
                game.Play(1);
                game.Screenshot(picture);

                // Escape is pressed until the start button can be clicked, with one press more
                // allowed than there were clicks. A route of two clicks may take three presses and
                // fails when a fourth would be needed.
                for (var presses = 0; !game.CanClick("U_Lobby/btn_start"); presses++)
                {
                    Assert.True(presses < clicks.Length + 1, $"Escape does not lead back from {picture}");
                    Escape(game);
                }
                // A clickable start button does not prove a full return: a screen could remain on
                // the stack, a scrim could still be drawn, or the battle connection could still be
                // usable.
                Assert.Equal(0, GameUIManager.instance.GetStackUICount());
                Assert.Empty(UiRoot.Current!.VisibleWidgets.OfType<Scrim>());
                Assert.True(game.CanClick("U_Top/option"));
                Assert.False(VoskNetworkManager.Inst.CanUseBattle);
            }

            // With nothing left to close, Escape asks whether to quit, and a second one takes the
            // question back instead of confirming it.
            Escape(game);
            Assert.True(game.Shows(Localization.Get("MSG_TEXT_QUIT")));
            Escape(game);
            Assert.False(U_Popup.isActive() || game.Shows(Localization.Get("MSG_TEXT_QUIT")));
            Assert.Empty(UiRoot.Current!.VisibleWidgets.OfType<Scrim>());
            game.Reach("U_Lobby/btn_start");
        });

    [Fact]
    public void After_a_match_Escape_leads_from_the_waiting_room_back_to_a_clean_lobby() =>
        Journey.Alone(
            game =>
            {
                game.SignIn();
                game.StartAiMatch();
                // Leaving the result leads to the waiting room. The first Escape goes from there
                // to the mode select and the second to the lobby.
                game.LeaveResult(limit: 40);
                game.Press(Key.Escape);
                game.Reach("U_RoomMake_Quick/MODE_AI");
                Escape(game);

                game.Reach("U_Lobby/btn_start");
                Assert.Equal(0, GameUIManager.instance.GetStackUICount());
                Assert.Empty(UiRoot.Current!.VisibleWidgets.OfType<Scrim>());
                // Neither the battle nor its connection may outlive the way back, and the lobby
                // must have its character again.
                Assert.False(U_Game.isActive() || VoskNetworkManager.Inst.CanUseBattle);
                Assert.NotNull(U_Back.instance.add_character.objCharacter);
            },
            matchSeconds: 8
        );

    [Fact]
    public void Escape_closes_the_language_list_and_leaves_the_options_open() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            game.Click("U_Top/option");
            game.Click("btn_language");
            // The language buttons count from one. Choosing Thai leaves the list open, so the
            // Escape below has just that list to close.
            game.Click("btn_Language4");
            Assert.Equal(GameLanguage.Thai, LocalizeMgr.instance.LocalizeLanguage);

            Escape(game);
            game.Reach("U_Option/btn_close");
        });

    [Fact]
    public void The_AI_room_needs_a_bot_to_start_and_its_bots_follow_the_level() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            game.EnterRoom(TYPE_ROOM.MODE_AI);
            game.Play(1.5f);
            game.Screenshot("room_ai");
            var bots = BotManager.instance;
            // The keys are room slots: the bots' seats begin at slot 8, and four are filled at
            // first.
            Assert.Equal([8, 9, 10, 11], bots.ListmPlayerBot.Keys);

            // Button bot_0 stands for slot 8 and bot_3 for slot 11. A click on a filled seat
            // closes it, and the wait keeps the next click from running ahead of the room.
            foreach (var seat in Enumerable.Range(0, 4))
            {
                game.Click($"bot_{seat}");
                game.Until(() => GlobalFunction.IsRoomSlotClose(Room.SLOT[8 + seat]));
            }
            game.Screenshot("room_ai_closed");
            // With every bot gone the start is refused: the rule is shown and the room stays in
            // READY.
            game.Click("btn_start_no");
            Assert.True(game.Shows(Localization.Get("TEAM_RULE")));
            Assert.Equal(STATE_ROOM.READY, Room.STATE);

            // A click on a closed seat opens it again. Button 7 is slot 8 + 7 = 15.
            game.Click("bot_7");
            game.Until(() => !GlobalFunction.IsRoomSlotClose(Room.SLOT[15]));
            game.Click("level_3");
            // A level's list is ordered by seat, so slot 15 takes entry 15 - 8 = 7 of the third
            // level.
            var third = TableManager.instance.aiLevelList.Find(row => row.level == 3)!.list;
            game.Until(() => bots.GetAIData(15)?.id == third[7]);
            game.StartMatch();
            // The seat reopened last is the one bot that enters the match.
            Assert.Single(bots.ListPlayerCommonBot);
        });

    [Fact]
    public void Mode_select_puts_the_last_played_mode_first() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            game.OpenModeSelect();
            // Remembers where the first place is on the screen, to compare with the mode that
            // takes it later.
            var first = game.Reach("U_RoomMake_Quick/MODE_AI");
            // Opening a room of the mode is enough to move it to the front; no match is played.
            game.Click("U_RoomMake_Quick/MODE_DEMOLITION");
            game.Until(U_Room.isActive);
            game.Click("U_Top/exit");

            // Demolition must now stand within 32 units of the first place, while the AI mode,
            // pushed back, still comes before TEAM.
            Assert.InRange(Vector2.Distance(first, game.Reach("U_RoomMake_Quick/MODE_DEMOLITION")), 0, 32);
            Assert.True(game.Reach("U_RoomMake_Quick/MODE_AI").X < game.Reach("U_RoomMake_Quick/TEAM").X);
        });

    /// <summary>
    /// The letter gives the server counted from A as 0, so B is 1 and Z is 25, and the digits give
    /// the room. A refused code returns a reason and leaves both numbers at 0: one lacks its letter
    /// or is too short, another has digits beyond what a 32-bit integer holds. The parser's call
    /// stands first in the tuple because the out values are read after it.
    /// </summary>
    [Theory]
    [InlineData("b-12", null, 1, 12)]
    [InlineData("-Z-1-2-", null, 25, 12)]
    [InlineData("1", "LOBBY_ERROR_MSG01", 0, 0)]
    [InlineData("12", "LOBBY_ERROR_MSG02", 0, 0)]
    [InlineData("A99999999999", "LOBBY_ERROR_MSG03", 0, 0)]
    public void Room_codes_ignore_dashes_and_letter_case(string text, string? reason, int server, int room) =>
        Assert.Equal(
            (reason, server, room),
            (U_Lobby_Search.getJobjectRoom(text, out var readServer, out var readRoom), readServer, readRoom)
        );

    /// <summary>
    /// Waits out the loading bar and then two more frames, since callers test the screen right
    /// after the press without waiting themselves.
    /// </summary>
    private static void Escape(Game game)
    {
        game.Press(Key.Escape);
        game.Until(() => !U_LoadingBar.isActive());
        game.Frames(2);
    }
}
