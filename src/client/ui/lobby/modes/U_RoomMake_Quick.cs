/*
 * Picks the day's modes, orders their tiles and starts a match from the one pressed. OnOpen resets
 * the shared DataManager room to TEAM and number 0, then Init rebuilds the list if the weekday has
 * changed and shows it. A tile calls OnClickMode or OnClickParty, which stamp its entry and then
 * send a request or open the next screen. GoRoom takes its mode and map from the shared room, so
 * both must be set there before it is called.
 */
namespace Zarn.Client.Ui.Lobby.Modes;

/// <summary>One tile of the day.</summary>
public sealed class QuickModeSort(T_SELECTMODE row, int order)
{
    public T_SELECTMODE SelectMode => row;
    public TYPE_ROOM Mode => (TYPE_ROOM)row.ID;
    public int SortOrder => order;
    /// <summary>
    /// Stays at DateTime.MinValue until the mode is picked, so unpicked modes sort behind the
    /// picked ones.
    /// </summary>
    public DateTime LastSelectTime { get; set; }
}

/// <summary>Mode select: the day's modes as tiles that quick-match, most recently played first.</summary>
public sealed partial class U_RoomMake_Quick : Screen<U_RoomMake_Quick>
{
    /// <summary>The tutorial's titles, which pick its bot match and its first lesson.</summary>
    public const string BotMatchTitle = "AI MATCH";
    public const string CourseTitle = " TUTORIAL";

    private List<QuickModeSort> m_QuickModeSortList = [];
    /// <summary>
    /// Null until a list has been built. Null equals no weekday, so the first Init that finds a
    /// setting for the day builds one.
    /// </summary>
    private DateTime? m_QuickModeStartTime;

    public List<BattleModeDetailInfo> ListBattleModeInfo_Normal => DataManager.instance.configData.LIST_ROOM ?? [];

    public List<BattleModeDetailInfo> ListBattleModeInfo_Tutorial { get; } =
    [
        new() { BattleMode = TYPE_ROOM.MODE_NEW_TUTORIAL, IsOpen = true },
        new() { BattleMode = TYPE_ROOM.TEAM, IsOpen = true },
    ];

    /// <summary>The modes whose rooms others can join, and so can be created and listed.</summary>
    public IEnumerable<BattleModeDetailInfo> SharedModes =>
        ListBattleModeInfo_Normal.Where(info => info.BattleMode != TYPE_ROOM.MODE_SINGLE);

    private static M_ROOM Room => DataManager.instance.room;

    protected override Showing ShownAs => Showing.Dimmed;

    public void View(bool isView) => Show(isView);

    protected override void OnOpen()
    {
        OnTopPanel();
        U_Lobby.instance.View(false);

        // A player who quits a match comes here without passing the lobby.
        if (!U_Back.isActive())
            U_Back.instance.View(true);
        SoundMgr.Inst.PlaySound(SoundDefine.LobbyMusic);
        (Room.MODE, Room.NO) = (TYPE_ROOM.TEAM, 0);
        Init();
        if (U_Fade.instance.IsFading())
            U_Fade.instance.View(false);
        U_Back.instance.Set_BackEffectPosition(Entity, Panel, null, true);
    }

    protected override void OnClose() => U_Back.instance.Set_BackEffectPosition(Entity, Panel, null, false);

    public override void OnTopPanel() => U_Top.instance.ViewWithMoney("GAME_MODE_SELECT");

    /// <summary>
    /// OnClose does not bring back the lobby that OnOpen hid, so leaving by this way has to do it.
    /// </summary>
    public override void UI_Exit()
    {
        DataManager.instance.RequestAchieveList(DataManager.instance.SyncPlatformServices);
        U_Lobby.instance.View(true);
        Close();
    }

    /// <summary>
    /// While the tutorial is in progress the search covers just MODE_NEW_TUTORIAL and TEAM, so
    /// OnClickMode refuses other modes then, even ones the config has open.
    /// </summary>
    public BattleModeDetailInfo? GetBattleModeInfo(TYPE_ROOM type) =>
        (TutorialManager.instance.IsProgress() ? ListBattleModeInfo_Tutorial : ListBattleModeInfo_Normal).Find(info =>
            info.BattleMode == type
        );

    /// <summary>
    /// Stamps the mode's BattleModeDetailInfo, not the QuickModeSort entry that orders the tiles,
    /// so a call here moves no tile.
    /// </summary>
    public void SetMakeBattleModeTime(TYPE_ROOM mode) => GetBattleModeInfo(mode)?.LastSelectTime = Clock.UtcNow;

