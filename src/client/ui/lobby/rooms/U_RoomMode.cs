/*
 * Lets the player choose the mode that the room list shows. OnOpen first fills the pool and then
 * marks the button of U_RoomList's current mode; DisplayMode walks the buttons already shown, so
 * the order matters. A press sends its mode to U_RoomList as a ROOMLIST_REQUEST and leaves the
 * filter.
 */
namespace Zarn.Client.Ui.Lobby.Rooms;

/// <summary>The room list's filter: a button for each mode, after one for all of them.</summary>
public sealed class U_RoomMode : Screen<U_RoomMode>
{
    /// <summary>
    /// NONE is the value for which U_RoomList lists rooms of all modes and then asks for the clan
    /// parties too.
    /// </summary>
    private static readonly BattleModeDetailInfo AllModes = new()
    {
        BattleMode = TYPE_ROOM.NONE,
        IsOpen = true,
        TitleKey = "ALLMODE",
    };

    private PiecePool<RoomModeBtnData> m_listModeBtn = null!;

    protected override Showing ShownAs => Showing.Dimmed;

    public void View(bool isView)
    {
        if (isView)
            Open();
        else
            LeaveStack();
    }

    protected override void OnOpen()
    {
        InitailzeRoomMode();
        DisplayMode(U_RoomList.instance.current);
    }

    public void DisplayMode(TYPE_ROOM mode)
    {
        // Sets each button both ways, so a mark left from an earlier mode is cleared.
        foreach (var button in m_listModeBtn.Shown)
            button.IsSelected = button.eRoomType == mode;
    }

    public override void btn_Exit() => LeaveStack();

    protected override void OnClose() => U_Top.instance.View(false);

    protected override void OnCreate() => _tempValue = (byte)UIPANEL_OPTION.DISPOSABLE;

    protected override void Build(Layout ui) =>
        m_listModeBtn = new(
            ui.Dialog("ROOM_FILTER", btn_Exit, width: 880, height: 537)
                .Scroll("modes")
                .Content.Inside()
                .Grid(4, rowHeight: 136)
        );

    private void InitailzeRoomMode() =>
        m_listModeBtn.Show(
            U_RoomMake_Quick.instance.SharedModes.Prepend(AllModes),
            (button, info) => button.Initialize(info)
        );
}

public sealed class RoomModeBtnData : PictureTile
{
    public TYPE_ROOM eRoomType { get; private set; }

    /// <summary>The filter marks no mode as new.</summary>
    public void Initialize(BattleModeDetailInfo info)
    {
        // Set before ShowMode, because GetTexture finds the picture by this field.
        eRoomType = info.BattleMode;
        ShowMode(info, GetTexture());
        HideNew();
    }

    /// <summary>The picture of the design row of the button's mode value; titles go by the mode's name instead.</summary>
    public string GetTexture() =>
        TableManager.instance.selectMode.Find(row => row.ID == (int)eRoomType)?.IMAGE_128 ?? "none_s";

    protected override void OnClick()
    {
        // For MODE_CLAN_TEAM the list asks for parties instead of rooms; the other modes ask for
        // rooms.
        U_RoomList.instance.OnEvent(UIDefine.UIMsg.ROOMLIST_REQUEST, eRoomType);
        U_RoomMode.instance.View(false);
    }
}
