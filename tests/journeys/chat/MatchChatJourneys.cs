/*
 * Plays three chat journeys with several real game clients: who hears whom once players die or
 * watch, what the keyboard does while a line is typed, and how quick phrases are edited, sent and
 * kept. Each journey sets up a match or a room, then passes steps to a player through Do and
 * fetches values through Ask. Statics such as DataManager and U_Chat_Main answer for the client
 * whose callback is running, so the helpers at the end must be called inside one, apart from Name,
 * which does its own Ask. Speakers act first, and the listeners are checked afterwards in
 * callbacks of their own.
 */
using Zarn.Journeys.Modes;
using static Zarn.Journeys.Chat.ChatSteps;
using Tab = Zarn.Client.Ui.Social.U_Chat_Main.eMode;

namespace Zarn.Journeys.Chat;

public class MatchChatJourneys
{
    private static PlayerMain Me => ObjectiveMatch.Me;

    /// <summary>
    /// All three lines are spoken before any listener is checked. The check that the living saw
    /// nothing comes last, after the lines have been awaited on the clients that should have them,
    /// so it cannot pass merely because it ran too early.
    /// </summary>
    [Fact]
    public void In_demolition_the_living_speak_to_all_and_the_dead_and_the_observers_only_to_each_other()
    {
        using var match = new ObjectiveMatch(TYPE_ROOM.MODE_DEMOLITION, players: 3);
        var (red, blue, fallen) = (match.Players[0], match.Players[1], match.Players[2]);
        var observer = match.Observe();
        Player[] everyone = [red, blue, fallen, observer];
        // The kill has to come before any talk, since it is the speaker's death that turns the
        // prefix of the line from BATTLE into GHOST.
        ObjectiveMatch.Kill(fallen, by: blue);

        red.Do(game =>
        {
            game.Say("the living speak");
            game.AwaitLine(Tab.NORMAL, "the living speak");
            game.Play(0.3f);
            Assert.True(U_Chat_Popup.isActive());
            game.Screenshot("chat-match-toast");
        });
        fallen.Do(game =>
        {
            game.Say("a word from the fallen");
            game.AwaitLine(Tab.NORMAL, "a word from the fallen");
            // Sending shuts the chat window for a dead player too.
            Assert.False(U_Chat_Main.isActive());
        });
        observer.Do(game =>
        {
            game.Say("a word from the stands");
            game.AwaitLine(Tab.NORMAL, "a word from the stands");
        });
        match.Settle();

        // Names are gathered before the checks because each client knows its own as DataManager's
        // player. Read inside another player's callback, the same expression would give that other
        // player's name.
        var (redName, fallenName, observerName) = (Name(red), Name(fallen), Name(observer));
        foreach (var player in everyone)
            player.Do(game =>
            {
                game.AwaitLine(Tab.NORMAL, $"BATTLE {redName}>: the living speak");
                // Awaiting the line proves that it arrived; this also proves that it arrived once
                // and under no foreign tab.
                AssertOnlyUnder(Tab.NORMAL, "the living speak");
            });
        foreach (var ghost in new[] { fallen, observer })
            ghost.Do(game =>
            {
                game.AwaitLine(Tab.NORMAL, $"GHOST {fallenName}>: a word from the fallen");
                game.AwaitLine(Tab.NORMAL, $"GHOST {observerName}>: a word from the stands");
                AssertOnlyUnder(Tab.NORMAL, "a word from the fallen");
                AssertOnlyUnder(Tab.NORMAL, "a word from the stands");
            });
        // Two conditions catch a leak: the spoken words, whatever their prefix, and the GHOST
        // prefix, whatever the words. Looking under ALL is enough, as every line checked above is
        // listed there besides its own tab.
        foreach (var living in new[] { red, blue })
            living.Do(_ =>
                Assert.DoesNotContain(
                    Lines(Tab.ALL),
                    line =>
                        line.Contains("a word from", StringComparison.Ordinal)
                        || line.StartsWith("GHOST", StringComparison.Ordinal)
                )
            );
    }

