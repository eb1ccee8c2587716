namespace Zarn.Client.Ui.Lobby;

/// <summary>The menu that slides out of the lobby: the notice board, attendance, achievements and the gift code.</summary>
public sealed partial class U_Lobby_SideMenu : Screen<U_Lobby_SideMenu>
{
    private readonly List<U_Slot_SideMenuBtn> listBtnUISlotSideMenu = [];
    private const int VideoChannelAchievement = 312;
    private bool bAllNoticeCheck;

    public IReadOnlyList<U_Slot_SideMenuBtn> Buttons => listBtnUISlotSideMenu;

    public void View(bool isView)
    {
        if (isView)
            Open();
        else
            btn_Exit();
    }

    protected override void OnOpen()
    {
        CheckSideMenu();
        SetExtraButtons();
    }

    public void CheckSideMenu()
    {
        var index = checkSideBtn(0, null, "LOBBY_NOTICE", "notice", btn_Noti, false, "");
        index = checkSideBtn(
            index,
            U_DailyAttend.instance.Entity,
            "SIDEMENU_DAILY_ATTEND",
            "calendar",
            btn_MonthBook,
            U_DailyAttend.Is_Attend(),
            ""
        );
        index = checkSideBtn(
            index,
            U_Achieve.instance.Entity,
            "SIDEMENU_ACHIEVEMENT",
            "mission",
            btn_Achieve,
            false,
            ""
        );
        foreach (var spare in listBtnUISlotSideMenu.Skip(index))
            spare.Entity.SetActive(false);
    }

    /// <summary>The menu's own entries below the pooled ones, which the menu does not rebuild.</summary>
    private void SetExtraButtons()
    {
        btnDailyMission.Init(
            U_DailyMission.instance.Entity,
            "SIDEMENU_DAILY_MISSION",
            "daymission",
            btn_DailyMission,
            false,
            "",
            -1
        );
        btnGift.Init(U_Lobby_Gift.instance.Entity, "SIDEMENU_GIFT", "gift", btn_Gift, false, "", -1);
        btnSolo.Init(null, "SIDEMENU_SOLO", "solo", btn_Solo, false, "", -1);
        btnVideo.Init(null, "SIDEMENU_YOUTUBE", "video", btn_Youtube, false, "", -1);
        btnVideo.Entity.SetActive(MenuServices.Root.VideoChannelAddress.Length > 0);
    }

    public int checkSideBtn(
        int index,
        Entity? popup,
        string titleKey,
        string spriteName,
        Action<int>? onClick,
        bool isNew,
        string time
    )
    {
        if (index == listBtnUISlotSideMenu.Count)
            listBtnUISlotSideMenu.Add(tableSideMenu.Piece<U_Slot_SideMenuBtn>());
        var button = listBtnUISlotSideMenu[index];
        button.Entity.SetActive(true);
        button.Entity.Name = titleKey;
        button.Init(popup, titleKey, spriteName, onClick, isNew, time, index);
        return index + 1;
    }

    /// <summary>The lobby's notice dot. Once nothing is waiting it stays off for the rest of the lobby's life.</summary>
    public bool Is_AllNoitce()
    {
        if (bAllNoticeCheck)
            return false;
        if (U_DailyAttend.Is_Attend())
            return true;
        bAllNoticeCheck = true;
        return false;
    }

    public void InactiveAllPopup()
    {
        btnExit.Interactable = true;
        foreach (var button in listBtnUISlotSideMenu)
            button.ShowPopup(false);
        btnDailyMission.ShowPopup(false);
        btnGift.ShowPopup(false);
    }

    public void SetMenuOn(int index)
    {
        foreach (var button in listBtnUISlotSideMenu)
            button.SetMarked(button.index == index);
    }

    /// <summary>Closes the menu's own panels too, which stay as they were while it is hidden.</summary>
    public override void btn_Exit()
    {
        InactiveAllPopup();
        LeaveStack();
    }

    protected override void OnClose() => InactiveAllPopup();

    public void btn_Noti(int index)
    {
        SetMenuOn(index);
        btn_Exit();
        MenuServices.Platform.ShowNotice();
    }

    /// <summary>The lobby's community button: the menu closes and the community page opens in the browser.</summary>
    public void btn_FaceBook()
    {
        InactiveAllPopup();
        HideForNow();
        Application.OpenAddress(MenuServices.Root.CommunityAddress);
    }

    /// <summary>Asks before the game's video channel opens in the browser.</summary>
    public void btn_Youtube(int index) =>
        U_Popup.instance.View(
            ePopupKind.NORMAL_2,
            new PopupData(
                "MSG_TITLE_YOUTUBE",
                Localization.Get("MSG_TEXT_YOUTUBE"),
                CB_YOUTUBE_GO,
                CB_YOUTUBE_CANCEL,
                strBtnOK: "YES",
                strBtnCancel: "NO"
            )
        );

    public void CB_YOUTUBE_GO()
    {
        if (Application.OpenAddress(MenuServices.Root.VideoChannelAddress))
            Invoke(Invoke_Youtube, 1);
    }

    public void CB_YOUTUBE_CANCEL() { }

    /// <summary>
    /// The visit counts towards its achievement once the page has had a moment to open, where the server lists
    /// one: it refuses progress on an achievement that it does not keep.
    /// </summary>
    private void Invoke_Youtube()
    {
        if (DataManager.instance.GetAchieve(VideoChannelAchievement) is not null)
            DataManager.instance.RegisterAcheive(VideoChannelAchievement, 0);
    }

    public void btn_Search(int index)
    {
        btn_Exit();
        Toast.Say("BATTLEMODE_ERROR_MSG01");
    }

    /// <summary>
    /// Opens the attendance panel over the menu, unless it is open already. The menu stays open beneath it with its
    /// close disabled; the panel's exit closes them both.
    /// </summary>
    public void btn_MonthBook(int index)
    {
        if (U_DailyAttend.isActive())
            return;
        OpenOver(index);
        U_DailyAttend.instance.View(true, Panel.Depth + 2);
    }

    private void btn_Achieve(int index)
    {
        if (U_Achieve.isActive())
            return;
        OpenOver(index);
        U_Achieve.instance.View(true, Panel.Depth + 2);
    }

    private void btn_DailyMission(int index)
    {
        if (U_DailyMission.isActive())
            return;
        OpenOver(index);
        U_DailyMission.instance.View(true, Panel.Depth + 2);
    }

    private void OpenOver(int index)
    {
        SetMenuOn(index);
        InactiveAllPopup();
        btnExit.Interactable = false;
    }

    private void btn_Solo(int index)
    {
        btn_Exit();
        U_Personal.instance.View(true);
    }

    private void btn_Gift(int index)
    {
        SetMenuOn(index);
        btn_Exit();
        U_Lobby_Gift.instance.View(true);
    }
}
