/*
 * Builds the mode select page as a scrolling grid of tiles over a footer of two buttons; Init
 * fills modeList and scrolls uiScrollView back to the top, so Build has to run before the screen's
 * OnOpen.
 */
namespace Zarn.Client.Ui.Lobby.Modes;

public sealed partial class U_RoomMake_Quick
{
    private ScrollView uiScrollView = null!;
    private PiecePool<U_RoomMake_Quick_Item> modeList = null!;

    protected override void Build(Layout ui)
    {
        var page = ui.Page(backdrop: false);
        uiScrollView = page.Scroll("modes");
        modeList = new(uiScrollView.Content.Inside().Grid(5, Space.M, rowHeight: 272, leastColumnWidth: 230));

        var footer = page.Row().Height(56);
        footer.Icon("icon_bolt").Tint(Palette.Action);
        footer.Text("MODE_SELECT_HINT").Muted().Grow();
        footer.Button("btn_room_list", "ROOM_LIST", Btn_BattleRoomList, icon: "icon_list").Size(232, 56);
        footer.Button("btn_room_make", "ROOM_MAKE", Btn_BattleRoomMake, icon: "icon_plus").Size(232, 56);
    }
}
