/*
 * Drives one client through three stages in which a toast and buttons share the picture: a toast
 * raised over an open room, a room opened under a toast already up, and the chat's toast in a
 * match while boosts are offered. Each stage ends by handing the toast's widget to Covered, which
 * lists the buttons and toggles it stands over, and the list must be empty. The stages run in one
 * session, so the room has to be left before the next begins.
 */
using Zarn.Journeys.Matches;

namespace Zarn.Journeys.Screens;

public class ToastTests
{
    private const int SnowBase = 7;

    [Fact]
    public void A_toast_covers_no_button_of_the_screen_it_shows_over_at_any_window_shape_nor_the_chat_a_boost() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            game.CreateRoom(TYPE_ROOM.MODE_HARDPOINT, SnowBase);
            foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1280, 720), (800, 600), (2560, 1080)])
            {
                game.Resize(width, height);
                U_Message.instance.View(Localization.Get("TIP_1_TEXT"), 5);
                game.Frames(3);
                game.Screenshot($"toast-over-room-{width}x{height}");
                Assert.Empty(Covered(Toast()));
            }

            // A screen that opens under a toast already shown moves it too.
            game.Click("U_Top/exit");
            game.Until(() => !U_Room.isActive());
            // The toast goes up only once the room is gone, and at 2560x1080, the size the loop
            // above left behind.
            U_Message.instance.View(Localization.Get("TIP_1_TEXT"), 9);
            game.CreateRoom(TYPE_ROOM.MODE_HARDPOINT, SnowBase);
            game.Frames(3);
            // A toast that had already run out would prove nothing about the room opened beneath
            // it.
            Assert.True(U_Message.isActive());
            Assert.Empty(Covered(Toast()));

            // In a match the chat's toast keeps above the boosts offered after a death.
            game.Click("U_Top/exit");
            game.Until(() => !U_Room.isActive());
            game.Click("U_Top/exit");
            game.Reach("U_Lobby/btn_start");
            game.StartAiMatch();
            game.Die();
            game.Until(U_Game_Boost.isActive, limit: 3);
            foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1280, 720), (800, 600)])
            {
                game.Resize(width, height);
                U_Chat_Popup.instance.View(new M_CHAT(PACKET_CHAT.BATTLE, 1, 0, "Guest-Wolfgang", "Cover me!"));
                game.Frames(3);
                game.Screenshot($"chat-toast-over-boosts-{width}x{height}");
                Assert.Empty(Covered(U_Chat_Popup.instance.table));
            }

            // The text's parent is the plate behind it, so the bounds compared are those of the
            // plate and not only of the words.
            static Widget Toast() => U_Message.instance.txt_msg.Entity.Parent!.Get<Widget>()!;

            // Edges that only touch count as apart: a button ending at x = 100 stands clear of a
            // toast that begins at 100.
            static bool Apart(Widget one, Widget other) =>
                one.DrawnBounds.Max.X <= other.DrawnBounds.Min.X || one.DrawnBounds.Min.X >= other.DrawnBounds.Max.X;

            // The buttons with a caption or an icon and the choices, of every screen beneath the toast, that it stands over.
            static List<string> Covered(Widget toast) =>
                [
                    .. UiRoot
                        .Current!.VisibleWidgets.Where(widget =>
                            widget.Opacity > 0
                            && !widget.Entity.IsInside(toast.Entity)
                            && widget.Entity.Get<Control>()
                                is { Hittable: true }
                                    and (Button { Label: not null } or Button { Icon: not null } or Toggle)
                            && !Apart(widget, toast)
                            && widget.DrawnBounds.Min.Y < toast.DrawnBounds.Max.Y
                            && widget.DrawnBounds.Max.Y > toast.DrawnBounds.Min.Y
                        )
                        .Select(widget => widget.Entity.Path),
                ];
        });
}
