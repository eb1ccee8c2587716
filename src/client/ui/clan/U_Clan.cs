/*
 * Loads the player's clan and switches between the window's four panels. Opening leads through
 * Initialize to GetClan, whose answer in ReceiveClanInfo starts the request for the members;
 * ReciveClanMember then shows the detail panel. Where no clan is found on the way, ClanListGo
 * shows the list instead. The steps share myClan, Player.CLAN and the emblem parts held in
 * DataManager, which uniqueMarkClan ties to one clan.
 */
namespace Zarn.Client.Ui.Clan;

/// <summary>
/// The clan window: the own clan's detail, the ranking, the board and the list of clans. A player without a clan
/// lands on the list, and the detail and board tabs refuse to open.
/// </summary>
public partial class U_Clan : Screen<U_Clan>
{
    /// <summary>
    /// The values are also indexes into txt_TabLabel, so a new tab needs its label at the same
    /// place. MAX is the number of tabs and not a tab.
    /// </summary>
    public enum CLANTAB
    {
        DETAIL = 0,
        RANK = 1,
        BOARD = 2,
        LIST = 3,
        MAX = 4,
    }

    public const float m_MaxDay = 7;
    private const float ToastSeconds = 1.5f;
    /// <summary>
    /// The error number by which ReciveClanMember recognises that the player is not in the clan. It
    /// then clears the local clan, where other errors only show a toast.
    /// </summary>
    private const int NotMemberError = 90000;

    // Names of design constants, not texts.
    private const string RewardDayConstant = "CLAN_REWARD_DAY",
        RewardHourConstant = "CLAN_REWARD_HOUR";

    /// <summary>The clan whose earned emblem parts are held, so that those of another clan are never shown.</summary>
    private static int uniqueMarkClan;

    /// <summary>The clan shown, or null until it is loaded and whenever the player has none.</summary>
    public M_CLAN? myClan { get; private set; }

    /// <summary>The day of the week (0 Sunday) and the hour of the weekly clan reward.</summary>
    public float m_Clan_Reward_Day { get; private set; } = 3;
    public float m_Clan_Reward_Hour { get; private set; } = 7;

    public U_Clan_Detail Clan_Detail
    {
        get => m_Clan_Detail;
        set => m_Clan_Detail = value;
    }

    public U_Clan_Rank Clan_Rank
    {
        get => m_Clan_Rank;
        set => m_Clan_Rank = value;
    }

    public U_Clan_Board Clan_Board
    {
        get => m_Clan_Board;
        set => m_Clan_Board = value;
    }

    public U_Clan_List Clan_List
    {
        get => m_Clan_List;
        set => m_Clan_List = value;
    }

    private static M_PLAYER Player => DataManager.instance.player;

    protected override void OnCreate()
    {
        _tempValue = (byte)UIPANEL_OPTION.ONTOP;
        // Replaces the initial 3 and 7 with the values of the design table.
        // GetClanRewardRemainTime casts both to int, so an hour of 7.5 would count as 7.
        m_Clan_Reward_Day = TableManager.instance.GetConstData(RewardDayConstant);
        m_Clan_Reward_Hour = TableManager.instance.GetConstData(RewardHourConstant);
    }

    /// <summary>
    /// Clears the callback target on closing as well as on opening, and touches Inst only if the
    /// manager already exists.
    /// </summary>
    public void View(bool isView)
    {
        if (VoskNetworkManager.Instanciated)
            VoskNetworkManager.Inst.ResetCallbackTargetUserInfo();
        Show(isView);
    }

    protected override void OnOpen()
    {
        OnTopPanel();
        Initialize();
    }

    public override void OnTopPanel() =>
        U_Top.instance.View(true, Localization.Get("CLAN_CARD_3"), "exit", "title", "gold", "cash");

    /// <summary>
    /// Hides all panels before asking for the clan, so nothing from an earlier visit shows while
    /// the requests run. ReciveClanMember or ClanListGo opens one later.
    /// </summary>
    public void Initialize()
    {
        if (VoskNetworkManager.Instanciated)
            VoskNetworkManager.Inst.ResetCallbackTargetUserInfo();
        set_TabAllClose();
        TableManager.instance.CheckClanMark();
        GetClan();
    }

    public override void UI_Exit()
    {
        View(false);
        U_Lobby.instance.View(true);
    }

    /// <summary>Leaves the window for the lobby, taking it off the panel stack so that no later exit finds it.</summary>
    public void Leave()
    {
        if (GameUIManager.instance.GetStackUICount() > 0 && Entity.ActiveSelf)
            LeaveStack();
        else
            UI_Exit();
    }

    /// <summary>
    /// Clears myClan first, so a player without a clan makes GetClanMemeber go to the list. Having
    /// no clan can mean a null CLAN or one with ID 0, hence the test for at least 1.
    /// </summary>
    public void GetClan()
    {
        myClan = null;
        if (Player.CLAN is not { ID: >= 1 } clan)
        {
            GetClanMemeber();
            return;
        }
        using var waiting = HttpManager.Waiting();
        HttpManager.WWW_MYCLAN(clan.ID, ReceiveClanInfo);
    }

