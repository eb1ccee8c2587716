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

    /// <summary>
    /// A text wider than the list that clips it loses an end with no dots to tell, and a row that its
    /// column lays out below the panel's frame hangs under it: both are found, and the other rows are not.
    /// </summary>
    [Fact]
    public void A_text_cut_at_either_end_and_a_row_below_its_panel_are_found() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            game.OpenOptions();
            game.Click("tab_operation");
            game.Play(0.5f);
            Assert.Empty(ScreenFaults.OutsideFrames());

            var list = U_Option
                .instance.Entity.GetAllInChildren<ScrollView>()
                .First(view => view.Entity.Name == "content_operation")
                .Content.Inside();
            var wide = list.Value(string.Join(' ', Enumerable.Repeat("Runs past both sides", 8)), TextStyle.Heading);
            (wide.Fit, wide.TextAlign) = (TextFit.Overrun, Align.Center);
            var panel = ((IHasWidget)U_Option.instance)
                .Widget.Inside()
                .Box(Palette.Panel)
                .Dock(Anchor.Center)
                .Size(240, 100);
            panel.AsColumn(0);
            foreach (var index in new[] { 1, 2, 3 })
                panel.Row().Named($"row_{index}").Height(40).Text("OPTION_KEYS_NONE");
            game.Frames(2);

            var cut = ScreenFaults.Cramped().ToList();
            Assert.Single(cut);
            Assert.True(cut[0].Contains(" is cut at its ") && cut[0].Contains(": \"Runs past both sides"), cut[0]);
            var outside = ScreenFaults.OutsideFrames().ToList();
            Assert.Single(outside);
            Assert.True(
                outside[0].Contains("row_3 is drawn outside the frame of") && outside[0].Contains("20 below"),
                outside[0]
            );
        });
}
