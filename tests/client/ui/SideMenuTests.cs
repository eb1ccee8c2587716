/*
 * Tests the lobby's side menu: its buttons, the panels they open and how menu and panels close
 * together. Tests that open a panel queue its reply first, then click the entry by its path
 * through Find and wait with AwaitReplies. Opening a panel disables the menu's own close button,
 * so closing has to go through the panel or HideSideMenu, and both paths are checked. The base
 * class is given settings with a video channel address, which one test expects to be opened.
 */
using Zarn.Client.Tests.Data;

namespace Zarn.Client.Tests.Ui;

public class SideMenuTests() : GameWorld(settings => settings with { VideoChannelAddress = Channel })
{
    private const string Channel = "https://example.org/zarn-videos";

    [Fact]
    public void A_side_menu_button_shows_its_title_and_lower_cased_icon_but_not_its_time_text_and_stays_pressable_without_a_handler()
    {
        var button = UiRoot.Current!.Inside().Piece<U_Slot_SideMenuBtn>();
        // The icon name comes from the third argument in lower case: "Solo" becomes icon_solo_no.
        button.Init(null, "SIDEMENU_SOLO", "Solo", null, false, "Opens at 9:00", 5);

        Assert.Equal(5, button.index);
        Assert.Contains(button.Entity.GetAllInChildren<Sprite>(), sprite => sprite.SpriteName == "icon_solo_no");
        // Hidden labels are left out and empty texts are dropped below, so the title must be the
        // one text a player sees. A visible time text would make the list too long.
        var shown = button
            .Entity.GetAllInChildren<Label>()
            .Where(label => label.Entity.ActiveInTree)
            .Select(label => label.Text);
        Assert.Equal([Localization.Get("SIDEMENU_SOLO")], shown.Where(text => text.Length > 0));
        // Without a handler or a popup the button looks as any other and a press does nothing.
        Assert.True(button.Entity.GetInChildren<Button>()!.Interactable);
        // These two calls have nothing to compare afterwards. The test passes if neither throws.
        button.OnClick();
        button.ShowPopup(true);
    }

    [Fact]
    public void Opening_the_side_menu_asks_nothing_of_the_solo_challenge()
    {
        U_Lobby_SideMenu.instance.View(true);
        AwaitReplies();
        Assert.True(U_Lobby_SideMenu.instance.Entity.FindDeep("SIDEMENU_SOLO") is { ActiveInTree: true });
        // Other requests may be sent as the menu opens. The check is that none carries the solo
        // challenge's code.
        Assert.DoesNotContain(Server.Requests, request => request["CODE"] == "sd_game_info");
    }

    [Fact]
    public void The_video_channel_opens_only_once_the_player_says_yes()
    {
        // The host records the addresses it is asked to open, so no browser is needed. It is set
        // before the menu opens.
        var host = new HeadlessHost();
        Application.Host = host;
        var menu = U_Lobby_SideMenu.instance;
        menu.View(true);
        var video = menu.Entity.FindDeep("SIDEMENU_YOUTUBE")!;

        ((Button)video.GetInChildren<Button>()!).Click();
        Assert.True(U_Popup.isActive());
        Assert.Contains(
            Localization.Get("MSG_TEXT_YOUTUBE"),
            U_Popup.instance.Entity.GetAllInChildren<Label>().Select(label => label.Text)
        );
        // Checked while the question is still open and again after cancel, so an address opened
        // too early is caught at either point.
        Assert.Empty(host.OpenedAddresses);
        Find("U_Popup/btn_cancel").Click();
        Assert.Empty(host.OpenedAddresses);

        ((Button)video.GetInChildren<Button>()!).Click();
        Find("U_Popup/btn_ok").Click();
        Assert.Equal(Channel, host.OpenedAddresses.Single().AbsoluteUri);
        // This server keeps no achievement for the visit, so nothing is reported that it would refuse.
        Play(1.5f);
        // Time is played first, so that a report sent with a delay would also be seen.
        Assert.DoesNotContain(Server.Requests, request => request.Target.Contains("mission"));
    }

    [Fact]
    public void The_menu_pools_the_notice_attendance_and_achievement_buttons_in_that_order_and_reuses_them()
    {
        var menu = U_Lobby_SideMenu.instance;
        menu.View(true);
        // ToList takes a copy. Without it the comparison after reopening could set the menu's list
        // against itself.
        var first = menu.Buttons.ToList();
        menu.btn_Exit();
        menu.View(true);

        Assert.Equal(first, menu.Buttons);
        // The number is each button's index, which has to follow the order in which the buttons
        // stand. Single also proves that a button carries one named sprite and no more.
        Assert.Equal(
            [
                ("LOBBY_NOTICE", "icon_notice_no", 0),
                ("SIDEMENU_DAILY_ATTEND", "icon_calendar_no", 1),
                ("SIDEMENU_ACHIEVEMENT", "icon_mission_no", 2),
            ],
            menu.Buttons.Select(button =>
                (
                    button.Entity.Name,
                    button.Entity.GetAllInChildren<Sprite>().Single(sprite => sprite.SpriteName.Length > 0).SpriteName,
                    button.index
                )
            )
        );
    }

