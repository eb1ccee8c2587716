/*
 * Exercises the Screen base class through small nested screens that differ in little but how they
 * declare to be shown. Their OnOpen and OnClose write into the shared list heard, and the tests
 * compare that list with the panel stack of GameUIManager. The constructor empties the list and
 * puts one panel on the stack, so the counts start from 1.
 */
namespace Zarn.Client.Tests.Ui;

/// <summary>Opening and closing through the base of screens, as each screen declares it is shown.</summary>
public class ScreenTests : InterfaceTest
{
    /// <summary>
    /// Static because the screens are created by their base and cannot be handed the running test.
    /// xUnit runs the tests of one class one after another, so their entries do not mix.
    /// </summary>
    private static readonly List<string> heard = [];

    /// <summary>One screen stays beneath, because an empty stack opens the lobby.</summary>
    public ScreenTests()
    {
        heard.Clear();
        Manager.AddPanel(Manager.UIRoot.Inside().Panel("bottom", 0).Entity);
    }

    /// <summary>
    /// Each row gives the screen's name, whether it joins the stack, and whether the dimming
    /// backdrop is shown beneath it.
    /// </summary>
    public static TheoryData<string, bool, bool> Ways =>
        new()
        {
            { nameof(Stacked), true, false },
            { nameof(Dimmed), true, true },
            { nameof(Overlay), false, false },
        };

    [Theory]
    [MemberData(nameof(Ways))]
    public void A_screen_opens_as_it_is_declared_to_be_shown_and_fills_itself_once_it_is_up(
        string way,
        bool stacked,
        bool dimmed
    )
    {
        IProbe screen = way switch
        {
            nameof(Stacked) => Stacked.instance,
            nameof(Dimmed) => Dimmed.instance,
            _ => Overlay.instance,
        };
        screen.Open();
        Play(0.1f);

        Assert.True(screen.Entity.ActiveSelf);
        Assert.Equal(stacked ? 2 : 1, Manager.GetStackUICount());
        // The count is taken inside OnOpen, so "Stacked open over 2" proves that the screen was
        // already on the stack when it filled itself. Single also fails if it was filled twice.
        Assert.Equal($"{way} open over {(stacked ? 2 : 1)}", heard.Single());
        Assert.Equal(dimmed, U_PopupBack.instance.Entity.ActiveSelf);
        if (dimmed)
            Assert.Equal(screen.Panel.Depth - 1, U_PopupBack.instance.Panel.Depth);
    }

    [Fact]
    public void Leaving_the_stack_closes_a_screen_that_says_nothing_of_its_exit()
    {
        Stacked.instance.Open();
        // Stacked overrides nothing about its exit, so this runs the base's own behaviour.
        Stacked.instance.btn_Exit();

        Assert.False(Stacked.instance.Entity.ActiveSelf);
        Assert.Equal(1, Manager.GetStackUICount());
        Assert.Equal(["Stacked open over 2", "Stacked closed"], heard);
    }

    [Fact]
    public void A_screen_leaves_the_stack_from_where_it_stands_and_the_rest_stay_as_they_are()
    {
        Stacked.instance.Open();
        Dimmed.instance.Open();
        Overlay.instance.Open();
        // Forgets the three openings, so that what follows holds just the closings.
        heard.Clear();

        // Stacked lies beneath Dimmed at this point, so it is taken from the middle of the stack.
        Stacked.instance.Leave();
        Overlay.instance.Leave();
        Assert.Equal(["Stacked closed", "Overlay closed"], heard);
        // The bottom panel and Dimmed remain. Overlay did not count towards the stack, so its
        // leaving changes nothing here.
        Assert.Equal(2, Manager.GetStackUICount());
        Assert.True(Dimmed.instance.Entity.ActiveSelf);
    }

    [Fact]
    public void A_screen_opens_on_what_it_is_given_and_opens_again_on_the_last()
    {
        ClanPage.instance.Open(7);
        ClanPage.instance.Close();
        ClanPage.instance.Open();
        ClanPage.instance.Open(9);

        // The Open without an argument repeats 7, even after a Close. Open(9) comes while the page
        // is still up and fills it again without stacking it twice, so the count stays at 2.
        Assert.Equal(["clan 7", "clan 7", "clan 9"], heard);
        Assert.Equal(2, Manager.GetStackUICount());
    }

    /// <summary>
    /// The nested screens have different generic bases. This gives them one type, so that a single
    /// test can handle whichever one is named.
    /// </summary>
    private interface IProbe
    {
        Entity Entity { get; }
        Panel Panel { get; }
        void Open();
        void Leave();
    }

    /// <summary>
    /// T is the concrete screen itself, which lets the shared code write that screen's own name
    /// into heard.
    /// </summary>
    private abstract class Probe<T> : Screen<T>, IProbe
        where T : Probe<T>, new()
    {
        protected override void OnOpen() =>
            heard.Add($"{typeof(T).Name} open over {GameUIManager.instance.GetStackUICount()}");

        protected override void OnClose() => heard.Add($"{typeof(T).Name} closed");

        /// <summary>
        /// Lets a test take a screen off the stack without going through its exit button.
        /// </summary>
        public void Leave() => LeaveStack();

        protected override void Build(Layout ui) { }
    }

    private sealed class Stacked : Probe<Stacked>;

    private sealed class Dimmed : Probe<Dimmed>
    {
        protected override Showing ShownAs => Showing.Dimmed;
    }

    private sealed class Overlay : Probe<Overlay>
    {
        protected override Showing ShownAs => Showing.Overlay;
    }

    private sealed class ClanPage : Screen<ClanPage, int>
    {
        protected override void OnOpen(int id) => heard.Add($"clan {id}");

        protected override void Build(Layout ui) { }
    }
}
