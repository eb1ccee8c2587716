/*
 * Lays out the room dialog: a grid of modes, a grid of maps, and a footer with the public or
 * private choice and the create button. Both grids are pools of one tile type, filled by
 * showBattleMode and ShowBattleMap. ChoosePassword reads the access choice only when a room is
 * requested.
 */
namespace Zarn.Client.Ui.Lobby.Modes;

public sealed partial class U_RoomMake
{
    private ScrollView scrollSlotMode = null!;
    private ScrollView scrollSlotMap = null!;
    private PiecePool<U_Slot_BattleRoomContent> listSlotMode = null!;
    private PiecePool<U_Slot_BattleRoomContent> listSlotMap = null!;
    private Entity noMaps = null!;
    private Toggle togglePublic = null!;
    private Toggle togglePrivate = null!;

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("ROOM_MAKE", btn_Exit, width: 1040, height: 672).AsColumn(Space.S).Pad(Space.L, Space.M);
        dialog.Caption("ROOM_MODE");
        scrollSlotMode = dialog.Scroll("modes").Grow(0).Height(272);
        listSlotMode = new(scrollSlotMode.Content.Inside().Grid(5, rowHeight: 132, leastColumnWidth: 180));

        dialog.Caption("ROOM_MAP").Pad(0, Space.S, 0, 0);
        scrollSlotMap = dialog.Scroll("maps");
        listSlotMap = new(scrollSlotMap.Content.Inside().Grid(4, rowHeight: 152, leastColumnWidth: 180));
        // Shares the map scroll with the grid; ShowBattleMap shows it when no open map suits the
        // mode.
        noMaps = scrollSlotMap.Inside().Empty("ROOM_MAKE_NO_MAPS", "icon_map");

        var access = dialog.Footer.Tabs();
        togglePublic = access.Tab("toggle_public", "ROOM_PUBLIC", icon: "icon_unlock");
        togglePrivate = access.Tab("toggle_private", "ROOM_PRIVATE", icon: "icon_lock");
        var hint = dialog.Footer.Hint("ROOM_PUBLIC_HINT").Pad(Space.S, 0).Grow();
        // The hint follows the private toggle alone: when that is off, the public text is shown.
        // SetToggleVisible may also move this toggle from code.
        togglePrivate.Changed.Add(() => hint.Key = togglePrivate.IsOn ? "ROOM_PRIVATE_HINT" : "ROOM_PUBLIC_HINT");
        dialog.Footer.Button("btn_create", "ROOM_MAKE", btn_Start, Tone.Primary, "icon_plus").Size(240, 48);
    }
}