    [Fact]
    public void The_gift_code_panel_stays_beneath_a_screen_opened_over_it()
    {
        new Entity(nameof(GameManager)).Add(new GameManager { Enabled = false });
        var stack = GameUIManager.instance;
        U_Lobby_Gift.instance.View(true);
        // The cover goes on the stack after the gift panel. A count of 2 with the gift panel still
        // active shows that it was neither closed nor replaced.
        stack.AddPanel(stack.UIRoot.Inside().Panel("cover", 0).Entity);
        Assert.Equal((2, true), (stack.GetStackUICount(), U_Lobby_Gift.isActive()));
    }

    [Theory]
    [InlineData(
        "SIDEMENU_DAILY_ATTEND",
        nameof(U_DailyAttend),
        true,
        """{"M_DAYLY_REWARD":[{"DAY":1,"TYPE":0,"ITEM":[300],"ICON":"icon_common_gold_01"}]}"""
    )]
    [InlineData("SIDEMENU_ACHIEVEMENT", nameof(U_Achieve), true, """{"MISSION":[]}""")]
    [InlineData(
        "SIDEMENU_DAILY_MISSION",
        nameof(U_DailyMission),
        false,
        """{"DAYMISSION":[{"GOAL":"DAYMISSION_GOAL_WIN","CODE":1,"COUNT":5,"ATTAIN":1,"REWARD":{"TYPE":0,"ITEM":[800]},"GIVE":0}],"ALLCLEAR_REWARD":{"TYPE":1,"ITEM":[10]},"ALLCLEAR_GIVE":0}"""
    )]
    public void A_panel_opens_over_the_menu_with_its_close_disabled_and_its_exit_closes_the_whole_menu(
        string entry,
        string panel,
        bool isPooled,
        string reply
    )
    {
        new Entity(nameof(GameManager)).Add(new GameManager { Enabled = false });
        var menu = U_Lobby_SideMenu.instance;
        menu.View(true);
        // Queued before the click, since the click is what asks the server for the panel's
        // content.
        Server.Succeed(reply);
        Find($"U_Lobby_SideMenu/{entry}/btn").Click();
        AwaitReplies();

        Assert.Equal((true, true), (IsShown(panel), U_Lobby_SideMenu.isActive()));
        Assert.False(Find("U_Lobby_SideMenu/btn_close").Interactable);
        // The daily mission entry is not among the pooled buttons, so for it no marked button may
        // be found. For the other two the button pressed must be marked.
        Assert.Equal(isPooled, menu.Buttons.Any(button => button.Entity.Name == entry && button.IsMarked));
        // The panel is drawn two levels above the menu, so it covers the menu although both are
        // open.
        Assert.Equal(menu.Panel.Depth + 2, UiRoot.Current!.Entity.FindDeep(panel)!.Get<Panel>()!.Depth);

        // The click is on the panel's own close button, and it must take the menu down as well.
        Find($"{panel}/btn_close").Click();
        Assert.Equal((false, false), (IsShown(panel), U_Lobby_SideMenu.isActive()));
    }

    [Theory]
    [InlineData(
        "SIDEMENU_DAILY_ATTEND",
        nameof(U_DailyAttend),
        """{"M_DAYLY_REWARD":[{"DAY":1,"TYPE":0,"ITEM":[300],"ICON":"icon_common_gold_01"}]}"""
    )]
    [InlineData("SIDEMENU_ACHIEVEMENT", nameof(U_Achieve), """{"MISSION":[]}""")]
    public void Closing_the_menu_as_the_back_key_does_closes_the_panel_it_opened_and_leaves_the_stack_empty(
        string entry,
        string panel,
        string reply
    )
    {
        new Entity(nameof(GameManager)).Add(new GameManager { Enabled = false });
        U_Lobby_SideMenu.instance.View(true);
        Server.Succeed(reply);
        Find($"U_Lobby_SideMenu/{entry}/btn").Click();
        AwaitReplies();
        Assert.True(IsShown(panel));

        // Closes from the lobby's side and not through a button of the panel. The menu, the panel
        // and the stack must all be cleared by this one call.
        U_Lobby.instance.HideSideMenu();
        Assert.Equal(
            (false, false, 0),
            (IsShown(panel), U_Lobby_SideMenu.isActive(), GameUIManager.instance.GetStackUICount())
        );
        // The panel had disabled the menu's close button. Opening again shows that it was given
        // back, as otherwise the player could not close the menu with it.
        U_Lobby_SideMenu.instance.View(true);
        Assert.True(Find("U_Lobby_SideMenu/btn_close").Interactable);
    }

    // False both when the screen has not been built yet and when it is built but hidden, so it can
    // be asked before a panel has first opened.
    private static bool IsShown(string screen) => UiRoot.Current!.Entity.FindDeep(screen) is { ActiveInTree: true };

    private static Button Find(string path) => (Button)ControlProbe.Find(path).Control!;
}