    [Fact]
    public void In_a_match_Enter_opens_the_chat_and_sends_Escape_closes_it_unsent_and_typing_moves_nothing()
    {
        using var match = new ObjectiveMatch(TYPE_ROOM.MODE_DEMOLITION, players: 2);
        var (red, blue) = (match.Players[0], match.Players[1]);
        red.Do(game =>
        {
            // Let the player come to rest first. The snapshot holds the position to a hundredth of
            // a unit, so any leftover movement would fail the comparisons below.
            game.Play(1);
            var before = Situation();
            game.Press(Key.Enter);
            Assert.True(U_Chat_Main.isActive() && Inputs.IsTyping);

            // A real keyboard gives both the key and its letter, and each of these keys means something in play.
            var option = DataManager.instance.option;
            // The keys come from the current bindings, but the text expected below is fixed, so a
            // changed default binding or a changed order here means changing that text too. Each
            // action must have a key, or reading its value throws.
            PLAY_ACTION[] actions =
            [
                PLAY_ACTION.FORWARD,
                PLAY_ACTION.JUMP,
                PLAY_ACTION.CROUCH,
                PLAY_ACTION.RELOAD,
                PLAY_ACTION.WEAPON2,
                PLAY_ACTION.GRENADE,
                PLAY_ACTION.OPTIONS,
                PLAY_ACTION.HELP,
            ];
            foreach (var key in actions.Select(action => option.Bind(action).KEY!.Value).Append(Key.Digit4))
            {
                // The key stays down for 0.3 seconds of play after its letter is posted, which
                // gives a key that leaked into the game time to move the player or open a window.
                game.Hold(key);
                if (TypedBy(key) is { } letter)
                    Inputs.PostText(letter);
                game.Play(0.3f);
                game.Release(key);
            }
            // Nine keys leave eight characters, because TypedBy gives null for one of them and no
            // text is posted for it.
            Assert.Equal("w cr2go4", ChatSteps.Window.input_str.Text);
            game.Screenshot("chat-match-typing");
            Assert.Equal(before, Situation());

            game.Press(Key.Escape);
            game.Until(() => !U_Chat_Main.isActive());
            Assert.False(Inputs.IsTyping);
            game.Play(1);
            Assert.Equal(before, Situation());
            // Nothing waiting to be sent and nothing listed: together they show that Escape
            // dropped the text instead of sending it late.
            Assert.Empty(ChatSteps.Window.send_list);
            Assert.Empty(Lines(Tab.ALL));

            // Hiding the window emptied the input; Enter opens it again, then sends and goes back to the fight.
            game.Press(Key.Enter);
            Assert.Equal("", ChatSteps.Window.input_str.Text);
            game.Type("w cr2go4 and go");
            game.Press(Key.Enter);
            // This is asserted at once, without waiting, so Enter must close the window and give
            // the keys back to the game in the same step.
            Assert.False(U_Chat_Main.isActive() || Inputs.IsTyping);
            game.AwaitLine(Tab.NORMAL, "w cr2go4 and go");
        });
        match.Settle();
        blue.Do(game =>
        {
            game.AwaitLine(Tab.NORMAL, "w cr2go4 and go");
            // A single line in all also proves that the text abandoned with Escape never reached
            // the other player.
            Assert.Single(Lines(Tab.ALL));
        });
    }

