namespace Zarn.Journeys.Screens;

public class TextOverlapTests
{
    [Fact]
    public void Texts_on_one_spot_overlap_until_a_popup_covers_them_and_the_popup_overlaps_nothing_under_it() =>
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

            U_Popup.instance.Confirm("MSG_TITLE_NOTICE", Localization.Get("TIP_1_TEXT"));
            game.Play(0.5f);
            Assert.Empty(TextOverlaps.Visible());
        });
}
