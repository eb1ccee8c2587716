namespace Zarn.Journeys.Screens;

public class ToastTests
{
    private const int SnowBase = 7;

    [Fact]
    public void A_toast_covers_no_button_of_the_screen_it_shows_over_at_any_window_shape() =>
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
                Assert.Empty(Covered());
            }

            // A screen that opens under a toast already shown moves it too.
            game.Click("U_Top/exit");
            game.Until(() => !U_Room.isActive());
            U_Message.instance.View(Localization.Get("TIP_1_TEXT"), 9);
            game.CreateRoom(TYPE_ROOM.MODE_HARDPOINT, SnowBase);
            game.Frames(3);
            Assert.True(U_Message.isActive());
            Assert.Empty(Covered());

            static Widget Toast() => U_Message.instance.txt_msg.Entity.Parent!.Get<Widget>()!;

            static bool Apart(Widget one, Widget other) =>
                one.DrawnBounds.Max.X <= other.DrawnBounds.Min.X || one.DrawnBounds.Min.X >= other.DrawnBounds.Max.X;

            // The buttons with a caption or an icon, of every screen beneath the toast, that it stands over.
            static List<string> Covered() =>
                [
                    .. UiRoot
                        .Current!.VisibleWidgets.Where(widget =>
                            widget.Opacity > 0
                            && !widget.Entity.IsInside(U_Message.instance.Entity)
                            && widget.Entity.Get<Button>() is { Hittable: true } button
                            && (button.Label is not null || button.Icon is not null)
                            && !Apart(widget, Toast())
                            && widget.DrawnBounds.Min.Y < Toast().DrawnBounds.Max.Y
                            && widget.DrawnBounds.Max.Y > Toast().DrawnBounds.Min.Y
                        )
                        .Select(widget => widget.Entity.Path),
                ];
        });
}
