/*
 * Builds the room list dialog, whose rows SetRoom and SetParty add to table. The empty notice sits
 * in the scroll view and not in table, so clearing the rows does not destroy it.
 */
namespace Zarn.Client.Ui.Lobby.Rooms;

public sealed partial class U_RoomList
{
    private ScrollView scroll = null!;
    private Layout table = null!;
    private Entity txtNotice = null!;
    private Button m_btntMode = null!;

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("ROOM_LIST", btn_Exit, width: 1040, height: 576)
            .AsColumn(Space.S)
            .Pad(Space.L, Space.M, Space.L, Space.L);
        var tools = dialog.Row();
        m_btntMode = tools
            .Button("btn_mode_filter", "ALLMODE", () => U_RoomMode.instance.View(true), icon: "icon_down")
            .AtLeast(240);
        tools.Spacer();
        // The lambda reads current at the press, so it refreshes the mode listed at that time.
        tools.Button("btn_refresh", "ROOM_REFRESH", () => SendRoomList(current), icon: "icon_refresh");

        U_RoomList_Item.BuildHeader(dialog);
        scroll = dialog.Scroll("rooms");
        table = scroll.Content.Inside();
        txtNotice = scroll.Inside().Empty("ROOM_LIST_EMPTY");
    }
}
