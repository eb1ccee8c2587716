/*
 * Tests the stack of screens kept by the manager: which screens a push hides or closes, what a pop
 * uncovers, where the top bar goes, and what that means for a button lock or a running video. Push
 * builds a small Page on a panel and adds it to the stack, and the Page writes each callback it
 * receives into the shared heard list. The tests compare that list in order, together with the
 * stack count and which entities are active. The constructor pushes bottom first, so each count
 * includes it.
 */
using static Zarn.Client.Ui.Framework.UIPANEL_OPTION;

namespace Zarn.Client.Tests.Ui;

public class PanelStackTests : InterfaceTest
{
    private readonly List<string> heard = [];
    private readonly Page bottom;

    /// <summary>One screen always stays, because an empty stack opens the lobby.</summary>
    public PanelStackTests() => bottom = Push("bottom");

    [Theory]
    [InlineData((UIPANEL_OPTION)0, (UIPANEL_OPTION)0, true, true, 3)]
    [InlineData((UIPANEL_OPTION)0, NONPOPUP, false, false, 3)]
    [InlineData((UIPANEL_OPTION)0, BEFORECLOSE, true, false, 3)]
    [InlineData(DISPOSABLE, (UIPANEL_OPTION)0, true, false, 2)]
    [InlineData(DISPOSABLE, IGNOREDISPOSABLE, true, true, 3)]
    public void A_push_makes_way_as_the_flags_say(
        UIPANEL_OPTION under,
        UIPANEL_OPTION over,
        bool bottomShows,
        bool middleShows,
        int count
    )
    {
        var middle = Push("middle", under);
        var top = Push("top", over);
        Assert.Equal(
            (bottomShows, middleShows, count),
            (bottom.Entity.ActiveSelf, middle.Entity.ActiveSelf, Manager.GetStackUICount())
        );
        // The depths are compared only when the middle screen is still showing.
        Assert.True(!middleShows || top.Depth > middle.Depth);
        Assert.True(top.Depth > U_Top.instance.Panel.Depth);
    }

    [Fact]
    public void A_pop_uncovers_the_screen_beneath_and_puts_the_top_bar_back_in_its_place()
    {
        var page = Push("page", ONTOP);
        // An ONTOP page has the top bar one above it; the plain bottom screen has it one below, as
        // the end of the test shows.
        Assert.Equal(page.Depth + 1, U_Top.instance.Panel.Depth);
        Push("full", NONPOPUP);
        Manager.RemovePanel();
        Assert.True(page.Entity.ActiveSelf);
        Manager.RemovePanel();
        // The first pop closes full and tells page that it is on top again. The second closes
        // page, and bottom hears nothing.
        Assert.Equal(["full exit", "page top", "page exit"], heard);
        Assert.Equal(bottom.Depth - 1, U_Top.instance.Panel.Depth);
    }

    [Fact]
    public void A_screen_that_removes_itself_leaves_the_one_beneath_hidden()
    {
        // Removing a screen by its entity does not uncover what it hid, unlike the pop without an
        // argument in the test above.
        Manager.RemovePanel(Push("full", NONPOPUP).Entity);
        Assert.False(bottom.Entity.ActiveSelf);
    }

    [Fact]
    public void Pushing_again_closes_what_was_above_it_top_first()
    {
        var (middle, top) = (Push("middle"), Push("top"));
        // Adding a screen that is already on the stack does not stack it twice; it closes the
        // screens above until this one is on top.
        Manager.AddPanel(bottom.Entity);
        Assert.Equal(1, Manager.GetStackUICount());
        Assert.Equal(["top exit", "middle exit"], heard);
        Assert.False(middle.Entity.ActiveSelf || top.Entity.ActiveSelf);
    }

