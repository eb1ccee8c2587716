/*
 * Turns the developer mode on in the lobby and checks what it adds to the screen. The frame
 * counter is compared with the visible labels and sprites around it, then keys open and close the
 * web test panel and the controls, and last the account line in the options is checked for cut
 * text. The developer flag is static, so the test puts it back at its end.
 */
namespace Zarn.Journeys.Screens;

public class DeveloperOverlayTests
{
    [Fact]
    public void The_frame_counter_covers_nothing_and_the_account_line_is_whole_and_the_keys_open_screens_in_the_lobby() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            Application.IsDeveloper = true;
            HUDFPS.Offer();
            game.Press(Key.F3);
            game.Play(1);
            var counter = HUDFPS
                .instance.Entity.GetAllInChildren<Label>()
                .First(label => label.Text.StartsWith("FRAME"));
            var (min, max) = counter.DrawnBounds;
            // Two rectangles overlap when the larger of their minimums lies below the smaller of
            // their maximums on both axes. Spans 0 to 10 and 8 to 20 give 8 < 10 and overlap; 0 to
            // 10 and 10 to 20 give 10 < 10 and merely touch.
            var covered = UiRoot
                .Current!.VisibleWidgets.Where(widget => widget is Label or Sprite && widget.Opacity > 0)
                // Backdrops lie under everything.
                .Where(widget => widget.Entity.GetInParent<HUDFPS>() is null && widget.Size.X < Display.LayoutWidth / 2)
                .Where(widget =>
                    widget.DrawnBounds is var (otherMin, otherMax)
                    && Vector2.Max(min, otherMin) is var low
                    && Vector2.Min(max, otherMax) is var high
                    && low.X < high.X
                    && low.Y < high.Y
                )
                .Select(widget => widget.Entity.Path);
            // Paths are compared, not a count, so that a failure names the widgets the counter
            // covers.
            Assert.Empty(covered);

            game.Press(HUDFPS.HttpPanelKey);
            game.Until(HttpGUISample.isActive, what: "F7 showing the web test panel");
            game.Screenshot("developer_test_panel");
            game.Press(HUDFPS.HttpPanelKey);
            game.Until(() => !HttpGUISample.isActive());

            game.Press(Key.F1);
            game.Until(U_Game_Aid.isActive, what: "F1 showing the controls in the lobby");
            game.Press(Key.Escape);
            game.Until(() => !U_Game_Aid.isActive());
            game.Press(Key.O);
            game.Until(U_Option.isActive, what: "O opening the options in the lobby");
            game.Click("tab_display");
            game.Play(0.5f);
            var account = U_Option.instance.Entity.FindDeep("account")!.GetAllInChildren<Label>();
            Assert.All(account, label => Assert.False(label.Overflows, $"\"{label.Text}\" is cut short."));
            Application.IsDeveloper = false;
        });
}
