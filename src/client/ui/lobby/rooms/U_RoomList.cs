namespace Zarn.Client.Ui.Lobby.Rooms;

/// <summary>The public rooms of one mode or of all, and after them the clan parties that are forming.</summary>
public sealed partial class U_RoomList : Screen<U_RoomList>, IUIBase
{
    private const int MAXMODECOUNT = 30;
    private const int MaxRoomsAndParties = 33;

    /// <summary>How many entries of the last room answer were read, shown or not.</summary>
    private int modeCount;

    /// <summary>The mode listed; <see cref="TYPE_ROOM.NONE"/> for all.</summary>
    public TYPE_ROOM current { get; private set; }

    protected override Showing ShownAs => Showing.Dimmed;

    public void View(bool isView)
    {
        Init(TYPE_ROOM.NONE);
        txtNotice.SetActive(false);
        Show(isView);
    }

    protected override void OnOpen() => SendRoomList(TYPE_ROOM.NONE);

    public override void UI_Exit()
    {
        View(false);
        U_Top.instance.View(false);
        U_RoomMake_Quick.instance.View(true);
    }

    public bool OnEvent(UIDefine.UIMsg eMsg, object? obj)
    {
        if (eMsg != UIDefine.UIMsg.ROOMLIST_REQUEST || obj is not TYPE_ROOM mode)
            return false;
        SendRoomList(mode);
        return true;
    }

    public void SetRoom(List<M_ROOM> rooms, TYPE_ROOM mode)
    {
        Init(mode);
        modeCount = Math.Min(rooms.Count, MAXMODECOUNT);
        if (modeCount == 0)
            txtNotice.SetActive(true);
        else
        {
            // Private rooms and rooms on an unknown map are counted but not listed.
            var listed = rooms
                .Take(modeCount)
                .Where(room => !room.IsPassWord() && TableManager.instance.GetMap(room.MAP) is not null);
            foreach (var room in listed.OrderByDescending(room => room.NO))
                table.Piece<U_RoomList_Item>().Set(room);
            Listed();
        }
        if (mode == TYPE_ROOM.NONE)
            RequestParties();
        U_LoadingBar.instance.View(false);
    }

    public void SetParty(List<ClanPartyInfo> parties)
    {
        if (current != TYPE_ROOM.NONE)
            Init(current);
        var limit = current == TYPE_ROOM.NONE ? MaxRoomsAndParties - modeCount : MAXMODECOUNT;
        var shown = parties.Take(limit).ToList();
        if (shown.Count > 0)
        {
            foreach (var party in shown.OrderByDescending(party => party.ClanPartyIndex?.ClanPartyId))
                table.Piece<U_PartyList_Item>().Set(party);
            Listed();
        }
        // The count is that of the last room answer, whichever list it was read for.
        else if (modeCount == 0)
        {
            table.Entity.DestroyChildrenNow();
            txtNotice.SetActive(true);
        }
        U_LoadingBar.instance.View(false);
    }

    protected override void OnCreate() => _tempValue = (byte)UIPANEL_OPTION.NONPOPUP;

    private static void RequestParties() => LobbyQuestions.ListParties();

    private void SendRoomList(TYPE_ROOM mode)
    {
        if (mode == TYPE_ROOM.MODE_CLAN_TEAM)
        {
            current = mode;
            RequestParties();
        }
        else
            LobbyQuestions.ListRooms(RoomStructConverter.GetRoomType(mode));
    }

    private void Init(TYPE_ROOM mode)
    {
        table.Entity.DestroyChildrenNow();
        current = mode;
        SetTitle(mode);
    }

    /// <summary>A mode without a design row, as all modes, keeps the title shown before.</summary>
    private void SetTitle(TYPE_ROOM mode)
    {
        if (UIRoomDefine.GetModeRow(mode)?.TEXTKEY_TITLE is { } key)
            m_btntMode.Label.Key = key;
    }

    private void Listed()
    {
        txtNotice.SetActive(false);
        scroll.JumpTo(0);
    }
}
