namespace Zarn.Client.Ui.Lobby;

/// <summary>
/// A clan party between matches: its four slots, its clan, and the master's start. The party lives on the lobby
/// server, whose notices keep the party record current and redraw this screen.
/// </summary>
public sealed partial class U_Matching : Screen<U_Matching>
{
    public enum eMatchModeType
    {
        NORMAL,
        CLAN,
    }

    /// <summary>Ticks after which a member who has not readied is made ready on the next.</summary>
    private const int AutoReadyTicks = 3;

    /// <summary>Where the waiting room stands the character, between the party and the panel on the right.</summary>
    private static readonly Vector3 CharacterPlace = new(-0.15f, 0, 0);

    private eMatchModeType m_matchType;
    private float m_autoReadyTime;

    /// <summary>The own slot, as the last notice about it described it.</summary>
    public ClanPartySlotInfo? m_myInfo;

    private static M_CLAN_PARTY Party => DataManager.instance.clanParty;

    public eMatchModeType MatchType => m_matchType;

    protected override void OnCreate()
    {
        _tempValue = (byte)(UIPANEL_OPTION.NONPOPUP | UIPANEL_OPTION.ONTOP);
        m_matchType = eMatchModeType.CLAN;
    }

    public void View(bool isView) => Show(isView);

    protected override void OnOpen()
    {
        CancelInvoke(InvokeRepeatingByOnSecond);
        U_Back.instance.View(true, CharacterPlace);
        U_Top.instance.ViewRoom();
        InvokeRepeating(InvokeRepeatingByOnSecond, 1, 1);
        DataManager.instance.TypeReMatch = TYPE_REMATCH.None;
        Init();
    }

    protected override void OnClose()
    {
        CancelInvoke(InvokeRepeatingByOnSecond);
        U_Back.instance.DefaultBackGroundSize();
    }

    public void Init()
    {
        m_myInfo = Party.GetSlotPlayerByGuid(DataManager.instance.player.ID);
        m_autoReadyTime = 0;
        SetInfo();
        SetMatch();
    }

    public void RefreshData()
    {
        SetInfo();
        matchClanInfo.SetItemList();
    }

    public void SetInfo()
    {
        var partyId = Party.CLANPARTYINFO?.ClanPartyIndex?.ClanPartyId ?? 0;
        txt_PartyNum.Text = Localization.Format("PARTY_NUMBER_INFO_01", partyId);
        var isMaster = Party.IsMaster();
        btn_Start.Entity.SetActive(isMaster);
        btn_ready.Entity.SetActive(!isMaster);
        btn_ready.Selected = m_myInfo?.MemberInfo?.MemberState == ClanPartyMemberState.Ready;
        txt_Tip.Key = "DESC_MODE_CLAN_TEAM";
    }

    public void SetMatch()
    {
        matchClanInfo.Entity.SetActive(true);
        matchClanInfo.Initialize();
    }

    /// <summary>The battle has ended: the party may search again.</summary>
    public void SetGameEndState() =>
        LobbyQuestions.Tell(new ChangeClanPartyMemberStateRequest { MemberState = ClanPartyMemberState.StandBy });

    public void InvokeRepeatingByOnSecond() => CheckAutoReady();

    /// <summary>A member who has not readied by the fourth tick is readied then; the master never is.</summary>
    public void CheckAutoReady()
    {
        if (Party.IsMaster() || m_myInfo is null)
            return;
        m_autoReadyTime += 1;
        if (m_myInfo.MemberInfo?.MemberState == ClanPartyMemberState.Ready)
            m_autoReadyTime = 0;
        else if (m_autoReadyTime > AutoReadyTicks)
        {
            Btn_Ready();
            m_autoReadyTime = 0;
        }
    }

    public void Btn_Ready()
    {
        if (Party.GetSlotPlayerByGuid(DataManager.instance.player.ID)?.MemberInfo is not { } own)
            return;
        if (own.MemberState == ClanPartyMemberState.Undefined)
            return;
        SetState(
            own.MemberState == ClanPartyMemberState.StandBy ? ClanPartyMemberState.Ready : ClanPartyMemberState.StandBy
        );
    }

    public void SetState(ClanPartyMemberState state) => LobbyQuestions.SetPartyMemberState(state);

    public void Btn_Start()
    {
        if (Party.IsGameStart())
            LobbyQuestions.StartPartyMatch();
    }

    public void btn_SelectMode() => LobbyQuestions.ChangePartyMode(RoomType.ModeClanTeam);

    public void Btn_changeteam() => Toast.Say("TEAM_CHANGE_NOT_USED");

    public void btn_Invite() => U_Match_FriendList.instance.View(true);

    /// <summary>Leaves the party. Hiding the screen for a match keeps it.</summary>
    public override void UI_Exit()
    {
        Close();
        Party.Clear();
        U_Top.instance.ViewWithMoney("GAME_MODE_SELECT");
        U_RoomMake_Quick.instance.View(true);
        LobbyQuestions.LeaveParty();
    }
}
