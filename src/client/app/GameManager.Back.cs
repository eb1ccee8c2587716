namespace Zarn.Client.App;

public partial class GameManager
{
    private bool isBackHeld;

    public void AddBack(Action handler) => BackKey.Add(handler);

    public void RemoveBack(Action handler) => BackKey.Remove(handler);

    public void ClearBack() => BackKey.Clear();

    // Late, so that a text field or an open list has had its chance to take the press for itself.
    protected override void OnLateUpdate()
    {
        OfferMenuKeys();
        U_VideoShare.OfferKey();
        isBackHeld |= Inputs.Pressed(Key.Escape);
        if (!isBackHeld || !Inputs.Released(Key.Escape))
            return;
        isBackHeld = false;
        if (!U_LoadingBar.isActive())
            GoBack();
    }

    /// <summary>Outside a match, the keys of the options and the controls open them as the HUD's buttons do in one.</summary>
    private void OfferMenuKeys()
    {
        if (IsInGame() || !(U_Lobby.isActive() || U_Room.isActive()) || !IsMenuFree())
            return;
        var option = DataManager.instance.option;
        if (option.Bind(PLAY_ACTION.OPTIONS).KEY is { } options && Inputs.Pressed(options))
            U_Top.instance.btn_Option();
        else if (option.Bind(PLAY_ACTION.HELP).KEY is { } help && Inputs.Pressed(help))
            U_Game_Aid.instance.View(true);
    }

    private static bool IsMenuFree() =>
        !Inputs.IsTyping
        && !U_Option.isActive()
        && !U_Game_Aid.isActive()
        && !U_Popup.isActive()
        && !U_LoadingBar.isActive()
        && !U_Game_Loading.isActive()
        && !U_Tutorial.isActive();

    private void GoBack()
    {
        if (U_Popup.isActive() && U_Popup.instance.IsBlockConfirmBackKey)
            U_Popup.instance.btn_Confirm();
        else if (U_Popup.isActive())
            U_Popup.instance.UnView();
        else if (U_Tutorial.isActive())
            U_Tutorial.instance.EndPopup();
        else if (U_PlayerCard.isActive())
            U_PlayerCard.instance.btn_Exit();
        else if (U_Lobby.isActive() && U_Lobby.instance.IsOpenSideMenu())
            U_Lobby.instance.HideSideMenu();
        else if (BackKey.Latest is { } latest)
            latest();
        else if (IsInGame())
            GoBackInBattle(GameUIManager.instance);
        else
            GoBackInMenus(GameUIManager.instance);
    }

    private static void GoBackInMenus(GameUIManager panels)
    {
        // The waiting room is still on the stack while a match loads, and popping it would give up the seat.
        if (U_Game_Loading.isActive())
            return;
        if (U_Lobby.isActive() && panels.GetStackUICount() == 0)
            U_Lobby.instance.btn_Exit();
        else if (!U_Clan_Match.isActive() || !U_Clan_Match.instance.GAMESTART)
            panels.RemovePanel(null);
    }

    private static void GoBackInBattle(GameUIManager panels)
    {
        if (panels.GetStackUICount() == 0 || panels.IsLastPanelOption(UIPANEL_OPTION.REMOVEONLYLOBBY))
        {
            U_Game.instance.UI_Exit();
            return;
        }
        panels.RemovePanel(null);
        if (DataManager.instance.room.MODE == TYPE_ROOM.MODE_CHICKEN_PHOBIA)
            U_Game.instance.play_ui.ui_button.SetChickenButton();
    }
}
