/*
 * Drives buttons, toggles, sliders, scroll views, popup lists and tooltips with simulated mouse,
 * finger and wheel input. Input is posted to Inputs or sent through helpers such as Click, MoveTo
 * and Mouse, and takes effect as frames are stepped. Handlers append to the shared list heard, so
 * a test compares the exact order of events, including those that must not occur. Coordinates
 * start at the middle of the screen, where AddButton's 100 by 100 buttons lie unless they are
 * moved or laid out.
 */
namespace Zarn.Toolkit.Tests;

public class PointerTests : UiTest
{
    private readonly List<string> heard = [];

    [Fact]
    public void The_higher_panel_gets_the_click_and_a_switched_off_collider_passes_it_on()
    {
        var high = AddButton(Ui.Panel("front", 5), "high");
        AddButton(Ui.Panel("back", 1), "low");
        Click("high");
        Assert.Contains("covered by UI Root/front/high", ControlProbe.Find("back/low").Obstacle);

        // A disabled button still covers what lies behind it, so this click reaches neither
        // button.
        high.Interactable = false;
        Click(0, 0);
        Assert.Contains("disabled", ControlProbe.Find("high").Obstacle);
        high.Entity.SetActive(false);
        Assert.Contains("hidden", ControlProbe.Find("high").Obstacle);
        high.Entity.SetActive(true);
        // Only a button that cannot be hit lets the pointer through to the panel behind it.
        high.Hittable = false;
        Click("low");
        // Blocked input stops the low button too, although it was just clicked at the same place.
        Root.IsInputBlocked = true;
        Click(0, 0);
        Assert.Equal(["high", "low"], heard);
    }

