/*
 * Drives the chat window by feeding it received lines, typed text and tab changes, then reads back
 * its tables, target list, warnings and the messages sent to the lobby. The window is one shared
 * instance, opened on the All tab before each test, and its tab, target, block list and input
 * carry over from step to step within a test, so the order of calls matters. A received line is
 * filed in its own tab and in All, unless its kind is not filed or its sender is blocked. The last
 * tests cover the quick phrases, which are stored for each language through Prefs and edited in a
 * separate screen.
 */
namespace Zarn.Client.Tests.Ui;

public class ChatTests : LobbyWorld
{
    /// <summary>
    /// Lines from this ID are expected to get the colours and wording of the player's own lines.
    /// </summary>
    private const int Own = 100_007;
    private const int Other = 100_008;

    public ChatTests()
    {
        // The flooding test relies on these limits: its warnings quote 10 and 60, and its waits of
        // 10.1 and 61 seconds are chosen to run just past them.
        DataManager.instance.DEV.CHAT_OPT = [10, 5, 10, 60];
        Chat.View(true, U_Chat_Main.eMode.ALL);
    }

    private static U_Chat_Main Chat => U_Chat_Main.instance;

    private static M_CHAT Line(PACKET_CHAT type, int sender, string text = "hi", string name = "Guest-Rimo") =>
        new(type, sender, 0, name, text, sender == Own ? "Guest-Rimo" : "");

    /// <summary>
    /// Counts only active lines that are not popups. Hidden children and children without a chat
    /// item fail the pattern and are left out.
    /// </summary>
    private static int LinesIn(U_Chat_Main.eMode table) =>
        Chat.m_table[(int)table]
            .Entity.Children.Count(child => child.ActiveSelf && child.Get<U_Chat_Item>() is { IsPopup: false });

    [Fact]
    public void Every_filed_line_and_every_hiding_empty_the_input_and_a_line_that_is_not_filed_leaves_it()
    {
        Chat.input_str.Text = "half a thought";
        // A login notice makes no line, so the half-typed text survives it, while the ALL line
        // below is filed and clears the input.
        Chat.set_Receive(Line(PACKET_CHAT.LOGIN, Other));
        Assert.Equal("half a thought", Chat.input_str.Text);
        Chat.set_Receive(Line(PACKET_CHAT.ALL, Other));
        Assert.Equal("", Chat.input_str.Text);

        Chat.input_str.Text = "another";
        Chat.View(false, U_Chat_Main.eMode.NONE);
        Assert.Equal("", Chat.input_str.Text);
    }

    [Fact]
    public void Lines_go_to_their_tab_and_to_all_and_a_blocked_sender_only_loses_its_own_kinds()
    {
        Chat.AddBanId(Other);
        // All four kinds are dropped for the blocked sender, but the notice after them still gets
        // through from the same ID.
        foreach (var type in new[] { PACKET_CHAT.ALL, PACKET_CHAT.CLAN, PACKET_CHAT.WHISPER, PACKET_CHAT.GHOST })
            Chat.set_Receive(Line(type, Other));
        Chat.set_Receive(Line(PACKET_CHAT.NOTICE, Other));
        Chat.set_Receive(Line(PACKET_CHAT.CLAN, Own));
        Chat.set_Receive(Line(PACKET_CHAT.LOGIN, Own));

        // The notice lands in All and Normal and the own clan line in All and Clan, giving 2, 1, 1
        // and 0. The own login line is not filed anywhere.
        Assert.Equal(
            (2, 1, 1, 0),
            (
                LinesIn(U_Chat_Main.eMode.ALL),
                LinesIn(U_Chat_Main.eMode.NORMAL),
                LinesIn(U_Chat_Main.eMode.CLAN),
                LinesIn(U_Chat_Main.eMode.WHISPER)
            )
        );
        // Names are nine digits long and the second filed line is ten above the first. The four
        // blocked lines came earlier and used up no number, since the first filed line is still
        // zero.
        Assert.Equal(["000000000", "000000010"], Chat.m_table[0].Entity.Children.Select(line => line.Name));
    }