    /// <summary>
    /// One phrase is followed under several numberings: input_1 in the editor and phrases/1 in the
    /// match count from one, while KeyFor(0), m_UIInput[0] and txt_chatMsg[0] count from zero. All
    /// of them mean the first phrase, whose default text is CHATTING_HOTKEY_STRING1.
    /// </summary>
    [Fact]
    public void A_phrase_edited_in_the_lobby_goes_by_button_and_key_in_a_room_match_and_the_guest_says_good_game()
    {
        const string phrase = "Cover me, I reload";
        using var journey = new Journey(matchSeconds: 75);
        var (first, second) = (journey.Launch("first"), journey.Launch("second"));
        first.Do(game => game.SignIn());
        second.Do(game =>
        {
            game.SignIn();
            game.OpenChat();
            game.Click("U_Chat_Main/btn_phrases");
            // The edit is made on the second player's client only; the first player's list is
            // later expected to show the default still.
            EditPhrase(game, 1, phrase);
            game.Click("U_ChatSetReservedWord/btn_ok");
            Assert.False(U_ChatSetReservedWord.isActive());
            game.Click("U_Chat_Main/btn_close");
        });

        first.Do(game => game.EnterRoom(TYPE_ROOM.TEAM));
        second.Do(game =>
        {
            game.EnterRoom(TYPE_ROOM.TEAM);
            game.Click("U_Room/btn_ready_no");
        });
        var guests = journey.LaunchGuests(2);
        first.Do(game =>
        {
            // Three players are the two launched by name and one guest. Two of them are ready, the
            // second player and the guest, while the first starts the match.
            game.UntilOthers(() => Room.GetGamePlayers().Count == 3 && Room.GetReadyPlayers() == 2, limit: 60);
            game.StartMatch();
        });
        var (firstName, secondName) = (Name(first), Name(second));
        // Two guests were launched but one is in this room, and which one is not known beforehand.
        // Single fails if the room holds no guest or several; the name then leads back to the
        // Player that can be driven.
        var guestName = first.Ask(_ => Room.GetGamePlayers().Single(Guest.IsGuest).NAME);
        var guest = guests.Single(each => Name(each) == guestName);

        first.Do(game =>
        {
            game.Say("a room line in play");
            game.AwaitLine(Tab.NORMAL, $"ALL {firstName}>: a room line in play");
        });
        second.Do(game =>
        {
            game.AwaitPlay();
            game.AwaitLine(Tab.NORMAL, $"ALL {firstName}>: a room line in play");
            // The guest shoots back, and the phrases belong to the living.
            game.AwaitPlay();
            // With the pointer held by the fight, Alt lends it to the HUD.
            game.Hold(Key.Alt);
            game.Click("btn_phrases");
            game.Screenshot("chat-match-phrases");
            game.Click("phrases/1");
            game.Release(Key.Alt);
            // With Alt released the phrase can no longer be clicked.
            Assert.False(game.CanClick("phrases/1"));
            game.AwaitLine(Tab.NORMAL, $"{secondName}>: {phrase}");
            AssertToast(phrase);
            game.AwaitPlay();
            game.Press(QuickPhrases.KeyFor(0));
            // Two lines end with the phrase by now, one sent by the button and one by the key, so
            // waiting for the second proves that the key works as well.
            game.Until(() => Lines(Tab.NORMAL).Count(line => line.EndsWith(phrase, StringComparison.Ordinal)) == 2);
        });
        guest.Do(game =>
        {
            game.AwaitLine(Tab.NORMAL, $"ALL {firstName}>: a room line in play");
            game.AwaitLine(Tab.NORMAL, $"ALL {secondName}>: {phrase}");
        });
        first.Do(game =>
        {
            game.Until(() => Lines(Tab.NORMAL).Count(line => line.EndsWith(phrase, StringComparison.Ordinal)) == 2);
            AssertToast(phrase);
            game.Screenshot("chat-match-phrase-toast");
            game.AwaitPlay();
            game.Hold(Key.Alt);
            game.Click("btn_phrases");
            // The first player's own list still has the default, although the edited words arrived
            // in the chat. The receiver therefore sees the sender's text, not its own phrase of
            // the same number.
            Assert.Equal(
                Localization.Get("CHATTING_HOTKEY_STRING1"),
                U_Game.instance.play_ui.ui_ChatReservedWord.txt_chatMsg[0].Text
            );
            game.Screenshot("chat-match-phrase-list");
            game.Click("phrases/btn_close");
            game.Release(Key.Alt);
            Assert.False(game.CanClick("phrases/1"));
            Assert.Single(Lines(Tab.ALL), line => line.Contains("a room line in play", StringComparison.Ordinal));
        });

        // Both play the rest of the match, as standing still would have them sent away.
        foreach (var player in new[] { first, second })
            player.Do(_ => Autopilot.Engage());
        // The limit is twice the 75 seconds of the match, as most of it may still lie ahead. The
        // second player leaves afterwards and needs no such allowance.
        first.Do(game => game.LeaveResult(limit: 150));
        // The expected words are looked up on a client through Ask, since the text depends on that
        // client's language.
        var goodGame = $"ALL {guestName}>: {first.Ask(_ => Localization.Get("GUEST_GOOD_GAME"))}";
        first.Do(game =>
        {
            game.AwaitLine(Tab.NORMAL, goodGame, limit: 30);
            game.Play(0.3f);
            AssertToast(Localization.Get("GUEST_GOOD_GAME"));
            game.Screenshot("chat-room-good-game");
        });
        second.Do(game =>
        {
            game.LeaveResult();
            game.AwaitLine(Tab.NORMAL, goodGame);
        });

        // The phrase is this device's, for this language only.
        second.Close();
        // Launching under the same name brings back what that device had stored, which the first
        // check below relies on.
        second = journey.Launch("second");
        second.Do(game =>
        {
            game.SignIn();
            Assert.Equal(phrase, ShownPhrase(game));
            // Another language shows its default phrase, and going back shows the edited one
            // again, so the edit was kept and not overwritten by the switch.
            ChooseLanguage(game, "btn_Language4");
            Assert.Equal(GameLanguage.Thai, LocalizeMgr.instance.LocalizeLanguage);
            Assert.Equal(Localization.Get("CHATTING_HOTKEY_STRING1"), ShownPhrase(game));
            ChooseLanguage(game, "btn_Language2");
            Assert.Equal(phrase, ShownPhrase(game));
        });
    }

