namespace Zarn.Client.App;

public partial class GameManager
{
    /// <summary>Seconds that the game may stay in the background before its session counts as expired.</summary>
    private const long DELY_MAX = 1800;

    /// <summary>While paused, the server's Unix time at which the session expires; otherwise 0.</summary>
    private long RUN_TIME;

    public void GameQuit(float delay) => Invoke(Application.Quit, delay);

    public void GameQuitAfterOneSecond() => GameQuit(1);

    /// <summary>Tells the player that the connection is lost; OK restarts the game.</summary>
    public void AskReStart()
    {
        if (TutorialManager.instance.IsProgress())
            TutorialManager.instance.EndSequence();
        ShowExpired(priority: 100);
        U_LoadingBar.instance.View(false, 10);
    }

    /// <summary>Leaves a running battle and returns to the title.</summary>
    public void ReStart()
    {
        LeaveRoomAtOnce();
        if (IsInGame())
        {
            U_Game.instance.set_End();
            VoskNetworkManager.Inst.DisconnectBattle();
        }
        GameRestart();
    }

    /// <summary>Returns to the title, signed out. Packs and tables stay loaded.</summary>
    public void GameRestart()
    {
        LeaveRoomAtOnce();
        ClearUI();
        ClearTableData();
        U_Title.instance.ReadyEnterLobby();
        VoskNetworkManager.Inst.DisconnectAll();
    }

    public void ClearUI()
    {
        GameUIManager.instance.InactiveAllPanel();
        U_Lobby.instance.View(false);
        U_Top.instance.Entity.SetActive(false);
        U_Popup.instance.Entity.SetActive(false);
        if (U_Option.isActive())
            U_Option.instance.View(false, U_Option.TapType.General);
    }

    public void ClearTableData() => DataManager.instance.ClearData();

    /// <summary>Signs out of the account SDK, whose answer restarts the game.</summary>
    public void Logout()
    {
        if (IsInGame())
            U_Game.instance.FadeIn_Exit();
        JuboMgr.Inst.Logout();
    }

    protected override void OnPause(bool paused)
    {
        var time = TimeManager.instance;
        if (!paused && RUN_TIME != 0 && time.getTimeRemain(RUN_TIME) < TimeSpan.Zero)
            ShowExpired(priority: 0);
        RUN_TIME = paused ? time.getUnixTime() + DELY_MAX : 0;

        VoskNetworkManager.Inst.Lobby?.SetAliveCheck(!paused);
        VoskNetworkManager.Inst.Battle?.SetAliveCheck(!paused);
        SoundMgr.Inst.Pause(paused);
    }

    protected override void OnQuit()
    {
        if (!VoskNetworkManager.Instanciated)
            return;
        LeaveRoomAtOnce();
        VoskNetworkManager.Inst.Dispose();
    }

    /// <summary>
    /// Frees the seat in a room at once, before the connections are dropped, instead of after the server's wait for a
    /// dropped player: whoever quits or goes back to the title does not come back to it.
    /// </summary>
    private static void LeaveRoomAtOnce()
    {
        if (VoskNetworkManager.Instanciated)
            VoskNetworkManager.Inst.SendToBattle(new LeaveRoomRequest(), null, false);
    }

    private void ShowExpired(int priority) =>
        U_Popup.instance.Confirm("MSG_TITLE_NOTICE", Localization.Get("ERROR_NETWORK_EXPIRE"), "OK", ReStart, priority);
}
