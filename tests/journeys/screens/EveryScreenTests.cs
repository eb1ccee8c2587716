/*
 * Audits the game's screens in seven languages, and checks apart from that that no layout is
 * empty. One ScreenAudit goes through the whole walk, from the title over the lobby, options,
 * popups and rooms to a match and the range; it gathers faults and knows which screens are still
 * unseen. The Visit methods depend on their order, since one starts where the last one left the
 * game. OpenTheRest then shows unseen screens by reflection, in the match, in the range and
 * finally in the lobby.
 */
using System.Reflection;

namespace Zarn.Journeys.Screens;

/// <summary>
/// Walks through the game as a player does and then opens by force whichever screens the walk did not pass, so a
/// new screen is audited without being listed here. ZARN_SHOTS saves a picture of each.
/// </summary>
public class EveryScreenTests
{
    /// <summary>Each language by the device's language, which is how simplified Chinese is reached.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    [InlineData("id")]
    [InlineData("th")]
    [InlineData("vi")]
    [InlineData("zh-Hant")]
    [InlineData("zh")]
    public void Every_screen_opens_with_its_texts_sprites_and_handlers_in_place(string language) =>
        Journey.Alone(
            game =>
            {
                // English names have no prefix, while the others get one such as "ko_", which
                // keeps the names of the languages apart.
                var audit = new ScreenAudit(game, language == "en" ? "" : $"{language}_");
                game.Reach("U_Popup/btn_confirm");
                audit.Look("title_notice");
                game.Press(Key.Enter);
                game.Reach("btnTouchToStart", limit: 60);
                audit.Look("title");
                game.SignIn();
                audit.Look("lobby", settleSeconds: 1);
                VisitFromLobby(game, audit, "U_Lobby/btn_shop", "shop");
                VisitFromLobby(game, audit, "U_Lobby/btn_inventory", "armory");
                VisitOptions(game, audit);
                VisitPopups(game, audit);
                VisitRooms(game, audit);
                VisitMatch(game, audit);
                VisitRange(game, audit);
                // By now the match and the range have shown the screens that were opened there, so
                // this takes what is still unseen.
                OpenTheRest(game, audit, _ => true);
                // The gathered faults are asserted after the walk, so one run can report those of
                // many screens together.
                Assert.True(audit.ShapeFaults.Count == 0, string.Join('\n', audit.ShapeFaults));
                Assert.True(audit.Overlaps.Count == 0, string.Join('\n', audit.Overlaps));
                Assert.True(audit.Cramped.Count == 0, string.Join('\n', audit.Cramped));
                Assert.True(audit.OutsideFrames.Count == 0, string.Join('\n', audit.OutsideFrames));
                Assert.Empty(
                    ScreenAudit.AllScreens.SelectMany(screen =>
                        ScreenFaults.Dangling(ScreenAudit.InstanceOf(screen).Entity)
                    )
                );
            },
            matchSeconds: 30,
            language: language
        );

