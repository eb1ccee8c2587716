/*
 * Lets the room's map be chosen from a grid of the maps that its mode allows. Each opening refills
 * the grid from the tables, so the tiles follow the current mode and mark the current map. A click
 * on another map writes it to the room record, sends the room's options and closes the picker.
 */
namespace Zarn.Client.Ui.Lobby.Waiting;

/// <summary>The waiting room's map picker. It is not on the panel stack, where it would displace the room.</summary>
public sealed class U_Room_MapSelect : Screen<U_Room_MapSelect>
{
    private PiecePool<U_Room_MapSelect_Item> table = null!;

    protected override Showing ShownAs => Showing.Overlay;

    public void View(bool flag) => Show(flag);

    protected override void OnOpen() => init();

    public override void btn_Exit() => Close();

    /// <summary>
    /// Added and removed in pairs, so the back key closes the picker only while it is enabled.
    /// </summary>
    protected override void OnEnable() => BackKey.Add(btn_Exit);

    protected override void OnDisable() => BackKey.Remove(btn_Exit);

    protected override void Build(Layout ui) =>
        table = new(
            ui.Dialog("ROOM_PICK_MAP", btn_Exit, width: 768, height: 576)
                .Scroll("maps")
                .Content.Inside()
                .Grid(2, Space.M, rowHeight: 223)
        );

    private void init()
    {
        var tables = TableManager.instance;
        // A mode without a map list gives an empty grid, and OfType drops IDs that the map table
        // does not know.
        var maps = tables.GetDicMapIDByRoomMode(DataManager.instance.room.MODE) ?? [];
        table.Show(maps.Select(tables.GetMap).OfType<T_MAP>(), (row, map) => row.set(map));
        // One above the higher of the two: depths 5 and 9 give 10.
        Panel.Depth = Math.Max(U_Room.instance.Panel.Depth, U_Top.instance.GetDepth()) + 1;
    }
}

public sealed class U_Room_MapSelect_Item : PictureTile
{
    private int map_select;

    private static M_ROOM Room => DataManager.instance.room;

    public void set(T_MAP map)
    {
        map_select = map.ID;
        ShowMap(map);
        IsSelected = map.ID == Room.MAP;
    }

    protected override void OnClick()
    {
        // Clicking the map already set sends nothing and leaves the picker open.
        if (Room.MAP == map_select)
            return;
        Room.MAP = map_select;
        RoomRequests.ChangeOptions(Room);
        U_Room_MapSelect.instance.View(false);
    }
}
