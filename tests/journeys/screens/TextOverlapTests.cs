namespace Zarn.Journeys.Screens;

public class TextOverlapTests
{
    [Fact]
    public void Texts_on_one_spot_or_spilling_onto_the_next_row_overlap_until_a_popup_covers_them() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            game.Play(1);
            Assert.Empty(TextOverlaps.Visible());

            var spot = U_Lobby.instance.Panel.Inside().Group("scratch").At(0, 40);
            spot.Value("FIRST", TextStyle.Heading);
            spot.Value("SECOND", TextStyle.Heading);
            spot.Value("ASIDE", TextStyle.Heading).Shift = new Vector2(200, 0);
            game.Frames(2);
            var overlap = Assert.Single(TextOverlaps.Visible());
            Assert.Contains("\"FIRST\"", overlap);
            Assert.Contains("\"SECOND\"", overlap);

            // A text spilling from the row above onto the next row's text is caught, though that row's own
            // background is drawn between the two.
            spot.Entity.Destroy();
            var list = U_Lobby.instance.Panel.Inside().Group("rows").At(0, 40).Column(0);
            list.ListRow("first").Value("SPILLING", TextStyle.Heading).Shift = new Vector2(0, -42);
            list.ListRow("second").Value("BELOW", TextStyle.Heading);
            game.Frames(2);
            overlap = Assert.Single(TextOverlaps.Visible());
            Assert.Contains("\"SPILLING\"", overlap);
            Assert.Contains("\"BELOW\"", overlap);

            // A screen opened over the lobby hides what its card covers wholly, whatever the card's own texts.
            list.Entity.Destroy();
            U_Lobby.instance.Panel.Inside().Group("under").At(-470, -140).Value("HIDDEN", TextStyle.Heading);
            U_Lobby_SideMenu.instance.View(true);
            game.Play(0.5f);
            Assert.Empty(TextOverlaps.Visible());
            U_Lobby_SideMenu.instance.View(false);

            // A toast passes over the texts beneath it for its moment.
            U_Message.instance.View(Localization.Get("TIP_1_TEXT"), 5);
            game.Play(0.5f);
            // A text that the toast's plate covers in part, as a long line of a screen would be.
            var plate = U_Message.instance.txt_msg.Entity.Parent!.Get<Widget>()!.DrawnBounds;
            var (low, high) = U_Message.instance.txt_msg.TextBounds;
            U_Lobby
                .instance.Panel.Inside()
                .Group("beneath")
                .At(plate.Min.X, (low.Y + high.Y) / 2)
                .Value("A LINE THAT RUNS BENEATH THE TOAST", TextStyle.Heading);
            game.Frames(2);
            Assert.True(U_Message.isActive());
            Assert.Empty(TextOverlaps.Visible());

            U_Popup.instance.Confirm("MSG_TITLE_NOTICE", Localization.Get("TIP_1_TEXT"));
            game.Play(0.5f);
            Assert.Empty(TextOverlaps.Visible());
        });
}