    [Fact]
    public void The_template_screen_shows_itself_off_the_stack_and_its_exit_pops_the_top_screen()
    {
        Push("page");
        U_Template.instance.View(true);
        Assert.Equal((true, 2), (U_Template.isActive(), Manager.GetStackUICount()));
        // The template is not on the stack here, so its exit pops page and the template itself
        // stays visible. Once added to the stack below, it is hidden by a pop like other screens.
        U_Template.instance.btn_Exit();
        Assert.Equal(["page exit"], heard);
        Assert.True(U_Template.isActive());

        Manager.AddPanel(U_Template.instance.Entity);
        Manager.RemovePanel();
        Assert.False(U_Template.isActive());
    }

    [Fact]
    public void Closing_everything_ends_even_when_screens_ignore_the_request()
    {
        Push("stubborn");
        // With the callback each page is asked through btn_Exit, which here only records the
        // request. The call must still end with an empty stack, and it hides the pages without
        // UI_Exit, as no "exit" is heard.
        Manager.RemoveAllPanel(IsCallback: true);
        Assert.Equal(["stubborn asked", "bottom asked"], heard);
        Assert.Equal((0, false), (Manager.GetStackUICount(), bottom.Entity.ActiveSelf));
    }

    [Fact]
    public void One_button_is_locked_at_a_time_and_opens_by_itself()
    {
        var (first, second) = (bottom.Inside().HitArea("first", null), bottom.Inside().HitArea("second", null));
        // The first lock is granted and makes its button unhittable. The second is refused while
        // the first holds, so that button stays hittable. The lock lapses by itself within 10.1
        // seconds.
        Assert.Equal((true, false), (Manager.SetLockObject(first.Entity), Manager.SetLockObject(second.Entity)));
        Assert.Equal((false, true), (first.Hittable, second.Hittable));
        Play(10.1f);
        Assert.True(first.Hittable);
    }

    /// <summary>A rewarded video pays only when it was watched to its end on the screen.</summary>
    [Theory]
    [InlineData("watched", VideoResult.Finished)]
    [InlineData("closed", VideoResult.Skipped)]
    [InlineData("covered by a full screen", VideoResult.Skipped)]
    [InlineData("closed with what lay beneath it", VideoResult.Skipped)]
    [InlineData("hidden with the whole stack", VideoResult.Skipped)]
    public void A_video_taken_off_the_screen_before_its_end_pays_nothing(string how, VideoResult expected)
    {
        var results = new List<VideoResult>();
        U_Video.instance.Show("rewardedVideo", results.Add);
        Play(0.5f);
        // "watched" matches no case, so the video simply runs on to its end.
        switch (how)
        {
            case "closed":
                U_Video.instance.btn_Exit();
                break;
            case "covered by a full screen":
                Push("full", NONPOPUP);
                break;
            case "closed with what lay beneath it":
                Manager.AddPanel(bottom.Entity);
                break;
            case "hidden with the whole stack":
                Manager.InactiveAllPanel();
                break;
        }
        // Long enough for the video to have finished had it gone on. Comparing the whole list also
        // catches a second result, such as Finished after Skipped.
        Play(5);
        Assert.Equal([expected], results);
    }

    private Page Push(string name, UIPANEL_OPTION options = 0)
    {
        // The panel starts at depth 0 and gets its real depth from the stack. Page looks up the
        // Panel on its own entity, so it has to be added to that same entity.
        var page = Manager.UIRoot.Inside().Panel(name, 0).Entity.Add(new Page((byte)options, heard));
        Manager.AddPanel(page.Entity);
        return page;
    }

    /// <summary>
    /// A screen that records what the manager calls on it. UI_Exit also hides the entity, while
    /// btn_Exit leaves it open, which makes the page one that ignores a request to close.
    /// </summary>
    private sealed class Page(byte options, List<string> heard) : Component, IScreen, IHasWidget
    {
        public byte Options => options;

        public Widget Widget => Entity.Get<Panel>()!;

        public int Depth => ((Panel)Widget).Depth;

        public void UI_Exit()
        {
            heard.Add($"{Entity.Name} exit");
            Entity.SetActive(false);
        }

        public void OnTopPanel() => heard.Add($"{Entity.Name} top");

        public void btn_Exit() => heard.Add($"{Entity.Name} asked");
    }
}
