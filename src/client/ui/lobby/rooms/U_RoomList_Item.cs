/*
 * Lays out a row of the room list, fills it from a room and reserves a place there on a press.
 * U_PartyList_Item builds on it, reusing the Show methods and RoomStatus and replacing OnClick.
 * Build makes the controls that Set writes into, so it must come first. The width constants serve
 * both BuildHeader and Build; a change to one moves caption and column together.
 */
namespace Zarn.Client.Ui.Lobby.Rooms;

/// <summary>A row of the room list. Its button is named by the room's code.</summary>
public class U_RoomList_Item : Piece
{
    private const float PictureWidth = 112;
    private const float CodeWidth = 104;
    private const float MembersWidth = 104;
    private const float StatusWidth = 112;

    private Button button = null!;
    private Sprite img_map = null!;
    private Label txt_Channel = null!;
    private Label txt_ModeName = null!;
    private Label txt_MapName = null!;
    private Label txt_CurMember = null!;
    private Label txt_Member = null!;
    private Label txt_status = null!;

    public M_ROOM mRoom { get; private set; } = null!;

    public static void BuildHeader(Layout ui)
    {
        // The picture has no caption, so the left padding skips the row's own padding, the picture
        // and one gap.
        var header = ui.Row(Space.M).Height(28).Pad(Space.XS + PictureWidth + Space.M, 0, Space.M, 0);
        header.Caption("ROOM_CODE").Width(CodeWidth);
        // Mode and map start at zero width and grow, here and in Build alike, so long text in a
        // row does not push its columns away from the captions.
        header.Caption("ROOM_MODE").Width(0).Grow();
        header.Caption("ROOM_MAP").Width(0).Grow();
        header.Caption("ROOM_PLAYERS").Width(MembersWidth);
        header.Caption("ROOM_STATUS").Width(StatusWidth);
    }

    public void Set(M_ROOM room)
    {
        mRoom = room;
        // The map must be known, as it is used without a null check. U_RoomList.SetRoom drops
        // rooms on unknown maps before it calls Set.
        var map = TableManager.instance.GetMap(room.MAP)!;
        ShowPlace(room.getName(), UIRoomDefine.GetRoomModeTitle(room.MODE), map.GetWideIconName(), map.GetNameTitle());
        ShowMembers(room.GetCurNMembers(), room.GetMaxNMembers());
        RoomStatus(room.STATE);
    }

    protected static void RefuseAsFull() =>
        U_Popup.instance.Confirm("MSG_TITLE_NOTICE", Localization.Get("ERROR_SLOT"));

    protected void ShowPlace(string name, string mode, string picture, string map)
    {
        button.Named(name);
        (txt_Channel.Text, txt_ModeName.Text, img_map.SpriteName, txt_MapName.Text) = (name, mode, picture, map);
    }

    protected void ShowMembers(int count, int capacity) =>
        (txt_CurMember.Text, txt_Member.Text) = ($"{count}", $"/ {capacity}");

    /// <summary>
    /// The state's own name completes the text key, so PLAY shows ROOM_STATE_PLAY; a new state
    /// needs a text to match.
    /// </summary>
    protected void RoomStatus(STATE_ROOM state) =>
        txt_status.Tint(state == STATE_ROOM.READY ? Palette.Good : Palette.Action).Key = $"ROOM_STATE_{state}";

    protected virtual void OnClick() => btn_GoRoom();

    private void btn_GoRoom()
    {
        var player = DataManager.instance.player;
        // A full room is refused with a popup before the player is checked. When either player
        // check fails, no request is sent and this method shows nothing itself.
        if (!mRoom.EnableJoinSlot())
            RefuseAsFull();
        else if (player.isRoomJoin(mRoom.MODE) && player.isJoinWeaponLimitMode(mRoom.MODE))
            GoRoom();
    }

    private void GoRoom() => RoomRequests.Reserve(mRoom);

    protected override void Build(Layout ui)
    {
        // OnClick is virtual, so a party row's button runs that class's override without a Build
        // of its own.
        button = ui.AsColumn().RowButton("row", OnClick).Height(64).Pad(Space.XS, 0, Space.M, 0);
        var row = button.Inside();
        img_map = row.Sprite("", SpriteMode.Cover).Size(PictureWidth, 56);
        txt_Channel = row.Heading().Tint(Palette.Action).Width(CodeWidth);
        txt_ModeName = row.Heading().Width(0).Grow();
        txt_MapName = row.Value().Width(0).Grow();
        var members = row.Row(Space.XS).Width(MembersWidth);
        (txt_CurMember, txt_Member) = (members.Heading(), members.Heading().Muted());
        txt_status = row.Heading().Width(StatusWidth);
    }
}