    public void ReceiveClanInfo(M_ERROR? err, M_CLAN? clan)
    {
        if (err != null)
        {
            U_Message.instance.View(err.ToString(), ToastSeconds);
            return;
        }
        if (clan == null)
            return;
        // The answer is only checked for null. What is kept is Player.CLAN, whose MEMBER list
        // ReciveClanMember fills, so the members are reachable through myClan too.
        if (Player.CLAN is { ID: > 0 } own)
            myClan = own;
        GetClanMemeber();
    }

    /// <summary>
    /// A clan with ID 0 or less leaves myClan as it was, but the members are requested again either
    /// way.
    /// </summary>
    public void SetClan(M_CLAN clan)
    {
        if (clan.ID > 0)
            myClan = clan;
        GetClanMemeber();
    }

    public void GetClanMemeber()
    {
        if (myClan is not { ID: >= 1 } clan)
        {
            ClanListGo();
            return;
        }
        // Must come before the request: ReciveClanMember looks at the held emblem parts to decide
        // what to ask for, and must not find those of another clan.
        ForgetMarksOfOtherClans(clan.ID);
        using var waiting = HttpManager.Waiting();
        HttpManager.WWW_ClanMembers(clan.ID, ReciveClanMember);
    }

    public void ReciveClanMember(List<M_CLAN_MEMBER>? members)
    {
        // The callback has no error parameter, so null stands for failure and the reason is
        // fetched from HttpManager.
        if (members == null)
        {
            if (HttpManager.GetError() is not { } error)
                return;
            if (error.NO == NotMemberError)
            {
                myClan = null;
                // An empty clan instead of null, so that code reading Player.CLAN.ID finds 0 and
                // does not fail.
                Player.CLAN = new();
                ForgetMarksOfOtherClans(0);
                ClanListGo();
            }
            else
                U_Message.instance.View(error.ToString(), ToastSeconds);
            return;
        }
        if (!Player.IsClan())
        {
            U_Message.instance.View(Localization.Get("CLAN_NOT_FOUND"), ToastSeconds);
            Leave();
            return;
        }
        Player.CLAN.MEMBER = members;
        SetTabEnable(true);
        m_Clan_Detail.Initialize();
        // Set without notification, so btn_Tab_Detail does not run; the panel is opened and the
        // labels coloured directly below.
        tab_detail.Set(true, notify: false);
        set_TabAllClose();
        m_Clan_Detail.Entity.SetActive(true);
        SetTabLabelColor(CLANTAB.DETAIL);
        HttpManager.WWW_ClanWeekReward(ReceiveClanRewardLevel);
        // Only the clan's master asks for emblem parts. The 1 is sent while none are held, which
        // is also the case in which ReceiveNewUinqueClanMark accepts the whole MARK_INFO.
        if (myClan is { } clan && clan.IsMaster(Player.ID))
            HttpManager.WWW_UniqueClanMark(
                clan.ID,
                DataManager.instance.UniqueClanMark == null ? 1 : 0,
                ReceiveNewUinqueClanMark
            );
    }

    public void ClanListGo()
    {
        SetTabEnable(false);
        tab_detail.Set(false, notify: false);
        // If the tab is off, switching it on runs btn_Tab_Search, which initializes the list. If
        // it is already on, there is no change to rely on, so the list is initialized here.
        if (tab_ClanList.IsOn)
            m_Clan_List.Initialize();
        tab_ClanList.Set(true, notify: true);
        set_TabAllClose();
        m_Clan_List.Entity.SetActive(true);
        SetTabLabelColor(CLANTAB.LIST);
    }

    /// <summary>Earned emblem parts belong to one clan: a player who changed clans must not keep the old ones.</summary>
    private static void ForgetMarksOfOtherClans(int clan)
    {
        if (clan == uniqueMarkClan)
            return;
        DataManager.instance.UniqueClanMark = null;
        uniqueMarkClan = clan;
    }

    /// <summary>
    /// More than a test: on refusal it also moves the selection off the tab just pressed. If the
    /// list panel is showing, its tab is set silently; otherwise the ranking tab is set with
    /// notification, so that its handler opens the panel.
    /// </summary>
    public bool CheckClan()
    {
        if (Player.IsClan())
            return true;
        U_Message.instance.View(Localization.Get("CLAN_MATCH_INFO_01"), ToastSeconds);
        if (m_Clan_List.Entity.ActiveSelf)
            tab_ClanList.Set(true, notify: false);
        else
            tab_Ranking.Set(true, notify: true);
        return false;
    }

