/*
 * Takes the player out of the waiting room and opens the screen that fits the mode. The exit
 * button and a lost connection both go through set_Exit to the top bar's exit, while UI_Exit does
 * the leaving itself.
 */
namespace Zarn.Client.Ui.Lobby.Waiting;

public sealed partial class U_Room
{
    public void set_Exit() => U_Top.instance.btn_Exit();

    public override void btn_Exit()
    {
        set_Exit();
        U_Game_Result.instance.ClearBonusMode();
    }

    public override void UI_Exit()
    {
        RoomRequests.Leave();
        Room.MASTER = 0;
        Close();
        U_Top.instance.ViewWithMoney("GAME_MODE_SELECT");

        SoloChallengeRun.IsActive = false;
        if (Room.MODE != TYPE_ROOM.MODE_SINGLE)
            U_RoomMake_Quick.instance.View(true);
        else if (!U_Game_Result.instance.IsBonusMode())
            U_SingleModeMapSelect.instance.View(true);
        else
        {
            U_Lobby.instance.View(true);
            // Cleared only after IsBonusMode has been read, since that answer chooses the lobby
            // over map selection.
            U_Game_Result.instance.ClearBonusMode();
        }
    }

    public void OnDisconnect()
    {
        if (!U_Popup.isActive())
            Toast.Say("DISCONNECT");
        if (TutorialManager.instance.IsProgress())
            U_Tutorial.instance.EndPopupConfirm();
        set_Exit();
    }
}
