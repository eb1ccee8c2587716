/*
 * Lays out the lobby around its edges: navigation and loadout at the top corners, nameplate and
 * start button at the bottom ones, with running events above the nameplate. Build hands each
 * larger block to a helper, which fills the fields that the rest of the class refreshes through
 * ShowItemUI, SetLobbyCharacterName and CheckForNews. Those calls therefore need Build to have
 * run. The click handlers are methods of the same class.
 */
namespace Zarn.Client.Ui.Lobby;

public sealed partial class U_Lobby
{
    private const float SideWidth = 304;
    private const float SideHeight = 432;
    private const float FooterHeight = 96;

    private Label txtCharacterName = null!;
    private Entity image_notice = null!;
    private U_Lobby_Info_Item[] loadout = [];
    private U_Lobby_InfoRecord record = null!;
    private U_Lobby_Complete vipSet = null!;
    private PiecePool<U_Slot_HotTimeEvent> listHotTimeEvent = null!;
    private PiecePool<U_Lobby_Time_Item> listTimeEvent = null!;

    protected override void Build(Layout ui)
    {
        const float margin = Metrics.ScreenMargin;
        const float top = Metrics.TopBar + margin;
        BuildNavigation(
            ui.Column()
                .Named("navigation")
                .Dock(Anchor.TopLeft, margin, top)
                .Size(SideWidth, SideHeight)
                .Entering(-24, 0)
        );
        BuildLoadout(ui.Column().Named("loadout").Dock(Anchor.TopRight, margin, top).Width(SideWidth).Entering(24, 0));
        // Clears the nameplate by adding its height and a small gap to the screen margin, so a
        // change to FooterHeight moves this column along with the nameplate.
        var events = ui.Column(Space.XS)
            .Named("gridHotTimeEvent")
            .Dock(Anchor.BottomLeft, margin, margin + FooterHeight + Space.S);
        // Both pools draw into the same column, but CheckForNews fills them from separate
        // requests, so either may be filled first.
        listTimeEvent = new(events);
        listHotTimeEvent = new(events);

        var nameplate = ui.Row()
            .Named("nameplate")
            .Plated(Palette.Panel)
            .Pad(20, 0)
            .Size(SideWidth, FooterHeight)
            .Blocking();
        BuildNameplate(nameplate.Dock(Anchor.BottomLeft, margin, margin).Entering());

        var start = ui.Button("btn_start", "LOBBY_START", btn_Start, Tone.Primary, "icon_play").Large();
        start.Size(SideWidth, FooterHeight).Dock(Anchor.BottomRight, margin, margin).Entering();
        start.Label.FontSize = 44;
    }

    private void BuildNavigation(Layout column)
    {
        record = column.Piece<U_Lobby_InfoRecord>();
        column.Button("btn_search", "LOBBY_FIND_ROOM", btn_Search, icon: "icon_search").AsRow(Space.M).Height(64);

        var places = column.Card().Pad(Space.M, Space.S, Space.M, Space.M).Grow();
        var header = places.Row();
        header.Heading("LOBBY_PLACES").Muted().Grow();
        // The button is created in either case and hidden here when the community address is
        // empty; the address is not looked at again when the lobby reopens.
        header
            .IconButton("btn_community", "icon_globe", "LOBBY_COMMUNITY", btn_FacebookUrl, Tone.Quiet)
            .Entity.SetActive(MenuServices.Root.CommunityAddress.Length > 0);
        var grid = places.Grid(2, rowHeight: 72);
        // Wrapped in a lambda because Entry takes an action without arguments, while btn_Inventory
        // needs the slot to open on.
        Entry("btn_inventory", "icon_rifle", "LOBBY_ARMORY", () => btn_Inventory(TYPE_SLOT.PRIMARY));
        Entry("btn_team_select", "icon_users", "LOBBY_SQUAD", btn_TeamSelect);
        Entry("btn_shop", "icon_shop", "LOBBY_SHOP", btn_Shop);
        // Despite the handler's name, this opens the stage map of the single mode.
        Entry("btn_single", "icon_flag", "LOBBY_CAMPAIGN", btn_Ranking);
        Entry("btn_clan", "icon_shield", "LOBBY_CLAN", btn_Clan);
        // Only this entry's dot is kept, since View switches it on or off at each opening by what
        // the side menu reports.
        image_notice = Entry("btn_side_menu", "icon_menu", "LOBBY_MORE", btn_SideMenu).NewsDot();

        // Uses the grid from the enclosing method, so the grid has to exist before the first call.
        // The tile is returned so that a caller can add to it, as the last entry does with its
        // dot.
        Button Entry(string name, string icon, string key, Action onClick)
        {
            var tile = grid.Tile(name, onClick).AsColumn(Space.XS).AlignItems(Align.Center).Justify(Align.Center);
            tile.Inside().Icon(icon, 32);
            tile.Inside().Heading(key);
            return tile;
        }
    }

    private void BuildNameplate(Layout plate)
    {
        var names = plate.Column(0).Grow();
        names.Caption("LOBBY_YOUR_SOLDIER");
        txtCharacterName = names.Value(TextStyle.Display);
        plate.IconButton("btn_change_soldier", "icon_users", "LOBBY_CHANGE_SOLDIER", btn_ChangeSoldier).Size(56);
        plate.IconButton("btn_switch_team", "icon_swap", "LOBBY_SWITCH_COLOURS", btn_SwitchTeam).Size(56);
    }

    private void BuildLoadout(Layout column)
    {
        var card = column.Card("LOBBY_LOADOUT");
        var primary = card.Piece<U_Lobby_Info_Item>().For(TYPE_SLOT.PRIMARY, pictureHeight: 88);
        var sidearms = card.Grid(2);
        // ShowItemUI walks this array and passes each item's own slot back to it, so an item left
        // out of the array would never be refreshed. The order here does not matter to that loop.
        loadout =
        [
            primary,
            sidearms.Piece<U_Lobby_Info_Item>().For(TYPE_SLOT.SECOND, pictureHeight: 40),
            sidearms.Piece<U_Lobby_Info_Item>().For(TYPE_SLOT.KNIFE, pictureHeight: 40),
            sidearms.Piece<U_Lobby_Info_Item>().For(TYPE_SLOT.THROW, pictureHeight: 40),
        ];
        // Takes the fourth cell of the two-column grid, but stays out of the array because it is
        // refreshed by SearchComplete and not by slot.
        vipSet = sidearms.Piece<U_Lobby_Complete>();
    }
}
