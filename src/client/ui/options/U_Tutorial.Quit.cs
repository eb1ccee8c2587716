namespace Zarn.Client.Ui.Options;

/// <summary>The way out of the tutorial: a question, and on its OK a return to a clean lobby.</summary>
public sealed partial class U_Tutorial
{
    /// <summary>Whether the quit popup is up; the back key and its cancel both return to the shown step.</summary>
    private bool isAskingToQuit;

    public void EndPopup()
    {
        if (!Entity.ActiveSelf || isAskingToQuit)
            return;
        m_objPause.SetActive(false);
        PointedButton?.BtnCancel();
        var question = new PopupData
        {
            strTitle = "Tuto_Text_Stage1_Quit",
            strMessage = Localization.Get("Tuto_Text_Stage1_Quit_Text"),
            delOK = OnQuitConfirmed,
        };
        U_Popup.instance.View(ePopupKind.NORMAL_2, question);
        isAskingToQuit = true;
    }

    /// <summary>Quits the tutorial: every battle button back, every check stopped, and the sequence ended once.</summary>
    public void EndPopupConfirm()
    {
        isAskingToQuit = false;
        Manager.BeginQuit();
        EnableIngameOptionBtn();
        EnableIngameShotTypeBtn();
        EnableIngameThrowBtn();
        EnableIngamePauseBtn();
        StopChecks();
        CancelInvoke(SetNextStep);
        SetTouchInput(true);
        if (U_Option.isActive())
            U_Option.instance.btn_Exit();
        if (DataManager.instance.player.STATUS == STATE_PLAYER.PLAY && Game is { } game)
            game.ExitBattle();
        else
            CloseEveryScreen();
        Manager.EndSequence();
    }

    public void EndPopupCancel()
    {
        isAskingToQuit = false;
        m_objPause.SetActive(true);
        if (m_TutorialStep is not { } step)
            return;
        PointedButton?.Init(true);
        SetTutorialItem(step);
    }

    private void OnQuitConfirmed()
    {
        isAskingToQuit = false;
        EndPopupConfirm();
    }

    // The popup's cancel and the back key both close it without its OK.
    private void WatchQuitPopup()
    {
        if (isAskingToQuit && !U_Popup.isActive())
            EndPopupCancel();
    }

    private static void SetTouchInput(bool isOn)
    {
        if (U_Game.isActive())
            U_Game.JOYSTICK.touch_joystick.Enabled = isOn;
    }
}