    [Fact]
    public void Only_the_shown_table_is_trimmed_and_by_its_oldest_line_at_a_time()
    {
        for (var i = 0; i < 52; i++)
            Chat.set_Receive(Line(PACKET_CHAT.CLAN, Other, $"line {i}"));
        Assert.Equal((50, 52), (LinesIn(U_Chat_Main.eMode.ALL), LinesIn(U_Chat_Main.eMode.CLAN)));
        Assert.Equal("line 2", Oldest(U_Chat_Main.eMode.ALL));

        Chat.SetToggle(U_Chat_Main.eMode.CLAN);
        // Each tab change trims one line from the tab now shown: 52 becomes 51, then 50, and the
        // third call finds nothing over the limit to remove.
        Chat.OnChangeChatToggle();
        Assert.Equal(51, LinesIn(U_Chat_Main.eMode.CLAN));
        Chat.OnChangeChatToggle();
        Chat.OnChangeChatToggle();
        Assert.Equal((50, 50), (LinesIn(U_Chat_Main.eMode.CLAN), LinesIn(U_Chat_Main.eMode.ALL)));
        Assert.Equal("line 2", Oldest(U_Chat_Main.eMode.CLAN));

        // Skips inactive children, so a line that was trimmed but is still attached is not taken
        // for the oldest.
        static string Oldest(U_Chat_Main.eMode table) =>
            Chat.m_table[(int)table]
                .Entity.Children.First(line => line.ActiveSelf)
                .Get<U_Chat_Item>()!
                .m_chat!.str_info;
    }

    [Fact]
    public void A_block_lasts_as_long_as_the_window_whoever_signs_in()
    {
        Chat.AddBanId(Other);
        // Changing the player's ID must not lift the block, because it belongs to the window and
        // not to the account.
        Player.ID = 100_009;
        Chat.set_Receive(Line(PACKET_CHAT.ALL, Other));
        Assert.Equal(0, LinesIn(U_Chat_Main.eMode.ALL));
    }

    [Theory]
    [InlineData(U_Chat_Main.eMode.ALL, false, "CHAT_13")]
    [InlineData(U_Chat_Main.eMode.NORMAL, false, "CHAT_13")]
    [InlineData(U_Chat_Main.eMode.CLAN, false, "CHAT_14")]
    [InlineData(U_Chat_Main.eMode.WHISPER, false, "CHAT_13")]
    [InlineData(U_Chat_Main.eMode.WHISPER, true, "Guest-Tavu")]
    public void Showing_a_tab_picks_its_target_and_the_whispers_tab_picks_the_last_who_whispered(
        U_Chat_Main.eMode tab,
        bool whispered,
        string target
    )
    {
        // The whisper has to arrive before the tab is shown, because the target is picked at that
        // moment. With no whisper the tab falls back to CHAT_13.
        if (whispered)
            Chat.set_Receive(Line(PACKET_CHAT.WHISPER, Other, name: "Guest-Tavu"));
        // Guest-Kell is none of the expected targets, so the asserts can only pass if the window
        // really picks a target again.
        Chat.add_PopupList("Guest-Kell");
        Chat.Target = "Guest-Kell";
        Chat.View(false, U_Chat_Main.eMode.NONE);
        Chat.View(true, tab);
        Assert.Equal(target, Chat.Target);

        // Shown again on the tab it had, it picks that tab's target again.
        Chat.Target = "Guest-Kell";
        Chat.View(false, U_Chat_Main.eMode.NONE);
        // NONE names no tab, so the window reopens on the one it had.
        Chat.View(true, U_Chat_Main.eMode.NONE);
        Assert.True(Chat.IsChatMode(tab));
        Assert.Equal(target, Chat.Target);

        Chat.Target = "Guest-Kell";
        Chat.OnChangeChatToggle();
        Assert.Equal(target, Chat.Target);
    }