    /// <param name="title">Only the tutorial gives one: "AI MATCH" asks for its bot match instead of its course.</param>
    public void OnClickMode(TYPE_ROOM type, string title = "")
    {
        if (GetBattleModeInfo(type) is not { IsOpen: true })
        {
            Toast.Say("BATTLEMODE_ERROR_MSG01");
            return;
        }

        SetSelectQuickModeTime(type);
        Room.MODE = type;
        // The lock is asked for second, so a room that fails the first check never takes it.
        if (!U_RoomMake.isCreatRoom(Room) || !GameUIManager.instance.SetLockObject(Entity))
            return;

        Room.MAP = TableManager.instance.GetRandomDicMapIDByRoomMode(type);
        if (type == TYPE_ROOM.MODE_NEW_TUTORIAL)
        {
            // A call without a title, such as a tile's, starts at the first lesson. Either way the
            // random map chosen above is replaced.
            Room.MAP = title == BotMatchTitle ? U_Game.TutorialMatchMap : U_Game.FirstTutorialMap;
            U_Room_Loading.instance.View(Room, quick: true);
        }
        else if (type == TYPE_ROOM.MODE_SINGLE)
            U_SingleModeMapSelect.instance.View(true);
        else
            GoRoom();

        // In the other modes the lock holds until the battle server has let us in.
        if (type == TYPE_ROOM.MODE_NEW_TUTORIAL || !Room.IsTeamMode())
            GameUIManager.instance.EnabledLockObject();
    }

    public void OnClickParty(TYPE_ROOM type)
    {
        if (type != TYPE_ROOM.MODE_CLAN_TEAM)
            return;
        // Stamped before the clan check, so a press by a player without a clan also counts as the
        // latest pick.
        SetSelectQuickModeTime(type);
        if (DataManager.instance.player.IsClan())
            RoomRequests.JoinParty(new QuickJoinClanPartyRequest());
        else
            Toast.Say("CLAN_MATCH_INFO_01");
    }

    public void GoRoom() => RoomRequests.QuickMatch(Room.MODE, Room.MAP);

    protected override void OnCreate() => _tempValue = (byte)UIPANEL_OPTION.ONTOP;

    private void Init()
    {
        var now = TimeManager.instance.getServerTimeByStartUp();
        var days = DataManager.instance.configData.DAILY_BATTLE_SETTING;
        // DayOfWeek counts from Sunday as 0 and No from 1, so a Wednesday (3) looks for No 4. A
        // day without a setting ends Init here and leaves the tiles as they were.
        if (days?.Find(day => day.No == (int)now.DayOfWeek + 1) is not { } daily)
            return;
        // On the same weekday the list is kept along with its pick times; a rebuild starts again
        // with unpicked entries.
        if (now.DayOfWeek != m_QuickModeStartTime?.DayOfWeek)
            SetQuickModeSort(daily, now);

        // With orders 0, 1 and 2 and only the last one picked, the tiles come out as 2, 0, 1.
        var ordered = m_QuickModeSortList
            .OrderByDescending(entry => entry.LastSelectTime)
            .ThenBy(entry => entry.SortOrder);
        modeList.Show(ordered, (tile, entry) => tile.SetItem(entry.SelectMode));
        uiScrollView.JumpTo(0);
    }

    private void SetQuickModeSort(M_DAILY_BATTLE_MODE daily, DateTime now)
    {
        m_QuickModeStartTime = now;
        m_QuickModeSortList = [];
        // An id without a design row is left out, but the others keep their place: if the second
        // of three is unknown, the orders are 0 and 2.
        foreach (var (order, id) in (daily.MODE_IDX_01 ?? []).Index())
            if (TableManager.instance.selectMode.Find(row => row.ID == id) is { } row)
                m_QuickModeSortList.Add(AddQuickModeSort(row, order));
    }

    private static QuickModeSort AddQuickModeSort(T_SELECTMODE row, int order) => new(row, order);

    public void SetSelectQuickModeTime(TYPE_ROOM mode) =>
        m_QuickModeSortList.Find(entry => entry.Mode == mode)?.LastSelectTime = Clock.UtcNow;

    private void Btn_BattleRoomMake() => U_RoomMake.instance.View(true);

    private void Btn_BattleRoomList() => U_RoomList.instance.View(true);
}