    private static M_ROOM Room => DataManager.instance.room;

    /// <summary>
    /// Asks the player's own client, so it can be called outside a Do callback.
    /// </summary>
    private static string Name(Player player) => player.Ask(_ => DataManager.instance.player.NAME);

    /// <summary>
    /// Closes both the language window and the options behind it, so that the lobby is free again
    /// for ShownPhrase to open the chat.
    /// </summary>
    private static void ChooseLanguage(Game game, string button)
    {
        game.Click("U_Top/option");
        game.Click("btn_language");
        game.Click(button);
        game.Click("U_Option_Language/btn_Exit");
        game.Click("U_Option/btn_close");
    }

    /// <summary>
    /// The number counts from one. Control with Backspace clears the old phrase first, otherwise
    /// the new text would be added to it and the exact comparisons would fail. The caller still has
    /// to confirm with btn_ok.
    /// </summary>
    private static void EditPhrase(Game game, int number, string phrase)
    {
        game.Click($"U_ChatSetReservedWord/input_{number}");
        game.Hold(Key.Control);
        game.Press(Key.Backspace);
        game.Release(Key.Control);
        game.Type(phrase);
    }

    /// <summary>The first phrase as the editor shows it, which closes again.</summary>
    private static string ShownPhrase(Game game)
    {
        game.OpenChat();
        game.Click("U_Chat_Main/btn_phrases");
        var shown = U_ChatSetReservedWord.instance.m_UIInput[0].Text;
        game.Click("U_ChatSetReservedWord/btn_ok");
        game.Click("U_Chat_Main/btn_close");
        return shown;
    }

    /// <summary>
    /// Exactly one toast row may be active; inactive rows in the table are passed over. The text
    /// compared is the bare message, so callers pass it without the channel and name that a chat
    /// line carries.
    /// </summary>
    private static void AssertToast(string text)
    {
        Assert.True(U_Chat_Popup.isActive());
        var line = Assert.Single(U_Chat_Popup.instance.table.Entity.Children, line => line.ActiveSelf);
        Assert.Equal(text, line.Get<U_Chat_Item>()!.m_chat!.str_info);
    }

    /// <summary>A line is under its own tab and under all lines, and nowhere else, once.</summary>
    private static void AssertOnlyUnder(Tab tab, string text)
    {
        // For NORMAL the expected counts are one under NORMAL, one under ALL and zero under each
        // other tab. Matching ": " and the text at the end of the line ignores the prefix but not
        // a longer message.
        foreach (var table in Enum.GetValues<Tab>().Where(each => each != Tab.NONE))
            Assert.Equal(
                table == tab || table == Tab.ALL ? 1 : 0,
                Lines(table).Count(line => line.EndsWith($": {text}", StringComparison.Ordinal))
            );
    }

    /// <summary>
    /// Counts from the first key of each run, so Key.G is six past Key.A and gives "g". This needs
    /// the letters and the digits to be consecutive in Key. Null means that the key types nothing.
    /// </summary>
    private static string? TypedBy(Key key) =>
        key switch
        {
            Key.Space => " ",
            >= Key.A and <= Key.Z => ((char)('a' + (key - Key.A))).ToString(),
            >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
            _ => null,
        };

    /// <summary>What a game key would change: the place, the stance, the weapon and what is open.</summary>
    private static string Situation() =>
        $"at {Vector3.Round(Me.Entity.Position * 100)}, crouched {Me.IsSitDown()}, weapon {Me.info.select_weapon}, "
        + $"options {U_Option.isActive()}, help {U_Game_Aid.isActive()}";
}