    [Fact]
    public void The_title_names_the_channel_in_the_lobby_and_is_the_room_number_alone_in_a_battle()
    {
        Chat.setChannelName(3, 0);
        Assert.Equal(Localization.Format("TITLE_CHANNEL", 3), Chat.txt_channel.Text);

        // The scripted server accepts the session, which lets the client reach a ready battle
        // connection. It lives until the end of the test, so the title is set while still
        // connected.
        using var battle = new Net.ScriptedServer
        {
            Welcome = new Messaging.Client.SessionKeyAuthenticateComplete { Success = true },
        };
        VoskNetworkManager.Inst.ConnectBattle("127.0.0.1", battle.Port, "token");
        // The connection completes over several frames, and the title only takes its battle form
        // once it is ready.
        StepUntil(() => VoskNetworkManager.Inst.BattleReady);
        DataManager.instance.room.CHANNEL = 1;
        DataManager.instance.room.NO = 12;
        Chat.setChannelName(3, 0);
        // The title is built from the room's channel 1 and number 12; the channel 3 passed in no
        // longer shows.
        Assert.Equal("B-12", Chat.txt_channel.Text);
    }

    [Fact]
    public void The_channel_button_shows_the_channel_input_and_the_input_goes_once_it_is_no_longer_edited()
    {
        var row = Chat.Entity.FindDeep("channel_row")!;
        // Pressed twice on purpose: the button only opens the row, so a second press must not
        // close it.
        Chat.OnChannelButtonClick();
        Chat.OnChannelButtonClick();
        Assert.True(row.ActiveSelf);
        Assert.Equal(Localization.Format("#CHAT_005", 1, 100), Chat.input_channel.Placeholder.Text);

        // The row stays through a frame while its input has focus and is gone after the first
        // frame without it, so each check needs a step before it.
        Chat.input_channel.Focus();
        World.Step(0.02f);
        Assert.True(row.ActiveSelf);
        Chat.input_channel.Blur();
        World.Step(0.02f);
        Assert.False(row.ActiveSelf);
    }

    /// <summary>
    /// Weapon 80011 has a table row and shows that name, while 99999 has none and shows eight
    /// asterisks. Both lines still show item level 1.
    /// </summary>
    [Theory]
    [InlineData(80011, "Kestrel")]
    [InlineData(99999, "********")]
    public void An_item_line_names_the_weapon_as_its_row_does_or_hides_a_weapon_without_one(int weapon, string shown)
    {
        Chat.set_Receive(new M_CHAT(PACKET_CHAT.ITEM, Other, 0, "Guest-Tavu", "found", wid: weapon));

        // Item lines are filed in the Normal tab, and Single fails the test if there is not
        // exactly one.
        var line = Chat.m_table[(int)U_Chat_Main.eMode.NORMAL].Entity.GetAllInChildren<U_Chat_Item>().Single();
        Assert.Equal(shown, line.txt_weapon_name.Text);
        Assert.Equal("1", line.m_txtItemLevel.Text);
    }

    [Fact]
    public void A_full_target_list_gives_up_its_fourth_entry_even_for_a_name_it_holds()
    {
        Chat.Targets.Insert(0, U_Chat_Main.CHAT_TEAM);
        // With CHAT_19 in front of the two fixed entries, these four names bring the list to
        // seven, which is full.
        foreach (var name in new[] { "A1", "B2", "C3", "D4" })
            Chat.add_PopupList(name);
        // The full list drops its fourth entry, A1, before looking at the name. C3 is already held
        // and is not added twice, so six entries remain.
        Chat.add_PopupList("C3");
        Assert.Equal(["CHAT_19", "CHAT_13", "CHAT_14", "B2", "C3", "D4"], Chat.Targets);
        // E5 fits as the seventh entry. F6 finds the list full again and pushes out B2, now the
        // fourth, while the three fixed entries in front are never touched.
        Chat.add_PopupList("E5");
        Chat.add_PopupList("F6");
        Assert.Equal(["CHAT_19", "CHAT_13", "CHAT_14", "C3", "D4", "E5", "F6"], Chat.Targets);
    }

    /// <summary>Outside a team battle team chat is no target; one who had chosen it is set to talk to everyone.</summary>
    [Fact]
    public void Team_chat_leaves_the_targets_outside_a_team_battle_and_its_choice_becomes_the_talk_to_all()
    {
        Chat.Targets.Insert(0, U_Chat_Main.CHAT_TEAM);
        Chat.Target = U_Chat_Main.CHAT_TEAM;

        Chat.check_TeamChatting();

        // The fallback is CHAT_12 and not CHAT_13, the target the window picks when the All or
        // Normal tab is shown.
        Assert.Equal("CHAT_12", Chat.Target);
        Assert.DoesNotContain("CHAT_19", Chat.Targets);
    }