    public void btn_Tab_Detail()
    {
        if (!tab_detail.IsOn || !CheckClan())
            return;
        // A member can get here before the clan is loaded, so the request is started again.
        if (myClan == null)
            GetClan();
        SetTabLabelColor(CLANTAB.DETAIL);
        set_TabAllClose();
        m_Clan_Detail.Entity.SetActive(true);
    }

    public void btn_Tab_Ranking()
    {
        if (!tab_Ranking.IsOn)
            return;
        SetTabLabelColor(CLANTAB.RANK);
        set_TabAllClose();
        m_Clan_Rank.Entity.SetActive(true);
        m_Clan_Rank.Initialize();
    }

    public void btn_Tab_Board()
    {
        if (!tab_board.IsOn || !CheckClan())
            return;
        SetTabLabelColor(CLANTAB.BOARD);
        set_TabAllClose();
        m_Clan_Board.Entity.SetActive(true);
        m_Clan_Board.Initialize();
    }

    public void btn_Tab_Search()
    {
        if (!tab_ClanList.IsOn)
            return;
        SetTabLabelColor(CLANTAB.LIST);
        set_TabAllClose();
        m_Clan_List.Entity.SetActive(true);
        m_Clan_List.Initialize();
    }

    /// <summary>
    /// Enabling restores every label, while disabling dims only detail and board. This changes
    /// looks only; the refusal itself is in CheckClan.
    /// </summary>
    public void SetTabEnable(bool isEnable)
    {
        foreach (var label in txt_TabLabel)
            if (isEnable)
                label.Alpha = 1;
        if (isEnable)
            return;
        txt_TabLabel[(int)CLANTAB.DETAIL].Alpha = 0.3f;
        txt_TabLabel[(int)CLANTAB.BOARD].Alpha = 0.3f;
    }

    /// <summary>
    /// A label at 0.3 counts as disabled and is left alone for a player without a clan. Such a
    /// player's labels at 0.3, 1, 0.3, 1 become 0.3, 0.5, 0.3, 1 for LIST. For a clan member each
    /// label is set, whatever it was.
    /// </summary>
    public void SetTabLabelColor(CLANTAB _type)
    {
        for (var tab = 0; tab < txt_TabLabel.Length; tab++)
            if (txt_TabLabel[tab].Alpha > 0.3f || Player.IsClan())
                txt_TabLabel[tab].Alpha = tab == (int)_type ? 1 : 0.5f;
    }

    public void set_TabAllClose()
    {
        m_Clan_Detail.Entity.SetActive(false);
        m_Clan_Rank.Entity.SetActive(false);
        m_Clan_Board.Entity.SetActive(false);
        m_Clan_List.Entity.SetActive(false);
    }

    public void ReceiveClanRewardLevel(M_ERROR? _err, ClanWeekReward? reward)
    {
        if (_err != null)
        {
            U_Message.instance.View(_err.ToString(), ToastSeconds);
            return;
        }
        // A missing reward or a level of 0 means there is nothing to announce, so no toast
        // appears.
        if (reward is { REWARD_LEVEL: >= 1 and var level })
            U_Message.instance.View(Localization.Format("CLAN_REWARD_INFO_3", level), ToastSeconds);
    }

    public void ReceiveNewUinqueClanMark(M_ERROR? _err, EarnedClanMarks? marks)
    {
        if (_err != null)
        {
            U_Message.instance.View(_err.ToString(), ToastSeconds);
            return;
        }
        if (marks == null)
            return;
        var unlocked = marks.NEW;
        // Read before the assignment below, which would change the answer. On the first load the
        // full set is stored and NEW only decides about the notice; later, AddUniqueClanMark takes
        // NEW in and its result decides.
        var isFirstLoad = DataManager.instance.UniqueClanMark == null;
        if (isFirstLoad && marks.MARK_INFO is { } owned)
            DataManager.instance.UniqueClanMark = owned;
        if (unlocked == null)
            return;
        var isNews = isFirstLoad ? IsNewClanMark(unlocked) : DataManager.instance.AddUniqueClanMark(unlocked);
        if (isNews)
            U_Popup.instance.Confirm("MSG_TITLE_NOTICE", Localization.Get("CLAN_MARK_LOCK_INFO_04"), "OK");
    }

    /// <summary>
    /// True when at least one TYPE_CLAN_MARK name has a non-empty array. A missing key yields null
    /// and fails the pattern just as an empty array does, and keys that are not names of the enum
    /// are ignored.
    /// </summary>
    public bool IsNewClanMark(Dictionary<string, int[]> _list) =>
        Enum.GetNames<TYPE_CLAN_MARK>().Any(layer => _list.GetValueOrDefault(layer) is { Length: > 0 });

    /// <summary>
    /// Returns false and leaves the panel alone when no clan is loaded or the clan did not remove
    /// the member.
    /// </summary>
    public bool RemoveMember(M_CLAN_MEMBER member)
    {
        if (myClan == null || !myClan.RemoveMember(member))
            return false;
        m_Clan_Detail.Initialize();
        return true;
    }
}
