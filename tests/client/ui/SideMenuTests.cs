using Zarn.Client.Tests.Data;

namespace Zarn.Client.Tests.Ui;

public class SideMenuTests() : GameWorld(settings => settings with { VideoChannelAddress = Channel })
{
    private const string Channel = "https://example.org/zarn-videos";

    [Fact]
    public void A_side_menu_button_shows_its_title_and_lower_cased_icon_but_not_its_time_text_and_stays_pressable_without_a_handler()
    {
        var button = UiRoot.Current!.Inside().Piece<U_Slot_SideMenuBtn>();
        button.Init(null, "SIDEMENU_SOLO", "Solo", null, false, "Opens at 9:00", 5);

        Assert.Equal(5, button.index);
        Assert.Contains(button.Entity.GetAllInChildren<Sprite>(), sprite => sprite.SpriteName == "icon_solo_no");
        var shown = button
            .Entity.GetAllInChildren<Label>()
            .Where(label => label.Entity.ActiveInTree)
            .Select(label => label.Text);
        Assert.Equal([Localization.Get("SIDEMENU_SOLO")], shown.Where(text => text.Length > 0));
        // Without a handler or a popup the button looks as any other and a press does nothing.
        Assert.True(button.Entity.GetInChildren<Button>()!.Interactable);
        button.OnClick();
        button.ShowPopup(true);
    }

    [Fact]
    public void Opening_the_side_menu_asks_nothing_of_the_solo_challenge()
    {
        U_Lobby_SideMenu.instance.View(true);
        AwaitReplies();
        Assert.Contains(U_Lobby_SideMenu.instance.Buttons, button => button.Entity.Name == "SIDEMENU_SOLO");
        Assert.DoesNotContain(Server.Requests, request => request["CODE"] == "sd_game_info");
    }

    [Fact]
    public void The_video_channel_opens_only_once_the_player_says_yes()
    {
        var host = new HeadlessHost();
        Application.Host = host;
        var menu = U_Lobby_SideMenu.instance;
        menu.View(true);
        var video = menu.Buttons.Single(button => button.Entity.Name == "SIDEMENU_YOUTUBE");

        ((Button)video.Entity.GetInChildren<Button>()!).Click();
        Assert.True(U_Popup.isActive());
        Assert.Contains(
            Localization.Get("MSG_TEXT_YOUTUBE"),
            U_Popup.instance.Entity.GetAllInChildren<Label>().Select(label => label.Text)
        );
        Assert.Empty(host.OpenedAddresses);
        Find("U_Popup/btn_cancel").Click();
        Assert.Empty(host.OpenedAddresses);

        ((Button)video.Entity.GetInChildren<Button>()!).Click();
        Find("U_Popup/btn_ok").Click();
        Assert.Equal(Channel, host.OpenedAddresses.Single().AbsoluteUri);
        // This server keeps no achievement for the visit, so nothing is reported that it would refuse.
        Play(1.5f);
        Assert.DoesNotContain(Server.Requests, request => request.Target.Contains("mission"));
    }

    [Fact]
    public void The_gift_code_panel_stays_beneath_a_screen_opened_over_it()
    {
        new Entity(nameof(GameManager)).Add(new GameManager { Enabled = false });
        var stack = GameUIManager.instance;
        U_Lobby_Gift.instance.View(true);
        stack.AddPanel(stack.UIRoot.Inside().Panel("cover", 0).Entity);
        Assert.Equal((2, true), (stack.GetStackUICount(), U_Lobby_Gift.isActive()));
    }

    private static Button Find(string path) => (Button)ControlProbe.Find(path).Control!;
}
