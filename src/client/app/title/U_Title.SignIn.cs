namespace Zarn.Client.App.Title;

public partial class U_Title
{
    private const int CountryBlockedError = 10217;
    private const string LevelReportedKey = "KeyOfferwallUserLevel";

    private static DataManager Data => DataManager.instance;

    /// <summary>Asks the account SDK who is signed in; its answer calls <see cref="StartLogin"/>.</summary>
    public void Btn_TouchToStart()
    {
        OfferwallMgr.Inst.TrackEvent(GlobalConst.KeyOfferwallPlay, 0, true);
        U_LoadingBar.instance.View(true, 10);
        ShowButtonTouchToStart(false);
        JuboMgr.Inst.GetUserInfo();
    }

    public void StartLogin()
    {
        GameManager.instance.ClearUI();
        if (Data.config.QUORBSN != 0 && !string.IsNullOrEmpty(Data.config.QUORBTOKEN))
            HttpManager.WWW_PRELOGIN(OnPrelogin);
        else
            JuboMgr.Inst.EnterJubo();
    }

    /// <summary>For servers on which signing in does not create an unknown account by itself.</summary>
    public void CreateAccount()
    {
        U_LoadingBar.instance.View(true, 10);
        if (Data.config.guid != 0)
            HttpManager.WWW_Login(OnLogin);
        else
            HttpManager.WWW_CreateAccount(OnAccountCreated);
    }

    /// <summary>The lobby session is ready.</summary>
    public void SuccessLoginLobbyServer()
    {
        HttpManager.WWW_PushSetting(-1, isAllowed => Data.option.PUSH = isAllowed);
        Data.CheckShopList(successLogin, true);
    }

    public void setFail(string key)
    {
        U_Message.instance.View(Localization.Get(key), 1.5f);
        OfferSignInAgain();
    }

    private void OnAccountCreated(M_ERROR? error)
    {
        if (Data.config.guid == 0)
            setFail("CREATE_ACCOUNT_ERROR");
        else
            CreateAccount();
    }

    private void OnPrelogin(M_ERROR? error, bool answered)
    {
        if (error == null && answered)
            HttpManager.WWW_Login(OnLogin);
        else
            setFail("ERROR_PRELOGIN_FAIL");
    }

    private void OnLogin(M_ERROR? error, SignInOpened? reply)
    {
        if (error?.TYPE == M_ERROR.TYPE_ERROR.SESSION)
            Notice(Localization.Get("MSG_TEXT_ERROR_QUIT"), Application.Quit, "MSG_TITLE_ERROR");
        else if (error?.NO == CountryBlockedError && !GameManager.instance.IsCreateAbleCountry())
            ShowStatus(null);
        else if (error != null || reply is null)
            setFail("LOGIN_ERROR");
        else
            AcceptLogin(reply);
    }

    private void AcceptLogin(SignInOpened reply)
    {
        if (reply.NOW_TIC > 0)
            TimeManager.instance.setTick(reply.NOW_TIC);
        HttpManager.WWW_Myinfo(CB_MYINFO);
        U_DailyAttend.SetAttendInfo(reply);
        U_ContinueAttend.SetContinueAttendInfo(reply);
        OfferwallMgr.Inst.CreatePlacementByList("AtLobby1", "AtLobby2");
    }

    private void CB_MYINFO(bool success)
    {
        if (!success)
        {
            setFail("MSG_TEXT_ERROR_SERVER");
            return;
        }

        setClan();
        VoskNetworkManager.Inst.ConnectLobby(Data.config.LOBBY_SERVER_IP ?? "", Data.config.LOBBY_SERVER_PORT);
        U_Back.instance.View(true, Vector3.Zero);
        U_Back.instance.ShowBGBlack(false);
        U_Back.instance.SetLobbyCharacterSwitchTeam(false);
    }

    private static void setClan()
    {
        var clan = Data.player.CLAN;
        if (clan.ID <= 0)
            return;
        TableManager.instance.CheckClanMark();
        if (clan.LEVEL == TYPE_CLAN_MEMBER.MASTER)
            HttpManager.WWW_UniqueClanMark(clan.ID, 1, OnUniqueClanMarks);
    }

    private static void OnUniqueClanMarks(M_ERROR? error, EarnedClanMarks? marks)
    {
        if (error != null)
            U_Message.instance.View(error.ToString(), 1.5f);
        else
            Data.UniqueClanMark = marks?.MARK_INFO;
    }

    /// <summary>Opens the lobby, with or without the shop's catalogue. The lobby hides the title.</summary>
    private void successLogin(bool hasShopList)
    {
        // The connection was lost while the catalogue was on its way, and the game has restarted.
        if (btnTouchToStart.Entity.ActiveSelf)
            return;

        TableManager.instance.InitMapConfigData();
        U_LoadingBar.instance.View(false, 10);
        U_Lobby.instance.View(true);
        U_ContinueAttend.View();
        PreloadSquad();

        string key = GlobalFunction.SumGUID(LevelReportedKey);
        if (Prefs.Has(key))
            return;
        OfferwallMgr.Inst.SetUserLevel(TableManager.instance.GetScore(Data.player.RECORD.EXP).LEVEL);
        Prefs.SetInt(key, 1);
    }

    /// <summary>
    /// Loads in the background the soldiers that character select first shows, the worn soldier's squad in the colours
    /// of the lobby's stage, so that its first opening reads no model from the packs.
    /// </summary>
    private static void PreloadSquad()
    {
        if (Squads.TeamOf(Data.player.INVEN.GetEquipCharacter()?.ID ?? 0) is not { } team)
            return;
        foreach (var member in team.Member)
            ResourceMgr.Inst.PreloadChar(member, 0, U_Back.instance.IsSelectRedTeam);
    }

    /// <summary>An error that the web client shows by itself never reaches the step that was waiting for the reply.</summary>
    private void OnWebErrorShown()
    {
        if (isPatched && Entity.ActiveSelf && !U_Lobby.isActive())
            OfferSignInAgain();
    }

    private void OfferSignInAgain()
    {
        U_LoadingBar.instance.View(false, 10);
        ShowButtonTouchToStart(true);
    }
}
