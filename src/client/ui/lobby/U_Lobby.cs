/*
 * Runs the lobby: View(true) clears away whatever was open, sets up the background and top bar,
 * and fills the loadout, record and name from the player's data. News and events are requested at
 * the same time and drawn by callbacks when the answers come. The tutorial check and the hiding of
 * the title are delayed with Invoke, so they run after View has returned. The buttons either open
 * a screen over the lobby or close the lobby first.
 */
namespace Zarn.Client.Ui.Lobby;

/// <summary>The hub that lies under the panel stack. Showing it puts the whole client back into a clean state.</summary>
public sealed partial class U_Lobby : Screen<U_Lobby>
{
    private static readonly string[] TopBoxes =
    [
        "userinfo",
        "option",
        "letter",
        "chat",
        "gold",
        "cash",
        "friend",
        "weaponlibrary",
        "rank",
    ];

    /// <summary>The Unix time until which the player may enter no room; 0 when there is no penalty.</summary>
    public static long PENALTY_TIME { get; set; }

    /// <summary>
    /// Set after the first load, so that reopening the lobby does not read the control and
    /// selection presets again.
    /// </summary>
    private bool IsLoadPreset;

    private static DataManager Data => DataManager.instance;

    protected override Showing ShownAs => Showing.Overlay;

    public void View(bool isView)
    {
        if (!isView)
        {
            Close();
            HideSideMenu();
            return;
        }

        // Comes before Open, so that the old match, panels and scene are gone by the time the
        // lobby appears.
        ClearTheWay();
        Open();
        ShowSurroundings();
        SoundMgr.Inst.PlaySound(SoundDefine.LobbyMusic);
        LoadPresetsOnce();
        Data.room.NO = 0;
        ShowItemUI();
        SetLobbyCharacterName();
        image_notice.SetActive(U_Lobby_SideMenu.instance.Is_AllNoitce());
        CheckForNews();

        // A tutorial still in progress is ended before the check for the next one is scheduled.
        // Until that check has run, IsTutorialOfferDue finds it through IsInvoking.
        if (TutorialManager.instance.IsProgress())
            TutorialManager.instance.EndSequence();
        Invoke(InvokeCheckTutorial, 0.3f);
        if (MenuServices.Root.TitleShown)
            Invoke(InvokeTitleOff, 1);
    }

    public void ShowItemUI()
    {
        foreach (var item in loadout)
            item.SetEqipItem(item.Slot);
        record.Init(Data.player);
        // Rebuilds both the VIP marks and the list watched for expiry, so this has to run again
        // after the inventory changes.
        vipSet.SearchComplete();
    }

    /// <summary>Writes again what the lobby shows from code, as after a change of language.</summary>
    public void ShowTexts()
    {
        ShowItemUI();
        SetLobbyCharacterName();
    }

    /// <summary>
    /// The team shown by the background decides between the two names, so call this after the team
    /// has changed. Without character data the label keeps its former text.
    /// </summary>
    public void SetLobbyCharacterName()
    {
        if (Data.player.getCharacterData() is { } character)
            txtCharacterName.Text = U_Back.instance.IsSelectRedTeam
                ? character.DISPLAY_NAME_RED
                : character.DISPLAY_NAME_BLUE;
    }

    public bool IsOpenSideMenu() => U_Lobby_SideMenu.isActive();

    /// <summary>Whether the lobby has yet to look for a part of the tutorial to offer, as it does a moment after it opens.</summary>
    public bool IsTutorialOfferDue => IsInvoking(InvokeCheckTutorial) || TutorialManager.instance.IsOfferDue;

    public void HideSideMenu()
    {
        if (IsOpenSideMenu())
            U_Lobby_SideMenu.instance.btn_Exit();
    }

    /// <summary>
    /// Serves as the callback of the hot time request; with no event data it shows an empty list.
    /// </summary>
    public void deleHotTimeEvent() =>
        listHotTimeEvent.Show(
            Data.EventHotTime?.HOT_TIME_EVENT ?? [],
            (slot, hotTime) => slot.InitHotTimeEvent(hotTime)
        );

    /// <summary>
    /// Leaving the lobby means quitting the game, so it asks first and hands Quit to the popup as
    /// its action. Nothing happens while the lobby is hidden.
    /// </summary>
    public override void btn_Exit()
    {
        if (Entity.ActiveSelf)
            U_Popup.instance.View(
                ePopupKind.NORMAL_2,
                new PopupData("MSG_TITLE_QUIT", Localization.Get("MSG_TEXT_QUIT"), MenuServices.Root.Quit)
            );
    }

