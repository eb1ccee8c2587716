namespace Zarn.Client.Ui.Lobby.Waiting;

/// <summary>The waiting room, before and between matches. It redraws only when the battle server describes the room.</summary>
public sealed partial class U_Room : Screen<U_Room>, IUIBase
{
    private const int BansPerVisit = 3;
    private const int TicksPerPing = 3;

    /// <summary>How far beyond a match's length its end may lie before the clocks count as broken.</summary>
    private const int ClockToleranceSeconds = 30;

    private static readonly Vector3 CharacterPlace = new(-0.15f, 0, 0);

    private readonly Dictionary<eRoomModeType, U_RoomBaseItem> m_dicMode = [];
    private U_RoomBaseItem? m_currentItem;
    private bool m_isTeamChange;
    private int delayTimeByPing = TicksPerPing;

    public enum eRoomModeType
    {
        NORMAL,
        AI,
        CHICKEN,
        SINGLE,
        DEMOLITION,
    }

    /// <summary>The kicks that the master has left until the room is next opened.</summary>
    public int count_ban { get; set; }

    public M_PLAYER OWNER
    {
        get => field ?? DataManager.instance.player;
        set;
    }

    private static M_ROOM Room => DataManager.instance.room;

    private U_RoomBaseItem CurrentItem => m_currentItem ??= CreateItem();

    public void View(bool isView) => Show(isView);

    protected override void OnOpen()
    {
        CancelInvoke(InvokeRepeatingByOnSecond);
        OWNER = DataManager.instance.player;
        OWNER.RefreashModeInfo(Room.MODE);
        InitView();
        m_currentItem = CreateItem();
        RefreshData();
        set_Refresh();
        InitPreLoadAsset();
        InvokeRepeating(InvokeRepeatingByOnSecond, 1, 1);
        Invoke(InvokeFadeOut, 1);
        SetEnableButton(true);
        U_RoomFriend.instance.View(false);
        Invoke(InvokeRankup, 0.3f);
    }

    protected override void OnClose()
    {
        CancelInvoke(InvokeRepeatingByOnSecond);
        m_currentItem = null;
        U_Room_MapSelect.instance.View(false);
        U_Back.instance.DefaultBackGroundSize();
    }

    public void RefreshData()
    {
        if (m_currentItem is null)
            return;
        m_currentItem.SetInfoUI();
        m_currentItem.SetList();
        if (m_isTeamChange)
            UpdateCharacterSwitchTeam();
        m_isTeamChange = false;
    }

    public void set_Refresh() => CurrentItem.RefreshList();

    public void add_Player(M_PLAYER player)
    {
        if (!Room.AddPlayer(player))
            return;
        U_RoomBaseItem.PreLoadAssetByChar(player);
        set_Refresh();
    }

    public U_Room_Item? get_Item(int slot) => m_currentItem?.GetRoomItem(slot);

    public U_Room_Item? get_PlayerItem(int guid) => get_Item(Room.GetPlayerSlot(guid, false));

    public void SetSinglemodePartyWeapon(M_WEAPON weapon) => (m_currentItem as U_RoomSingle)?.SetPartyWeapon(weapon);

    public bool is_Ready() => OWNER.STATUS != STATE_PLAYER.UNREADY;

    public string GetRoomNoInfo() =>
        m_currentItem is null || U_Game.isActive() ? Room.getName() : m_currentItem.GetRoomNoInfo();

    protected override void OnCreate() => _tempValue = (byte)(UIPANEL_OPTION.NONPOPUP | UIPANEL_OPTION.DISPOSABLE);

    protected override void OnUpdate()
    {
        Update_CheckRoomState();
        m_currentItem?.OnUpdate();
    }

    private static void OnChangeMapID(int id)
    {
        if (TableManager.instance.GetMap(id) is { } map)
            U_RoomBaseItem.Preload(map.MAP_GROUP, map.NAME);
    }

    private static void InvokeRankup()
    {
        if (U_Game_Result.PRE_EXP >= 0)
            U_Event_RankUp.instance.CB_RANKUP(DataManager.instance.player.RECORD.EXP, U_Game_Result.PRE_EXP);
    }

