namespace Zarn.Journeys.Screens;

public class CrampedTextTests
{
    /// <summary>A player scrolls to what a list holds further down, so a text there counts as much as one in sight.</summary>
    [Fact]
    public void A_text_cut_or_shrunk_at_the_end_of_a_list_is_found_though_it_is_out_of_sight() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            game.OpenOptions();
            game.Click("tab_operation");
            game.Play(0.5f);
            Assert.Empty(ScreenFaults.Cramped());

            var list = U_Option
                .instance.Entity.GetAllInChildren<ScrollView>()
                .First(view => view.Entity.Name == "content_operation")
                .Content.Inside();
            var fitted = list.Value("Fits", TextStyle.Heading);
            var cut = list.Value("A name far too long for its room", TextStyle.Heading).Width(60);
            var shrunk = list.Value("Somewhat long", TextStyle.Heading);
            shrunk.Width = shrunk.PrintedSize.X * 0.8f;
            game.Frames(2);
            Assert.DoesNotContain(cut, UiRoot.Current!.VisibleWidgets);
            var found = ScreenFaults.Cramped().ToList();
            Assert.Equal(2, found.Count);
            Assert.Contains(found, fault => fault.Contains("has no room for \"A name far too long"));
            Assert.Contains(
                found,
                fault => fault.Contains("is shrunk from 20 to") && fault.Contains("\"Somewhat long\"")
            );
            Assert.DoesNotContain(found, fault => fault.Contains("\"Fits\""));
        });
}