    [Fact]
    public void The_toast_keeps_away_from_the_screens_it_would_cover()
    {
        // The chat window is hidden first, so that the toast is free to begin with and any refusal
        // below comes from the screen under test.
        Chat.View(false, U_Chat_Main.eMode.NONE);
        Assert.True(Chat.CanChatPopupView());
        foreach (
            var screen in new Entity[]
            {
                U_UpgradeCharacter.instance.Entity,
                U_ContinueAttend.instance.Entity,
                U_Letter.instance.Entity,
            }
        )
        {
            // Each screen is closed before the next one opens, so every refusal has a single
            // cause, and the screen's name in the assert tells which one failed.
            screen.SetActive(true);
            Assert.False(Chat.CanChatPopupView(), screen.Name);
            screen.SetActive(false);
        }
        // A screen that is not among them, as the phrase editor, leaves the toast free.
        U_ChatSetReservedWord.instance.Entity.SetActive(true);
        Assert.True(Chat.CanChatPopupView());
        U_ChatSetReservedWord.instance.Entity.SetActive(false);
    }

    /// <summary>
    /// In these rows the icon colour follows the sender alone. The name is grey only for the
    /// player's own ghost line, while the message is greyed for a ghost line from either sender; a
    /// battle line gets no colour code.
    /// </summary>
    [Theory]
    [InlineData(PACKET_CHAT.GHOST, Own, "CHAT_1", "ghost", "own", "[888888]")]
    [InlineData(PACKET_CHAT.GHOST, Other, "CHAT_2", "plain", "white", "[888888]")]
    [InlineData(PACKET_CHAT.ALL, Own, "CHAT_1", "own", "own", "[ffda20]")]
    [InlineData(PACKET_CHAT.BATTLE, Other, "CHAT_2", "plain", "white", "")]
    public void A_line_is_tinted_by_its_sender_and_kind(
        PACKET_CHAT type,
        int sender,
        string nameKey,
        string nameColour,
        string iconColour,
        string prefix
    )
    {
        var line = Chat.m_table[0].Inside().Piece<U_Chat_Item>("line");
        line.set(Line(type, sender));
        // Attribute arguments must be compile-time constants, so the rows name their colours and
        // this table turns the names into values.
        var colours = new Dictionary<string, Color>
        {
            ["ghost"] = Color.Rgb(0x888888),
            ["own"] = U_Chat_Item.m_ownerColor,
            ["plain"] = Palette.Muted,
            ["white"] = Color.White,
        };
        Assert.Equal(
            (Localization.Format(nameKey, "Guest-Rimo"), colours[nameColour], colours[iconColour], prefix + "hi"),
            (line.txt_name.Text, line.txt_name.Color, line.img_icon.Color, line.txt_msg.Text)
        );
    }

    [Fact]
    public void Flooding_repeating_and_banned_words_are_refused_with_their_warnings()
    {
        // The list holds the word in lower case while the test types BADWORD, so the match must
        // ignore case.
        new Entity("words").Add(new BanWords { banwords = ["badword"] });
        for (var i = 0; i < 6; i++)
            Assert.True(Chat.isSend($"line {i}"));
        // Six lines in a row pass; the seventh is refused with a warning and the eighth is refused
        // silently.
        Assert.False(Chat.isSend("line 6"));
        Assert.False(Chat.isSend("line 7"));
        Play(10.1f);
        Assert.True(Chat.isSend("abcdefghijklmnopqrstuvwxyz1234"));
        // Differs from the line before only after its first 26 letters and still counts as a
        // repeat, while the 24-letter line below, although it begins the same way, is accepted.
        Assert.False(Chat.isSend("abcdefghijklmnopqrstuvwxyz0000"));
        Assert.True(Chat.isSend("abcdefghijklmnopqrstuvwx"));
        Assert.False(Chat.isSend("a BADWORD here"));
        // A harmless line is refused too, because the banned word has silenced the player for 60
        // seconds. It adds no warning, and the 61-second wait below ends the silence.
        Assert.False(Chat.isSend("fine"));
        Play(61);
        Assert.True(Chat.isSend("fine"));

        var warnings = Chat.m_table[(int)U_Chat_Main.eMode.NORMAL]
            .Entity.GetAllInChildren<U_Chat_Item>()
            .Select(line => line.m_chat!.str_info);
        // Five refusals leave three warnings, since the second flooded line and the line sent
        // during the silence add none.
        Assert.Equal(
            [
                $"[ff0000]{Localization.Format("CHAT_9", 10)}",
                $"[ff0000]{Localization.Get("CHAT_8")}",
                $"[ff0000]{Localization.Get("FORBIDDEN_TEXT_BODY")} {Localization.Format("CHAT_10", 60)}",
            ],
            warnings
        );
    }