    public void btn_Start()
    {
        U_RoomMake_Quick.instance.View(true);
        View(false);
    }

    protected override void OnStart() => Data.RequestAchieveList(Data.SyncPlatformServices);

    /// <summary>
    /// The running match ends first, then the panel stack is emptied, and the empty scene is loaded
    /// only if it is not already current. Input is unblocked last, whatever state the earlier
    /// screens left it in.
    /// </summary>
    private static void ClearTheWay()
    {
        if (U_Game.isActive())
            U_Game.instance.set_End();
        ClearStack();
        if (Scenes.Current != SceneNames.Empty)
            Scenes.Load(SceneNames.Empty);
        GameUIManager.instance.UIRoot.IsInputBlocked = false;
    }

    private static void ShowSurroundings()
    {
        U_Back.instance.ShowBGBlack(false);
        // Has to precede the writing of the name in View, which depends on the team selected in
        // the background.
        U_Back.instance.SetLobbyCharacterSwitchTeam(false);
        U_Back.instance.View(true);
        U_Top.instance.View(true, TopBoxes);
        U_Chat_Main.instance.View(false, U_Chat_Main.eMode.NONE);
    }

    private void LoadPresetsOnce()
    {
        if (IsLoadPreset)
            return;
        Data.option.LoadCtrlPreset();
        Data.option.LoadSelectPreset();
        U_Input.ChooseFirstRunControls();
        IsLoadPreset = true;
    }

    private void CheckForNews()
    {
        HttpManager.WWW_HotTimeEvent(deleHotTimeEvent);
        // The callback ignores its argument and reads the shared data instead; if that is missing,
        // the letter badge and the time events stay as they were.
        HttpManager.WWW_LetterIsNew(_ =>
        {
            if (Data.frequent is not { } frequent)
                return;
            U_Top.instance.SetNew(frequent.NOF_MSG);
            listTimeEvent.Show(frequent.getData(), (item, timeEvent) => item.set(timeEvent));
        });
        Data.CheckFriendNew();
    }

    /// <summary>
    /// Runs 0.3 seconds after opening, when the player may already have moved on, hence the test
    /// that the lobby is still active. A fade that is up but no longer playing is removed in either
    /// case.
    /// </summary>
    private void InvokeCheckTutorial()
    {
        if (U_Fade.instance.IsFading() && !U_Fade.instance.IsPlaying())
            U_Fade.instance.View(false);
        if (Entity.ActiveSelf)
            TutorialManager.instance.IsStartTutorial();
    }

    private void InvokeTitleOff() => MenuServices.Root.HideTitle();

    private void btn_SwitchTeam()
    {
        U_Back.instance.SetLobbyCharacterSwitchTeam(true);
        SetLobbyCharacterName();
    }

    private void btn_Search() => U_Lobby_Search.instance.View(true);

    private void btn_SideMenu() => U_Lobby_SideMenu.instance.View(!IsOpenSideMenu());

    private void btn_FacebookUrl() => U_Lobby_SideMenu.instance.btn_FaceBook();

    private void btn_TeamSelect() => U_TeamSelect.instance.View(true);

    /// <summary>Character select, on the squad of the soldier that is deployed.</summary>
    private void btn_ChangeSoldier()
    {
        // An ID of 0 stands for no equipped character; when no team is found for the ID, the squad
        // selection opens instead.
        var worn = Data.player.INVEN.GetEquipCharacter()?.ID ?? 0;
        if (Squads.TeamOf(worn) is { } team)
            U_CharacterSelect.instance.View(team);
        else
            btn_TeamSelect();
    }

    /// <summary>
    /// Opens over the lobby without closing it, as the search and the squad selection do.
    /// </summary>
    private void btn_Ranking() => U_SingleModeMapSelect.instance.View(true);

    private void btn_Clan()
    {
        View(false);
        U_Clan.instance.View(true);
    }

    /// <summary>
    /// Closes the lobby first, and an open side menu with it, then opens the inventory on the given
    /// slot; the clan and shop buttons follow the same order.
    /// </summary>
    public void btn_Inventory(TYPE_SLOT slot)
    {
        View(false);
        U_Inventory.instance.View(slot, true, TYPE_INVENTORY_FUNTION.BASIC);
    }

    private void btn_Shop()
    {
        View(false);
        U_Shop.instance.View(true, SHOP_TAB.SHOP_TAB_BOX);
    }
}