    [Fact]
    public void A_press_and_release_within_one_frame_is_a_click()
    {
        AddButton(Ui, "button");
        Step();
        // Both events are queued before any frame runs, so reading only the button's state at the
        // frame would miss the press.
        Inputs.PostMouseButton(MouseButton.Left, true);
        Inputs.PostMouseButton(MouseButton.Left, false);
        Step(2);
        Assert.Equal(["button"], heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_button_that_is_left_or_hidden_while_held_is_released_without_a_click(bool hide)
    {
        var button = AddButton(Ui, "click");
        button.Pressed.Add(() => heard.Add("press"));
        button.Released.Add(() => heard.Add("release"));
        Step();
        Mouse(down: true);
        button.Entity.SetActive(!hide);
        // The button reaches 50 from the middle, so 300 is well outside it. In the hidden case the
        // pointer stays put and only the button goes away.
        MoveTo(hide ? 0 : 300, 0);
        Mouse(down: false);
        Assert.Equal(["press", "release"], heard);
    }

    [Fact]
    public void Two_fingers_hold_two_buttons()
    {
        var (left, right) = (AddButton(Ui, "left").At(-200, 0), AddButton(Ui, "right").At(200, 0));
        Step();
        Inputs.PostFinger(1, new Vector2(-200, 0), down: true);
        Inputs.PostFinger(2, new Vector2(200, 0), down: true);
        Step();
        Inputs.PostFinger(2, new Vector2(200, 0), down: false);
        Step();
        // Lifting the second finger clicks its own button and leaves the first one held.
        Assert.Equal((true, false), (left.IsPressed, right.IsPressed));
        Assert.Equal(["right"], heard);
    }

    [Fact]
    public void Handlers_run_in_order_and_may_be_replaced_while_they_run()
    {
        var button = AddButton(Ui, "first");
        // Replacing the handlers takes effect from the next click: the running one still reaches
        // "last", and the second click hears only "replaced".
        button.Clicked.Add(() => button.Clicked.Set(() => heard.Add("replaced")));
        button.Clicked.Add(() => heard.Add("last"));
        Click("first");
        Click("first");
        Assert.Equal(["first", "last", "replaced"], heard);
    }

    [Fact]
    public void Grouped_toggles_notify_at_once_and_one_stays_on()
    {
        var (row, group) = (Ui.Row(), new ToggleGroup());
        var toggles = "ab".Select(name => row.Group($"{name}").Size(50).Add<Toggle>()).ToList();
        foreach (var toggle in toggles)
        {
            toggle.Group = group;
            toggle.Changed.Add(() => heard.Add($"{toggle.Entity.Name} {toggle.IsOn}"));
        }
        toggles[0].IsOn = true;
        // No frame is stepped between the assignment and this check, so the notification has to
        // come from the setter itself.
        Assert.Equal(["a True"], heard);
        Click("b");
        Click("b");
        // The old toggle reports that it is off before the new one reports that it is on. The
        // second click on b changes nothing, because the group keeps one on.
        Assert.Equal(["a True", "a False", "b True"], heard);
    }

    [Fact]
    public void A_slider_follows_the_pointer_beyond_its_ends()
    {
        var track = Ui.Group().Size(200, 40);
        var slider = track.Add<Slider>();
        slider.Fill = track.Group().Dock(Anchor.Left).FillHeight();
        MoveTo(50, 0);
        Mouse(down: true);
        // The track runs from -100 to 100, so x = 50 lies 150 of 200 along it. The fill is then
        // 150 wide and centred at -100 + 75 = -25.
        Assert.Equal(0.75f, slider.Value);
        AssertRect(slider.Fill, -25, 0, 150, 40);
        // The held slider keeps following a pointer that is off the track in both directions, with
        // the value kept at 0.
        MoveTo(-400, 200);
        Assert.Equal(0, slider.Value);
    }

    [Fact]
    public void A_scroll_view_takes_a_drag_from_its_rows_clips_them_and_springs_back()
    {
        var window = Ui.Group().Size(200, 100);
        var view = window.Add<ScrollView>();
        view.Hold(window.Column(0), horizontal: false);
        for (var i = 0; i < 4; i++)
            AddButton(view.Content.Inside(), $"row{i}");
        Step();
        Assert.Contains("out of view", ControlProbe.Find("row3").Obstacle);
        // This is where row1 lies, below the window's lower edge at -50, so the clipped row must
        // not hear the click.
        Click(0, -120);

        MoveTo(0, 0);
        Mouse(down: true);
        MoveTo(0, -40);
        // Pulling the content down at its start takes the offset below zero by the full distance
        // dragged. After release it returns to 0, and the row under the pointer counts no click.
        Assert.Equal(-40, view.Offset);
        Mouse(down: false);
        Step(50);
        Assert.Equal(0, view.Offset);
        Assert.Empty(heard);

        Inputs.PostWheel(-20);
        Step(50);
        // Four rows of 100 in a window of 100 leave 300 to scroll, which is where the large wheel
        // movement stops.
        Assert.Equal(300, view.Offset);
        Click("row3");
    }

    [Fact]
    public void A_popup_list_opens_upwards_at_the_bottom_edge_and_closes_on_a_choice_or_a_click_outside()
    {
        var list = Ui.Group("list").Size(200, 40).Dock(Anchor.Bottom).Add<PopupList>();
        list.Label = AddLabel(list.Inside(), "");
        list.MenuTemplate = layer =>
        {
            var menu = layer.Column(0);
            return (menu, menu);
        };
        list.RowTemplate = (rows, _) => rows.Group().Height(40).Add<Button>();
        list.Items.AddRange(["a", "b"]);
        list.Changed.Add(() => heard.Add(list.Value));
        Click("list");
        // Rows are found by their index, so this picks the second item, "b".
        Click("1");
        Click("list");
        // The reopened list closes without a choice, so Changed is not heard again.
        Click(0, 300);
        Assert.Equal(["b"], heard);
        Assert.False(list.IsOpen);
    }

    [Fact]
    public void A_tooltip_appears_after_the_pointer_rests_and_fades_when_it_leaves()
    {
        Localization.Load("KEY,English\nTIP,Settings");
        Root.Tooltip = Ui.Panel("tips", 9).Piece<Tip>();
        AddButton(Ui, "gear").TooltipKey = "TIP";
        MoveTo(10, 10);
        // Ten frames of rest are too few for the tooltip, while thirty in all are enough.
        Step(10);
        Assert.False(Root.Tooltip.Entity.ActiveSelf);

        Step(20);
        Assert.True(Root.Tooltip.Entity.ActiveSelf);
        Assert.Equal("Settings", Root.Tooltip.Entity.GetInChildren<Label>()!.Text);
        Assert.True(Root.Tooltip.Widget.DrawnCenter.Y > 0, "It stands above the pointer.");
        Step(20);
        Assert.Equal(1, Root.Tooltip.Widget.Alpha, 0.01f);

        MoveTo(300, 0);
        Step(25);
        Assert.False(Root.Tooltip.Entity.ActiveSelf);
    }

    /// <summary>
    /// Adds a button that writes its name to heard on each click; the same name lets Click and
    /// ControlProbe find it.
    /// </summary>
    private Button AddButton(Layout parent, string name)
    {
        var button = parent.Group(name).Size(100).Add<Button>();
        button.Clicked.Add(() => heard.Add(name));
        return button;
    }

    private sealed class Tip : Tooltip
    {
        protected override void Build(Layout ui) => Label = ui.Child<Label>("text");
    }
}
