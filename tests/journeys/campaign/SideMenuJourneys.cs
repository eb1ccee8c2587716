/*
 * Drives the lobby's side menu by clicks and key presses. One test redeems a gift code and then
 * tries two that are refused; the other opens the menu's entries one after another and escapes
 * back. Both sign in first, and both go in through OpenSideMenu, which needs the lobby in front.
 * Each round must therefore unwind to the lobby before the next begins. In the gift test the local
 * functions Send and Close make up such a round.
 */
namespace Zarn.Journeys.Campaign;

public class SideMenuJourneys
{
    private static DataManager Data => DataManager.instance;

    /// <summary>
    /// Waits until the menu is active, so a caller can use its entries as soon as this returns.
    /// </summary>
    private static void OpenSideMenu(Game game)
    {
        game.Click("U_Lobby/btn_side_menu");
        game.Until(U_Lobby_SideMenu.isActive);
    }

    [Fact]
    public void A_gift_code_pays_once_and_a_used_or_made_up_code_is_refused()
    {
        Journey.Alone(game =>
        {
            game.SignIn();
            var gold = Data.player.MONEY.GOLD;

            Send(game, "hellosquad");
            game.Until(() => game.Shows(Localization.Get("SERVER_GIFT_CODE_PAID")));
            game.Screenshot("gift_paid");
            game.Click("U_Popup/btn_confirm");
            // The balance is polled because it may change before or after the popup is confirmed.
            game.Until(() => Data.player.MONEY.GOLD == gold + 3000);
            Assert.False(game.CanClick("U_Lobby_Gift/btn_send"));

            // A refusal is a short message; the code stays in the field to be mended.
            foreach (
                var (code, refusal) in new[]
                {
                    ("HELLOSQUAD", "SERVER_GIFT_CODE_USED"),
                    ("NOSUCHGIFT", "SERVER_NO_SUCH_GIFT_CODE"),
                }
            )
            {
                // Closes the panel left open by the round before, the paid one included, because
                // Send starts from the lobby.
                Close(game);
                // The first of these is the paid code in capitals, so being refused as used also
                // shows that case is ignored.
                Send(game, code);
                game.Until(() => game.Shows(Localization.Get(refusal)));
                game.Until(() => game.CanClick("U_Lobby_Gift/btn_send"));
            }
            // Time passes before the balance is read again, so a refused code that paid late would
            // be caught.
            game.Play(1);
            Assert.Equal(gold + 3000, Data.player.MONEY.GOLD);
            Close(game);
            game.Reach("U_Lobby/btn_start");
        });

        // The first Escape leaves the code field, the second the panel.
        static void Close(Game game)
        {
            // Clicking the field gives it the focus whatever the last send left behind, so that
            // two Escapes are the right number.
            game.Click("U_Lobby_Gift/input_code");
            game.Press(Key.Escape);
            Assert.True(U_Lobby_Gift.isActive());
            game.Press(Key.Escape);
            game.Until(() => !U_Lobby_Gift.isActive());
        }

        static void Send(Game game, string code)
        {
            OpenSideMenu(game);
            game.Click("U_Lobby_SideMenu/SIDEMENU_GIFT/btn");
            game.Until(U_Lobby_Gift.isActive);
            // Holds on each opening, also after a refused code was left in the field.
            Assert.False(game.CanClick("U_Lobby_Gift/btn_send"));
            game.Click("U_Lobby_Gift/input_code");
            game.Type(code);
            game.Screenshot("gift_panel");
            game.Click("U_Lobby_Gift/btn_send");
        }
    }

    [Fact]
    public void Every_side_menu_button_leads_somewhere_and_escape_unwinds_to_the_lobby()
    {
        Journey.Alone(game =>
        {
            game.SignIn();
            // The last size stays, so the rest of the test runs in a 4:3 window.
            foreach (var (width, height) in new[] { (1280, 720), (1280, 960) })
            {
                game.Resize(width, height);
                game.Frames(30);
                game.Screenshot($"lobby_{width}x{height}");
            }
            OpenSideMenu(game);
            game.Screenshot("side_menu");
            // The notice board, attendance and achievements, then the menu's own entries.
            var buttons = U_Lobby_SideMenu
                .instance.Entity.GetAllInChildren<U_Slot_SideMenuBtn>()
                .Select(button => button.Entity.Name)
                .ToList();
            // Compared in full and in order, so adding, removing or moving an entry fails here.
            // The same names build the click paths in the loop below.
            Assert.Equal(
                [
                    "LOBBY_NOTICE",
                    "SIDEMENU_DAILY_ATTEND",
                    "SIDEMENU_ACHIEVEMENT",
                    "SIDEMENU_DAILY_MISSION",
                    "SIDEMENU_GIFT",
                    "SIDEMENU_SOLO",
                ],
                buttons
            );
            game.Press(Key.Escape);
            game.Until(() => !U_Lobby_SideMenu.isActive());

            foreach (var name in buttons)
            {
                OpenSideMenu(game);
                var path = $"U_Lobby_SideMenu/{name}/btn";
                game.Frames(10);
                Assert.True(game.CanClick(path), $"{name} leads nowhere");
                game.Click(path);
                // Led somewhere: something other than the lobby and the menu takes the clicks. A panel opens over the
                // menu, which stays beneath it with its close disabled.
                game.Until(() => !game.CanClick("U_Lobby_SideMenu/btn_close") && !game.CanClick("U_Lobby/btn_start"));
                game.Screenshot($"side_menu_{name}");
                // Panels may need different numbers of Escapes, so this stops once the lobby's
                // start button takes clicks, after five at most. Reach then fails if the lobby was
                // not regained.
                for (var presses = 0; presses < 5 && !game.CanClick("U_Lobby/btn_start"); presses++)
                {
                    game.Press(Key.Escape);
                    game.Frames(20);
                }
                game.Reach("U_Lobby/btn_start");
                Assert.False(U_Lobby_SideMenu.isActive());
            }
        });
    }
}