    /// <summary>
    /// A layout counts as empty when its widget has no children and its own colour is wholly
    /// transparent. The names are sorted, so the failure message keeps a steady order.
    /// </summary>
    [Fact]
    public void No_screen_has_an_empty_layout() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            // A plain cover is a layout too: its panel paints itself. The template screen is empty by design.
            var empty = ScreenAudit
                .AllScreens.Where(screen =>
                    screen != typeof(U_Template)
                    && ((IHasWidget)ScreenAudit.InstanceOf(screen)).Widget is { Entity.Children.Count: 0, Color.A: 0 }
                )
                .Select(screen => screen.Name)
                .Order()
                .ToList();
            Assert.True(empty.Count == 0, "Nothing in the layout of: " + string.Join(", ", empty));
        });

    /// <summary>Opens a screen of the lobby once its replies are in, audits it and goes back.</summary>
    private static void VisitFromLobby(Game game, ScreenAudit audit, string control, string name)
    {
        game.Click(control);
        // A few frames pass first, so that a request which starts just after the click is under
        // way before the wait looks for one.
        game.Frames(3);
        game.Until(() => !HttpManager.instance.IsBusy && !U_LoadingBar.isActive(), limit: 60);
        audit.Look(name, settleSeconds: 1);
        game.Press(Key.Escape);
        game.Until(U_Lobby.isActive, limit: 60);
    }

    /// <summary>
    /// The general tab comes last in the loop because the language and coupon buttons are clicked
    /// straight after it. The operation tab is opened again before its layout and save buttons are
    /// used.
    /// </summary>
    private static void VisitOptions(Game game, ScreenAudit audit)
    {
        game.OpenOptions();
        foreach (var tab in new[] { "display", "aim", "operation", "general" })
        {
            game.Click($"tab_{tab}");
            audit.Look($"options_{tab}");
            Peek(game, audit, "U_Option/btn_help", $"options_help_{tab}");
        }
        game.Click("btn_language");
        audit.Look("options_language");
        game.Click("U_Option_Language/btn_Exit");
        Peek(game, audit, "btn_coupon", "options_coupon");
        game.Click("tab_operation");
        Peek(game, audit, "btn_keypad", "options_layout");
        Peek(game, audit, "btn_save_preset", "options_save");
        game.Press(Key.Escape);
    }

    /// <summary>
    /// Calls the popups directly, since no click on the walk leads to them. The message is laid
    /// over the confirmation for a single look and taken down with null before the next popup.
    /// </summary>
    private static void VisitPopups(Game game, ScreenAudit audit)
    {
        var (popup, text) = (U_Popup.instance, Localization.Get("TIP_1_TEXT"));
        popup.Confirm("MSG_TITLE_NOTICE", text);
        U_Message.instance.View(text);
        audit.Look("popup_confirm");
        U_Message.instance.View(null);
        popup.ViewInputBoard("GIFT_TITLE", "GIFT_INPUT_LABEL_01", null);
        audit.Look("popup_board");
        foreach (var kind in new[] { ePopupKind.NORMAL_2, ePopupKind.FRIEND_INVITE })
        {
            popup.View(kind, new PopupData("MSG_TITLE_NOTICE", text));
            audit.Look($"popup_{kind}");
        }
        game.Press(Key.Escape);
    }

    /// <summary>
    /// Ends inside an AI room and does not leave it, because VisitMatch starts its match from
    /// there.
    /// </summary>
    private static void VisitRooms(Game game, ScreenAudit audit)
    {
        game.Click("U_Lobby/btn_start");
        audit.Look("modes");
        Peek(game, audit, "btn_room_list", "room_list");
        Peek(game, audit, "btn_room_make", "room_make");
        game.Click($"U_RoomMake_Quick/{TYPE_ROOM.MODE_AI}");
        game.Until(U_Room.isActive);
        audit.Look("room", settleSeconds: 1);
        Peek(game, audit, "U_Room/map", "room_map");
    }

    /// <summary>
    /// Needs the room that VisitRooms left open, and goes back to the lobby when the result has
    /// been seen.
    /// </summary>
    private static void VisitMatch(Game game, ScreenAudit audit)
    {
        game.Click("U_Room/btn_start_no");
        game.Until(U_Game_Loading.isActive);
        // The fade is switched off and the settle time is nearly nothing, so that the loading
        // screen is looked at uncovered and before it gives way to the match.
        U_Fade.instance.Entity.SetActive(false);
        audit.Look("loading", settleSeconds: 0.01f);
        game.AwaitPlay();
        audit.Look("battle", settleSeconds: 2);
        // The key stays down during the look, since a mere press would not keep the scoreboard up.
        game.Hold(Key.Tab);
        audit.Look("scoreboard");
        game.Release(Key.Tab);
        // Opened while the match is still running, so that the battle's screens have a battle
        // behind them. The personal score is named by itself because the namespace test alone
        // would not be enough to choose it.
        OpenTheRest(
            game,
            audit,
            screen => screen.Namespace == typeof(U_Game).Namespace || screen == typeof(U_Game_PersonalScore)
        );
        // The match lasts 30 seconds by the journey's setting, so a limit of 60 leaves room for
        // its end to come.
        game.Until(() => U_Game.instance.CurBattleProcess == BattleProcess.End, limit: 60);
        audit.Look("match_end", settleSeconds: 1);
        game.Reach("U_Game_Result/btn_Exit");
        audit.Look("result", settleSeconds: 1);
        game.LeaveResult();
        ReturnToLobby(game);
    }

    /// <summary>
    /// The two result screens chosen here are opened during a training match, before the walk
    /// returns to the lobby.
    /// </summary>
    private static void VisitRange(Game game, ScreenAudit audit)
    {
        game.EnterRoom(TYPE_ROOM.TRAINING);
        audit.Look("room_range");
        game.StartMatch();
        audit.Look("range", settleSeconds: 2);
        OpenTheRest(game, audit, screen => screen == typeof(U_Game_TeamResult) || screen == typeof(U_Zombie_Result));
        ReturnToLobby(game);
    }

    /// <summary>
    /// Presses one key and plays one second per try, Enter while a popup is up and Escape
    /// otherwise. After 20 tries it returns without an error, so a lobby that was not reached shows
    /// in the step that follows.
    /// </summary>
    private static void ReturnToLobby(Game game)
    {
        for (var tries = 0; !U_Lobby.isActive() && tries < 20; tries++)
        {
            game.Press(U_Popup.isActive() ? Key.Enter : Key.Escape);
            game.Play(1);
        }
    }

    /// <summary>Opens something with a click, audits it and goes back.</summary>
    private static void Peek(Game game, ScreenAudit audit, string control, string name)
    {
        game.Click(control);
        audit.Look(name);
        game.Until(() => !U_LoadingBar.isActive());
        game.Press(Key.Escape);
    }

    /// <summary>Shows each screen through its View(true), or bare if it has none, and takes it away again.</summary>
    private static void OpenTheRest(Game game, ScreenAudit audit, Func<Type, bool> chosen)
    {
        foreach (var type in audit.Unseen.Where(chosen))
        {
            // Remembers how deep the stack was, so that the loop below can remove whatever this
            // screen leaves on top of it.
            var stacked = GameUIManager.instance.GetStackUICount();
            var screen = ScreenAudit.InstanceOf(type);
            // GetMethods lists public methods, and the first View whose leading parameter is a
            // bool is taken. Its further parameters are filled by Default. With
            // DoNotWrapExceptions, an error thrown by the screen arrives as itself and not inside
            // a TargetInvocationException.
            var view = type.GetMethods()
                .FirstOrDefault(method =>
                    method.Name == "View" && method.GetParameters() is [{ ParameterType.Name: nameof(Boolean) }, ..]
                );
            if (view is null)
                screen.Entity.SetActive(true);
            else
                view.Invoke(
                    screen,
                    BindingFlags.DoNotWrapExceptions,
                    null,
                    [true, .. view.GetParameters().Skip(1).Select(Default)],
                    null
                );
            // A battle screen opened in the lobby brings the battle's HUD over it, which no player sees.
            var within = U_Lobby.isActive() && type.Namespace!.StartsWith("Zarn.Client.Battle.") ? screen.Entity : null;
            // View may leave its screen hidden, and then there is nothing to look at.
            if (screen.Entity.ActiveSelf)
                audit.Look(type.Name, within: within);
            GameUIManager.instance.RemovePanel(screen.Entity);
            screen.Entity.SetActive(false);
            U_Popup.instance.UnView();
            // A screen may lead to another as it closes (the solo challenge to the choice of modes); the next one
            // opens where this one was opened.
            while (GameUIManager.instance.GetStackUICount() > stacked)
                GameUIManager.instance.RemovePanel();
            // Lets a frame pass with the screen gone before the next one is opened.
            game.Frames(1);
        }

        // A View(bool, int count = 3, string name) would be called with true, 3 and null. Invoke
        // turns a null for a value type into that type's zero value.
        static object? Default(ParameterInfo parameter) => parameter.HasDefaultValue ? parameter.DefaultValue : null;
    }
}