    private void check_RoomTime()
    {
        var limit = PlayedMode.PlayTime() + ClockToleranceSeconds;
        if (!VoskNetworkManager.Inst.BattleReady || Room.RemainFinishTime().TotalSeconds < limit)
            return;
        VoskNetworkManager.Inst.DisconnectBattle();
        U_Popup.instance.Confirm("MSG_TITLE_NOTICE", "GAME TIME ERROR");
    }

    private void InitView()
    {
        U_Inventory.instance.View(TYPE_SLOT.NONE, false, TYPE_INVENTORY_FUNTION.BASIC);
        U_Back.instance.View(true, CharacterPlace);
        U_Back.instance.add_character.objCharacter.OrNull()?.SetActive(true);
        ShowTopBar();
        (autoReadyTime, count_ban, m_isBattleStart) = (0, BansPerVisit, false);
        UpdateCharacterSwitchTeam();
        ApplyTutorialMap();
    }

    /// <summary>
    /// The room's own buttons of the top bar, in every room. A screen that the room opens over itself sets others,
    /// and must give these back when it closes: the shop's, for one, would close the room.
    /// </summary>
    public void ShowTopBar() => U_Top.instance.ViewRoom();

    private void UpdateCharacterSwitchTeam() =>
        U_Back.instance.SetRoomCharacterSwitchTeam(
            Room.GetTeamBySlot(Room.GetPlayerSlot(OWNER.ID, true)) != TYPE_TEAM.BLUE
        );

    /// <summary>The tutorial picks the map of a newcomer's first team match.</summary>
    private static void ApplyTutorialMap()
    {
        var tutorial = TutorialManager.instance;
        if (tutorial.teamDeathMatch != 0 && Room.MODE == TYPE_ROOM.TEAM && Room.IsMaster())
        {
            Room.MAP = tutorial.teamDeathMatch;
            RoomRequests.ChangeOptions(Room);
        }
        tutorial.teamDeathMatch = 0;
    }

    private U_RoomBaseItem CreateItem() =>
        Room.MODE switch
        {
            TYPE_ROOM.MODE_AI => Item<U_RoomAiItem>(eRoomModeType.AI),
            TYPE_ROOM.MODE_CHICKEN_PHOBIA => Item<U_RoomChickenPhobiaItem>(eRoomModeType.CHICKEN),
            TYPE_ROOM.MODE_SINGLE => Item<U_RoomSingle>(eRoomModeType.SINGLE),
            TYPE_ROOM.MODE_DEMOLITION => Item<U_RoomDemolitionItem>(eRoomModeType.DEMOLITION),
            _ => Item<U_RoomNormalItem>(eRoomModeType.NORMAL),
        };

    private U_RoomBaseItem Item<T>(eRoomModeType kind)
        where T : U_RoomBaseItem, new()
    {
        if (!m_dicMode.TryGetValue(kind, out var item))
            (m_dicMode[kind] = item = new T()).Initialize(lists, info);
        return item;
    }

    private void InitPreLoadAsset()
    {
        Room.OnChangeModeInfo = CurrentItem.OnChangeModeInfo;
        Room.OnChangeMapID = OnChangeMapID;
        CurrentItem.OnChangeModeInfo(Room.MODE_INFO);
        OnChangeMapID(Room.MAP);
    }

    private void InvokeFadeOut()
    {
        if (U_Fade.instance.IsFading())
            U_Fade.instance.View(false);
    }

    private void InvokeRepeatingByOnSecond()
    {
        check_RoomTime();
        m_currentItem?.OnUpdate();
        // Another full page hides the room without closing it. Readying or starting then would send a player into
        // a match that his hidden room cannot follow, as it hears of the room's information only while shown.
        if (Entity.ActiveSelf)
            CheckAutoReady();
        if (++delayTimeByPing < TicksPerPing)
            return;
        delayTimeByPing = 0;
        SendPing();
    }

    private void SendPing()
    {
        if (get_PlayerItem(OWNER.ID) is not { } row || VoskNetworkManager.Inst.Battle is not { } session)
            return;
        row.set_Ping(session.LatencyMilliseconds);
        BroadPing.Broadcast(session.LatencyMilliseconds);
    }
}