    /// <summary>
    /// The name becomes the next target only when the slash comes first, text follows the name and
    /// the current target is not a player. The other rows miss one of these each, so their target
    /// stays.
    /// </summary>
    [Theory]
    [InlineData("CHAT_13", "/Guest-Rimo hello there", "Guest-Rimo")]
    [InlineData("CHAT_13", "/Guest-Rimo", "CHAT_13")]
    [InlineData("CHAT_13", "hello /Guest-Rimo x", "CHAT_13")]
    [InlineData("Guest-Kell", "/Guest-Rimo hello there", "Guest-Kell")]
    public void A_slash_and_a_name_go_to_the_current_target_and_make_the_name_the_next(
        string target,
        string typed,
        string next
    )
    {
        Chat.add_PopupList("Guest-Kell");
        Chat.Target = target;
        Chat.input_str.Text = typed;
        Chat.cb_Send();
        // The input is emptied at once only when the target changes. Otherwise the typed text is
        // still there straight after sending.
        Assert.Equal((next, next != target ? "" : typed), (Chat.Target, Chat.input_str.Text));
        Assert.Equal(next != target, Chat.Targets.Contains("Guest-Rimo"));
        // The query is lazy and reads the sent messages anew each time, so StepUntil sees a
        // message that goes out in a later frame.
        var sent = SentToLobby
            .OfType<ZarnVoskMessage>()
            .Where(message => message is WhisperRequest or ChannelChatRequest);
        StepUntil(sent.Any);
        // The message goes to the target held before sending and keeps the slash and the name.
        // Joining all matches with commas makes an extra message show up as a mismatch.
        Assert.Equal(
            target == "CHAT_13" ? $"ChannelChatRequest {typed}" : $"WhisperRequest {target} {typed}",
            string.Join(
                ',',
                sent.Select(message =>
                    message switch
                    {
                        WhisperRequest whisper => $"WhisperRequest {whisper.CodeName} {whisper.Text}",
                        ChannelChatRequest channel => $"ChannelChatRequest {channel.Text}",
                        _ => "",
                    }
                )
            )
        );
    }

    [Fact]
    public void A_line_goes_out_as_typed_and_a_slash_with_no_name_makes_the_empty_name_the_target()
    {
        Chat.Target = U_Chat_Main.CHAT_NORMAL;
        Chat.input_str.Text = "  hi there ";
        Chat.cb_Send();
        // Nothing stands between the slash and the space, so the name is empty and becomes both
        // the target and a list entry. The line itself still goes to the channel, which was the
        // target when it was sent.
        Chat.input_str.Text = "/ hello";
        Chat.cb_Send();

        Assert.Equal(("", ""), (Chat.Target, Chat.input_str.Text));
        Assert.Contains("", Chat.Targets);
        var sent = SentToLobby.OfType<ChannelChatRequest>();
        StepUntil(() => sent.Count() == 2);
        Assert.Equal(["  hi there ", "/ hello"], sent.Select(message => message.Text));
    }

    [Fact]
    public void Broken_markup_and_stray_brackets_show_as_typed()
    {
        var text = "[ff0000[sub][-][-]]]][ and [zz] [";
        Chat.set_Receive(Line(PACKET_CHAT.ALL, Other, text, name: "[00ff00]Sly"));
        var line = Chat.m_table[0].Entity.GetInChildren<U_Chat_Item>()!;
        // Lets the labels run for a few frames with the broken markup, so a failure while laying
        // it out or drawing it would surface here.
        Play(0.1f);
        Assert.Equal(Localization.Format("CHAT_2", "[00ff00]Sly"), line.txt_name.Text);
        // [zz] is no known tag, so stripping the markup must leave it as plain text.
        Assert.Contains("[zz]", Markup.Strip(line.txt_msg.Text));
    }

    [Fact]
    public void Quick_phrases_fall_back_to_the_defaults_and_are_kept_for_each_language()
    {
        var languages = LocalizeMgr.instance;
        var first = languages.LocalizeLanguage;
        Assert.Equal(Localization.Get("CHATTING_HOTKEY_STRING1"), QuickPhrases.Get(0));
        QuickPhrases.Set(0, "Push left!");
        // Picks whichever of the two languages is not in use, so the test works from either start.
        // The phrase set above must not appear under the other language.
        languages.LocalizeLanguage = first == GameLanguage.English ? GameLanguage.Korean : GameLanguage.English;
        Assert.Equal(Localization.Get("CHATTING_HOTKEY_STRING1"), QuickPhrases.Get(0));
        languages.LocalizeLanguage = first;
        // Phrase 0 returns with its language, while phrase 1 was never set and still gives its
        // default; index n reads the text numbered n + 1.
        Assert.Equal(
            ("Push left!", Localization.Get("CHATTING_HOTKEY_STRING2")),
            (QuickPhrases.Get(0), QuickPhrases.Get(1))
        );
    }

    /// <summary>
    /// Phrases loaded into the editor belong to their language: a change of language while it is open must not file
    /// them under the new one, and untouched defaults must not freeze into stored phrases that outlive the texts.
    /// </summary>
    [Fact]
    public void Closing_the_editor_stores_each_phrase_as_its_input_shows_it_and_an_emptied_one_as_its_prompt()
    {
        var editor = U_ChatSetReservedWord.instance;
        // Stored before the editor opens, so it becomes the prompt of input 2, which is what gets
        // saved when that input is emptied.
        QuickPhrases.Set(2, "Fall back");
        editor.View(true);
        editor.m_UIInput[1].Text = " Hold the gate ";
        editor.m_UIInput[2].Text = "";
        editor.View(false);

        // Closing writes all three phrases: the untouched first one as its default text, the
        // second with its spaces kept, and the emptied third as its prompt.
        Assert.Equal(
            (Localization.Get("CHATTING_HOTKEY_STRING1"), " Hold the gate ", "Fall back"),
            (
                Prefs.GetString(QuickPhrases.KeyOf(0, LocalizeMgr.instance.LocalizeLanguage)),
                Prefs.GetString(QuickPhrases.KeyOf(1, LocalizeMgr.instance.LocalizeLanguage)),
                Prefs.GetString(QuickPhrases.KeyOf(2, LocalizeMgr.instance.LocalizeLanguage))
            )
        );
    }

    [Fact]
    public void The_phrase_editor_keeps_its_phrases_for_the_language_they_were_written_in()
    {
        var languages = LocalizeMgr.instance;
        var (first, other) = (GameLanguage.English, GameLanguage.Korean);
        languages.LocalizeLanguage = first;
        var editor = U_ChatSetReservedWord.instance;
        editor.View(true);
        // Read before the Korean texts are loaded below, because afterwards the same key would
        // give the Korean default.
        var firstDefault = Localization.Get("CHATTING_HOTKEY_STRING1");
        editor.m_UIInput[1].Text = "Hold the gate";
        languages.LocalizeLanguage = other;
        // Gives the two defaults Korean wording, so that phrases wrongly filed under Korean would
        // differ from what the test reads back.
        Localization.Load($"KEY,Korean\nCHATTING_HOTKEY_STRING1,첫째\nCHATTING_HOTKEY_STRING2,둘째");
        editor.View(false);

        Assert.Equal(("첫째", "둘째"), (QuickPhrases.Get(0), QuickPhrases.Get(1)));
        Assert.Equal(firstDefault, Prefs.GetString(QuickPhrases.KeyOf(0, first)));
        Assert.Equal("Hold the gate", Prefs.GetString(QuickPhrases.KeyOf(1, first)));
        // The language goes back first, so that LoadLanguage reloads its full texts in place of
        // the two-row table, which later tests would otherwise see.
        languages.LocalizeLanguage = first;
        DataManager.instance.LoadLanguage();
    }
}
